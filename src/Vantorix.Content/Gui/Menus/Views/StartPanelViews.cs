/*
 * Builds the two full-screen panels shown before a flight: the start panel with briefing, weather,
 * difficulty or medal thresholds, and the separate briefing screen. Both come back as inactive
 * scene objects and are modal. In the start panel the work is split between two components:
 * Loading on the root owns the buttons, the slider and the loading notice, while StartPanelManager
 * on the child panel owns the texts and the info boxes. The builder connects them, and changing
 * texts stay empty until those components fill them.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Briefing;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>The start panel (the menu controller's <c>Loading</c>) and the briefing screen (its <c>IntroMessage</c>).</summary>
internal static class StartPanelViews
{
    /// <summary>The start-panel object, switched off; the menu controller switches it on.</summary>
    public static SceneObject BuildLoading(Transform parent)
    {
        var root = ViewKit.Node("Loading", parent);
        // Switched off before any component is added, so the set-up below is done on an inactive
        // object.
        root.SetActive(false);
        var loading = root.AddComponent<Loading>();
        // The panel owns the keys while it is open: the list beneath must not react.
        root.AddComponent<UIModal>();

        // The panel is a child of the root, and the loading notice further down is its sibling, so
        // the panel can be hidden while the notice stays on screen.
        var panelObject = ViewKit.Node("StartPanel", root.Transform);
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Depth = 20;
        var manager = panelObject.AddComponent<StartPanelManager>();
        // Loading reaches the texts and info boxes only through this reference, since the manager
        // sits on the child object.
        loading.startPanelManager = manager;
        var p = panelObject.Transform;
        ViewKit.Fill("Backdrop", p, new Color(0.02f, 0.025f, 0.035f, 0.97f));

        manager.levelType = ViewKit.Label("LevelType", p, "", -560f, 300f, 400, 30, 24, ViewKit.Accent, UIPivot.Left);
        manager.levelNumber = ViewKit.Label("LevelNumber", p, "", -560f, 248f, 200, 70, 64, pivot: UIPivot.Left);
        ViewKit.Label("Aircraft", p, Vantorix.Game.Shared.Master.Aircrafts.FirstOrDefault()?.Name ?? "", 560f, 300f, 400, 26, 18, ViewKit.Muted, UIPivot.Right);

        ViewKit.CardAt("BriefingCard", p, -180f, 40f, 760, 300);
        ViewKit.Label("BriefingTitle", p, Localization.Get("panel_briefing"), -540f, 170f, 300, 26, 18, ViewKit.Muted, UIPivot.Left);
        manager.briefingText = ViewKit.Writer("BriefingText", p, -540f, 148f, 720, 250, 22, pivot: UIPivot.TopLeft);

        ViewKit.CardAt("WeatherCard", p, 390f, 130f, 300, 120);
        ViewKit.Label("WeatherTitle", p, Localization.Get("panel_weather"), 260f, 170f, 260, 26, 18, ViewKit.Muted, UIPivot.Left);
        manager.weatherLabel = ViewKit.Writer("WeatherText", p, 260f, 148f, 260, 80, 22, pivot: UIPivot.TopLeft);
        // This component goes on the root, not on the panel, because the button's click is sent to
        // root and must find the Meteo method there.
        var meteo = root.AddComponent<Vantorix.Game.Frontend.Choice.StartPanelMeteo>();
        meteo.BtnMeteo = ViewKit.Button("BtnMeteo", p, Localization.Get("panel_weather_change"), 480f, 170f, 100, 30, root,
            nameof(Vantorix.Game.Frontend.Choice.StartPanelMeteo.Meteo), size: 16).SceneObject;

        // Missions: the difficulty; challenges: the title and the medal thresholds.
        var missionBox = ViewKit.Node("MissionInfoBox", p);
        // The mission box and the challenge box below cover the same area on the right, and both
        // are built active. The manager gets both references so that it can show the one that fits
        // the entry.
        manager.missionInfoBox = missionBox;
        ViewKit.CardAt("DifficultyCard", missionBox.Transform, 390f, -40f, 300, 180);
        ViewKit.Label("DifficultyTitle", missionBox.Transform, Localization.Get("panel_difficulty"), 260f, 30f, 260, 26, 18, ViewKit.Muted, UIPivot.Left);
        // The slider belongs to Loading, unlike the rest of this box, which the manager switches
        // as a whole.
        loading.SldDifficulty = BuildDifficulty(missionBox.Transform, 390f, -50f);

        var challengeBox = ViewKit.Node("ChallengerInfoBox", p);
        manager.challengerInfoBox = challengeBox;
        ViewKit.CardAt("ResultCard", challengeBox.Transform, 390f, -60f, 300, 220);
        manager.ChallengeTitle = ViewKit.Writer("ChallengeTitle", challengeBox.Transform, 260f, 34f, 260, 28, 20, ViewKit.Accent, UIPivot.Left);
        manager.challengerResultManager = ResultPanel.Build(challengeBox.Transform, 390f, -70f, compact: true);

        var buttons = ViewKit.Node("Buttons", p, 0f, -260f);
        // The row gets a widget of its own so that the manager can address both buttons through
        // one reference; the buttons are children of its node.
        var buttonsWidget = buttons.AddComponent<UIWidget>();
        buttonsWidget.SetDimensions(10, 10);
        manager.buttons = buttonsWidget;
        loading.backButton = ViewKit.Button("BtnBack", buttons.Transform, Localization.Get("button_back"), -440f, 0f, 220, 64, root, nameof(Loading.Back));
        loading.startButton = ViewKit.Button("BtnStart", buttons.Transform, Localization.Get("button_start"), 400f, 0f, 300, 72, root, nameof(Loading.Play), ViewKit.Accent, 28);
        // Start rather than Back takes the first focus, so confirming at once begins the flight.
        loading.FirstControlFocus = loading.startButton.SceneObject;

        var notice = ViewKit.Node("LoadingText", root.Transform);
        var noticeWidget = notice.AddComponent<UIWidget>();
        noticeWidget.SetDimensions(10, 10);
        ViewKit.Label("Text", notice.Transform, Localization.Get("panel_loading"), 0f, -20f, 600, 40, 30);
        var spinner = ViewKit.Sprite("Spinner", notice.Transform, "spinner", 0f, 40f, 48, 48, ViewKit.Accent, 6);
        // 360 degrees per second is one full turn each second.
        spinner.SceneObject.AddComponent<LoadingAnimation>().rotationSpeedInDegPerS = 360f;
        // The notice starts hidden; Loading gets its widget and from that can reach the object to
        // switch it on.
        notice.SetActive(false);
        loading.LoadingText = noticeWidget;
        return root;
    }

    /// <summary>
    /// Builds a slider with three stops from plain sprites: the track takes the input, the fill and
    /// the thumb show the value. The caller reads the choice from the returned slider.
    /// </summary>
    private static UISlider BuildDifficulty(Transform parent, float x, float y)
    {
        var track = ViewKit.Sprite("SldDifficulty", parent, "card", x, y, 240, 16, ViewKit.CardLight, 3);
        track.SceneObject.AddComponent<UIHitBox>();
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.NumberOfSteps = 3;
        var fill = ViewKit.Sprite("Fill", track.Transform, "card", -120f, 0f, 240, 16, ViewKit.Accent, 4);
        // A left pivot makes the fill grow from the track's left end, at -120, half of its width
        // of 240. At full width it covers the track exactly.
        fill.Pivot = UIPivot.Left;
        slider.Foreground = fill;
        var thumb = ViewKit.Sprite("Thumb", track.Transform, "disc", 0f, 0f, 30, 30, ViewKit.Text, 6);
        slider.Thumb = thumb.Transform;
        // These words are both node names and localisation keys, and their order from left to
        // right matches the slider's stops from low to high.
        string[] names = ["EASY", "MEDIUM", "HARD"];
        // One label per stop, 110 apart around the track's centre: with x = 390 they stand at 280,
        // 390 and 500. Changing NumberOfSteps means changing this loop and the names as well.
        for (var i = 0; i < 3; i++)
            ViewKit.Label(names[i], parent, Localization.Get(names[i]), x - 110f + i * 110f, y - 36f, 110, 24, 16, ViewKit.Muted);
        return slider;
    }

    /// <summary>The briefing screen, switched off.</summary>
    public static SceneObject BuildIntroMessage(Transform parent)
    {
        var root = ViewKit.Node("IntroMessage", parent);
        root.SetActive(false);
        var intro = root.AddComponent<IntroMessage>();
        root.AddComponent<UIModal>();
        // Depth 25 lies above the start panel's 20, so this screen covers the panel if both are
        // open.
        root.AddComponent<UIPanel>().Depth = 25;
        var t = root.Transform;
        ViewKit.Fill("Backdrop", t, new Color(0.015f, 0.02f, 0.03f, 0.98f));
        ViewKit.CardAt("Card", t, 0f, 10f, 1000, 560);
        intro.Logo = ViewKit.Sprite("Logo", t, "logo_navy", -420f, 200f, 96, 96, ViewKit.Accent, 4);
        // The title starts at -350 to clear the logo, which reaches from -468 to -372.
        intro.Title = ViewKit.Label("Title", t, "", -350f, 222f, 760, 40, 32, pivot: UIPivot.Left);
        intro.Date = ViewKit.Label("Date", t, "", -350f, 182f, 400, 24, 18, ViewKit.Muted, UIPivot.Left);
        intro.Connection = ViewKit.Label("Connection", t, "", 460f, 182f, 460, 24, 16, pivot: UIPivot.Right);
        ViewKit.Sprite("Rule", t, "white", 0f, 140f, 920, 2, new Color(1f, 1f, 1f, 0.12f), 3);
        intro.MessageText = ViewKit.Writer("MessageText", t, -460f, 120f, 920, 320, 22, pivot: UIPivot.TopLeft);
        // The only button on the screen, so it takes the focus; its click is sent to root, where
        // IntroMessage sits.
        intro.FirstControlFocus = ViewKit.Button("BtnNext", t, Localization.Get("button_continue"), 340f, -220f, 240, 60, root, nameof(IntroMessage.Next), ViewKit.Accent, 24).SceneObject;
        return root;
    }
}
