using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Combat;

/// <summary>
/// The helicopter's guided missile. It sags at launch and speeds up toward <see cref="MaxSpeed"/>; every
/// <see cref="ComputeTime"/> s it re-aims at its target with a lead (a slow far target is approached from 400 m
/// above), and once armed it turns toward that aim by at most <see cref="MaxAngle"/> degrees per second.
/// </summary>
public class MissileAGM : Component
{
    /// <summary>Within this distance (m) a missile that stops closing in keeps its heading.</summary>
    public const float TerminalDistance = 1000f;

    /// <summary>Targets slower than this (m/s) and farther than <see cref="TerminalDistance"/> are approached from above.</summary>
    public const float SlowTargetSpeed = 30f;

    public const float ApproachHeight = 400f;

    public float MaxSpeed = 600f;
    public float LifeTime = 25f;
    public float ArmTime = 1f;
    /// <summary>Turn rate, degrees per second.</summary>
    public float MaxAngle = 10f;
    /// <summary>Seconds between two re-aims.</summary>
    public float ComputeTime = 0.5f;
    public SceneObject? Target;
    public bool Armed;
    public float Speed;
    public float VSpeed = -9.81f;
    public float lastDistance = 30000f;
    public Vector3 lastPosition;
    public float targetSpeed;
    public Quaternion lookRotation = Quaternion.Identity;
    public Transform? trail1;
    public Transform? trail2;

    /// <summary>Number of re-aims so far (for the instruments and tests).</summary>
    public int ReAims { get; private set; }

    /// <summary>Launches at <paramref name="Target"/> (or none: straight on) with a start speed in m/s.</summary>
    public void Launch(SceneObject? Target, float StartSpeed)
    {
        this.Target = Target;
        Enabled = true;
        // A hovering helicopter launches at 0 m/s; the lead divides by the speed.
        Speed = MathF.Max(StartSpeed, 0f);
        SceneObject.Destroy(SceneObject, LifeTime);
        Invoke(nameof(Arm), ArmTime);
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = false;
        MissileParts.TurnOn(SceneObject);
        if (Target is { IsAlive: true })
            lastPosition = Target.Transform.Position;
        CombatKit.PlayParticles(SceneObject);
        StartRoutine(ReAim());
    }

    public void Arm()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = true;
        Armed = true;
    }

    private IEnumerator ReAim()
    {
        while (Target is { IsAlive: true })
        {
            ComputeAim();
            yield return Wait.Seconds(ComputeTime);
        }
    }

    /// <summary>One re-aim against the target's position and estimated speed.</summary>
    public void ComputeAim()
    {
        if (Target is not { IsAlive: true } target)
            return;
        ReAims++;
        var targetPosition = target.Transform.Position;
        targetSpeed = ComputeTime > 0f ? Vector3.Distance(targetPosition, lastPosition) / ComputeTime : 0f;
        lastPosition = targetPosition;
        var d = Vector3.Distance(Transform.Position, targetPosition);
        if (d < lastDistance)
        {
            var aimBase = d < TerminalDistance || targetSpeed > SlowTargetSpeed
                ? targetPosition
                : targetPosition + new Vector3(0f, ApproachHeight, 0f);
            var aim = aimBase + target.Transform.Forward * (d * targetSpeed / MathF.Max(Speed, 1f));
            lookRotation = Transform.LookRotation(aim - Transform.Position, Vector3.UnitY);
            lastDistance = d;
        }
        else if (d > TerminalDistance)
        {
            lastDistance = 30000f;
        }
    }

    protected override void PhysicsStep()
    {
        var dt = Time.FixedDeltaTime;
        var rotation = Transform.Rotation;
        if (Target is { IsAlive: true } && Armed)
            rotation = CombatKit.RotateTowards(rotation, lookRotation, MaxAngle * dt);
        Speed += (MaxSpeed - Speed) * MathF.Min(0.5f * dt, 1f);
        VSpeed += (0f - VSpeed) * MathF.Min(dt, 1f);
        var position = Transform.Position + Vector3.Transform(new Vector3(0f, VSpeed, Speed) * dt, rotation);
        if (Armed && MissileParts.SweepContact(this, Transform.Position, position))
            return;
        MissileParts.Place(this, position, rotation);
        MissileParts.Jitter(trail1, 2f, 0.2f);
        MissileParts.Jitter(trail2, -2f, 0.2f);
    }

    protected override void OnTriggerEnter(Collider other) => MissileParts.Contact(this, other);
}
