using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Game.Tests.Cockpit.Controls;

/// <summary>
/// A headless host with a 1280 × 720 screen, a UI root of design height 768 ("GUI") with its camera and a
/// controls root ("ControlsFull") under it, on a fresh settings store. The safe area can be set per test.
/// </summary>
internal sealed class ControlsWorld : SceneTest
{
    public ControlsWorld(Vector2? safeSize = null)
    {
        GUI_Rudder_Vyre.targetValue = 0f;
        InputKeys.Load();
        Vantorix.Engine.Rendering.Screen.SetResolution(1280, 720, false);
        SingleControlManager.SafeSizeOverride = safeSize is { } s ? () => s : null;
        Gui = new SceneObject("GUI");
        Root = Gui.AddComponent<UIRoot>();
        Root.DesignHeight = 768;
        Gui.AddComponent<UICamera>();
        Controls = new SceneObject("ControlsFull");
        Controls.Transform.SetParent(Gui.Transform, false);
    }

    public SceneObject Gui { get; }

    public UIRoot Root { get; }

    public SceneObject Controls { get; }

    public static ScriptedInput Input => InputSystem.Scripted;

    /// <summary>A hub and a flight mirror, as the level scene has them.</summary>
    public InputManager AddHub()
    {
        var hub = new SceneObject("InputManager").AddComponent<InputManager>();
        InputManager.ActiveInputManager = hub;
        var mirror = new SceneObject("StateManager").AddComponent<StateManager>();
        StateManager.ActiveStateManager = mirror;
        return hub;
    }

    /// <summary>A level that is only data (its object stays inactive, so it builds no world).</summary>
    public static Level DataLevel()
    {
        var o = new SceneObject("Level");
        o.SetActive(false);
        var level = o.AddComponent<Level_FreeFlight>();
        Level.ActiveLevel = level;
        return level;
    }

    /// <summary>
    /// A control of kind <typeparamref name="T"/> with a "Background" sprite of <paramref name="w"/> × <paramref name="h"/>
    /// units at its origin, laid out at scale 1 (its height is that of the sprite); <paramref name="configure"/> runs
    /// before it sets up, and <paramref name="children"/> adds child widgets first.
    /// </summary>
    public T AddControl<T>(string name, int w = 100, int h = 100, UIPivot pivot = UIPivot.Center, Action<T>? configure = null,
        Action<SceneObject>? children = null) where T : SingleControlManager, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(Controls.Transform, false);
        o.SetActive(false);
        var bg = Child<UISprite>(o, "Background");
        bg.SetDimensions(w, h);
        bg.Pivot = pivot;
        children?.Invoke(o);
        var hit = o.AddComponent<UIHitBox>();
        hit.AutoResize = false;
        hit.Size = new Vector2(w, h);
        var control = o.AddComponent<T>();
        control.phoneHeight = control.tabletHeight = h / 768f;
        configure?.Invoke(control);
        o.SetActive(true);
        return control;
    }

    public static TW Child<TW>(SceneObject parent, string name, float x = 0f, float y = 0f) where TW : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o.AddComponent<TW>();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Holds a key for one frame, then lets it go for one.</summary>
    public void Tap(KeyCode key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    public override void Dispose()
    {
        Input.ReleaseAllKeys();
        base.Dispose();
    }
}
