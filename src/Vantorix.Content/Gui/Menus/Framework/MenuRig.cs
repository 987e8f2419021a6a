using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// Builds a scene's menus: the UI root "MenuRoot" (720 units high) with its camera, the controller on the object
/// "MenuMaster", the registered views (closed), the start panel and briefing object when registered, the popup
/// "Popup" (hidden) and the controller's cross-fade overlay "CrossFade" on top.
/// </summary>
public static class MenuRig
{
    /// <summary>Depth of the fader's panel: above every view.</summary>
    public const int FaderDepth = 100;

    /// <summary>Builds the menus of a scene of kind <paramref name="scene"/> with a controller of type <typeparamref name="T"/>.</summary>
    /// <param name="backdrop">Builds what lies under every view (called first, with the root); null for nothing.</param>
    /// <param name="minimumAspect">The root's <see cref="UIRoot.MinimumAspect"/>: views laid out for that aspect stay whole on narrower screens.</param>
    public static T Build<T>(string scene, string startView, bool startViewImmediate, Action<Transform>? backdrop = null, float minimumAspect = 0f) where T : MenuMaster, new()
    {
        var rootObject = new SceneObject("MenuRoot");
        var uiRoot = rootObject.AddComponent<UIRoot>();
        uiRoot.DesignHeight = MenuStyle.DesignHeight;
        uiRoot.MinimumAspect = minimumAspect;
        rootObject.AddComponent<UICamera>();
        backdrop?.Invoke(rootObject.Transform);

        var controllerObject = MenuUi.Child(rootObject, "MenuMaster");
        var controller = controllerObject.AddComponent<T>();
        controller.StartView = startView;
        controller.StartViewImmediate = startViewImmediate;

        var views = new List<MenuView?>();
        foreach (var build in MenuViewRegistry.For(scene))
        {
            var view = build(rootObject.Transform);
            view.SceneObject.SetActive(false);
            views.Add(view);
        }
        controller.Views = [.. views];
        if (MenuViewRegistry.LoadingBuilder is { } loading)
            controller.Loading = loading(rootObject.Transform);
        if (MenuViewRegistry.IntroMessageBuilder is { } intro)
            controller.IntroMessage = intro(rootObject.Transform);

        PopupContent.Build(rootObject.Transform);
        BuildFocusMarker(rootObject);
        controller.CrossFade = BuildFader(rootObject, controllerObject);
        return controller;
    }

    /// <summary>The scene "menu": its controller opens "Home" (or the menu a level asked for) with the fade.</summary>
    public static MenuMasterMenu BuildMenu() =>
        Build<MenuMasterMenu>(MenuViewRegistry.Menu, "Home", false, root => HomeContent.BuildBackdrop(root));

    /// <summary>The menus of a level scene: a plain controller that shows the in-flight overlay "InGame" from the first frame.</summary>
    /// <remarks>Fitted to the flight screen's 16:9 frame, so its buttons and views keep clear of the instruments on a 16:10 window too.</remarks>
    public static MenuMaster BuildLevel() => Build<MenuMaster>(MenuViewRegistry.Level, "InGame", true, minimumAspect: Controls.CockpitControls.LayoutAspect);

    /// <summary>The accent arrow that marks the control the keys act on.</summary>
    public static MenuFocusMarker BuildFocusMarker(SceneObject root)
    {
        var o = MenuUi.Child(root, "FocusMarker");
        o.AddComponent<UIPanel>().Depth = PopupContent.Depth + 5;
        var arrow = MenuUi.Sprite(o, "Arrow", "arrow", 0f, 0f, 22, 22, MenuStyle.Accent, 0);
        arrow.Alpha = 0f;
        return arrow.SceneObject.AddComponent<MenuFocusMarker>();
    }

    /// <summary>The overlay fader: a dark full-screen panel that rises over a view switch and disappears.</summary>
    public static MenuCrossFade BuildFader(SceneObject root, SceneObject target)
    {
        var o = MenuUi.Child(root, "CrossFade");
        var panel = o.AddComponent<UIPanel>();
        panel.Depth = FaderDepth;
        panel.Alpha = 0f;
        MenuUi.FullScreen(o, "Shade", MenuStyle.Backdrop, 0);
        var fader = o.AddComponent<MenuCrossFade>();
        fader.Target = target;
        fader.ModeIn = false;
        o.SetActive(false);
        return fader;
    }
}
