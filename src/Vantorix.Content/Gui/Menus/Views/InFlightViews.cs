using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.InFlight;

namespace Vantorix.Content.Gui.Menus.Views;

/// <summary>The level scene's "InGame", "Pause" and "Info" views, and the objective row "Menu/Step".</summary>
internal static class InFlightViews
{
    public static MenuView BuildInGame(Transform parent)
    {
        var root = ViewKit.Node("InGame", parent);
        root.SetActive(false);
        var view = root.AddComponent<MenuViewInGame>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var pause = ViewKit.Button("BtnPause", main.Transform, "II", -596f, 316f, 64, 64, root, nameof(MenuViewInGame.Pause), ViewKit.Card, 26);
        _ = pause;
        var viewButton = ViewKit.Button("BtnView", main.Transform, Localization.Get("button_view"), -506f, 316f, 96, 64, root, nameof(MenuViewInGame.Pause), ViewKit.Card, 20);
        // The view button acts on press and release, not on click.
        viewButton.OnClick.Clear();
        viewButton.OnPress.Add(new EventBinding(root, nameof(MenuViewInGame.OnViewPress), true));
        viewButton.OnRelease.Add(new EventBinding(root, nameof(MenuViewInGame.OnViewPress), false));
        view.BtnView = viewButton.SceneObject;
        return view;
    }

    public static MenuView BuildPause(Transform parent)
    {
        var root = ViewKit.Node("Pause", parent);
        root.SetActive(false);
        var view = root.AddComponent<MenuViewPause>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        main.AddComponent<UIPanel>().Depth = 10;
        ViewKit.Fill("Shade", m, new Color(0.02f, 0.025f, 0.035f, 0.86f));
        ViewKit.Label("Heading", m, Localization.Get("pause_heading"), -560f, 300f, 500, 40, 34, pivot: UIPivot.Left);
        view.LblDescription = ViewKit.Label("LblDescription", m, "", -560f, 260f, 700, 28, 22, ViewKit.Accent, UIPivot.Left);
        ViewKit.CardAt("ObjectivesCard", m, -150f, 10f, 820, 440);
        ViewKit.Label("ObjectivesTitle", m, Localization.Get("pause_objectives"), -540f, 206f, 400, 24, 18, ViewKit.Muted, UIPivot.Left);
        var grid = ViewKit.Node("Grid", m, -540f, 170f);
        var layout = grid.AddComponent<UIGrid>();
        layout.Arrangement = UIGridArrangement.Vertical;
        layout.CellWidth = 760f;
        layout.CellHeight = 40f;
        view.Grid = grid.Transform;
        view.LblText = ViewKit.Label("LblText", m, "", -540f, 180f, 760, 370, 22, pivot: UIPivot.TopLeft);

        string[] captions = ["button_resume", "button_restart", "button_calibrate", "button_guide", "button_leave"];
        string[] methods = [nameof(MenuViewPause.Resume), nameof(MenuViewPause.Restart), nameof(MenuViewPause.Calibrate), nameof(MenuViewPause.Info), nameof(MenuViewPause.Exit)];
        for (var i = 0; i < captions.Length; i++)
        {
            var b = ViewKit.Button("Btn" + methods[i], m, Localization.Get(captions[i]), 440f, 180f - i * 84f, 300, 64, root, methods[i], i == 0 ? ViewKit.Accent : null, 24);
            if (i == 0)
                view.FirstControlFocus = b.SceneObject;
        }
        return view;
    }

    public static MenuView BuildInfo(Transform parent)
    {
        var root = ViewKit.Node("Info", parent);
        root.SetActive(false);
        var view = root.AddComponent<MenuViewInfo>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;
        main.AddComponent<UIPanel>().Depth = 12;
        ViewKit.Fill("Shade", m, new Color(0.02f, 0.025f, 0.035f, 0.95f));
        ViewKit.Label("Heading", m, Localization.Get("guide_heading"), -560f, 300f, 600, 40, 34, pivot: UIPivot.Left);
        var picture = ViewKit.Node("HelpTexture", m, 0f, 10f).AddComponent<UITexture>();
        picture.SetDimensions(960, 480);
        picture.Depth = 3;
        view.HelpTexture = picture;
        view.PageText = ViewKit.Label("PageText", m, "", -440f, 200f, 880, 400, 26, pivot: UIPivot.TopLeft);
        view.PageNumber = ViewKit.Label("PageNumber", m, "", 560f, 300f, 200, 30, 22, ViewKit.Muted, UIPivot.Right);
        var next = ViewKit.Button("BtnNext", m, Localization.Get("button_next_page"), 440f, -290f, 260, 60, root, nameof(MenuViewInfo.Back), ViewKit.Accent, 24);
        view.FirstControlFocus = next.SceneObject;
        view.BtnClose = ViewKit.Button("BtnClose", m, Localization.Get("button_close"), -440f, -290f, 220, 60, root, nameof(MenuViewInfo.Close)).SceneObject;
        return view;
    }

    /// <summary>Builds one objective row into a fresh template root: a check sprite and a label.</summary>
    public static void BuildStepRow(SceneObject row)
    {
        var check = ViewKit.Sprite("Check", row.Transform, "briefing_check_box_off", 14f, 0f, 26, 26, ViewKit.Accent, 6);
        _ = check;
        ViewKit.Label("Label", row.Transform, "", 40f, 0f, 700, 34, 22, pivot: UIPivot.Left, depth: 6);
    }
}
