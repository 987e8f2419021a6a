/*
 * Prepares the static state that frontend tests share: a fixed screen size, a recording analytics
 * sink and music switched on at full volume. A base constructor runs before a derived one, so
 * fixtures can still override these values before their first frame. AddController builds a small
 * menu tree and calls AddView for each name, and Step then advances frames on the host.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

/// <summary>A headless 1280 × 720 world with a fresh game state, torn down after each test.</summary>
public abstract class MenuTestWorld : SceneTest
{
    protected MenuTestWorld()
    {
        Engine.Rendering.Screen.SetResolution(1280, 720, false);
        Analytics = new RecordingAnalytics();
        PlatformServices.Analytics = Analytics;
        Master.MusicEnabled = true;
        Master.MusicVolume = 1f;
    }

    protected RecordingAnalytics Analytics { get; }

    protected void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>A view object named <paramref name="name"/> with a counting view, its content child, closed.</summary>
    protected static CountingView AddView(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        var main = new SceneObject("Main");
        main.Transform.SetParent(o.Transform, false);
        var view = o.AddComponent<CountingView>();
        view.Main = main;
        // Switched off last, once the component and its content child are wired, so the view
        // starts closed.
        o.SetActive(false);
        return view;
    }

    /// <summary>A controller with an overlay fader and the given views (closed); nothing opens until asked.</summary>
    protected static MenuMaster AddController(out CountingView[] views, params string[] names)
    {
        var root = new SceneObject("MenuRoot");
        root.AddComponent<UIRoot>().DesignHeight = 720;
        var controllerObject = new SceneObject("MenuMaster");
        controllerObject.Transform.SetParent(root.Transform, false);
        var controller = controllerObject.AddComponent<MenuMaster>();
        // Views hang beside the controller object, not below it. The out array and the
        // controller's collection are separate but hold the same views.
        views = [.. names.Select(n => AddView(root, n))];
        controller.Views = [.. views];
        var faderObject = new SceneObject("CrossFade");
        faderObject.Transform.SetParent(root.Transform, false);
        faderObject.AddComponent<UIPanel>().Alpha = 0f;
        var fader = faderObject.AddComponent<MenuCrossFade>();
        fader.Target = controllerObject;
        faderObject.SetActive(false);
        controller.CrossFade = fader;
        return controller;
    }

    public override void Dispose()
    {
        // The indicator is reached statically, so one left showing is hidden before the base
        // teardown.
        BusyIndicator.Hide();
        base.Dispose();
    }
}
