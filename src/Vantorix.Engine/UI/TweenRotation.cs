using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the object's local Euler angles (degrees, each axis straight from From to To, so 0 → 360 is a full turn).</summary>
public sealed class TweenRotation : UITweener
{
    /// <summary>Local Euler angles (degrees) at factor 0.</summary>
    public Vector3 From { get; set; }

    /// <summary>Local Euler angles (degrees) at factor 1.</summary>
    public Vector3 To { get; set; }

    /// <summary>The current local Euler angles.</summary>
    public Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Turns an object from its current angles to <paramref name="eulerDegrees"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerDegrees)
    {
        var t = Begin<TweenRotation>(target, duration);
        t.To = eulerDegrees;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
