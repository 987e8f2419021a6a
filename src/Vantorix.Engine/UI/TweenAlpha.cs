using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the alpha of the widget on its object (or of its panel when it has no widget).</summary>
public sealed class TweenAlpha : UITweener
{
    /// <summary>Alpha at factor 0.</summary>
    public float From { get; set; } = 1f;

    /// <summary>Alpha at factor 1.</summary>
    public float To { get; set; } = 1f;

    /// <summary>The current alpha of the widget (or panel).</summary>
    public float Value
    {
        get => GetComponent<UIWidget>()?.Alpha ?? GetComponent<UIPanel>()?.Alpha ?? 1f;
        set
        {
            if (GetComponent<UIWidget>() is { } w)
                w.Alpha = value;
            else if (GetComponent<UIPanel>() is { } p)
                p.Alpha = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Fades an object's alpha from its current value to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var t = Begin<TweenAlpha>(target, duration);
        t.To = alpha;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
