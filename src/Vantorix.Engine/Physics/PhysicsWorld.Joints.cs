/*
 * Keeps registered joints in step with the solver and pulls springs together. Changing or removing
 * a joint drops its constraint at once, while building waits for SyncJoints, which takes the
 * bodies and anchors as they are then. Bodies and constraints are recorded on the joint at build
 * time, and ApplySprings and TearDownJointsOf go by that record. A joint's constraints have to be
 * torn down before a solver body they use is removed.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = [];
    /// <summary>
    /// Set again when a body is added or removed, which gives joints that could not be built yet
    /// another try.
    /// </summary>
    private bool _jointsDirty;

    internal void AddJoint(Joint j)
    {
        if (j.Registered)
            return;
        j.Registered = true;
        j.World = this;
        _joints.Add(j);
        _jointsDirty = true;
    }

    internal void RemoveJoint(Joint j)
    {
        if (!j.Registered)
            return;
        TearDown(j);
        j.Registered = false;
        _joints.Remove(j);
    }

    internal void JointChanged(Joint j)
    {
        if (!j.Registered)
            return;
        TearDown(j);
        _jointsDirty = true;
    }

    private void JointsDirty() => _jointsDirty = true;

    /// <summary>Removes the constraints of every joint that uses <paramref name="b"/>, before its solver body goes.</summary>
    private void TearDownJointsOf(Rigidbody b)
    {
        foreach (var j in _joints)
        {
            // Compares the bodies recorded by Build, since those are the ones the constraint
            // holds.
            if (j.Built && (j.BuiltBody == b || j.BuiltConnected == b))
                TearDown(j);
        }
    }

    private void TearDown(Joint j)
    {
        if (j.SolverWeld is { } weld)
        {
            weld.Remove();
            j.SolverWeld = null;
        }
        if (j.SolverLimit is { } limit)
        {
            _world.Remove(limit);
            j.SolverLimit = null;
        }
        j.Built = false;
        j.BuiltBody = null;
        j.BuiltConnected = null;
    }

    private void SyncJoints()
    {
        if (!_jointsDirty)
            return;
        // Cleared before the loop, so a joint that Build gives up on waits for the next change
        // instead of being tried on each sync.
        _jointsDirty = false;
        foreach (var j in _joints)
        {
            if (!j.Built)
                Build(j);
        }
    }

    private void Build(Joint j)
    {
        var body = j.Body;
        if (body is not { Registered: true, Body: { } b1 })
            return;
        var connected = j.ConnectedBody;
        // No connected body means the world; one that is set but not registered leaves the joint
        // unbuilt.
        if (connected is not null && (!connected.Registered || connected.Body is null))
            return;
        if (connected == body)
        {
            Log.WarningOnce($"joint-self:{j.Name}", $"{j.GetType().Name} on '{j.Name}' is connected to its own body and does nothing.");
            return;
        }
        var b2 = connected?.Body ?? _world.NullBody;
        var anchor = j.WorldAnchor;
        // Worked out once, in world space or in the connected body's local space; AnchorConfigured
        // keeps a later rebuild from taking it anew from a changed pose.
        if (j.AutoConfigureConnectedAnchor && !j.AnchorConfigured)
        {
            j.SetConnectedAnchorFromAuto(connected is null ? anchor : connected.Transform.InverseTransformPoint(anchor));
            j.AnchorConfigured = true;
        }
        switch (j)
        {
            case FixedJoint:
                j.SolverWeld = new WeldJoint(_world, b1, b2, Conv.ToJ(anchor));
                break;
            // A spring without a finite, non-negative maximum gets no constraint but still counts
            // as built, so its pull works.
            case SpringJoint spring when float.IsFinite(spring.MaxDistance) && spring.MaxDistance >= 0f:
            {
                var a2 = j.WorldConnectedAnchor;
                var d0 = Vector3.Distance(anchor, a2);
                var limit = _world.CreateConstraint<DistanceLimit>(b1, b2);
                // Offsets from the distance now: anything from zero up to the maximum.
                limit.Initialize(Conv.ToJ(anchor), Conv.ToJ(a2), new LinearLimit(-d0 - 1f, spring.MaxDistance - d0));
                j.SolverLimit = limit;
                break;
            }
        }
        j.Built = true;
        j.BuiltBody = body;
        j.BuiltConnected = connected;
    }

    /// <summary>Spring joints pull their anchors together past the minimum distance (never pushing).</summary>
    private void ApplySprings(float dt)
    {
        foreach (var j in _joints)
        {
            if (j is not SpringJoint s || !s.Built || s.BuiltBody is not { } body)
                continue;
            var a1 = s.WorldAnchor;
            var connected = s.BuiltConnected;
            var a2 = s.WorldConnectedAnchor;
            var delta = a2 - a1;
            var dist = delta.Length();
            if (dist <= s.MinDistance || dist < 1e-6f)
                continue;
            var n = delta / dist;
            var v1 = body.GetPointVelocity(a1);
            var v2 = connected?.GetPointVelocity(a2) ?? Vector3.Zero;
            var separating = Vector3.Dot(v2 - v1, n);
            var force = s.Spring * (dist - s.MinDistance) + s.Damper * separating;
            // Damping can outweigh the spring while the anchors close in: 10 * 0.5 + 2 * -3 = -1,
            // which is dropped.
            if (force <= 0f)
                continue;
            var impulse = n * (force * dt);
            ApplyImpulse(body, impulse, a1);
            if (connected is not null)
                ApplyImpulse(connected, -impulse, a2);
        }
    }
}
