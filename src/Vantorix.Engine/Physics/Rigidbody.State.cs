using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    private JRigidBody? _body;
    private List<Collider> _colliders = [];
    private List<WheelCollider> _wheels = [];
    private List<Joint> _joints = [];
    private Vector3 _autoCenterOfMass;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingVelocityChange;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _pendingAngularImpulse;
    private Vector3 _pendingAngularVelocityChange;
    private bool _hasPending;
    private bool _sleepRequested;

    internal PhysicsWorld? World { get; set; }

    internal bool HasPending => _hasPending;

    /// <summary>Velocities and centre of mass as the body came into the last step, before contacts were solved.</summary>
    internal Vector3 VelocityBeforeStep { get; set; }

    internal Vector3 AngularVelocityBeforeStep { get; set; }

    internal Vector3 CenterBeforeStep { get; set; }

    internal Vector3 PointVelocityBeforeStep(Vector3 point) =>
        VelocityBeforeStep + Vector3.Cross(AngularVelocityBeforeStep, point - CenterBeforeStep);

    internal bool Registered { get; set; }

    internal JRigidBody? Body
    {
        get => _body;
        set => _body = value;
    }

    internal List<Collider> Colliders => _colliders;

    internal List<WheelCollider> Wheels => _wheels;

    internal List<Joint> Joints => _joints;

    internal Vector3 AutoCenterOfMass
    {
        get => _autoCenterOfMass;
        set => _autoCenterOfMass = value;
    }

    internal bool HasExplicitCenterOfMass => _centerOfMass.HasValue;

    internal bool SleepRequested
    {
        get => _sleepRequested;
        set => _sleepRequested = value;
    }

    internal Vector3 PendingVelocity => _pendingVelocity;

    internal Vector3 PendingAngularVelocity => _pendingAngularVelocity;

    /// <summary>World pose this layer last wrote to (dynamic) or read from (kinematic) the transform.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    /// <summary>Centre of mass in the body's unscaled frame (object position and rotation): where the solver body sits.</summary>
    internal Vector3 ComBodyFrame { get; set; }

    /// <summary>Parent seen at the last check; a change may move colliders between bodies.</summary>
    internal Core.Transform? ParentSeen { get; set; }

    private void MassChanged()
    {
        if (Registered)
            World?.BodyMassChanged(this);
    }

    /// <summary>Only the mass changed (fuel burnt, cargo dropped): rescale, keeping shapes and contacts.</summary>
    private void MassValueChanged()
    {
        if (Registered)
            World?.BodyMassValueChanged(this);
    }

    /// <summary>Inertia of the solid shapes at unit density about the centre of mass, and their mass at that density (0: none).</summary>
    internal Jitter2.LinearMath.JSymmetricMatrix UnitInertia { get; set; }

    internal float UnitMass { get; set; }

    private void KinematicChanged()
    {
        if (Registered)
            World?.BodyKinematicChanged(this);
    }

    private void ApplyConstraints() => World?.ApplyConstraints(this);

    private void WakeBody()
    {
        _sleepRequested = false;
        _body?.SetActivationState(true);
    }

    private void WakeForForce()
    {
        if (!_isKinematic)
            WakeBody();
    }

    private void SyncFromTransformNow()
    {
        if (Registered)
            World?.TeleportBody(this);
    }

    internal void ClearPending()
    {
        _pendingAcceleration = default;
        _pendingVelocityChange = default;
        _pendingTorque = default;
        _pendingAngularAcceleration = default;
        _pendingAngularImpulse = default;
        _pendingAngularVelocityChange = default;
        _hasPending = false;
    }

    /// <summary>Turns the forces added since the last step into velocity changes over <paramref name="dt"/> seconds; inverse inertia in world axes.</summary>
    internal void ApplyPending(float dt, in Matrix4x4 inverseInertiaWorld, ref Vector3 velocity, ref Vector3 angularVelocity)
    {
        if (!_hasPending)
            return;
        if (!_isKinematic)
        {
            velocity += _pendingAcceleration * dt + _pendingVelocityChange;
            var angularImpulse = _pendingTorque * dt + _pendingAngularImpulse;
            angularVelocity += Vector3.TransformNormal(angularImpulse, inverseInertiaWorld)
                + _pendingAngularAcceleration * dt + _pendingAngularVelocityChange;
        }
        ClearPending();
    }

    internal void TakePendingVelocities(out Vector3 velocity, out Vector3 angularVelocity)
    {
        velocity = _pendingVelocity;
        angularVelocity = _pendingAngularVelocity;
        _pendingVelocity = default;
        _pendingAngularVelocity = default;
    }
}
