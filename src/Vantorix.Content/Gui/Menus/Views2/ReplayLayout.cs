/*
 * Builds the replay controls as one hidden view and returns its component. Two nodes anchored to
 * the top and bottom of the screen carry the widgets, so both groups keep to their edges when the
 * window's shape changes. The buttons call methods by name on the root object, where
 * MenuViewReplay sits, while the parts the view works with itself are handed over through its
 * fields.
 */
using Vantorix.Content.Gui.Menus.Views;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Replay;

namespace Vantorix.Content.Gui.Menus.Views2;

/// <summary>The level's "Replay": the flight shows through; buttons along the bottom, the camera name at the top.</summary>
internal static class ReplayLayout
{
    public static MenuView Build(Transform parent)
    {
        var root = ViewKit.Node("Replay", parent);
        root.SetActive(false);
        root.AddComponent<UIPanel>().Depth = 15;
        var view = root.AddComponent<MenuViewReplay>();
        var main = ViewKit.Node("Main", root.Transform);
        view.Main = main;
        var m = main.Transform;

        var top = ViewKit.Node("Top", m);
        var topAnchor = top.AddComponent<UIAnchor>();
        // Offsets count from the anchored edge: y -40 lies below the top, while 60 and 130 in the
        // other group lie above the bottom.
        topAnchor.Side = UIPivot.Top;
        ViewKit.CardAt("TitleCard", top.Transform, 0f, -40f, 360, 50, new Color(0f, 0f, 0f, 0.55f));
        view.CameraTitle = ViewKit.Label("CameraTitle", top.Transform, "", 0f, -40f, 340, 40, 26, ViewKit.Gold);

        var bottom = ViewKit.Node("Bottom", m);
        var bottomAnchor = bottom.AddComponent<UIAnchor>();
        bottomAnchor.Side = UIPivot.Bottom;
        var b = bottom.Transform;
        ViewKit.Sprite("Track", b, "white", 0f, 130f, 4000, 6, new Color(1f, 1f, 1f, 0.35f), 1);
        view.ThumbReplay = ViewKit.Sprite("ThumbReplay", b, "disc", 0f, 130f, 26, 26, ViewKit.Accent, 4).Transform;

        var back = ViewKit.Button("BtnBack", b, Localization.Get("replay_back"), -520f, 60f, 180, 60, root, nameof(MenuViewReplay.Back));
        ViewKit.Button("BtnRestart", b, Localization.Get("replay_restart"), -320f, 60f, 180, 60, root, nameof(MenuViewReplay.Restart));
        ViewKit.Button("BtnPlayPause", b, Localization.Get("replay_playpause"), -120f, 60f, 180, 60, root, nameof(MenuViewReplay.PlayPause), ViewKit.Accent);
        // Buttons 70 wide at steps of 80: i = 1 sits at x 20 and i = 5 at 340. The method name is
        // put together from text, "replay_play1Click" to "replay_play5Click", so a rename in the
        // view must be repeated here.
        for (var i = 1; i <= 5; i++)
            ViewKit.Button("replay_play" + i, b, i + "/5", 20f + (i - 1) * 80f, 60f, 70, 60, root, "replay_play" + i + "Click");
        ViewKit.Button("BtnView", b, Localization.Get("replay_view"), 520f, 60f, 180, 60, root, nameof(MenuViewReplay.View));
        // The record buttons have no action of their own in this view.
        view.BtnRecStart = ViewKit.Sprite("BtnRecStart", top.Transform, "disc", 560f, -40f, 30, 30, new Color(0.9f, 0.2f, 0.2f, 1f), 4).SceneObject;
        // It takes the same spot and depth as BtnRecStart, so showing both at once would make them
        // overlap.
        view.BtnRecStop = ViewKit.Sprite("BtnRecStop", top.Transform, "white", 560f, -40f, 26, 26, new Color(0.9f, 0.2f, 0.2f, 1f), 4).SceneObject;
        view.FirstControlFocus = back.SceneObject;
        return view;
    }
}
