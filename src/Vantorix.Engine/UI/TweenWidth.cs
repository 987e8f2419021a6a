using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the width of the widget on its object (rounded to whole units).</summary>
public sealed class TweenWidth : UITweener
{
    /// <summary>Width in units at factor 0.</summary>
    public int From { get; set; } = 100;

    /// <summary>Width in units at factor 1.</summary>
    public int To { get; set; } = 100;

    /// <summary>The widget's current width.</summary>
    public int Value
    {
        get => GetComponent<UIWidget>()?.Width ?? 0;
        set
        {
            if (GetComponent<UIWidget>() is { } w)
                w.Width = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = (int)MathF.Round(From + (To - From) * factor);

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Resizes an object's widget from its current width to <paramref name="width"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenWidth Begin(SceneObject target, float duration, int width)
    {
        var t = Begin<TweenWidth>(target, duration);
        t.To = width;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
