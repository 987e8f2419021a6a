using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// Turns the UI messages of its object into C# events, for code that wires controls without a component of its own.
/// <see cref="Get"/> adds one when missing. The object still needs a <see cref="UIHitBox"/> to be touched.
/// </summary>
public sealed class UIEventListener : Component
{
    /// <summary>"OnClick".</summary>
    public event Action<SceneObject>? Click;

    /// <summary>"OnPress": true when pressed, false when released.</summary>
    public event Action<SceneObject, bool>? Press;

    /// <summary>"OnDragStart".</summary>
    public event Action<SceneObject>? DragStart;

    /// <summary>"OnDrag", with the movement in pixels.</summary>
    public event Action<SceneObject, Vector2>? Drag;

    /// <summary>"OnDragEnd".</summary>
    public event Action<SceneObject>? DragEnd;

    /// <summary>"OnHover": true when the mouse comes over, false when it leaves.</summary>
    public event Action<SceneObject, bool>? Hover;

    /// <summary>"OnSelect": true when selected, false when another is.</summary>
    public event Action<SceneObject, bool>? Select;

    /// <summary>"OnKey", while selected.</summary>
    public event Action<SceneObject, KeyCode>? Key;

    /// <summary>"OnScroll", with the wheel movement.</summary>
    public event Action<SceneObject, float>? Scroll;

    /// <summary>The listener on an object, added when there is none.</summary>
    public static UIEventListener Get(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<UIEventListener>() ?? target.AddComponent<UIEventListener>();
    }

    private void OnClick() => Click?.Invoke(SceneObject);

    private void OnPress(bool down) => Press?.Invoke(SceneObject, down);

    private void OnDragStart() => DragStart?.Invoke(SceneObject);

    private void OnDrag(Vector2 delta) => Drag?.Invoke(SceneObject, delta);

    private void OnDragEnd() => DragEnd?.Invoke(SceneObject);

    private void OnHover(bool over) => Hover?.Invoke(SceneObject, over);

    private void OnSelect(bool selected) => Select?.Invoke(SceneObject, selected);

    private void OnKey(KeyCode key) => Key?.Invoke(SceneObject, key);

    private void OnScroll(float amount) => Scroll?.Invoke(SceneObject, amount);
}
