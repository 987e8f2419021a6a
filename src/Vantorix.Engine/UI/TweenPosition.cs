using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Tweens the object's local position (or world position with <see cref="WorldSpace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool WorldSpace { get; set; }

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
