using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>
/// Our rules in the solver's collision pipeline: the layer matrix, detect-collisions, triggers (tested here and never
/// turned into contacts) and height fields (whose contacts are made here).
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainProxy ta)
            return proxyB is RigidBodyShape sb && world.TerrainPair(ta, sb);
        if (proxyB is TerrainProxy tb)
            return proxyA is RigidBodyShape sa2 && world.TerrainPair(tb, sa2);
        if (proxyA is not IColliderShape ia || proxyB is not IColliderShape ib)
            return true;
        var ca = ia.Collider;
        var cb = ib.Collider;
        if (!PhysicsWorld.MayCollide(ca, cb))
            return false;
        if (!ca.IsTrigger && !cb.IsTrigger)
            return true;
        var sa = (RigidBodyShape)proxyA;
        var sbb = (RigidBodyShape)proxyB;
        var ba = sa.RigidBody;
        var bb = sbb.RigidBody;
        // Both asleep or static: the pair keeps whatever state it had.
        if (!ba.IsActive && !bb.IsActive)
            return false;
        if (ba == bb)
            return false;
        if (JBoundingBox.Disjoint(sa.WorldBoundingBox, sbb.WorldBoundingBox))
            return false;
        var qa = ba.Orientation;
        var qb = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        if (NarrowPhase.Overlap(sa, sbb, qa, qb, pa, pb))
            world.TouchTrigger(ca, cb);
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is TriangleShape || shapeB is TriangleShape)
            return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        return true;
    }
}
