/*
 * Walks through the settings, key, reset and developer views of the menu scene. The constructor
 * loads the scene and swaps the process starter for a list, so a link that would open a browser is
 * only recorded. Tests set sliders and inputs or call the views' methods, run the host for the
 * view change and then compare the open view, the Master values and the stored settings. Dispose
 * restores the starter and the key bindings, which are static.
 */
using System.Diagnostics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Platform;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Developer;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Intro;
using Vantorix.Game.Frontend.SettingsViews;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.SettingsViews;

/// <summary>The menu scene's settings, reset, key and developer views.</summary>
public sealed class SettingsViewTests : MenuTestWorld
{
    private readonly List<ProcessStartInfo> _started = [];
    /// <summary>
    /// The starter found at set-up, kept so that Dispose can put it back.
    /// </summary>
    private readonly Action<ProcessStartInfo> _starter;

    public SettingsViewTests()
    {
        _starter = Network.ProcessStarter;
        Network.ProcessStarter = _started.Add;
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        InputSystem.Scripted.Reset();
        Host.LoadScene("menu");
        Host.RunSeconds(1f);
    }

    public override void Dispose()
    {
        Network.ProcessStarter = _starter;
        // The reset test changes bindings in memory, so they are read again from storage before
        // the base class tears down.
        InputKeys.Load();
        base.Dispose();
    }

    private static string? Open => MenuMaster.instance?.ActiveMenuView?.SceneObject.Name;

    private static T View<T>(string name) where T : MenuView => (T)MenuMaster.instance!.GetView(name)!;

    /// <summary>
    /// This property hides the storage class of the same name inside the tests, which is why stored
    /// values are reached through the full Vantorix.Engine.Storage.Settings name.
    /// </summary>
    private static MenuViewSettings Settings => View<MenuViewSettings>("Settings");

    private void OpenSettingsFromHome()
    {
        View<MenuViewHome>("Home").Settings();
        Host.RunSeconds(1f);
        Assert.Equal("Settings", Open);
    }

    [Fact]
    public void FromHome_SettingsOpenOnProfile_AndComingBackFromKeysShowsThePanelLastChosen()
    {
        // Coming from Home, the stored "Info" must be ignored in favour of Profile. The way back
        // from Keys, further down, must instead restore the panel last chosen.
        Vantorix.Engine.Storage.Settings.SetString(MenuViewSettings.LastSettingsKey, "Info");
        OpenSettingsFromHome();
        Assert.Equal("Profile", Settings.ActivePanel!.Name);

        Settings.Audio();
        Host.RunSeconds(1f);
        Assert.Equal("Audio", Settings.ActivePanel!.Name);
        Assert.True(Settings.ActivePanel.ActiveSelf);
        Assert.False(Settings.Panels.Single(p => p.Name == "Profile").ActiveSelf);

        Settings.System();
        Host.RunSeconds(1f);
        // Moving the slider to its end is what opens the key view. On return it has to be back at
        // 0, or it could not be pulled again.
        Settings.SldKeys!.Value = 1f;
        Host.RunSeconds(1f);
        Assert.Equal("Keys", Open);
        View<MenuViewKeys>("Keys").Home();
        Host.RunSeconds(1f);

        Assert.Equal("Settings", Open);
        Assert.Equal("System", Settings.ActivePanel!.Name);
        Assert.Equal(0f, Settings.SldKeys.Value);
    }

    [Fact]
    public void AStoredPanelNameThatNamesNoPanel_OpensProfile()
    {
        Vantorix.Engine.Storage.Settings.SetString(MenuViewSettings.LastSettingsKey, "Nonsense");
        // Loads the view by name instead of through Home's button, so the stored panel name is
        // what decides; an unknown one falls back to Profile.
        MenuMaster.instance!.LoadView("Settings");
        Host.RunSeconds(1f);

        Assert.Equal("Profile", Settings.ActivePanel!.Name);
    }

    [Fact]
    public void TheControls_ApplyOnlyThroughHome()
    {
        Master.SoundOn = true;
        Master.AudioRadioEnabled = false;
        OpenSettingsFromHome();
        // Each control is moved away from the value set above, so an early write to Master would
        // show.
        Settings.SldMaster!.Value = 0f;
        Settings.SldRadio!.Value = 1f;
        Settings.InpPilot!.Value = "Wren";

        Settings.SldKeys!.Value = 1f;
        Settings.SetupKeys();
        Host.RunSeconds(1f);
        Assert.Equal("Keys", Open);
        // This is the key view's own Home, which leads back to Settings and must not apply
        // anything; the call on Settings below does that.
        View<MenuViewKeys>("Keys").Home();
        Host.RunSeconds(1f);
        // Not applied yet, but still on the controls for Home to apply.
        Assert.True(Master.SoundOn);
        Assert.False(Master.AudioRadioEnabled);
        Assert.Equal(0f, Settings.SldMaster.Value);
        Assert.Equal("Wren", Settings.InpPilot.Value);

        Settings.Home();
        Host.RunSeconds(1f);

        Assert.Equal("Home", Open);
        Assert.False(Master.SoundOn);
        Assert.True(Master.AudioRadioEnabled);
        Assert.Equal("1", Vantorix.Engine.Storage.Settings.GetString("AudioRadioEnabled"));
        Assert.Equal("Wren", Master.Username);
    }

    /// <summary>
    /// A release at 0.98 still counts as short of the end; only the full 1 opens Reset.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "Settings")]
    [InlineData(0.98f, "Settings")]
    [InlineData(1f, "Reset")]
    public void TheResetSlider_OpensResetOnlyAtItsEnd(float released, string expected)
    {
        OpenSettingsFromHome();
        Settings.System();
        Host.RunSeconds(1f);
        Settings.SldReset!.Value = released;
        Host.RunSeconds(1f);

        Assert.Equal(expected, Open);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheKeyBindingEntry_ShowsOnlyInKeyboardMode(bool keyboard)
    {
        // The mode is set before the view loads, as the entry's visibility is checked on opening.
        Master.InputKeyboard = keyboard;
        MenuMaster.instance!.LoadView("Settings");
        Host.RunSeconds(1f);

        Assert.Equal(keyboard, Settings.Keys!.ActiveSelf);
    }

    [Fact]
    public void TheTitle_NamesProductAndVersion_AndItsButtonIsOff()
    {
        OpenSettingsFromHome();

        // Only the start is compared: product and version, a blank line, then grey text in
        // brackets whose content is left open.
        Assert.StartsWith(Master.ProductName + " " + TestVersion + "\n\n[888888](", Settings.Title!.Text);
        Assert.False(Settings.Title.GetComponent<UIButton>()!.IsEnabled);
        Assert.Contains(PlayBox.GetMedalDescription(), Settings.LabelResult!.Text);
    }

    [Fact]
    public void Reset_ErasesProgressAndBindings_WritesTheDefaults_AndReturnsToSettings()
    {
        // The name and one binding are moved off their defaults first, so that the reset has
        // something to undo.
        Master.Username = "Wren";
        InputKeys.KeyThrottleUp = KeyCode.Q;
        MenuMaster.instance!.LoadView("Reset");
        Host.RunSeconds(1f);

        View<MenuViewReset>("Reset").Reset();
        Host.RunSeconds(1f);

        Assert.Equal("Settings", Open);
        Assert.NotEqual("Wren", Master.Username);
        Assert.Equal(KeyCode.S, InputKeys.KeyThrottleUp);
        Assert.Equal((int)KeyCode.S, Vantorix.Engine.Storage.Settings.GetInt(InputKeys.ThrottleUpKey));
        // Counts the bindings that have a stored key; equality with the total means the defaults
        // were written for all of them, not just for the one checked above.
        Assert.Equal(InputKeys.Bindings.Count, InputKeys.Bindings.Count(b => Vantorix.Engine.Storage.Settings.HasKey(b.Key)));
    }

    /// <summary>
    /// The https address is passed on as stored. The values with a javascript or file scheme, and
    /// the empty one, must lead to the built-in page.
    /// </summary>
    [Theory]
    [InlineData("https://privacy.example.org/terms", "https://privacy.example.org/terms")]
    [InlineData("javascript:alert(1)", "https://www.vantorix-game.com/privacy")]
    [InlineData("file:///etc/passwd", "https://www.vantorix-game.com/privacy")]
    [InlineData("", "https://www.vantorix-game.com/privacy")]
    public void Privacy_OpensOnlyAWebAddress_ElseTheBuiltInPage(string stored, string opened)
    {
        Vantorix.Engine.Storage.Settings.SetString("PRIVACY_LINK", stored);

        Settings.Privacy();

        var start = Assert.Single(_started);
        // Without the shell the program is started directly, and the address travels as a separate
        // entry in the argument list.
        Assert.False(start.UseShellExecute);
        Assert.Contains(opened, start.ArgumentList);
        Assert.Contains(Analytics.Events, e => e.Contains("SETTINGS") && e.Contains("Privacy"));
    }

    [Fact]
    public void TheDeveloperView_ReturnsToSettings_AndReportsTheCrashTestAsAnError()
    {
        var logged = new List<LogEntry>();
        Log.Logged += logged.Add;
        // The log event is static, so the handler is removed even when a step in between throws.
        try
        {
            MenuMaster.instance!.LoadView("Debug");
            Host.RunSeconds(1f);
            var debug = View<MenuViewDebug>("Debug");
            debug.TestCrashlytics();
            debug.Settings();
            Host.RunSeconds(1f);
        }
        finally
        {
            Log.Logged -= logged.Add;
        }

        // The crash test reports through the error log and does not throw, so the following return
        // to Settings can still be checked.
        Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message.Contains("TestCrashlytics not implemented: Firebase not imported!"));
        Assert.Equal("Settings", Open);
    }
}
