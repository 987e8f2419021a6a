using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>A finger or mouse button this frame. Mouse buttons use ids -1 (left), -2 (right), -3 (middle); fingers 0 and up.</summary>
internal readonly record struct UIPointer(int Id, Vector2 Position, bool Down);

/// <summary>What the UI reads each frame: pointers, keys pressed, typed text, wheel. Tests feed one directly.</summary>
internal interface IUIInput
{
    /// <summary>Every pointer that exists this frame (mouse buttons always, down or not, when there is a mouse).</summary>
    IReadOnlyList<UIPointer> Pointers { get; }

    /// <summary>The mouse position in pixels (origin bottom left), or null without a mouse.</summary>
    Vector2? MousePosition { get; }

    /// <summary>Keys that went down this frame.</summary>
    IReadOnlyList<UIKey> KeysPressed { get; }

    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    float Scroll { get; }
}

/// <summary>An input source set by hand, for tests and scripted demos.</summary>
internal sealed class UIScriptedInput : IUIInput
{
    private readonly Dictionary<int, UIPointer> _pointers = [];
    private readonly List<UIKey> _keys = [];

    public IReadOnlyList<UIPointer> Pointers => [.. _pointers.Values];

    public Vector2? MousePosition { get; set; }

    public IReadOnlyList<UIKey> KeysPressed => _keys;

    public string TypedText { get; set; } = "";

    public float Scroll { get; set; }

    /// <summary>Puts a finger (or mouse button) down, or moves it.</summary>
    public void Down(int id, Vector2 position)
    {
        _pointers[id] = new UIPointer(id, position, true);
        if (id < 0)
            MousePosition = position;
    }

    /// <summary>Lifts it where it is (reported up for one frame, then gone).</summary>
    public void Up(int id)
    {
        if (_pointers.TryGetValue(id, out var p))
            _pointers[id] = p with { Down = false };
    }

    /// <summary>Keys for the next frame only.</summary>
    public void Press(params UIKey[] keys) => _keys.AddRange(keys);

    /// <summary>Called after a frame: drops lifted pointers and one-frame keys and text.</summary>
    public void EndFrame()
    {
        foreach (var id in _pointers.Where(p => !p.Value.Down && p.Key >= 0).Select(p => p.Key).ToArray())
            _pointers.Remove(id);
        _keys.Clear();
        TypedText = "";
        Scroll = 0f;
    }
}
