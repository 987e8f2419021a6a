using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>
/// The helicopter's unguided rocket: launched at the helicopter's speed, its thrust fades and a downward pull
/// grows over the first 2 s, so it arcs down onto what lies ahead.
/// </summary>
public class MissileAGMb : Component
{
    /// <summary>Thrust, newtons.</summary>
    public float Force = 100f;
    public float LifeTime = 25f;
    public float ArmTime = 1f;
    public bool Armed;
    public Transform? trail1;
    public Transform? trail2;
    /// <summary>Seconds since launch.</summary>
    public float elapsed;

    public void Launch(float StartSpeed)
    {
        Enabled = true;
        Invoke(nameof(endFuel), LifeTime);
        Invoke(nameof(arm), ArmTime);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Transform.Forward * StartSpeed;
        }
        MissileParts.TurnOn(SceneObject);
        CombatKit.PlayParticles(SceneObject);
    }

    public void endFuel() => SceneObject.Destroy(SceneObject);

    public void arm()
    {
        if (GetComponent<SphereCollider>() is { } sphere)
            sphere.Enabled = true;
        Armed = true;
    }

    protected override void Frame()
    {
        elapsed += Time.DeltaTime;
        MissileParts.Jitter(trail1, 2f, 0.2f);
        MissileParts.Jitter(trail2, -2f, 0.2f);
    }

    // Pushed each physics step rather than each frame, so the path does not depend on the frame rate.
    protected override void PhysicsStep()
    {
        if (GetComponent<Rigidbody>() is not { IsKinematic: false } body)
            return;
        var from = Transform.Position;
        if (Armed && MissileParts.SweepContact(this, from, from + body.Velocity * Time.FixedDeltaTime))
            return;
        var a = Math.Clamp(elapsed, 0f, 2f) * 45f * MathF.PI / 180f;
        body.AddForce(Transform.Forward * (Force * MathF.Cos(a)));
        body.AddForce(-Vector3.UnitY * (0.3f * Force * MathF.Sin(a)));
    }

    protected override void OnTriggerEnter(Collider other) => MissileParts.Contact(this, other);
}
