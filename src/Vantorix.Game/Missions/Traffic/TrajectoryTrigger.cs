using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Missions.Traffic;

/// <summary>
/// A trigger volume on a route: when the mover's named collider enters, it gives the mover another
/// waypoint or speed and sends its message by name to the level and to the mover.
/// </summary>
public class TrajectoryTrigger : Component
{
    /// <summary>The waypoint to give the mover; none leaves it.</summary>
    public Transform? NextTarget;
    /// <summary>The event name to send; empty sends none.</summary>
    public string Message = "";
    /// <summary>The name of the collider that fires the trigger.</summary>
    public string TriggerColliderName = "";
    public bool OverridesSpeed;
    public float TargetSpeed = 15f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != TriggerColliderName)
            return;
        var mover = other.Transform.Parent?.SceneObject;
        if (mover?.GetComponent<TrajectoryControllerSimple>() is not { } controller)
            return;
        if (NextTarget is not null)
            controller.NextTarget = NextTarget;
        if (OverridesSpeed)
            controller.TargetSpeed = TargetSpeed;
        Announce(mover);
    }

    /// <summary>Sends <see cref="Message"/> to the level object, then to <paramref name="mover"/>; no receiver is needed.</summary>
    protected void Announce(SceneObject mover)
    {
        if (string.IsNullOrEmpty(Message))
            return;
        LevelBase.ActiveLevel?.SendMessage(Message);
        mover.SendMessage(Message);
    }
}
