using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Game.Missions.Aircraft;

/// <summary>
/// An aircraft on a route under rigid-body physics: it turns toward the next waypoint at a rate that grows
/// with speed, banks its model (the first child) with the turn, and can match its speed to the player's.
/// </summary>
public class TrajectoryControllerAircraft : TrajectoryControllerSimple
{
    public float SpeedMin = 150f;
    public float SpeedMax = 400f;
    /// <summary>Lead distance of the speed matching, metres.</summary>
    public float TargetDistance = 200f;
    /// <summary>Match the speed to the player's helicopter.</summary>
    public bool SimplifyFollow;
    public float SimplifyDeltaSpeed = 10f;
    public bool initialized;
    public float lastOrientationY;
    public float currentTargetSpeed;

    /// <summary>Places the aircraft under <paramref name="parent"/> (none: world) at a local pose; its start-up keeps it.</summary>
    public void SetPosition(Transform? parent, Vector3 position, Vector3 euler)
    {
        initialized = true;
        Transform.SetParent(parent, false);
        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = euler;
    }

    /// <summary>Heads for waypoint <paramref name="index"/>, or waypoint 0 past the end of the route.</summary>
    public void SetNextTarget(int index)
    {
        if (Trajectory is null || Trajectory.ChildCount == 0)
            return;
        SetNextTarget(Trajectory.GetChild(index < Trajectory.ChildCount && index >= 0 ? index : 0));
    }

    public void SetNextTarget(Transform? nextTarget) => NextTarget = nextTarget;

    /// <summary>Sets the speed; an aircraft parked at 0 first leaves its parent and wakes its physics.</summary>
    public void SetTargetSpeed(float speed)
    {
        if (TargetSpeed == 0f)
        {
            Transform.SetParent(null);
            if (GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = false;
        }
        TargetSpeed = speed;
    }

    /// <summary>A catapult launch from the active carrier at <paramref name="speed"/>.</summary>
    public void SetLaunch(float speed)
    {
        LevelBase.ActiveLevel?.ActiveCarrier?.GetComponent<Carrier>()?.Launch2();
        SetTargetSpeed(speed);
    }

    protected override void StartUp()
    {
        currentSpeed = TargetSpeed;
        var n = WaypointCount();
        if (n == 0)
            return;
        var (i, j) = StartIndices(n);
        // Also replaces a waypoint chosen before this start-up; the missions rely on it.
        NextTarget = Trajectory!.GetChild(j);
        if (!initialized)
        {
            PlaceOnRoute(i, j);
            lastOrientationY = Transform.EulerAngles.Y;
            initialized = true;
        }
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = TargetSpeed <= 0f;
    }

    /// <summary>
    /// The speed to ease toward: with <see cref="SimplifyFollow"/> and the player faster than 100 m/s it
    /// trails a player far behind, keeps a little under a closing player and runs ahead of a near one.
    /// </summary>
    public float ChooseTargetSpeed(float playerSpeed, Vector3 playerPosition)
    {
        if (!SimplifyFollow || playerSpeed <= 100f || NextTarget is null)
            return TargetSpeed;
        var me = Transform.Position;
        var h = Vector2.Distance(new Vector2(playerPosition.X, playerPosition.Z), new Vector2(me.X, me.Z));
        var next = NextTarget.Position;
        var behind = Vector3.Distance(playerPosition, next) > Vector3.Distance(me, next) + TargetDistance;
        if (h > 1000f && behind)
            return MathF.Max(playerSpeed - 100f, SpeedMin);
        if (h < 1000f && behind && h > TargetDistance)
            return Math.Clamp(playerSpeed - SimplifyDeltaSpeed, SpeedMin, SpeedMax);
        return Math.Clamp(playerSpeed + 3f * SimplifyDeltaSpeed, SpeedMin, SpeedMax);
    }

    protected override void PhysicsStep()
    {
        var body = GetComponent<Rigidbody>();
        if (Master.Replay || body is null || body.IsKinematic)
            return;
        if (Master.GameState != eGameState.PLAYING || Master.Paused || NextTarget is null)
        {
            body.Velocity = Vector3.Zero;
            return;
        }
        var dt = Time.DeltaTime;
        var player = LevelBase.ActiveLevel?.ActiveAircraft;
        currentTargetSpeed = player is null ? TargetSpeed : ChooseTargetSpeed(player.Velocita, player.Transform.Position);

        var yaw = Transform.EulerAngles.Y;
        var bank = dt > 0f ? EulerMath.DeltaAngle(yaw, lastOrientationY) / dt * -2f : 0f;
        lastOrientationY = yaw;

        var forward = Transform.Forward;
        var to = NextTarget.Position - Transform.Position;
        if (to.LengthSquared() > 1e-8f)
        {
            var turned = RotateTowards(forward, Vector3.Normalize(to), dt / 1400f * currentSpeed * RotationSpeed);
            var e = EulerMath.FromQuaternion(Transform.LookRotation(turned, Vector3.UnitY));
            Transform.EulerAngles = new Vector3(e.X, e.Y, 0f);
        }
        if (Transform.ChildCount > 0)
        {
            var model = Transform.GetChild(0);
            var roll = CameraLerpAngle(model.LocalEulerAngles.Z, bank, dt);
            model.LocalEulerAngles = new Vector3(Transform.EulerAngles.X, 180f, roll);
        }
        currentSpeed += (currentTargetSpeed - currentSpeed) * Math.Clamp(dt * SpeedFactor, 0f, 1f);
        body.Velocity = Transform.Forward * currentSpeed;
    }

    private static float CameraLerpAngle(float a, float b, float t) => a + EulerMath.DeltaAngle(a, b) * Math.Clamp(t, 0f, 1f);

    /// <summary>Turns unit vector <paramref name="from"/> toward unit vector <paramref name="to"/> by at most <paramref name="maxRadians"/>.</summary>
    internal static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f)
            return to;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            axis = Vector3.UnitY;
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
    }
}
