/*
 * Drives the menu scene through scripted key presses and checks which view or dialog ends up open.
 * The constructor registers the content, loads the menu and lets it run for a second, so each test
 * starts from a running scene. OpenView and PlayBox1 bring the menu to a starting point, Tap sends
 * one key and waits, and the Open, Briefing and StartPanel properties read the result from the
 * current MenuMaster. Scripted input and key bindings are static, so Dispose puts them back for
 * the next test.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Selection;
using Vantorix.Game.Frontend.SettingsViews;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Views;

/// <summary>The menu scene played with the keyboard only: dialogs own the keys, Escape leaves every view.</summary>
public sealed class MenuKeyboardTests : MenuTestWorld
{
    public MenuKeyboardTests()
    {
        // Has to precede LoadScene, which needs the content registered to build the menu.
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        InputSystem.Scripted.Reset();
        Master.InputKeyboard = true;
        Host.LoadScene("menu");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        InputSystem.Scripted.Reset();
        // The binding tests change the static key bindings, so they are loaded again before the
        // base class tears down.
        InputKeys.Load();
        base.Dispose();
    }

    private static MenuMaster Menu => MenuMaster.instance!;

    /// <summary>
    /// Null when there is no active view and also when the view's object is inactive in the
    /// hierarchy, so a hidden view never counts as open.
    /// </summary>
    private static string? Open => Menu.ActiveMenuView is { SceneObject.ActiveInHierarchy: true } v ? v.SceneObject.Name : null;

    private static SceneObject Briefing => Menu.IntroMessage!;

    private static SceneObject StartPanel => Menu.Loading!;

    private void Tap(KeyCode key)
    {
        // The key stays down for two frames so that the frame loop sees it, and the 0.6 seconds
        // after release give the view change it causes time to finish.
        InputSystem.Scripted.PressKey(key);
        Host.RunFrames(2);
        InputSystem.Scripted.ReleaseKey(key);
        Host.RunSeconds(0.6f);
    }

    private void OpenView(string name)
    {
        // Asks the menu directly instead of navigating by key; the assertion stops a test here if
        // the view it needs did not open.
        Menu.LoadView(name);
        Host.RunSeconds(1f);
        Assert.Equal(name, Open);
    }

    private void PlayBox1()
    {
        OpenView("Campaign");
        // Single throws unless exactly one box carries entry "0101". Selecting that box makes it
        // the target of Return, which must open the briefing that the callers start from.
        var box = SceneObject.FindObjectsOfType<MissionBox>().Single(b => b.playBox?.ID == "0101");
        UICamera.SelectedObject = box.SceneObject;
        Tap(KeyCode.Return);
        Assert.True(Briefing.ActiveSelf);
    }

    [Fact]
    public void OnTheBriefing_ReturnGoesOnToItsStartPanel_AndTheListBehindNeverReacts()
    {
        PlayBox1();
        // If the list behind took these arrows, the selection would move and Return would start
        // another entry, so the ID check below would no longer find "0101".
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.Return);

        Assert.False(Briefing.ActiveSelf);
        Assert.True(StartPanel.ActiveSelf);
        Assert.Equal("0101", Master.SelectedPlayBox?.ID);

        Tap(KeyCode.DownArrow);
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.UpArrow);
        Assert.Equal("0101", Master.SelectedPlayBox?.ID);
        // After three arrows the selected object must still lie inside the start panel's modal,
        // which shows that focus did not leak to the list.
        Assert.True(StartPanel.GetComponent<UIModal>()!.Holds(UICamera.SelectedObject));
    }

    [Fact]
    public void EscapeClosesTheBriefing_ThenTheStartPanel_ThenTheList()
    {
        PlayBox1();
        Tap(KeyCode.Escape);
        Assert.False(Briefing.ActiveSelf);
        Assert.Equal("Campaign", Open);

        var box = SceneObject.FindObjectsOfType<MissionBox>().Single(b => b.playBox?.ID == "0102");
        // Playing "0102" directly leads to the start panel, so the next Escape is tested on that
        // panel without a briefing before it.
        box.Play();
        Host.RunSeconds(0.5f);
        Assert.True(StartPanel.ActiveSelf);
        Tap(KeyCode.Escape);
        Assert.False(StartPanel.ActiveSelf);
        Assert.Equal("Campaign", Open);

        Tap(KeyCode.Escape);
        Assert.Equal("Home", Open);
    }

    /// <summary>
    /// Escape goes up one level only: Keys and Reset return to Settings, the other views to Home.
    /// </summary>
    [Theory]
    [InlineData("Aircraft", "Home")]
    [InlineData("Settings", "Home")]
    [InlineData("Keys", "Settings")]
    [InlineData("Moregames", "Home")]
    [InlineData("Challenges", "Home")]
    [InlineData("Reset", "Settings")]
    [InlineData("Exit", "Home")]
    public void EscapeLeavesAView(string view, string back)
    {
        OpenView(view);
        Tap(KeyCode.Escape);

        Assert.Equal(back, Open);
    }

    [Fact]
    public void InTheKeyView_EscapeStopsACapture_AndKeepsTheBinding()
    {
        OpenView("Keys");
        var row = SceneObject.FindObjectsOfType<InputKeyText>().Single(r => r.KeyPrefCode == InputKeys.ThrottleUpKey);
        row.changeClick();
        // During a capture Escape only ends the capture: the row keeps S and the Keys view stays
        // open, whereas without a capture the same key would leave for Settings.
        Tap(KeyCode.Escape);

        Assert.False(row.changing);
        Assert.Equal("[ S ]", row.LblKey!.Text);
        Assert.Equal("Keys", Open);
        Assert.Equal(KeyCode.S, InputKeys.KeyThrottleUp);
    }

    [Fact]
    public void ABindingGivenAnotherBindingsKey_SwapsThem_AndSaysSo()
    {
        OpenView("Keys");
        var rows = SceneObject.FindObjectsOfType<InputKeyText>();
        var up = rows.Single(r => r.KeyPrefCode == InputKeys.ThrottleUpKey);
        var down = rows.Single(r => r.KeyPrefCode == InputKeys.ThrottleDownKey);
        // Throttle up starts on S and throttle down on X. Giving X to up hands S to down, so no
        // key serves both, and the notice on the changed row names S.
        up.changeClick();
        Tap(KeyCode.X);

        Assert.Equal(KeyCode.X, InputKeys.KeyThrottleUp);
        Assert.Equal(KeyCode.S, InputKeys.KeyThrottleDown);
        Assert.Equal("[ S ]", down.LblKey!.Text);
        Assert.Contains("S", up.LblNotice!.Text);
    }

    [Theory]
    [InlineData(KeyCode.G)]
    [InlineData(KeyCode.F1)]
    [InlineData(KeyCode.L)]
    public void AKeyTheFlightKeeps_IsRefused_AndTheCaptureWaitsOn(KeyCode key)
    {
        OpenView("Keys");
        var up = SceneObject.FindObjectsOfType<InputKeyText>().Single(r => r.KeyPrefCode == InputKeys.ThrottleUpKey);
        up.changeClick();
        Tap(key);

        // A refused key leaves the row capturing, so the player can press another one; the binding
        // stays S and the notice names the refused key.
        Assert.True(up.changing);
        Assert.Equal(KeyCode.S, InputKeys.KeyThrottleUp);
        Assert.Contains(key.ToString(), up.LblNotice!.Text);
    }

    [Fact]
    public void APilotNameTyped_SurvivesAVisitToTheKeys_AndHomeAppliesIt()
    {
        OpenView("Settings");
        var settings = (MenuViewSettings)Menu.GetView("Settings")!;
        // Sets only the input field. Master.Username must stay unchanged until Settings is left
        // for Home, which the assertions after each Escape check in turn.
        settings.InpPilot!.Value = "Wren";
        settings.SldKeys!.Value = 1f;
        settings.SetupKeys();
        Host.RunSeconds(1f);
        Tap(KeyCode.Escape);
        Assert.Equal("Settings", Open);
        Assert.NotEqual("Wren", Master.Username);
        Assert.Equal("Wren", settings.InpPilot.Value);

        // The first Escape only came back from Keys; this one leaves Settings, and the name must
        // then be both in the running game and in the stored settings.
        Tap(KeyCode.Escape);

        Assert.Equal("Home", Open);
        Assert.Equal("Wren", Master.Username);
        Assert.Equal("Wren", Settings.GetString("PilotName"));
    }
}
