using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body farther than this from its transform is placed there instead of travelling (metres).</summary>
    private const float KinematicSnapDistance = 100f;

    private void BeforeStep(float dt)
    {
        foreach (var c in _colliders)
        {
            if (c.StaticBody is { } sb)
            {
                var p = c.Transform.Position;
                var r = c.Transform.Rotation;
                if (p != c.StaticPosition || r != c.StaticRotation)
                {
                    // One broad-phase update for the new pose: the position's setter re-places the shapes with the
                    // orientation already in place (each setter alone re-inserts them in the tree).
                    sb.Data.Orientation = Conv.ToJ(r);
                    sb.Position = Conv.ToJ(p);
                    c.StaticPosition = p;
                    c.StaticRotation = r;
                }
            }
            else if (c.Proxy is { } proxy && c.Transform.Position != proxy.Origin)
            {
                proxy.Refresh();
                _world.DynamicTree.Update(proxy);
            }
        }

        foreach (var b in _bodies)
        {
            var body = b.Body!;
            if (b.Colliders.Count > 0)
                UpdateChildPlacements(b);
            if (b.IsKinematic)
            {
                FollowTransform(b, dt);
                if (b.Wheels.Count > 0)
                    SenseWheels(b, dt);
                continue;
            }
            var pos = b.Transform.Position;
            var rot = b.Transform.Rotation;
            if (pos != b.SyncedPosition || rot != b.SyncedRotation)
                TeleportBody(b);
            if (b.SleepRequested)
            {
                // The solver puts it to sleep during this step; keep it still meanwhile.
                ref var sd = ref body.Data;
                sd.Velocity = JVector.Zero;
                sd.AngularVelocity = JVector.Zero;
                body.AffectedByGravity = false;
                b.ClearPending();
                continue;
            }
            // A sleeping body keeps its wheels as they were: no gravity acts on it to balance them.
            if (!body.IsActive && !b.HasPending)
                continue;
            ref var d = ref body.Data;
            var v = Conv.ToV(d.Velocity);
            var w = Conv.ToV(d.AngularVelocity);
            var invInertia = Conv.ToM(d.InverseInertiaWorld);
            b.ApplyPending(dt, invInertia, ref v, ref w);
            if (b.Wheels.Count > 0)
            {
                var com = Conv.ToV(d.Position);
                foreach (var wheel in b.Wheels)
                    wheel.Simulate(this, b, com, invInertia, dt, ref v, ref w);
            }
            d.Velocity = Conv.ToJ(v);
            d.AngularVelocity = Conv.ToJ(w);
        }

        ApplySprings(dt);

        foreach (var b in _bodies)
        {
            ref var d = ref b.Body!.Data;
            b.VelocityBeforeStep = Conv.ToV(d.Velocity);
            b.AngularVelocityBeforeStep = Conv.ToV(d.AngularVelocity);
            b.CenterBeforeStep = Conv.ToV(d.Position);
        }
    }

    /// <summary>Gives a kinematic body the velocity that brings it to its transform's pose over this step.</summary>
    private void FollowTransform(Rigidbody b, float dt)
    {
        var body = b.Body!;
        var objPos = b.Transform.Position;
        var objRot = b.Transform.Rotation;
        var targetPos = objPos + Vector3.Transform(b.ComBodyFrame, objRot);
        ref var d = ref body.Data;
        var current = Conv.ToV(d.Position);
        var currentRot = Conv.ToQ(d.Orientation);
        var delta = targetPos - current;
        b.ClearPending();
        if (delta.LengthSquared() > KinematicSnapDistance * KinematicSnapDistance)
        {
            body.Position = Conv.ToJ(targetPos);
            body.Orientation = Conv.ToJ(objRot);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            RefreshTree(body);
            return;
        }
        var v = delta / dt;
        var dq = objRot * Quaternion.Conjugate(currentRot);
        if (dq.W < 0f)
            dq = Quaternion.Negate(dq);
        var sinHalf = MathF.Sqrt(dq.X * dq.X + dq.Y * dq.Y + dq.Z * dq.Z);
        var w = Vector3.Zero;
        if (sinHalf > 1e-7f)
        {
            var angle = 2f * MathF.Atan2(sinHalf, dq.W);
            w = new Vector3(dq.X, dq.Y, dq.Z) / sinHalf * (angle / dt);
        }
        d.Velocity = Conv.ToJ(v);
        d.AngularVelocity = Conv.ToJ(w);
        if ((v.LengthSquared() > 0f || w.LengthSquared() > 0f) && !body.IsActive)
            body.SetActivationState(true);
    }

    /// <summary>Wheels of a carried (kinematic) body still find the ground, so their hits stay current; their forces go nowhere.</summary>
    private void SenseWheels(Rigidbody b, float dt)
    {
        ref var d = ref b.Body!.Data;
        var v = Conv.ToV(d.Velocity);
        var w = Conv.ToV(d.AngularVelocity);
        var com = Conv.ToV(d.Position);
        var invInertia = Conv.ToM(d.InverseInertiaWorld);
        foreach (var wheel in b.Wheels)
            wheel.Simulate(this, b, com, invInertia, dt, ref v, ref w, sense: true);
    }

    private void AfterStep()
    {
        foreach (var b in _bodies)
        {
            var body = b.Body!;
            if (b.SleepRequested)
            {
                b.SleepRequested = false;
                body.AffectedByGravity = b.UseGravity;
                continue;
            }
            if (b.IsKinematic || !body.IsActive)
                continue;
            ref var d = ref body.Data;
            // Drag acts on the velocity the solver leaves, gravity and contacts included, so a body held up by a
            // force equal to its weight stays exactly still.
            var lin = MathF.Max(0f, 1f - b.Drag * _lastStepSeconds);
            var ang = MathF.Max(0f, 1f - b.AngularDrag * _lastStepSeconds);
            if (lin != 1f)
                d.Velocity *= lin;
            if (ang != 1f)
                d.AngularVelocity *= ang;
            var rot = Quaternion.Normalize(Conv.ToQ(d.Orientation));
            var pos = Conv.ToV(d.Position) - Vector3.Transform(b.ComBodyFrame, rot);
            var t = b.Transform;
            t.Rotation = rot;
            t.Position = pos;
            b.SyncedPosition = t.Position;
            b.SyncedRotation = t.Rotation;
        }
    }

    /// <summary>Adds an impulse at a world point to a dynamic solver body's velocities.</summary>
    internal static void ApplyImpulse(Rigidbody b, Vector3 impulse, Vector3 point)
    {
        if (b.IsKinematic || b.Body is not { } body || body.MotionType != MotionType.Dynamic)
            return;
        ref var d = ref body.Data;
        var com = Conv.ToV(d.Position);
        d.Velocity += Conv.ToJ(impulse / b.Mass);
        var angular = Vector3.TransformNormal(Vector3.Cross(point - com, impulse), Conv.ToM(d.InverseInertiaWorld));
        d.AngularVelocity += Conv.ToJ(angular);
        if (!body.IsActive)
            body.SetActivationState(true);
    }
}
