using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>The trigger on one rope point: a soldier caught climbs from here, a load is hooked near the rope's end.</summary>
public class RopeSegment : Component
{
    /// <summary>The rope this point belongs to (found among the parents when not set).</summary>
    public Rope? Owner;

    private Rope? RopeOf => Owner ??= SceneObject.GetComponentInParent<Rope>();

    /// <summary>
    /// A soldier who reached the point while the one before still hung on it takes it once it is free: standing under
    /// it, he never touches it anew.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (Transform.ChildCount == 0 && Climber(other.SceneObject) is not null)
            OnTriggerEnter(other);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var rope = RopeOf;
        if (rope is null || rope.Raising)
            return;
        if (Climber(other.SceneObject) is { } climber)
        {
            if (Transform.ChildCount > 0)
                return;
            var soldier = ((Component)climber).SceneObject;
            if (soldier.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = true;
            other.Enabled = false;
            soldier.Transform.SetParent(Transform, true);
            climber.Climb();
            return;
        }
        if (other.SceneObject.GetComponent<RopeTarget>() is not { Enabled: true } load)
            return;
        if (rope.RopePoints.Count < 2)
            return;
        var hookPoint = rope.RopePoints[^2];
        if (hookPoint.ChildCount > 0)
            return;
        load.Roped();
        if (load.SceneObject.GetComponent<TargetTag>() is { } tag)
            tag.Enabled = false;
        if (load.SceneObject.GetComponent<Rigidbody>() is { } loadBody)
        {
            loadBody.IsKinematic = true;
            loadBody.DetectCollisions = false;
            loadBody.Sleep();
        }
        load.Transform.SetParent(hookPoint, false);
        load.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        load.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }

    private static IRopeClimber? Climber(SceneObject o)
    {
        foreach (var c in o.GetComponents<Component>())
        {
            if (c is IRopeClimber climber)
                return climber;
        }
        return null;
    }
}
