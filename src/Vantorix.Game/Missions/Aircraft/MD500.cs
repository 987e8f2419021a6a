using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Missions.Aircraft;

/// <summary>
/// A light helicopter that chases the player: every 3 s, while its enemy behaviour is enabled, it aims at the
/// player's horizontal position and picks a height above the terrain ahead; in between it flies there.
/// </summary>
public class MD500 : Component
{
    /// <summary>Seconds between two aims.</summary>
    public const float AimInterval = 3f;
    /// <summary>The ground layers the look-ahead ray sees (1 and 15).</summary>
    public const int GroundMask = Layers.AircraftGroundMask;

    /// <summary>Chase speed, m/s.</summary>
    public float MaxSpeed = 40f;
    /// <summary>Height above the terrain aimed at, metres (plus 1000 over terrain found ahead).</summary>
    public float TargetAltitude = 300f;
    /// <summary>The moving body; carries the rigid body.</summary>
    public Transform? MainTransform;
    public float targetAltitude = 800f;
    public EnBase? enBase;
    public float currentSpeed;
    public Vector3 destination;

    protected override void StartUp()
    {
        if (Master.GameState == eGameState.MENU)
        {
            Enabled = false;
            return;
        }
        if (MainTransform is not null)
            destination = MainTransform.Position;
        enBase = GetComponent<EnBase>();
        StartRoutine(Chase());
    }

    private IEnumerator Chase()
    {
        while (true)
        {
            Aim();
            yield return Wait.Seconds(AimInterval);
        }
    }

    /// <summary>One pass of the chase: altitude from the terrain ahead, the player's position, full speed.</summary>
    public void Aim()
    {
        if (enBase is not { IsAlive: true, Enabled: true } || MainTransform is null)
            return;
        targetAltitude = TargetAltitude;
        var ahead = MainTransform.Position + MainTransform.Forward * (3f * currentSpeed);
        if (Physics.Raycast(new Vector3(ahead.X, 10000f, ahead.Z), -Vector3.UnitY, out var hit, 15000f, GroundMask))
            targetAltitude = hit.Point.Y + TargetAltitude + 1000f;
        if (Level.ActiveLevel?.ActiveAircraft is { IsAlive: true } heli)
        {
            var p = heli.Transform.Position;
            destination = new Vector3(p.X, MainTransform.Position.Y, p.Z);
        }
        currentSpeed = MaxSpeed;
    }

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || currentSpeed <= 2f || MainTransform is null)
            return;
        var dt = Time.FixedDeltaTime;
        var look = destination - MainTransform.Position;
        // Standing on the destination gives no direction to turn to.
        if (look.LengthSquared() > 1e-6f)
        {
            var aim = LookRotation(Vector3.Normalize(look));
            MainTransform.Rotation = Quaternion.Lerp(MainTransform.Rotation, aim, dt / 3f);
        }
        if (MainTransform.SceneObject.GetComponent<Rigidbody>() is { } body)
            body.Velocity = MainTransform.Forward * currentSpeed;
        var p = MainTransform.Position;
        MainTransform.Position = new Vector3(p.X, p.Y + (targetAltitude - p.Y) * dt * 3f, p.Z);
    }

    /// <summary>The rotation whose forward (+Z) is <paramref name="forward"/>, up kept near world up.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
