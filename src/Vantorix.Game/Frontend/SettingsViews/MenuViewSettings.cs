using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Services;
using Store = Vantorix.Engine.Storage.Settings;

namespace Vantorix.Game.Frontend.SettingsViews;

/// <summary>
/// The menu's "Settings": five panels ("Profile", "System", "Controls", "Audio", "Info") switched with the view's
/// own fader, the pilot's profile line and the sound, music, radio, sensitivity and pilot-name controls. The
/// controls are applied only when the player leaves with <see cref="Home"/>; the panel last shown is kept in
/// "LastSettings".
/// </summary>
public class MenuViewSettings : MenuView
{
    /// <summary>Stored name of the panel last shown.</summary>
    public const string LastSettingsKey = "LastSettings";

    /// <summary>The panel shown when nothing (or nothing known) is stored.</summary>
    public const string DefaultPanel = "Profile";

    public const string WebUrl = "https://www.vantorix-game.com";
    public const string VideoUrl = "https://www.youtube.com/@vantorixgame";

    public List<SceneObject> Panels = [];
    public MenuCrossFade? CrossFade;
    /// <summary>The entry to the key bindings; keyboard mode only.</summary>
    public SceneObject? Keys;
    public UISlider? SldMaster;
    public UISlider? SldRadio;
    public UISlider? SldMusic;
    public UISlider? SldMusicVolume;
    public UISlider? SldReset;
    public UISlider? SldKeys;
    public UISlider? SldSensitivity;
    public UIInput? InpPilot;
    public UILabel? Title;
    public UIButton? BtnAchievements;
    public UIButton? BtnLeaderboards;
    public UILabel? LabelResult;
    public SceneObject? ActivePanel;
    public SceneObject? nextPanel;

    public override void InitView()
    {
        base.InitView();
        foreach (var p in Panels)
            p.SetActive(false);
        // An edited store may name no panel at all: then the first one.
        var stored = Store.GetString(LastSettingsKey, DefaultPanel);
        ActivePanel = FindPanel(stored) ?? FindPanel(DefaultPanel) ?? Panels.FirstOrDefault();
        ActivePanel?.SetActive(true);
        if (Master.InputKeyboard && ActivePanel is not null
            && Master.FindInChildrens(Transform, ActivePanel.Name) is { } focus)
        {
            UICamera.SelectedObject = focus.SceneObject;
        }
        Keys?.SetActive(Master.InputKeyboard);

        // Back from "Keys" or "Reset": what the player had set but not yet applied stays on the controls.
        if (_keepEdits)
            _keepEdits = false;
        else
            ShowSettings();

        SetSlider(SldKeys, 0f);
        SetSlider(SldReset, 0f);

        if (Title is not null)
        {
            Title.Text = string.Format(Master.AppCulture, "{0} {1}\n\n[888888]({2})",
                Master.ProductName, Master.Version, (DynamicBuildCode.BuildCode ?? "").Trim());
            if (Title.GetComponent<UIButton>() is { } titleButton)
                titleButton.IsEnabled = false;
        }
        if (LabelResult is not null)
            LabelResult.Text = Localization.Format("ProfileStat", PlayBox.GetMedalDescription(), PlayBox.GetTotalStars());
    }

    private bool _keepEdits;

    /// <summary>The controls from the present settings.</summary>
    private void ShowSettings()
    {
        SetSlider(SldMaster, Master.SoundOn ? 1f : 0f);
        SetSlider(SldRadio, Master.AudioRadioEnabled ? 1f : 0f);
        SetSlider(SldMusic, Master.MusicEnabled ? 1f : 0f);
        SetSlider(SldMusicVolume, Master.MusicVolume);
        SetSlider(SldSensitivity, Master.Sensitivity);
        if (InpPilot is not null)
            InpPilot.Value = Master.Username;
    }

    /// <summary>The next opening shows the stored settings, not the edits left on the controls (after a reset).</summary>
    public void DiscardEdits() => _keepEdits = false;

    public void Profile() => Switch(ViewNames.ProfilePanel);

    public void System() => Switch(ViewNames.SystemPanel);

    public void Controls() => Switch(ViewNames.ControlsPanel);

    public void Audio() => Switch(ViewNames.AudioPanel);

    public void Info() => Switch(ViewNames.InfoPanel);

    /// <summary>The fader's half-way point: the next panel replaces the shown one and is remembered.</summary>
    public void CrossFadeMiddle()
    {
        if (nextPanel is null)
            return;
        ActivePanel?.SetActive(false);
        ActivePanel = nextPanel;
        ActivePanel.SetActive(true);
        Store.SetString(LastSettingsKey, ActivePanel.Name);
    }

    /// <summary>Applies every control, then back to "Home".</summary>
    public void Home()
    {
        SaveAudioSettings();
        if (SldSensitivity is not null)
            Master.Sensitivity = SldSensitivity.Value;
        if (InpPilot is not null)
            Master.Username = InpPilot.Value;
        MenuMaster.instance?.LoadView(ViewNames.Home);
    }

    /// <summary>Escape leaves as the Home button does, applying the controls.</summary>
    public void OnEscapeKey() => Home();

    /// <summary>Sound, music, music volume and cockpit radio from their sliders.</summary>
    public void SaveAudioSettings()
    {
        if (SldMaster is not null)
            Master.SoundOn = IsOn(SldMaster);
        if (SldMusic is not null)
            Master.MusicEnabled = IsOn(SldMusic);
        if (SldMusicVolume is not null)
            Master.MusicVolume = SldMusicVolume.Value;
        if (SldRadio is not null)
        {
            Master.AudioRadioEnabled = IsOn(SldRadio);
            // Written from the flag, so the stored text is always "1" or "0".
            Store.SetString("AudioRadioEnabled", Master.AudioRadioEnabled ? "1" : "0");
        }
    }

    public void Achievements() => PlatformServices.GameService.ShowAchievements();

    public void Leaderboards() => PlatformServices.GameService.ShowLeaderboards();

    public void Rate() => Network.OpenUrl(Master.MarketUrl);

    public void Web() => Network.OpenUrl(WebUrl);

    public void Video() => Network.OpenUrl(VideoUrl);

    /// <summary>The stored privacy address when it is a plain web address, else the built-in page.</summary>
    public void Privacy()
    {
        Network.OpenUrl(PrivacyUrl());
        QAnalytics.DesignEvents("SETTINGS", "Info", "Privacy");
    }

    /// <summary>The address <see cref="Privacy"/> opens.</summary>
    public static string PrivacyUrl()
    {
        var stored = Store.GetString(RemoteConfigStaticConf.PlayerPrefsKey.Privacy.LINK, "").Trim();
        if (Network.IsOpenableUrl(stored, out _))
            return stored;
        if (stored.Length > 0)
            Log.Warning("The stored privacy link is not a web address; the built-in page is used.");
        return RemoteConfigStaticConf.PlayerPrefsKey.Privacy.DEFAULT_LINK;
    }

    /// <summary>Opens "Reset" only when its slider went all the way.</summary>
    public void Reset()
    {
        if (!IsConfirmed(SldReset))
            return;
        _keepEdits = true;
        MenuMaster.instance?.LoadView(ViewNames.Reset);
    }

    /// <summary>Opens "Keys" only when its slider went all the way.</summary>
    public void SetupKeys()
    {
        if (!IsConfirmed(SldKeys))
            return;
        _keepEdits = true;
        MenuMaster.instance?.LoadView(ViewNames.Keys);
    }

    public void Debug()
    {
    }

    private void Switch(string panel)
    {
        nextPanel = FindPanel(panel);
        if (nextPanel is null || nextPanel == ActivePanel)
            return;
        if (CrossFade is null)
            CrossFadeMiddle();
        else
            CrossFade.CrossFade();
    }

    private SceneObject? FindPanel(string name) => Panels.FirstOrDefault(p => p.Name == name);

    private static void SetSlider(UISlider? slider, float value)
    {
        if (slider is not null)
            slider.Value = value;
    }

    private static bool IsOn(UISlider slider) => slider.Value >= 0.5f;

    // A confirm slider counts only at its very end.
    private static bool IsConfirmed(UISlider? slider) => slider is not null && slider.Value >= 0.999f;
}
