using System.Numerics;

namespace Vantorix.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Velocity of the centre of mass in m/s, world axes. Setting it wakes the body; ignored by a kinematic body's motion.</summary>
    public Vector3 Velocity
    {
        get => _body is { } b ? Conv.ToV(b.Velocity) : _pendingVelocity;
        set
        {
            if (!IsFinite(value))
                return;
            if (_body is { } b)
            {
                b.Velocity = Conv.ToJ(value);
                WakeBody();
            }
            else
            {
                _pendingVelocity = value;
            }
        }
    }

    /// <summary>Angular velocity in rad/s, world axes. Setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is { } b ? Conv.ToV(b.AngularVelocity) : _pendingAngularVelocity;
        set
        {
            if (!IsFinite(value))
                return;
            if (_body is { } b)
            {
                b.AngularVelocity = Conv.ToJ(value);
                WakeBody();
            }
            else
            {
                _pendingAngularVelocity = value;
            }
        }
    }

    /// <summary>Position of the object (not of the centre of mass) in world coordinates. Setting it teleports the body and its object.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            SyncFromTransformNow();
        }
    }

    /// <summary>Rotation of the object in world coordinates. Setting it teleports the body and its object.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            SyncFromTransformNow();
        }
    }

    /// <summary>True while the solver has the body asleep (after <see cref="Sleep"/> or when it came to rest).</summary>
    public bool IsSleeping => _sleepRequested || (_body is { } b && !b.IsActive);

    /// <summary>Stops the body: zeroes its velocities and puts it to sleep until <see cref="WakeUp"/>, a force, a velocity change or a contact wakes it.</summary>
    public void Sleep()
    {
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
        ClearPending();
        _sleepRequested = true;
        if (_body is { } b)
        {
            b.Velocity = default;
            b.AngularVelocity = default;
            b.SetActivationState(false);
        }
    }

    /// <summary>Wakes the body up.</summary>
    public void WakeUp()
    {
        _sleepRequested = false;
        _body?.SetActivationState(true);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> (of the object). A kinematic body travels there during the next
    /// step, pushing what it meets; a dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position))
            return;
        Transform.Position = position;
        if (!IsKinematic)
            SyncFromTransformNow();
    }

    /// <summary>Turns the body to <paramref name="rotation"/>; kinematic during the next step, dynamic at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        if (!IsKinematic)
            SyncFromTransformNow();
    }

    /// <summary>Velocity of the body at a world point, m/s (linear plus angular part).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Velocity of the body at a point given in the object's local coordinates.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>Adds a force (world axes) at the centre of mass; see <see cref="ForceMode"/>. Wakes the body. No effect on a kinematic body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                _pendingVelocityChange += force / _mass;
                break;
            case ForceMode.VelocityChange:
                _pendingVelocityChange += force;
                break;
        }
        _hasPending = true;
        WakeForForce();
    }

    /// <summary>Adds a force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>
    /// Adds a torque (world axes). Force and impulse modes go through the body's inertia; acceleration and
    /// velocity-change modes act on the angular velocity directly (rad/s², rad/s), independent of mass and shape.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                _pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                _pendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                _pendingAngularVelocityChange += torque;
                break;
        }
        _hasPending = true;
        WakeForForce();
    }

    /// <summary>Adds a torque given in the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Adds a force (world axes) at a world point: the force at the centre of mass plus the torque it makes about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || !IsFinite(position))
            return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        // The torque of a mass-independent force goes through the inertia scaled by mass, so the turn matches the push.
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Impulse:
                AddTorque(torque, mode);
                break;
            case ForceMode.Acceleration:
                AddTorque(torque * _mass, ForceMode.Force);
                break;
            case ForceMode.VelocityChange:
                AddTorque(torque * _mass, ForceMode.Impulse);
                break;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
