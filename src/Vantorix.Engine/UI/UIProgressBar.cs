using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// A bar showing a value 0–1: it fills its <see cref="Foreground"/> (a filled sprite's fill amount, else the
/// widget's size along the bar) and moves its <see cref="Thumb"/> along the <see cref="Background"/>. With
/// <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced stops.
/// <para>Every change of the value runs <see cref="OnChange"/> and raises <see cref="ValueChanged"/>, whether it comes
/// from code, a drag or a key; once more when the bar starts, so whatever it drives matches its first value.</para>
/// </summary>
public class UIProgressBar : Component
{
    private float _value = 1f;
    private int _steps;
    private bool _started;

    /// <summary>The value 0–1 (default 1). Setting a new one notifies.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>0 or 1: continuous; 2 or more: the value snaps to that many stops (2 = off/on).</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    /// <summary>The way the bar fills as the value grows (default left to right).</summary>
    public UIProgressFillDirection FillDirection { get; set; } = UIProgressFillDirection.LeftToRight;

    /// <summary>The widget the bar lies along (for dragging and thumb placement); default: the widget on this object.</summary>
    public UIWidget? Background { get; set; }

    /// <summary>The widget that shows the filled part.</summary>
    public UIWidget? Foreground { get; set; }

    /// <summary>Moved to the value's point along the bar.</summary>
    public Transform? Thumb { get; set; }

    /// <summary>Run after each change (<see cref="Current"/> is the bar meanwhile).</summary>
    public List<EventBinding> OnChange { get; } = [];

    /// <summary>Raised after each change with the new value.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The bar whose change notification is running, or null.</summary>
    public static UIProgressBar? Current { get; private set; }

    /// <summary>The value's fraction of the way along the fill direction, honouring the steps.</summary>
    public bool IsHorizontal => FillDirection is UIProgressFillDirection.LeftToRight or UIProgressFillDirection.RightToLeft;

    /// <summary>The value grows right to left or top to bottom.</summary>
    public bool IsInverted => FillDirection is UIProgressFillDirection.RightToLeft or UIProgressFillDirection.TopToBottom;

    /// <summary>Sets the value; <paramref name="notify"/> false changes it silently (to mirror a value without feedback).</summary>
    public void Set(float value, bool notify)
    {
        var v = Snap(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
        if (v == _value)
            return;
        _value = v;
        ForceUpdate();
        if (notify && _started)
            Notify();
    }

    /// <summary>The value snapped to the steps.</summary>
    public float Snap(float v)
    {
        if (_steps < 2)
            return v;
        var n = _steps - 1;
        return MathF.Round(v * n) / n;
    }

    /// <summary>Brings the foreground and thumb up to the value.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is UISprite { Type: UISpriteType.Filled } s)
        {
            s.FillAmount = _value;
            return;
        }
        var bg = BarWidget;
        if (Foreground is { } fg && bg is not null && fg != bg)
        {
            if (IsHorizontal)
                fg.Width = (int)MathF.Round(bg.Width * _value);
            else
                fg.Height = (int)MathF.Round(bg.Height * _value);
        }
        PlaceThumb(_value);
    }

    /// <summary>Runs the change bindings now.</summary>
    protected void Notify()
    {
        var previous = Current;
        Current = this;
        try
        {
            EventBinding.Execute(OnChange);
            ValueChanged?.Invoke(_value);
        }
        finally
        {
            Current = previous;
        }
    }

    internal UIWidget? BarWidget => Background ?? GetComponent<UIWidget>();

    /// <summary>Places the thumb at a fraction of the bar (in the bar widget's local space).</summary>
    protected void PlaceThumb(float fraction)
    {
        if (Thumb is null || BarWidget is not { } bar)
            return;
        var r = bar.LocalRect;
        var f = IsInverted ? 1f - fraction : fraction;
        var local = IsHorizontal ? new Vector2(r.X + r.Width * f, r.Center.Y) : new Vector2(r.Center.X, r.Y + r.Height * f);
        var world = bar.Transform.TransformPoint(new Vector3(local, 0f));
        Thumb.Position = world with { Z = Thumb.Position.Z };
    }

    /// <summary>The value a screen pixel (origin bottom left) stands for along the bar.</summary>
    public float ScreenToValue(Vector2 pixel)
    {
        if (BarWidget is not { } bar)
            return _value;
        var local = bar.ScreenToLocal(pixel);
        var r = bar.LocalRect;
        var f = IsHorizontal
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        f = Math.Clamp(f, 0f, 1f);
        return IsInverted ? 1f - f : f;
    }

    protected internal override void StartUp()
    {
        _started = true;
        ForceUpdate();
        Notify();
    }
}
