using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

/// <summary>A headless host with a 1280 × 720 screen, a UI root of design height 720 (1 unit = 1 pixel) and scripted input.</summary>
internal sealed class UITestWorld : IDisposable
{
    public UITestWorld(int designHeight = 720)
    {
        Host = new HeadlessHost();
        Vantorix.Engine.Rendering.Screen.SetResolution(1280, 720, false);
        RootObject = new SceneObject("UI Root");
        Root = RootObject.AddComponent<UIRoot>();
        Root.DesignHeight = designHeight;
        RootObject.AddComponent<UICamera>();
        Input = InputSystem.Scripted;
    }

    public HeadlessHost Host { get; }

    public SceneObject RootObject { get; }

    public UIRoot Root { get; }

    public ScriptedInput Input { get; }

    /// <summary>Screen pixel of a point in root units (the root's origin is the screen centre).</summary>
    public static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);

    /// <summary>A widget child of <paramref name="parent"/> (default the root) at a root-unit position.</summary>
    public T Add<T>(string name, float x, float y, int w, int h, int depth = 0, SceneObject? parent = null, bool hitBox = false) where T : UIWidget, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent((parent ?? RootObject).Transform, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        var widget = o.AddComponent<T>();
        widget.SetDimensions(w, h);
        widget.Depth = depth;
        if (hitBox)
            o.AddComponent<UIHitBox>();
        return widget;
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Presses a key for one frame, then lets it go.</summary>
    public void Tap(KeyCode key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes down every UI message its object receives.</summary>
internal sealed class EventRecorder : Component
{
    public List<string> Events { get; } = [];

    public List<Vector2> Drags { get; } = [];

    private void OnPress(bool down) => Events.Add(down ? "press" : "release");

    private void OnClick() => Events.Add("click");

    private void OnDragStart() => Events.Add("dragstart");

    private void OnDrag(Vector2 delta)
    {
        Events.Add("drag");
        Drags.Add(delta);
    }

    private void OnDragEnd() => Events.Add("dragend");

    private void OnHover(bool over) => Events.Add(over ? "hover" : "unhover");

    private void OnSelect(bool selected) => Events.Add(selected ? "select" : "deselect");

    private void OnKey(KeyCode key) => Events.Add("key " + key);
}
