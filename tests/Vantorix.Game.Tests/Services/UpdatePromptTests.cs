/*
 * Checks the update prompt from the version comparison up to its buttons. AppVersion.TryCompare
 * orders two dotted versions, and RequireUpdateVersion sets the stored required version against
 * Master.Version. UpdatePopupScript.Init then either calls the continue callback at once or shows
 * the panel and leaves the callback to Continue. The required version and the mandatory flag come
 * from Settings, so they are written before the code that reads them is called.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey.AppUpdate;

namespace Vantorix.Game.Tests.Services;

public sealed class UpdatePromptTests : MenuTestWorld
{
    [Theory]
    [InlineData("1.2.0", "1.1.9", 1)]
    [InlineData("1.1.9", "1.1.9", 0)]
    [InlineData("2.0", "1.1.0", 1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.10", "1.9.0", 1)]
    [InlineData("1.2.0\r", "1.2", 0)]
    [InlineData("1.2", "1.2.0.0", 0)]
    [InlineData("0.9.9", "1.0", -1)]
    public void Compare_NumberByNumber(string a, string b, int order)
    {
        Assert.True(AppVersion.TryCompare(a, b, out var result));
        Assert.Equal(order, result);
    }

    /// <summary>
    /// One part that is not a plain number spoils the whole text, such as the gap in "1..2" or the
    /// suffix in "1.2-beta"; the method reports this by returning false, not by throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1..2")]
    [InlineData("1.2-beta")]
    [InlineData("-1.0")]
    public void Compare_RefusesTextsThatAreNotVersions(string text) =>
        Assert.False(AppVersion.TryCompare(text, "1.0", out _));

    /// <summary>
    /// Only a strictly newer required version prompts; an equal one does not. A null row stores
    /// nothing, and a required version that cannot be parsed also means no prompt, so a bad remote
    /// value does not interrupt the player.
    /// </summary>
    [Theory]
    [InlineData(null, "1.2.3", false)]
    [InlineData("1.2.4", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("abc", "1.2.3", false)]
    [InlineData("2.0", "", false)]
    public void RequireUpdateVersion_AgainstThisVersion(string? required, string version, bool prompt)
    {
        Master.Version = version;
        if (required is not null)
            Settings.SetString(Keys.REQUIRED_VERSION, required);

        Assert.Equal(prompt, UpdatePopupScript.RequireUpdateVersion());
    }

    /// <summary>
    /// The flag is compared with case and spaces intact, so "yes" and "YES " leave the update
    /// optional.
    /// </summary>
    [Theory]
    [InlineData("YES", true)]
    [InlineData("yes", false)]
    [InlineData("NO", false)]
    [InlineData("YES ", false)]
    public void Mandatory_OnlyForExactlyYes(string flag, bool mandatory)
    {
        Settings.SetString(Keys.REQUIRED_VERSION_MANDATORY, flag);

        Assert.Equal(mandatory, UpdatePopupScript.MandatoryUpdateVersion());
    }

    private UpdatePopupScript BuildPrompt()
    {
        var root = new SceneObject("Root");
        var prompt = Vantorix.Content.Gui.Services.UpdatePanelContent.Build(root.Transform);
        // Runs one frame so that the prompt has been live in the scene before a test calls Init.
        Step();
        return prompt;
    }

    [Fact]
    public void NoUpdateRequired_ContinuesAtOnce_AndStaysHidden()
    {
        var prompt = BuildPrompt();
        var continued = 0;

        prompt.Init(() => continued++);

        // No frame is stepped after Init, so the callback must have run inside it.
        Assert.Equal(1, continued);
        Assert.False(prompt.SceneObject.ActiveSelf);
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void MandatoryUpdateOnTheDesktop_StillOffersLater_WhichContinuesOnce()
    {
        Settings.SetString(Keys.REQUIRED_VERSION, "9.0");
        Settings.SetString(Keys.REQUIRED_VERSION_MANDATORY, "YES");
        var opened = new List<string>();
        // Catches the launch of the store page and keeps its first argument, so no browser opens
        // during the test.
        Engine.Platform.Network.ProcessStarter = s => opened.Add(s.ArgumentList[0]);
        try
        {
            var prompt = BuildPrompt();
            var continued = 0;

            prompt.Init(() => continued++);
            Step();
            Assert.True(prompt.SceneObject.ActiveSelf);
            // The mandatory flag is "YES", yet the layout with two buttons is the one shown, which
            // leaves the player a way past the prompt.
            Assert.True(prompt.twoButtonsGraphic!.ActiveSelf);
            Assert.False(prompt.oneButtonGraphic!.ActiveSelf);
            prompt.UpdateApp();
            // Opening the store does not dismiss the prompt; the game goes on only through
            // Continue.
            Assert.Equal(0, continued);
            prompt.Continue();

            Assert.Equal(1, continued);
            Assert.False(prompt.SceneObject.ActiveSelf);
            Assert.Equal([Vantorix.Content.Gui.Services.UpdatePanelContent.StoreUrl], opened);
            Assert.Equal(["POPUPUPDATE:View", "POPUPUPDATE:OK", "POPUPUPDATE:Later"], Analytics.Events);
        }
        finally
        {
            // The process starter is static, so it is reset even when an assertion fails.
            Engine.Platform.Network.Reset();
        }
    }
}
