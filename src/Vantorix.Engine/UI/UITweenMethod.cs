namespace Vantorix.Engine.UI;

/// <summary>Built-in easing of a tween's factor (the <see cref="UITweener.Curve"/> applies after it).</summary>
public enum UITweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
