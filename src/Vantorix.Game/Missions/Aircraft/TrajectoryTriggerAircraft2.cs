using Vantorix.Engine.Physics;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Game.Missions.Aircraft;

/// <summary>A route trigger for aircraft: it also hands over the follow settings; the collider's own object carries the controller.</summary>
public class TrajectoryTriggerAircraft2 : TrajectoryTrigger
{
    public bool SimplifyFollow;
    public float RotationSpeed = 1f;
    public float SpeedFactor = 5f;
    public float TargetDistance = 200f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != TriggerColliderName)
            return;
        // Any other object under that name has no aircraft to steer: the contact is ignored.
        if (other.SceneObject.GetComponent<TrajectoryControllerAircraft>() is not { } controller)
            return;
        controller.NextTarget = NextTarget;
        if (OverridesSpeed)
            controller.TargetSpeed = TargetSpeed;
        controller.SimplifyFollow = SimplifyFollow;
        controller.RotationSpeed = RotationSpeed;
        controller.SpeedFactor = SpeedFactor;
        controller.TargetDistance = TargetDistance;
        Announce(other.SceneObject);
    }
}
