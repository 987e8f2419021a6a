using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the object's local position (or world position with <see cref="WorldSpace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    /// <summary>Position at factor 0 (local unless <see cref="WorldSpace"/>).</summary>
    public Vector3 From { get; set; }

    /// <summary>Position at factor 1.</summary>
    public Vector3 To { get; set; }

    /// <summary>Tween the world position instead of the local one.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The current position tweened.</summary>
    public Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (WorldSpace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;

    protected override void CaptureCurrent() => From = To = Value;

    /// <summary>Moves an object from where it is to <paramref name="position"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position, bool worldSpace = false)
    {
        var t = target.GetComponent<TweenPosition>() ?? target.AddComponent<TweenPosition>();
        t.WorldSpace = worldSpace;
        t = Begin<TweenPosition>(target, duration);
        t.To = position;
        if (duration <= 0f)
            t.Sample(1f, true);
        return t;
    }
}
