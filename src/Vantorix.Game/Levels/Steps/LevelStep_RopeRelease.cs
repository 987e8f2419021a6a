using System.Numerics;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Set the hooked load down: hovering below 100 m and slower than 6 m/s with the rope's hook point within
/// <see cref="LevelStep.Distance"/> of the target, the load is let go, free and falling, and the step completes.
/// </summary>
public class LevelStep_RopeRelease : LevelStep
{
    /// <summary>The helicopter, taken at <see cref="Init"/>.</summary>
    public Aircraft_MH60? mh60;

    public override void Init()
    {
        base.Init();
        mh60 = Level.ActiveAircraft as Aircraft_MH60;
        SceneSwitches.PlayParticles(TargetGO);
    }

    public override void Update()
    {
        base.Update();
        // A rope of fewer than two points has no hook point.
        if (mh60?.Rope is not { RopePoints.Count: >= 2 } rope || TargetGO is not { IsAlive: true })
            return;
        var hookPoint = rope.RopePoints[^2];
        if (mh60.Altitude >= 100f || mh60.Velocity.Length() >= 6f
            || Vector3.Distance(hookPoint.Position, TargetGO.Transform.Position) >= Distance)
            return;
        if (hookPoint.SceneObject.GetComponentInChildren<RopeTarget>(true) is not { } load)
            return;
        load.Transform.SetParent(null, true);
        if (load.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.DetectCollisions = true;
            body.WakeUp();
        }
        load.Enabled = false;
        RopeReach.Retract(mh60);
        Complete(false, false);
        SceneSwitches.StopParticles(TargetGO);
    }
}
