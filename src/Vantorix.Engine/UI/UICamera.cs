using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// Turns touches, the mouse and keys into UI events: named messages sent to the object of the topmost widget
/// that has an enabled <see cref="UIHitBox"/> under the pointer. "OnPress" (true on press, false on release),
/// "OnClick" (released over the pressed object without dragging far), "OnDragStart", "OnDrag" (the movement in pixels
/// since the last "OnDrag"; the first one carries all the movement since the press), "OnDragEnd", "OnHover" (true/false,
/// mouse only), "OnSelect" (true/false), "OnScroll" (wheel) and "OnKey" (<see cref="KeyCode"/>, to the selected object).
/// Return presses and clicks the selected object. Several fingers are followed at once; none of the messages needs a
/// receiver. One active camera handles input (put it on the UI root).
/// </summary>
public sealed partial class UICamera : Component
{
    /// <summary>Pixels a mouse must move while pressed before it drags (default 4).</summary>
    public float MouseDragThreshold { get; set; } = 4f;

    /// <summary>Pixels a finger must move before it drags (default 10).</summary>
    public float TouchDragThreshold { get; set; } = 10f;

    /// <summary>A drag longer than this (pixels) is no longer a click (mouse 10, touch 40).</summary>
    public float MouseClickThreshold { get; set; } = 10f;

    /// <summary>A finger drag longer than this (pixels, default 40) is no longer a tap.</summary>
    public float TouchClickThreshold { get; set; } = 40f;

    /// <summary>Take the mouse (default true).</summary>
    public bool UseMouse { get; set; } = true;

    /// <summary>Take fingers (default true).</summary>
    public bool UseTouch { get; set; } = true;

    /// <summary>Send keys and typed text to the selected object (default true).</summary>
    public bool UseKeyboard { get; set; } = true;

    /// <summary>The camera handling input, or null.</summary>
    public static UICamera? Current => UISystem.Instance.Cameras.FirstOrDefault(c => c.IsActiveAndEnabled);

    /// <summary>The touch an event is being sent for (null between events).</summary>
    public static UITouch? CurrentTouch => State.CurrentTouch;

    /// <summary>Id of <see cref="CurrentTouch"/>; 0 when there is none.</summary>
    public static int CurrentTouchId => State.CurrentTouch?.Id ?? 0;

    /// <summary>The key an "OnKey" event is being sent for.</summary>
    public static KeyCode CurrentKey => State.CurrentKey;

    /// <summary>The object under the mouse, or null.</summary>
    public static SceneObject? HoveredObject => State.Hovered is { IsAlive: true } h ? h : null;

    /// <summary>The object that receives keys. Setting it sends "OnSelect"(false) to the old one and "OnSelect"(true) to the new.</summary>
    public static SceneObject? SelectedObject
    {
        get => State.Selected is { IsAlive: true } s ? s : null;
        set
        {
            var old = SelectedObject;
            if (old == value)
                return;
            State.Selected = value;
            if (old is not null)
                Notify(old, "OnSelect", false);
            if (value is not null)
                Notify(value, "OnSelect", true);
        }
    }

    /// <summary>Fingers and mouse buttons down now.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>The touches down now.</summary>
    public static IReadOnlyList<UITouch> ActiveTouches => [.. State.Touches.Values];

    /// <summary>Raised for every event sent (object, message name, argument), after the message.</summary>
    public static event Action<SceneObject, string, object?>? EventSent;

    /// <summary>
    /// The object of the topmost input-taking widget under a screen pixel (origin bottom left), or null. While a
    /// <see cref="UIModal"/> panel is open only its widgets count.
    /// </summary>
    public static SceneObject? Raycast(Vector2 pixel)
    {
        UIHitBox? best = null;
        (int, int) bestDepth = default;
        foreach (var h in UISystem.Instance.HitBoxes)
        {
            if (!h.IsActiveAndEnabled || !UIModal.Reaches(h.SceneObject))
                continue;
            if (h.GetComponent<UIWidget>() is { } w && !w.IsVisible)
                continue;
            if (!h.ContainsScreenPoint(pixel))
                continue;
            var d = h.RaycastDepth();
            // Equal depth: the later one wins, as it draws later.
            if (best is null || d.CompareTo(bestDepth) >= 0)
            {
                best = h;
                bestDepth = d;
            }
        }
        return best?.SceneObject;
    }

    /// <summary>True when a screen pixel is over an input-taking widget.</summary>
    public static bool IsOverUI(Vector2 pixel) => Raycast(pixel) is not null;

    /// <summary>Sends a UI event to an object (no receiver needed); nothing for null or dead objects.</summary>
    public static void Notify(SceneObject? target, string message, object? argument = null)
    {
        if (target is not { IsAlive: true })
            return;
        target.SendMessage(message, argument);
        EventSent?.Invoke(target, message, argument);
    }

    protected internal override void OnEnabled() => UISystem.Instance.Add(this);

    protected internal override void OnDisabled() => UISystem.Instance.Remove(this);

    internal static UICameraState State => UISystem.Instance.CameraState;

    internal static void ResetStatics(UISystem system) => system.CameraState = new UICameraState();
}

/// <summary>Per-runtime event state, so one test or scene never sees another's.</summary>
internal sealed class UICameraState
{
    public readonly Dictionary<int, UITouch> Touches = [];
    // Scratch sets of a frame's pointer walk, kept so the walk allocates nothing.
    public readonly HashSet<int> SeenPointers = [];
    public readonly List<int> LostPointers = [];
    public UITouch? CurrentTouch;
    public KeyCode CurrentKey;
    public SceneObject? Hovered;
    public SceneObject? Selected;
}
