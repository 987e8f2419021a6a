using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the object's local scale. With <see cref="UpdateTable"/>, the table above re-lays itself as it changes.</summary>
public sealed class TweenScale : UITweener
{
    /// <summary>Local scale at factor 0.</summary>
    public Vector3 From { get; set; } = Vector3.One;

    /// <summary>Local scale at factor 1.</summary>
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>Re-lay the nearest <see cref="UITable"/> above at every step.</summary>
    public bool UpdateTable { get; set; }

    /// <summary>The current local scale.</summary>
    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        Value = From + (To - From) * factor;
        if (UpdateTable)
            GetComponentInParent<UITable>()?.Reposition();
    }

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Scales an object from its current scale to <paramref name="scale"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(target, duration);
        t.To = scale;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
