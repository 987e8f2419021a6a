/*
 * Builds the two views that close a flight in the level scene, one for a win and one for the other
 * ending. Both methods follow the same pattern: an inactive root with the view component, an
 * active Main node below it, and a Summary node that is both inactive and fully transparent. The
 * view component receives references to the nodes and labels it fills later, while fixed captions
 * are localised once during the build. Buttons call back into the view by method name on the root
 * object. Nothing is kept between calls; the result lives in the returned view.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Results;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>The level scene's result views "Win" and "End": the flight stays visible, the summary sits on a card at the bottom.</summary>
internal static class ResultViews
{
    public static MenuView BuildWin(Transform parent)
    {
        var root = ViewKit.Node("Win", parent);
        // The root is switched off before the view component is added, so the component starts on
        // an inactive object; keep this order.
        root.SetActive(false);
        var view = root.AddComponent<MenuViewWin>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var summary = ViewKit.Node("Summary", main.Transform);
        var panel = summary.AddComponent<UIPanel>();
        panel.Depth = 10;
        // The summary is hidden twice, by alpha 0 and by the inactive object below. Showing it
        // takes both steps, which is why the view gets the object as well as its panel.
        panel.Alpha = 0f;
        summary.SetActive(false);
        view.SummaryGo = summary;
        view.SummaryPanel = panel;
        var s = summary.Transform;
        ViewKit.Fill("Shade", s, new Color(0f, 0f, 0f, 0.45f));
        ViewKit.CardAt("Card", s, 0f, -10f, 1080, 560, ViewKit.Card);
        ViewKit.Label("Heading", s, Localization.Get("result_heading_win"), -500f, 230f, 600, 40, 34, ViewKit.Gold, UIPivot.Left);

        // Missions and challenges share this layout; only they show the career's stars.
        var challenge = ViewKit.Node("ChallengeResult", s);
        // This block stays active while MissionResult is switched off further down, so the
        // challenge layout is the default. The two use the same area of the card and would overlap
        // if both were active.
        view.ChallengeResult = challenge;
        var c = challenge.Transform;
        view.totalStars = ViewKit.Writer("TotalStars", c, 500f, 230f, 260, 36, 28, ViewKit.Gold, UIPivot.Right);
        ViewKit.Label("StarsTitle", c, Localization.Get("result_stars"), 500f, 200f, 260, 22, 16, ViewKit.Muted, UIPivot.Right);
        view.challengerTitle = ViewKit.Writer("ChallengerTitle", c, -500f, 170f, 600, 34, 26, ViewKit.Accent, UIPivot.Left);
        view.challengerResult = ViewKit.Writer("ChallengerResult", c, -500f, 120f, 560, 80, 30, pivot: UIPivot.TopLeft);
        view.challengerResultDesc = ViewKit.Writer("ChallengerResultDesc", c, -500f, 20f, 560, 170, 20, ViewKit.Muted, UIPivot.TopLeft);
        ViewKit.CardAt("PanelCard", c, 330f, 30f, 340, 300, ViewKit.CardLight);
        // The panel shares its centre with the card behind it. Its last line lands at 30 - 136 =
        // -106, just inside the card's lower edge at 30 - 150 = -120.
        view.challengerResultManager = ResultPanel.Build(c, 330f, 30f, compact: false);

        var mission = ViewKit.Node("MissionResult", s);
        view.MissionResult = mission;
        var m = mission.Transform;
        view.levelType = ViewKit.Label("LevelType", m, "", -500f, 170f, 400, 28, 22, ViewKit.Accent, UIPivot.Left);
        view.levelNumber = ViewKit.Label("LevelNumber", m, "", 500f, 170f, 200, 40, 36, pivot: UIPivot.Right);
        view.missionTitle = ViewKit.Label("MissionTitle", m, "", -500f, 124f, 800, 40, 32, pivot: UIPivot.Left);
        view.missionBoxTitle = ViewKit.Label("MissionBoxTitle", m, "", -500f, 70f, 800, 26, 20, ViewKit.Muted, UIPivot.Left);
        view.missionDescription = ViewKit.Label("MissionDescription", m, "", -500f, 44f, 1000, 200, 22, pivot: UIPivot.TopLeft);
        mission.SetActive(false);

        var buttons = summary.Transform;
        // Clicks go to root because MenuViewWin sits there, and nameof lets the compiler check the
        // handler names. Three buttons 220 wide stand 240 apart, which leaves gaps of 20; the
        // wider Next button starts at 370 - 140 = 230.
        ViewKit.Button("BtnHome", buttons, Localization.Get("button_menu"), -410f, -220f, 220, 64, root, nameof(MenuViewWin.Home));
        // Restart is handed over as a second focus target, so the view has one that does not
        // depend on BtnNext.
        view.FocusWithoutNext = ViewKit.Button("BtnRestart", buttons, Localization.Get("button_restart"), -170f, -220f, 220, 64, root, nameof(MenuViewWin.Restart)).SceneObject;
        ViewKit.Button("BtnReplay", buttons, Localization.Get("replay_open"), 70f, -220f, 220, 64, root, nameof(MenuViewWin.Replay));
        view.BtnNext = ViewKit.Button("BtnNext", buttons, Localization.Get("button_next"), 370f, -220f, 280, 64, root, nameof(MenuViewWin.Next), ViewKit.Accent, 26);
        view.FirstControlFocus = view.BtnNext.SceneObject;
        return view;
    }

    /// <summary>
    /// Differs from the win view in having a single layout: no mission and challenge blocks to
    /// switch between, and no Next button, so Restart takes the accent colour and the first focus.
    /// </summary>
    public static MenuView BuildEnd(Transform parent)
    {
        var root = ViewKit.Node("End", parent);
        root.SetActive(false);
        var view = root.AddComponent<MenuViewEnd>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var summary = ViewKit.Node("Summary", main.Transform);
        var panel = summary.AddComponent<UIPanel>();
        panel.Depth = 10;
        panel.Alpha = 0f;
        summary.SetActive(false);
        view.SummaryGo = summary;
        view.SummaryPanel = panel;
        var s = summary.Transform;
        ViewKit.Fill("Shade", s, new Color(0f, 0f, 0f, 0.45f));
        ViewKit.CardAt("Card", s, 0f, -40f, 900, 420, ViewKit.Card);
        view.resultTitle = ViewKit.Label("ResultTitle", s, "", -400f, 130f, 800, 44, 36, new Color(1f, 0.42f, 0.36f), UIPivot.Left);
        var debriefing = ViewKit.Node("Debriefing", s);
        // Title and text hang under one node so that the view can switch the whole debriefing with
        // a single reference.
        view.DebriefingGo = debriefing;
        view.debrifingTitle = ViewKit.Label("DebriefingTitle", debriefing.Transform, "", -400f, 76f, 800, 26, 20, ViewKit.Muted, UIPivot.Left);
        view.debrifing = ViewKit.Writer("Debriefing", debriefing.Transform, -400f, 50f, 800, 130, 24, pivot: UIPivot.TopLeft);
        ViewKit.Button("BtnHome", s, Localization.Get("button_menu"), -270f, -180f, 260, 64, root, nameof(MenuViewEnd.Home));
        ViewKit.Button("BtnReplay", s, Localization.Get("replay_open"), -10f, -180f, 200, 64, root, nameof(MenuViewEnd.Replay));
        var restart = ViewKit.Button("BtnRestart", s, Localization.Get("button_restart"), 280f, -180f, 300, 64, root, nameof(MenuViewEnd.Restart), ViewKit.Accent, 26);
        view.FirstControlFocus = restart.SceneObject;
        return view;
    }
}
