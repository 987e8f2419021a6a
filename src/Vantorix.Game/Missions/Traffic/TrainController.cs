using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Traffic;

/// <summary>A train: the locomotive drives like a simple mover; each car takes its speeds from the vehicle in front.</summary>
public class TrainController : TrajectoryControllerSimple
{
    /// <summary>This vehicle leads the train.</summary>
    public bool IsLocomotore;
    /// <summary>The vehicle directly in front of this car.</summary>
    public TrainController? Precedente;

    private bool _car;

    protected override float YawThreshold => _car ? 0.001f : 0.01f;

    protected override void StartUp()
    {
        if (IsLocomotore)
            currentSpeed = TargetSpeed;
        if (WaypointCount() == 0)
            return;
        NextTarget = Trajectory!.GetChild(Math.Clamp(StartFromPoint, 0, Trajectory.ChildCount - 1));
        Transform.LookAt(NextTarget.Position);
    }

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING)
            return;
        _car = !IsLocomotore;
        if (_car)
        {
            if (Precedente is { Enabled: true, IsAlive: true })
            {
                TargetSpeed = Precedente.TargetSpeed;
                currentSpeed = Precedente.currentSpeed;
            }
            else
            {
                TargetSpeed = 0f;
            }
        }
        SteerAndMove(Time.DeltaTime);
    }
}
