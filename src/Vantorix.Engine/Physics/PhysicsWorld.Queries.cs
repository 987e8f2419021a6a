/*
 * Answers ray and sphere queries from the solver's tree, then tests the terrains from their own
 * list. Pending changes are taken in before a search, except in CastRay, which sees the shapes as
 * last synced. The mask and ignored body go through fields, because the tree's filter callback is
 * handed only a proxy. Candidate and result lists are reused as well, so one query has to finish
 * before another starts on the same world.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly List<Collider> _overlaps = [];
    /// <summary>
    /// Created once by InitQueries, which has to run before the first ray is cast; reusing the
    /// delegates spares an allocation per ray.
    /// </summary>
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private int _queryMask;
    private Rigidbody? _queryIgnoreBody;

    private void InitQueries()
    {
        _rayPre = RayAccepts;
        // The solver reports a ray starting inside a shape as a hit at 0 with no normal: such colliders are not hit.
        _rayPost = static r => r.Normal.LengthSquared() > 0f;
    }

    private bool RayAccepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape cs && Accepts(cs.Collider);

    /// <summary>
    /// Triggers are never accepted. The mask is read by layer bit: mask 12 lets layers 2 and 3
    /// through. A collider without an owner passes the last test, as null is not the ignored body.
    /// </summary>
    private bool Accepts(Collider c) =>
        !c.IsTrigger && (_queryMask & (1 << c.SceneObject.Layer)) != 0 && (_queryIgnoreBody is null || c.Owner != _queryIgnoreBody);

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        Sync();
        return CastRay(origin, direction, out hit, maxDistance, layerMask, null);
    }

    /// <summary>The nearest accepted hit, without taking in changes first; <paramref name="ignoreBody"/>'s own colliders are skipped (wheels).</summary>
    internal bool CastRay(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody? ignoreBody)
    {
        hit = default;
        // The negated comparison also refuses a NaN distance, and the sum is not finite as soon as
        // one component is NaN or infinite.
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-18f || !float.IsFinite(origin.X + origin.Y + origin.Z))
            return false;
        // With a unit direction, lambda is a distance in world units and can be compared with
        // maxDistance.
        var dir = Vector3.Normalize(direction);
        _queryMask = layerMask;
        _queryIgnoreBody = ignoreBody;
        var best = maxDistance;
        var found = false;
        if (_world.DynamicTree.RayCast(Conv.ToJ(origin), Conv.ToJ(dir), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out var lambda)
            && proxy is IColliderShape cs && lambda < best)
        {
            best = lambda;
            found = true;
            hit = new RaycastHit { Collider = cs.Collider, Distance = lambda, Point = origin + dir * lambda, Normal = SafeNormal(Conv.ToV(normal), dir) };
        }
        foreach (var t in _terrains)
        {
            if (!Accepts(t.Collider))
                continue;
            // The best distance so far is the terrain's reach: after a shape at 4, a terrain at 6
            // is left out.
            if (RayTerrain(t, origin, dir, best, out var d, out var n) && d < best)
            {
                best = d;
                found = true;
                hit = new RaycastHit { Collider = t.Collider, Distance = d, Point = origin + dir * d, Normal = n };
            }
        }
        // Cleared so that the body is neither ignored by a later filter nor kept referenced.
        _queryIgnoreBody = null;
        return found;
    }

    /// <summary>
    /// Returns a unit normal facing against the ray. A near-zero normal becomes -dir, and one
    /// pointing along the ray is flipped: for dir (0, -1, 0), (0, -2, 0) becomes (0, 1, 0).
    /// </summary>
    private static Vector3 SafeNormal(Vector3 n, Vector3 dir)
    {
        if (n.LengthSquared() < 1e-12f)
            return -dir;
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, dir) > 0f ? -n : n;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask);
        return [.. _hits];
    }

    /// <summary>
    /// A short buffer gets the nearest hits; slots past the returned count keep their old contents.
    /// </summary>
    internal int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(origin, direction, maxDistance, layerMask);
        var n = Math.Min(results.Length, _hits.Count);
        for (var i = 0; i < n; i++)
            results[i] = _hits[i];
        return n;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        _hits.Clear();
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-18f)
            return;
        Sync();
        var dir = Vector3.Normalize(direction);
        _queryMask = layerMask;
        _queryIgnoreBody = null;
        _candidates.Clear();
        var jo = Conv.ToJ(origin);
        var jd = Conv.ToJ(dir);
        // The tree only narrows the choice by bounding box; each candidate shape is then cast on
        // its own.
        _world.DynamicTree.Query(_candidates, jo, jd);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || proxy is not IColliderShape cs || !Accepts(cs.Collider))
                continue;
            // A zero normal means the ray starts inside the shape, which is refused here just as
            // in _rayPost.
            if (!shape.RayCast(jo, jd, out var normal, out var lambda) || lambda > maxDistance || normal.LengthSquared() == 0f)
                continue;
            AddHit(new RaycastHit { Collider = cs.Collider, Distance = lambda, Point = origin + dir * lambda, Normal = SafeNormal(Conv.ToV(normal), dir) });
        }
        _candidates.Clear();
        foreach (var t in _terrains)
        {
            if (Accepts(t.Collider) && RayTerrain(t, origin, dir, maxDistance, out var d, out var n))
                AddHit(new RaycastHit { Collider = t.Collider, Distance = d, Point = origin + dir * d, Normal = n });
        }
        // Sorted only at the end, because AddHit can replace an entry in place with a nearer one.
        _hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Keeps the nearest hit per collider (a mesh has many triangles).</summary>
    private void AddHit(in RaycastHit hit)
    {
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Collider != hit.Collider)
                continue;
            // Triangles hit at 5 and then at 3 leave one entry at 3, whatever order they come in.
            if (hit.Distance < _hits[i].Distance)
                _hits[i] = hit;
            return;
        }
        _hits.Add(hit);
    }

    internal Collider[] OverlapSphere(Vector3 center, float radius, int layerMask)
    {
        CollectOverlaps(center, radius, layerMask);
        return [.. _overlaps];
    }

    /// <summary>
    /// Overlaps are not sorted by distance, so a short buffer gets the first ones found, not the
    /// nearest.
    /// </summary>
    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectOverlaps(center, radius, layerMask);
        var n = Math.Min(results.Length, _overlaps.Count);
        for (var i = 0; i < n; i++)
            results[i] = _overlaps[i];
        return n;
    }

    private void CollectOverlaps(Vector3 center, float radius, int layerMask)
    {
        _overlaps.Clear();
        // Refuses negative and NaN radii; zero is allowed.
        if (!(radius >= 0f))
            return;
        Sync();
        _queryMask = layerMask;
        _queryIgnoreBody = null;
        _candidates.Clear();
        var r = new Vector3(radius);
        var box = new JBoundingBox(Conv.ToJ(center - r), Conv.ToJ(center + r));
        _world.DynamicTree.Query(_candidates, box);
        // The minimum gives the narrow phase a sphere with some size even for radius zero; the box
        // and the terrain test use the radius as given.
        var sphere = new SphereSupport(MathF.Max(radius, 1e-4f));
        var jc = Conv.ToJ(center);
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            // The Contains test lists a collider with many shapes once and saves further
            // narrow-phase work on it.
            if (proxy is not RigidBodyShape shape || proxy is not IColliderShape cs || !Accepts(cs.Collider) || _overlaps.Contains(cs.Collider))
                continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, jc, body.Position))
                _overlaps.Add(cs.Collider);
        }
        _candidates.Clear();
        foreach (var t in _terrains)
        {
            if (Accepts(t.Collider) && SphereTerrain(t, center, radius))
                _overlaps.Add(t.Collider);
        }
    }

    private readonly struct SphereSupport(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var len = direction.Length();
            // Scales the direction to the radius: radius 2 and direction (0, 3, 4) give (0, 1.2,
            // 1.6). A near-zero direction cannot be scaled, so a fixed point on the surface stands
            // in.
            result = len > 1e-12f ? direction * (radius / len) : new JVector(radius, 0f, 0f);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
