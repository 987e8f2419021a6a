using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Combat;

/// <summary>
/// The missile sites' guided missile against the helicopter. It climbs <see cref="InitialAltitude"/> while unarmed,
/// leads the target by its estimated velocity, is drawn <see cref="FlaresInfluence"/> m aside while the
/// helicopter's decoys are active, and bursts on contact: any helicopter collider within 400 m is fatal.
/// </summary>
public class MissileSAM : Component
{
    /// <summary>Radius (m) of the proximity burst.</summary>
    public const float BurstRadius = 400f;

    public const int BurstDamage = 10000;

    public float MaxSpeed = 600f;
    public float LifeTime = 25f;
    public float ArmTime = 1f;
    public float MaxAngle = 10f;
    public float ComputeTime = 0.5f;
    /// <summary>Climb height (m) above its own height while unarmed.</summary>
    public float InitialAltitude;
    /// <summary>Metres of aim offset along the target's right axis while decoys are active.</summary>
    public float FlaresInfluence = 100f;
    public SceneObject? Target;
    public string Source = "";
    public float Speed;
    public float lastDistance = 30000f;
    public Vector3 lastPosition;
    public Vector3 targetSpeed;
    public Quaternion lookRotation = Quaternion.Identity;
    public bool Armed;
    public Transform? trail;

    /// <summary>The aim point of the last re-aim (for the instruments and tests).</summary>
    public Vector3 AimPoint { get; private set; }

    public void Launch(string Source, SceneObject? Target, float StartSpeed)
    {
        this.Target = Target;
        this.Source = Source;
        Enabled = true;
        StartRoutine(ReAim());
        Invoke(nameof(DestroyMissile), LifeTime);
        Invoke(nameof(Arm), ArmTime);
        Speed = StartSpeed;
        if (Target is { IsAlive: true })
            lastDistance = Vector3.Distance(Transform.Position, Target.Transform.Position);
        trail = GetComponentInChildren<LineRenderer>()?.Transform ?? GetComponentInChildren<ParticleSystem>()?.Transform;
    }

    public void Arm()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = true;
        Armed = true;
    }

    /// <summary>Removes the missile's object.</summary>
    public virtual void DestroyMissile() => SceneObject.Destroy(SceneObject);

    private IEnumerator ReAim()
    {
        while (Target is { IsAlive: true })
        {
            ComputeAim();
            yield return Wait.Seconds(ComputeTime);
        }
    }

    /// <summary>One re-aim: lead by the estimated time to impact, climb while unarmed, decoy offset.</summary>
    public void ComputeAim()
    {
        if (Target is not { IsAlive: true } target)
            return;
        var aim = target.Transform.Position + targetSpeed * lastDistance / MathF.Max(Speed, 1f);
        var m = Vector3.Distance(Transform.Position, aim);
        if (!Armed)
            aim.Y = Transform.Position.Y + InitialAltitude;
        if (DecoysActive)
            aim += target.Transform.Right * FlaresInfluence;
        AimPoint = aim;
        lookRotation = Transform.LookRotation(aim - Transform.Position, Vector3.UnitY);
        lastDistance = m;
    }

    private static bool DecoysActive =>
        CombatKit.ActiveHelicopter?.AircraftFlares is AircraftFlares { FlaresIsActive: true };

    protected override void PhysicsStep()
    {
        var dt = Time.FixedDeltaTime;
        var rotation = Transform.Rotation;
        if (Target is { IsAlive: true } target)
        {
            var p = target.Transform.Position;
            if (lastPosition != Vector3.Zero && dt > 0f)
                targetSpeed = (p - lastPosition) / dt;
            lastPosition = p;
            rotation = CombatKit.RotateTowards(rotation, lookRotation, MaxAngle * dt);
        }
        Speed += (MaxSpeed - Speed) * MathF.Min(dt, 1f);
        var position = Transform.Position + Vector3.Transform(new Vector3(0f, 0f, Speed * dt), rotation);
        MissileParts.Place(this, position, rotation);
        if (trail is not null)
        {
            var z = trail.LocalPosition.Z;
            trail.LocalPosition = new Vector3(RandomGen.Range(-1f, 1f), RandomGen.Range(-1f, 1f), z);
        }
    }

    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <summary>Bursts: a direct hit on the helicopter, else by proximity within 400 m; then the missile goes.</summary>
    public void Contact(Collider other)
    {
        if (!Enabled || other.Tag is Tags.Over or Tags.Trajectory or Tags.Radar or Tags.Bullet or Tags.EnemyMissile
            || Master.GameState != eGameState.PLAYING)
            return;
        Enabled = false;
        if (CombatKit.HelicopterOf(other) is { } heli)
        {
            heli.Hit(Source, BurstDamage);
        }
        else
        {
            foreach (var h in CombatKit.HelicopterCollidersNear(Transform.Position, BurstRadius))
                h.Hit(Source, BurstDamage);
        }
        DestroyMissile();
    }
}
