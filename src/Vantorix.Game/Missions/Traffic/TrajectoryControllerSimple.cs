using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Traffic;

/// <summary>
/// Drives its object along a route (a scene object whose children, in order, are the waypoints): it turns
/// toward <see cref="NextTarget"/> and eases its speed toward <see cref="TargetSpeed"/>. It never changes
/// waypoint by itself; route triggers do. Moves only in physics steps while PLAYING.
/// </summary>
public class TrajectoryControllerSimple : Component
{
    /// <summary>The route; its children by index are the waypoints.</summary>
    public Transform? Trajectory;
    /// <summary>The speed it eases toward, units per second.</summary>
    public float TargetSpeed = 15f;
    /// <summary>Turn-rate factor.</summary>
    public float RotationSpeed = 0.05f;
    /// <summary>Speed-easing factor per second.</summary>
    public float SpeedFactor = 0.1f;
    /// <summary>Starts half-way along a random leg of the route.</summary>
    public bool RandomStart = true;
    /// <summary>The waypoint it starts from without a random start.</summary>
    public int StartFromPoint;
    /// <summary>The waypoint it heads for.</summary>
    public Transform? NextTarget;
    /// <summary>Its present speed.</summary>
    public float currentSpeed;

    /// <summary>The random start leg for a route of n waypoints: 0 to n − 2 (0 for a single waypoint).</summary>
    internal static Func<int, int> RandomLeg { get; set; } = static n => n < 2 ? 0 : RandomGen.Range(0, n - 1);

    /// <summary>Yaw difference below which it does not turn, degrees.</summary>
    protected virtual float YawThreshold => 0.01f;

    /// <summary>The waypoint count; an empty or missing route disables the mover.</summary>
    protected int WaypointCount()
    {
        var n = Trajectory?.ChildCount ?? 0;
        if (n == 0)
        {
            Log.Error($"'{Name}' has no route waypoints to follow; it stays where it is.");
            Enabled = false;
        }
        return n;
    }

    /// <summary>The start and next waypoint indices.</summary>
    protected (int start, int next) StartIndices(int n)
    {
        var i = RandomStart ? RandomLeg(n) : Math.Clamp(StartFromPoint, 0, n - 1);
        var j = i + 1 >= n ? 0 : i + 1;
        return (i, j);
    }

    /// <summary>Puts the object at waypoint i (half-way to j with a random start), looking at j.</summary>
    protected void PlaceOnRoute(int i, int j)
    {
        var a = Trajectory!.GetChild(i).Position;
        var b = Trajectory.GetChild(j).Position;
        Transform.Position = RandomStart ? (a + b) * 0.5f : a;
        Transform.LookAt(b);
    }

    protected override void StartUp()
    {
        currentSpeed = TargetSpeed;
        var n = WaypointCount();
        if (n == 0)
            return;
        var (i, j) = StartIndices(n);
        PlaceOnRoute(i, j);
        NextTarget = Trajectory!.GetChild(j);
    }

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING)
            return;
        SteerAndMove(Time.DeltaTime);
    }

    /// <summary>Turns toward the next waypoint (yaw only), eases the speed and moves forward.</summary>
    protected void SteerAndMove(float dt)
    {
        if (NextTarget is not null)
        {
            var to = NextTarget.Position - Transform.Position;
            if (to.LengthSquared() > 1e-8f)
            {
                var look = Transform.LookRotation(to, Vector3.UnitY);
                var wantedYaw = EulerMath.FromQuaternion(look).Y;
                if (MathF.Abs(EulerMath.DeltaAngle(Transform.EulerAngles.Y, wantedYaw)) > YawThreshold)
                {
                    var turned = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * RotationSpeed, 0f, 1f));
                    Transform.EulerAngles = new Vector3(0f, EulerMath.FromQuaternion(turned).Y, 0f);
                }
            }
        }
        currentSpeed += (TargetSpeed - currentSpeed) * Math.Clamp(dt * SpeedFactor, 0f, 1f);
        Transform.Translate(Vector3.UnitZ * (currentSpeed * dt));
    }
}
