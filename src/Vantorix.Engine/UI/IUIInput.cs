using System.Numerics;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>A finger or mouse button this frame. Mouse buttons use ids -1 (left), -2 (right), -3 (middle); fingers 0 and up.</summary>
internal readonly record struct UIPointer(int Id, Vector2 Position, bool Down);

/// <summary>What the UI reads each frame: pointers, keys pressed, typed text, wheel.</summary>
internal interface IUIInput
{
    /// <summary>Every pointer that exists this frame: the three mouse buttons (down or not) and the fingers down.</summary>
    IReadOnlyList<UIPointer> Pointers { get; }

    /// <summary>The mouse position in pixels (origin bottom left), or null without a mouse.</summary>
    Vector2? MousePosition { get; }

    /// <summary>Keys that went down this frame.</summary>
    IReadOnlyList<KeyCode> KeysPressed { get; }

    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    float Scroll { get; }
}

/// <summary>Reads the engine's input system (already polled this frame: it runs first). Real fingers only, not the mouse standing in for one.</summary>
internal sealed class EngineUIInput : IUIInput
{
    private readonly List<UIPointer> _pointers = [];
    private readonly List<KeyCode> _keys = [];

    public IReadOnlyList<UIPointer> Pointers => _pointers;

    public Vector2? MousePosition { get; private set; }

    public IReadOnlyList<KeyCode> KeysPressed => _keys;

    public string TypedText { get; private set; } = "";

    public float Scroll { get; private set; }

    public void Read()
    {
        var sys = InputSystem.Current;
        var now = sys.Now;
        var before = sys.Before;
        _pointers.Clear();
        _keys.Clear();
        MousePosition = now.MousePosition;
        for (var b = 0; b < 3; b++)
            _pointers.Add(new UIPointer(-1 - b, now.MousePosition, now.MouseButtons[b]));
        foreach (var t in now.Touches)
        {
            if (!t.Canceled)
                _pointers.Add(new UIPointer(t.FingerId, t.Position, true));
        }
        foreach (var k in now.Keys)
        {
            if (!before.Keys.Contains(k))
                _keys.Add(k);
        }
        // Hash set order is arbitrary; keep a stable order for the events.
        _keys.Sort();
        TypedText = now.TypedText;
        Scroll = now.ScrollDelta.Y;
    }
}
