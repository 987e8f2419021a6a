using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// A progress bar the player moves: pressing or dragging on its object (it needs a <see cref="UIHitBox"/>) sets the
/// value under the finger; while selected, the arrow keys along the bar move it by one step (or an eighth).
/// Changes notify exactly as a value set from code does.
/// </summary>
public class UISlider : UIProgressBar
{
    /// <summary>False: ignores touches and keys.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The value change one key press makes when the slider has no steps.</summary>
    public float KeyStep { get; set; } = 0.125f;

    private void OnPress(bool down)
    {
        if (down && IsEnabled && UICamera.CurrentTouch is { } t)
            Value = ScreenToValue(t.Position);
    }

    private void OnDrag(System.Numerics.Vector2 delta)
    {
        if (IsEnabled && UICamera.CurrentTouch is { } t)
            Value = ScreenToValue(t.Position);
    }

    private void OnKey(KeyCode key)
    {
        if (!IsEnabled)
            return;
        var step = NumberOfSteps >= 2 ? 1f / (NumberOfSteps - 1) : KeyStep;
        var sign = (key, IsHorizontal) switch
        {
            (KeyCode.RightArrow, true) or (KeyCode.UpArrow, false) => 1f,
            (KeyCode.LeftArrow, true) or (KeyCode.DownArrow, false) => -1f,
            _ => 0f,
        };
        if (sign == 0f)
            return;
        if (IsInverted)
            sign = -sign;
        Value = Value + sign * step;
    }
}
