using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class WheelCollider
{
    /// <summary>Share of the sideways slip removed per step; below 1 so that the wheels of one body do not fight.</summary>
    private const float SideCorrection = 0.8f;

    private bool _grounded;
    private float _rpm;
    private float _sprungMass;
    private float _compression;
    private float _spinDegrees;
    private float _lastExtension;
    private WheelHit _hit;

    /// <summary>Back to airborne, suspension fully extended.</summary>
    internal void ResetGround()
    {
        _grounded = false;
        _hit = default;
        _compression = 0f;
        _rpm = 0f;
    }

    internal float SprungMassInternal
    {
        get => _sprungMass;
        set => _sprungMass = value;
    }

    /// <summary>Mount point in the body's solver frame (centre of mass at the origin, body axes).</summary>
    internal Vector3 MountInBody(Rigidbody body)
    {
        var world = Transform.TransformPoint(Center);
        var rot = body.Transform.Rotation;
        var com = body.Body is { } b ? Conv.ToV(b.Position) : body.WorldCenterOfMass;
        return Vector3.Transform(world - com, Quaternion.Conjugate(rot));
    }

    /// <summary>
    /// One step of suspension and tyre: changes the body's velocities (<paramref name="v"/>, <paramref name="w"/>) at the
    /// contact and pushes a dynamic ground body back. A kinematic body only senses the ground (<paramref name="sense"/>).
    /// </summary>
    internal void Simulate(PhysicsWorld world, Rigidbody body, Vector3 com, in Matrix4x4 invInertia, float dt, ref Vector3 v, ref Vector3 w, bool sense = false)
    {
        if (!IsOn)
        {
            ResetGround();
            return;
        }
        var t = Transform;
        var up = t.Up;
        var mount = t.TransformPoint(Center);
        var travel = _suspensionDistance;
        var reach = travel + _radius;
        var mask = Physics.GetLayerCollisionMask(SceneObject.Layer);
        if (reach <= 0f || !world.CastRay(mount, -up, out var ray, reach, mask, body))
        {
            var wasGrounded = _grounded;
            ResetGround();
            _lastExtension = travel;
            if (!wasGrounded)
                _spinDegrees = Wrap(_spinDegrees);
            return;
        }

        var extension = Math.Clamp(ray.Distance - _radius, 0f, travel);
        var extensionRate = _grounded ? (extension - _lastExtension) / dt : 0f;
        _lastExtension = extension;
        _compression = travel > 0f ? 1f - extension / travel : 1f;

        var spring = SuspensionSpring;
        var rest = travel * (1f - Math.Clamp(spring.TargetPosition, 0f, 1f));
        var gravityAlong = body.UseGravity ? MathF.Max(0f, -Vector3.Dot(world.Gravity, up)) : 0f;
        var load = _sprungMass * gravityAlong + spring.Spring * (rest - extension) - spring.Damper * extensionRate;
        if (load < 0f)
            load = 0f;

        var n = ray.Normal;
        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * (MathF.PI / 180f));
        var forward = Vector3.Transform(t.Forward, steer);
        var fwd = forward - n * Vector3.Dot(forward, n);
        if (fwd.LengthSquared() < 1e-8f)
            fwd = Vector3.Cross(t.Right, n);
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Normalize(Vector3.Cross(n, fwd));

        var point = ray.Point;
        var r = point - com;
        var groundBody = ray.Collider.AttachedRigidbody;
        var groundVelocity = groundBody is { Registered: true } gb ? gb.GetPointVelocity(point) : Vector3.Zero;

        // Suspension first; then the tyre works on the velocities it leaves, with the body's true
        // effective mass at the contact point so that the wheels of one body settle instead of fighting.
        var invMass = 1f / body.Mass;
        var lift = up * (load * dt);
        v += lift * invMass;
        w += Vector3.TransformNormal(Vector3.Cross(r, lift), invInertia);

        var pointVelocity = v + Vector3.Cross(w, r);
        var slip = pointVelocity - groundVelocity;
        var vLong = Vector3.Dot(slip, fwd);
        var vSide = Vector3.Dot(slip, side);

        var sideLimit = MathF.Max(0f, SidewaysGrip) * load * dt;
        var sideImpulse = Math.Clamp(-vSide / EffectiveInverseMass(r, side, invMass, invInertia) * SideCorrection, -sideLimit, sideLimit);
        var longLimit = MathF.Max(0f, ForwardGrip) * load * dt;
        var drive = _radius > 1e-4f ? MotorTorque / _radius * dt : 0f;
        var brakeCap = MathF.Max(0f, BrakeTorque) / MathF.Max(_radius, 0.05f) * dt;
        var stop = -vLong / EffectiveInverseMass(r, fwd, invMass, invInertia);
        var brake = Math.Clamp(stop, -brakeCap, brakeCap);
        var longImpulse = Math.Clamp(drive + brake, -longLimit, longLimit);

        var tyre = side * sideImpulse + fwd * longImpulse;
        v += tyre * invMass;
        w += Vector3.TransformNormal(Vector3.Cross(r, tyre), invInertia);
        var total = up * load + tyre / dt;
        if (!sense && groundBody is { Registered: true, IsKinematic: false } other)
            other.AddForceAtPosition(-total, point);

        _rpm = _radius > 1e-4f ? vLong / (2f * MathF.PI * _radius) * 60f : 0f;
        _spinDegrees = Wrap(_spinDegrees + _rpm * 6f * dt);
        _grounded = true;
        _hit = new WheelHit
        {
            Point = point,
            Normal = n,
            Collider = ray.Collider,
            Force = load,
            ForwardDir = fwd,
            SidewaysDir = side,
            ForwardSlip = vLong,
            SidewaysSlip = vSide,
        };
    }

    /// <summary>1 / effective mass of the body at lever <paramref name="r"/> along unit <paramref name="dir"/>.</summary>
    private static float EffectiveInverseMass(Vector3 r, Vector3 dir, float invMass, in Matrix4x4 invInertia)
    {
        var rxd = Vector3.Cross(r, dir);
        return invMass + Vector3.Dot(rxd, Vector3.TransformNormal(rxd, invInertia));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
