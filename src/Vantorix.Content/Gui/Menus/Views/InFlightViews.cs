/*
 * Builds the widget trees a level scene shows over the flight: the overlay with its pause and view
 * buttons, the pause menu, the guide pages and the map, plus the row used for one objective. Each
 * view builder makes a root, switches it off, adds the view component, hangs the widgets under a
 * "Main" child and stores in the view's fields the parts it needs later. Buttons call the view by
 * method name on that root, so the view component must sit there. The trees start with empty
 * labels where the text depends on the flight.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Frontend.Widgets;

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
        // On the right, under the target camera's window and over the target's readout. Anchored to the middle of
        // the right edge, which the flight screen's 16:9 frame shares with a 16:10 window.
        var corner = ViewKit.Node("Corner", main.Transform);
        // Child positions now count from the right edge: the pause button, 64 wide at -44, spans
        // -76 to -12, and the view button, 104 wide at -134, spans -186 to -82, which leaves 6
        // units between them.
        corner.AddComponent<UIAnchor>().Side = UIPivot.Right;
        ViewKit.Button("BtnPause", corner.Transform, "II", -44f, 110f, 64, 48, root, nameof(MenuViewInGame.Pause), ViewKit.Card, 24);
        // The click method passed here is only a filler for the builder's parameter. It is cleared
        // below; left in, every click on the view button would also pause the flight.
        var viewButton = ViewKit.Button("BtnView", corner.Transform, Localization.Get("button_view"), -134f, 110f, 104, 48, root, nameof(MenuViewInGame.Pause), ViewKit.Card, 20);
        // The view button acts on press and release, not on click.
        viewButton.OnClick.Clear();
        // One method serves both events and tells them apart by the bound argument: true on press,
        // false on release. The two bindings belong together, or the view would never hear that
        // the button was let go.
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
        // The pause panel lies at 10 and the guide's at 12, so the guide covers the pause menu if
        // both are open. Both stay below the popup at 90.
        main.AddComponent<UIPanel>().Depth = 10;
        // The flight as it was when the pause began, blurred, under a dark shade.
        var background = ViewKit.Node("Background", m).AddComponent<UITexture>();
        background.SetDimensions(1280, 720);
        background.Depth = -12;
        background.SceneObject.AddComponent<UIStretch>().Style = UIStretchStyle.Both;
        var blur = background.SceneObject.AddComponent<ScreenBlurInGame>();
        // The end of the blur is reported by method name to the root, where the view component
        // sits; nameof keeps the name right when the method is renamed.
        blur.AtEndTargetObject = root;
        blur.AtEndTargetMessage = nameof(MenuViewPause.endblur);
        view.Background = background;
        ViewKit.Fill("Shade", m, new Color(0.02f, 0.025f, 0.035f, 0.72f));
        ViewKit.Label("Heading", m, Localization.Get("pause_heading"), -560f, 300f, 500, 40, 34, pivot: UIPivot.Left);
        view.LblDescription = ViewKit.Label("LblDescription", m, "", -560f, 260f, 700, 28, 22, ViewKit.Accent, UIPivot.Left);
        ViewKit.CardAt("ObjectivesCard", m, -150f, 10f, 820, 440);
        ViewKit.Label("ObjectivesTitle", m, Localization.Get("pause_objectives"), -540f, 206f, 400, 24, 18, ViewKit.Muted, UIPivot.Left);
        var grid = ViewKit.Node("Grid", m, -540f, 170f);
        // Cells are sized for the rows of BuildStepRow: a row's label starts at 40 and is 700
        // wide, so it ends at 740 inside the 760 cell, and its height of 34 leaves 6 units between
        // rows.
        var layout = grid.AddComponent<UIGrid>();
        layout.Arrangement = UIGridArrangement.Vertical;
        layout.CellWidth = 760f;
        layout.CellHeight = 40f;
        view.Grid = grid.Transform;
        // Takes the same area of the card as the grid, so text here and rows there would be drawn
        // over each other.
        view.LblText = ViewKit.Label("LblText", m, "", -540f, 180f, 760, 370, 22, pivot: UIPivot.TopLeft);

        // Captions and methods are paired by index, so an entry must be added to, or moved in,
        // both arrays. A caption without a method runs past the end of the second array; a method
        // without a caption gets no button.
        string[] captions = ["button_resume", "button_restart", "button_calibrate", "button_guide", "button_map", "button_leave"];
        string[] methods = [nameof(MenuViewPause.Resume), nameof(MenuViewPause.Restart), nameof(MenuViewPause.Calibrate), nameof(MenuViewPause.Info), nameof(MenuViewPause.Map), nameof(MenuViewPause.Exit)];
        for (var i = 0; i < captions.Length; i++)
        {
            // Buttons are 60 high and 76 apart, leaving gaps of 16: the first is at 190 and the
            // sixth at 190 - 5 * 76 = -190. Only the first, resume, gets the accent colour and the
            // initial focus.
            var b = ViewKit.Button("Btn" + methods[i], m, Localization.Get(captions[i]), 440f, 190f - i * 76f, 300, 60, root, methods[i], i == 0 ? ViewKit.Accent : null, 24);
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
        // Lies over the picture's area, so a page's text is drawn across whatever the picture
        // shows.
        view.PageText = ViewKit.Label("PageText", m, "", -440f, 200f, 880, 400, 26, pivot: UIPivot.TopLeft);
        view.PageNumber = ViewKit.Label("PageNumber", m, "", 560f, 300f, 200, 30, 22, ViewKit.Muted, UIPivot.Right);
        var next = ViewKit.Button("BtnNext", m, Localization.Get("button_next_page"), 440f, -290f, 260, 60, root, nameof(MenuViewInfo.Back), ViewKit.Accent, 24);
        view.FirstControlFocus = next.SceneObject;
        view.NextCaption = next.Transform.Find("Caption")?.SceneObject.GetComponent<UILabel>();
        view.BtnClose = ViewKit.Button("BtnClose", m, Localization.Get("button_close"), -440f, -290f, 220, 60, root, nameof(MenuViewInfo.Close)).SceneObject;
        return view;
    }

    public static MenuView BuildMap(Transform parent)
    {
        var root = ViewKit.Node("Map", parent);
        root.SetActive(false);
        var view = root.AddComponent<MenuViewMap>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;

        // Straight down from high over the helicopter, drawn over the flight cameras.
        var cameraObject = ViewKit.Node("MapCamera", root.Transform);
        // With the camera at 4000 and clip planes at 10 and 8000, it sees heights from 3990 down
        // to -4000. The world position is set here, whatever the parent's own place.
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, 4000f, 0f);
        cameraObject.Transform.EulerAngles = new System.Numerics.Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 2500f;
        camera.NearClipPlane = 10f;
        camera.FarClipPlane = 8000f;
        camera.Depth = 50f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.05f, 0.08f, 0.12f, 1f);
        // Its grid and marks are lines a pixel wide: never drawn smaller and stretched.
        camera.IgnoresSceneScale = true;
        // As a child of the camera object, the grid moves with it and is switched off with it.
        var grid = ViewKit.Node("Grid", cameraObject.Transform);
        grid.AddComponent<MapLines>().RefCamera = camera;
        // Switched off separately from the root, so opening the view does not by itself start the
        // map camera.
        cameraObject.SetActive(false);
        view.MapCamera = cameraObject.Transform;

        // Far wider than the 1280-unit layout, so the bar still reaches both edges of very wide
        // windows.
        ViewKit.Sprite("TitleBar", m, "white", 0f, 300f, 2600, 80, new Color(0.02f, 0.025f, 0.035f, 0.8f), 1);
        ViewKit.Label("Heading", m, Localization.Get("map_heading"), -560f, 300f, 500, 40, 34, pivot: UIPivot.Left);
        view.SpriteAircraft = ViewKit.Sprite("SpriteAircraft", m, "heading_mark", 0f, 0f, 40, 40, ViewKit.Gold, 7);
        ViewKit.Label("Objective", m, "", -330f, 300f, 760, 40, 20, ViewKit.Text, UIPivot.Left);
        var north = ViewKit.Sprite("North", m, "north", 560f, 306f, 26, 26, ViewKit.Text, 6);
        _ = north;
        ViewKit.Label("NorthLetter", m, Localization.Get("map_north"), 560f, 280f, 40, 20, 16, ViewKit.Text);

        // The marks, over the map and under the aircraft's own mark; their prototypes stay hidden.
        var marksNode = ViewKit.Node("Marks", m);
        var marks = marksNode.AddComponent<MapMarks>();
        marks.MapCamera = camera;
        // Finds the label by name, so it must be created above under exactly "Objective".
        marks.LblObjective = m.Find("Objective")!.SceneObject.GetComponent<UILabel>();
        // Keeps marks clear of the bars: the largest, 44 units, reaches 236 + 22 = 258 at the top,
        // under the title bar's lower edge at 260, and 632 at the side, inside the half width of
        // 640.
        marks.EdgeMin = new System.Numerics.Vector2(-610f, -236f);
        marks.EdgeMax = new System.Numerics.Vector2(610f, 236f);
        marks.ObjectivePrototype = MarkPrototype(marksNode.Transform, "map_objective", MapObjective, 44);
        marks.WaypointPrototype = MarkPrototype(marksNode.Transform, "map_waypoint", MapWaypoint, 30);
        marks.HostilePrototype = MarkPrototype(marksNode.Transform, "map_hostile", MapHostile, 26);
        marks.OtherPrototype = MarkPrototype(marksNode.Transform, "map_other", MapOther, 26);
        view.Marks = marks;

        // The legend, a strip between the two buttons: what each mark means and how big a grid square is.
        ViewKit.CardAt("Legend", m, -22f, -290f, 592, 66, new Color(0.03f, 0.04f, 0.055f, 0.85f), 5);
        (string Sprite, Color Color, string Key, int Size)[] rows =
        [
            ("heading_mark", ViewKit.Gold, "map_you", 22),
            ("map_objective", MapObjective, "map_objective", 24),
            ("map_waypoint", MapWaypoint, "map_waypoint", 20),
            ("map_hostile", MapHostile, "map_hostile", 18),
            ("map_other", MapOther, "map_other", 18),
            ("map_square", new Color(0.55f, 0.8f, 0.85f, 1f), "", 18),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Fills two rows of three: index 4 gives x = -296 + 1 * 196 = -100 and y = -305. The
            // third column's text ends at 96 + 18 + 152 = 266, inside the card's right edge at
            // 274.
            var x = -296f + i % 3 * 196f;
            var y = i < 3 ? -275f : -305f;
            ViewKit.Sprite("LegendMark" + i, m, rows[i].Sprite, x, y, rows[i].Size, rows[i].Size, rows[i].Color, 6);
            var label = ViewKit.Label("LegendText" + i, m, rows[i].Key.Length > 0 ? Localization.Get(rows[i].Key) : "", x + 18f, y, 152, 26, 15, ViewKit.Text, UIPivot.Left, 6);
            label.Overflow = UILabelOverflow.ShrinkContent;
            // The row without a key has no fixed text; its label goes to the view, which can write
            // the size of a grid square there.
            if (rows[i].Key.Length == 0)
                view.LblGrid = label;
        }
        ViewKit.Button("BtnBack", m, Localization.Get("button_back"), -440f, -290f, 220, 60, root, nameof(MenuViewMap.Back));
        var resume = ViewKit.Button("BtnResume", m, Localization.Get("button_resume"), 440f, -290f, 260, 60, root, nameof(MenuViewMap.Resume), ViewKit.Accent, 24);
        view.FirstControlFocus = resume.SceneObject;
        return view;
    }

    /// <summary>
    /// Shared by the map's marks and the legend, so a colour changed here stays the same in both.
    /// </summary>
    private static readonly Color MapObjective = new(1f, 0.8f, 0.25f, 1f);
    private static readonly Color MapWaypoint = new(0.35f, 0.85f, 1f, 1f);
    private static readonly Color MapHostile = new(1f, 0.32f, 0.26f, 1f);
    private static readonly Color MapOther = new(0.75f, 0.9f, 0.75f, 1f);

    private static UISprite MarkPrototype(Transform parent, string sprite, Color color, int size)
    {
        var s = ViewKit.Sprite("Prototype_" + sprite, parent, sprite, 0f, 0f, size, size, color, 6);
        s.SceneObject.SetActive(false);
        return s;
    }

    /// <summary>Builds one objective row into a fresh template root: a check sprite and a label.</summary>
    public static void BuildStepRow(SceneObject row)
    {
        // No reference to the check or the label is returned, so code that fills a row has to find
        // them by these names. The box starts unticked and the text empty.
        var check = ViewKit.Sprite("Check", row.Transform, "briefing_check_box_off", 14f, 0f, 26, 26, ViewKit.Accent, 6);
        _ = check;
        ViewKit.Label("Label", row.Transform, "", 40f, 0f, 700, 34, 22, pivot: UIPivot.Left, depth: 6);
    }
}
