/*
 * Loads the "menu" scene and runs it for a second before each test, so the opening view has
 * settled. The tests then drive the home view by scripted keys, direct calls or messages sent by
 * method name, and read the outcome from the controller's static instance, Master and Settings.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Intro;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuViewHomeTests : MenuTestWorld
{
    public MenuViewHomeTests()
    {
        // Content is registered before the scene is requested by name, and scripted input is
        // cleared so no key from an earlier test is still held.
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        InputSystem.Scripted.Reset();
        Host.LoadScene("menu");
        Host.RunSeconds(1f);
    }

    private static string? Open => MenuMaster.instance?.ActiveMenuView?.SceneObject.Name;

    [Fact]
    public void TheMenu_OpensHomeWithTheCareerLine()
    {
        Assert.Equal("Home", Open);
        var home = (MenuViewHome)MenuMaster.instance!.ActiveMenuView!;
        Assert.Contains(Master.Username, home.LblCareerText!.Text);
        Assert.Equal(PlayBox.GetMedalSprite(), home.SprMedal!.SpriteName);
    }

    [Fact]
    public void Escape_OnHome_OpensExit_AndBackReturnsHome()
    {
        // The key stays down for exactly one stepped frame; the following second leaves time for
        // the view change.
        InputSystem.Scripted.PressKey(KeyCode.Escape);
        Step();
        InputSystem.Scripted.ReleaseKey(KeyCode.Escape);
        Host.RunSeconds(1f);
        Assert.Equal("Exit", Open);
        Assert.False(SceneObject.Find("Home")?.ActiveSelf ?? false);

        ((MenuViewExit)MenuMaster.instance!.ActiveMenuView!).Back();
        Host.RunSeconds(1f);
        Assert.Equal("Home", Open);
    }

    [Theory]
    [InlineData(nameof(MenuViewHome.Campaign))]
    [InlineData(nameof(MenuViewHome.Challenges))]
    public void AStoredHelicopterNotInTheCatalogue_BecomesTheSH60B(string button)
    {
        // The live value and the stored one both start out unknown, so the assertions show that
        // the button repairs the two together.
        Master.Aircraft = "NOPE";
        Settings.SetString("Aircraft", "NOPE");

        MenuMaster.instance!.ActiveMenuView!.SendMessage(button);

        Assert.Equal("SH60B", Master.Aircraft);
        Assert.Equal("SH60B", Settings.GetString("Aircraft"));
    }

    [Fact]
    public void Settings_ForgetsTheLastSettingsPanel()
    {
        Settings.SetInt("LastSettings", 3);

        ((MenuViewHome)MenuMaster.instance!.ActiveMenuView!).Settings();

        Assert.False(Settings.HasKey("LastSettings"));
    }
}
