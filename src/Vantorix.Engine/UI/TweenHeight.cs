using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the height of the widget on its object (rounded to whole units).</summary>
public sealed class TweenHeight : UITweener
{
    /// <summary>Height in units at factor 0.</summary>
    public int From { get; set; } = 100;

    /// <summary>Height in units at factor 1.</summary>
    public int To { get; set; } = 100;

    /// <summary>The widget's current height.</summary>
    public int Value
    {
        get => GetComponent<UIWidget>()?.Height ?? 0;
        set
        {
            if (GetComponent<UIWidget>() is { } w)
                w.Height = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = (int)MathF.Round(From + (To - From) * factor);

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Resizes an object's widget from its current height to <paramref name="height"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHeight Begin(SceneObject target, float duration, int height)
    {
        var t = Begin<TweenHeight>(target, duration);
        t.To = height;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
