using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the colour (alpha included) of the widget on its object.</summary>
public sealed class TweenColor : UITweener
{
    /// <summary>Colour at factor 0.</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>Colour at factor 1.</summary>
    public Color To { get; set; } = Color.White;

    /// <summary>The widget's current colour.</summary>
    public Color Value
    {
        get => GetComponent<UIWidget>()?.Color ?? Color.White;
        set
        {
            if (GetComponent<UIWidget>() is { } w)
                w.Color = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        Value = new Color(From.R + (To.R - From.R) * factor, From.G + (To.G - From.G) * factor, From.B + (To.B - From.B) * factor, From.A + (To.A - From.A) * factor);

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Tints an object's widget from its current colour to <paramref name="color"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenColor Begin(SceneObject target, float duration, Color color)
    {
        var t = Begin<TweenColor>(target, duration);
        t.To = color;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
