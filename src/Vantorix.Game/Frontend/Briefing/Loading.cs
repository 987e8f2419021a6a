using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Services;

namespace Vantorix.Game.Frontend.Briefing;

/// <summary>
/// The start panel of the selected entry (the object <c>MenuMaster.Loading</c>): opens over the view it hides,
/// takes the difficulty, and on start fades into the loading notice and loads the scene "load"; back hides it.
/// </summary>
public class Loading : Component
{
    /// <summary>Seconds of real time the start and back fades take.</summary>
    public const float FadeSeconds = 0.25f;

    public StartPanelManager? startPanelManager;
    public SceneObject? FirstControlFocus;
    /// <summary>The loading notice faded in at the start.</summary>
    public UIWidget? LoadingText;
    public UIButton? backButton;
    public UIButton? startButton;
    /// <summary>Difficulty: 0, 0.5 and 1 for EASY, MEDIUM and HARD.</summary>
    public UISlider? SldDifficulty;
    /// <summary>
    /// A blurred background under the panel sends "StartLoading" when its picture is ready; without one the
    /// panel opens as soon as its object is switched on.
    /// </summary>
    public bool WaitForBlur;

    private bool _busy;

    private UIPanel? Panel => startPanelManager?.GetComponent<UIPanel>();

    protected override void OnEnabled()
    {
        _busy = false;
        if (!WaitForBlur)
            StartLoading();
    }

    /// <summary>Opens the panel: buttons on, focus, content filled and faded in, difficulty, the view beneath hidden.</summary>
    public void StartLoading()
    {
        SetButtons(true);
        if (Master.InputKeyboard && FirstControlFocus is not null)
            UICamera.SelectedObject = FirstControlFocus;
        LoadingText?.SceneObject.SetActive(false);
        if (startPanelManager is not null)
        {
            startPanelManager.SceneObject.SetActive(true);
            if (Panel is { } panel)
                panel.Alpha = 1f;
            startPanelManager.SendMessage(MessageNames.StartFade);
            startPanelManager.init(true);
        }
        if (SldDifficulty is not null)
        {
            SldDifficulty.Value = Settings.GetInt("Difficulty", 0) * 0.5f;
            SldDifficulty.ForceUpdate();
        }
        showMenuUnder(false);
    }

    /// <summary>Shows or hides the open view and its content.</summary>
    public void showMenuUnder(bool show)
    {
        if (MenuMaster.instance?.ActiveMenuView is not { IsAlive: true } view)
            return;
        view.SceneObject.SetActive(show);
        view.Main?.SetActive(show);
    }

    /// <summary>The difficulty a slider position stands for: 2 × value, halves to even.</summary>
    public static int DifficultyOf(float sliderValue) => (int)Math.Round(2.0 * sliderValue, MidpointRounding.ToEven);

    /// <summary>The start button: analytics, the difficulty stored, then the launch.</summary>
    public void Play()
    {
        if (_busy)
            return;
        // Off at once: a second press would send the events twice and start a second load.
        _busy = true;
        SetButtons(false);
        var box = Master.SelectedPlayBox;
        var kind = (box?.playBoxType ?? PlayBox.PlayBoxType.FreeFlight).ToString();
        QAnalytics.DesignEvents("PLAY", "StartType", kind, box?.levelName ?? "");
        QAnalytics.DesignEvents("PLAY", "StartAirplane", Master.Aircraft, kind, box?.levelName ?? "");
        if (SldDifficulty is not null)
            Settings.SetInt("Difficulty", DifficultyOf(SldDifficulty.Value));
        // The launch follows when the "game_start" placement is over or not shown.
        AdController.Instance.ShowInterstitial(AdController.GAME_START, () => StartRoutine(StartPlay()));
    }

    /// <summary>Escape goes back as the back button does.</summary>
    public void OnEscapeKey() => Back();

    /// <summary>The back button: in the menu the panel fades away; in a level scene back to the menu's "Campaign".</summary>
    public void Back()
    {
        if (_busy)
            return;
        if (Scenes.ActiveName == SceneNames.Menu)
        {
            _busy = true;
            SetButtons(false);
            StartRoutine(Hide());
            return;
        }
        _busy = true;
        SetButtons(false);
        Master.ActiveMenu = ViewNames.Campaign;
        Master.SelectedPlayBox = null;
        MenuMaster.PlaySceneLevel("");
    }

    private IEnumerator StartPlay()
    {
        SetButtons(false);
        if (LoadingText is not null)
        {
            LoadingText.Color = Color.White with { A = 0f };
            LoadingText.SceneObject.SetActive(true);
        }
        var begun = Time.RealTime;
        while (true)
        {
            var b = Math.Clamp((Time.RealTime - begun) / FadeSeconds, 0f, 1f);
            if (LoadingText is not null)
                LoadingText.Alpha = b;
            if (Panel is { } panel)
                panel.Alpha = 1f - b;
            if (b >= 1f)
                break;
            yield return Wait.RealSeconds(1f / 30f);
        }
        startPanelManager?.SceneObject.SetActive(false);
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetCalibration();
        else
            Log.Info("Start panel: no input hub in this scene, the tilt is calibrated in the level");
        MenuMaster.PlaySceneLevel(Master.SelectedPlayBox?.sceneName ?? "");
    }

    private IEnumerator Hide()
    {
        var begun = Time.RealTime;
        while (true)
        {
            var b = Math.Clamp((Time.RealTime - begun) / FadeSeconds, 0f, 1f);
            if (Panel is { } panel)
                panel.Alpha = 1f - b;
            if (b >= 1f)
                break;
            yield return Wait.RealSeconds(1f / 30f);
        }
        showMenuUnder(true);
        startPanelManager?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    private void SetButtons(bool on)
    {
        if (startButton is not null)
            startButton.IsEnabled = on;
        if (backButton is not null)
            backButton.IsEnabled = on;
    }
}
