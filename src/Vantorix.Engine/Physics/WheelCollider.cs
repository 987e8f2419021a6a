using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A ray-cast wheel with suspension, on a <see cref="Rigidbody"/> (on its object or a child). Each physics step it casts
/// a ray from the mount point (<see cref="Collider.Center"/> on the object) along the object's down axis, over
/// <see cref="SuspensionDistance"/> + <see cref="Radius"/> metres, against non-trigger colliders of other bodies and
/// static ones on layers that collide with the wheel's layer. On a hit it pushes its body up at the contact point with
/// the suspension force: the wheel's share of the body's weight plus the spring about <see cref="JointSpring.TargetPosition"/>
/// plus the damper (never pulling), so that a body standing on its wheels rests with each suspension at the target.
/// Motor and brake torques and the forward and sideways grip act at the contact point, limited by grip × suspension force.
/// On a kinematic body the wheel only senses the ground (hit, compression, grounded) and applies nothing. A wheel with
/// no reach (radius and suspension distance both 0) never touches the ground.
/// A wheel makes no solver shape, is never hit by ray casts, and has no trigger or collision events.
/// </summary>
public sealed partial class WheelCollider : Collider
{
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _motorTorque;

    /// <summary>Wheel radius in metres. Default 0.5. Zero is allowed: the wheel still finds the ground over its suspension distance.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    /// <summary>Suspension travel in metres, from fully extended to fully compressed. Default 0.3.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = MathF.Max(0f, value);
    }

    /// <summary>Spring (N/m), damper (N·s/m) and target (0 extended … 1 compressed). Default (35000, 4500, 0.5).</summary>
    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>Brake torque in N·m (not negative). It stops the wheel rolling, limited by grip.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Drive torque in N·m; positive drives the body along the wheel's forward axis. A non-zero torque wakes the body.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set
        {
            _motorTorque = value;
            if (value != 0f && Registered && Owner is { } body)
                body.WakeUp();
        }
    }

    /// <summary>Steering angle in degrees about the object's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Friction coefficient along the rolling direction (limits drive and brake). Default 1.</summary>
    public float ForwardGrip { get; set; } = 1f;

    /// <summary>Friction coefficient across the rolling direction. Default 1.</summary>
    public float SidewaysGrip { get; set; } = 1f;

    /// <summary>True when the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>Rolling speed in revolutions per minute, from the ground speed (0 when airborne or with radius 0).</summary>
    public float Rpm => _rpm;

    /// <summary>The part of the body's mass this wheel carries, kg (shared so the body balances on its wheels).</summary>
    public float SprungMass => _sprungMass;

    /// <summary>Current suspension compression as a fraction: 0 fully extended, 1 fully compressed.</summary>
    public float Compression => _compression;

    /// <summary>The ground contact of the last physics step; false (and a default hit) when airborne.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>World position of the wheel's centre (the suspension as of the last step) and its rotation (steering and spin included).</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var down = -Transform.Up;
        var mount = Transform.TransformPoint(Center);
        position = mount + down * (_suspensionDistance * (1f - _compression));
        rotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinDegrees * EulerMath.Deg2Rad),
            Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * EulerMath.Deg2Rad), Transform.Rotation));
    }

    internal override bool HasSolverShapes => false;

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner)
    {
    }
}
