/*
 * Collides bodies with height-field terrain and answers ray and sphere queries against it,
 * treating a grid cell as the two triangles a-b-c and a-c-d. During the solver's step, TerrainPair
 * filters a shape, TerrainTouches picks the cells under its bounding box, and TerrainTriangle
 * tests one downward-extruded triangle and registers the contact with the solver directly. That
 * extrusion, the skirt, depends on the step length, which Simulate stores before the solver runs.
 * RayTerrain and SphereTerrain are static and use no skirt: they shift their input into
 * terrain-local coordinates and test the bare triangles.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Least depth of the skirt under each terrain triangle, metres; fast bodies get a deeper one so they cannot pass through in a step.</summary>
    private const float TerrainSkirt = 2f;

    /// <summary>
    /// Simulate overwrites this before stepping the solver; the skirt depth and the drag in
    /// AfterStep both read it.
    /// </summary>
    private float _lastStepSeconds = 0.02f;

    /// <summary>Handles a shape near a height field inside the solver's collision pass. Always false: the solver itself has nothing to do.</summary>
    internal bool TerrainPair(TerrainProxy t, RigidBodyShape s)
    {
        if (s is not IColliderShape ic)
            return false;
        var c = ic.Collider;
        var body = s.RigidBody;
        if (!body.IsActive || !MayCollide(t.Collider, c))
            return false;
        // This comes before the motion-type check, so a trigger on a body that is not dynamic
        // still senses terrain. It records the touch and registers no contact.
        if (c.IsTrigger)
        {
            if (TerrainTouches(t, s, makeContacts: false))
                TouchTrigger(t.Collider, c);
            return false;
        }
        if (body.MotionType != MotionType.Dynamic)
            return false;
        // The result can be dropped because the contacts are already registered by the time the
        // call returns.
        TerrainTouches(t, s, makeContacts: true);
        return false;
    }

    /// <summary>Tests a shape against the terrain triangles under it; with <paramref name="makeContacts"/>, registers the contacts.</summary>
    private bool TerrainTouches(TerrainProxy t, RigidBodyShape s, bool makeContacts)
    {
        var box = s.WorldBoundingBox;
        var terrain = t.Collider;
        var o = t.Origin;
        var body = s.RigidBody;
        // The depth is twice the distance travelled in one step, with the constant as its floor:
        // at 100 m/s and 0.02 s it is 4 m, while at 10 m/s the 2 m minimum holds.
        var skirt = MathF.Max(TerrainSkirt, 2f * body.Velocity.Length() * _lastStepSeconds);
        if (box.Min.Y > o.Y + t.MaxHeight || box.Max.Y < o.Y + t.MinHeight - skirt)
            return false;
        float cx = terrain.CellX, cz = terrain.CellZ;
        // A row of ResolutionX samples bounds ResolutionX - 1 cells, so the last cell index is
        // ResolutionX - 2.
        var maxX = terrain.ResolutionX - 2;
        var maxZ = terrain.ResolutionZ - 2;
        var x0 = (int)MathF.Floor((box.Min.X - o.X) / cx);
        var x1 = (int)MathF.Floor((box.Max.X - o.X) / cx);
        var z0 = (int)MathF.Floor((box.Min.Z - o.Z) / cz);
        var z1 = (int)MathF.Floor((box.Max.Z - o.Z) / cz);
        if (x1 < 0 || z1 < 0 || x0 > maxX || z0 > maxZ)
            return false;
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(maxX, x1);
        z1 = Math.Min(maxZ, z1);

        var refPoint = Conv.ToV(body.Position);
        var q = body.Orientation;
        var touched = false;
        var down = new JVector(0f, -skirt, 0f);
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                terrain.CellTriangles(ix, iz, out var a, out var b, out var c, out var d);
                var lowest = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) + o.Y;
                var highest = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) + o.Y;
                // The same test as for the whole terrain, now with this cell's own heights; a box
                // deeper than the skirt below the lowest corner is out of reach.
                if (box.Min.Y > highest || box.Max.Y < lowest - skirt)
                    continue;
                // Moves terrain-local corners into a frame centred on the body but still aligned
                // to the world axes, which keeps coordinates small far from the world origin.
                var shift = o - refPoint;
                var prism = new PrismSupport { A = Conv.ToJ(a + shift), B = Conv.ToJ(b + shift), C = Conv.ToJ(c + shift), Down = down };
                touched |= TerrainTriangle(t, s, ref prism, q, refPoint, makeContacts);
                // A trigger needs only a yes or no, so it stops at the first overlap; contact
                // gathering goes on through the remaining cells.
                if (touched && !makeContacts)
                    return true;
                // The second triangle is a-c-d. A stays, and B must take the old C before C is
                // overwritten.
                prism.B = prism.C;
                prism.C = Conv.ToJ(d + shift);
                touched |= TerrainTriangle(t, s, ref prism, q, refPoint, makeContacts);
                if (touched && !makeContacts)
                    return true;
            }
        }
        return touched;
    }

    private bool TerrainTriangle(TerrainProxy t, RigidBodyShape s, ref PrismSupport prism, in JQuaternion q, Vector3 refPoint, bool makeContacts)
    {
        // The terrain is shape A at the origin of a frame centred on the body; the body is shape B at that origin.
        var zero = JVector.Zero;
        if (!makeContacts)
            return NarrowPhase.Overlap(prism, s, q, zero);
        if (!NarrowPhase.MprEpa(prism, s, q, zero, out var pA, out var pB, out var normal, out _, 0.02f))
            return false;
        // A contact found against a skirt side must still push the body up and out.
        var face = JVector.Normalize(JVector.Cross(prism.C - prism.A, prism.B - prism.A));
        // The cross product's sign depends on the corner order, so the face normal is turned
        // upward here.
        if (face.Y < 0f)
            face = -face;
        // Below 0.2 the normal is more than about 78 degrees away from the face normal, which
        // means a skirt side or the underside was hit.
        if (JVector.Dot(normal, face) < 0.2f)
            normal = face;
        // Contact points come back relative to the body's position; adding it returns them to
        // world space, which RegisterContact is given.
        var r = Conv.ToJ(refPoint);
        var worldA = pA + r;
        var worldB = pB + r;
        _world.RegisterContact(t.Id, s.ShapeId, t.Body, s.RigidBody, worldA, worldB, normal, ContactData.SolveMode.None);
        return true;
    }

    /// <summary>Nearest crossing of a ray with the terrain surface within <paramref name="maxDistance"/>; direction is unit length.</summary>
    internal static bool RayTerrain(TerrainProxy t, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var terrain = t.Collider;
        var o = t.Origin;
        var lo = origin - o;
        var size = terrain.Size;
        // Clip the ray to the terrain's box.
        var boxMin = new Vector3(0f, t.MinHeight - 0.01f, 0f);
        var boxMax = new Vector3(size.X, t.MaxHeight + 0.01f, size.Y);
        var tEnter = 0f;
        // Starting the interval at 0 and maxDistance lets the clipping enforce the ray's length as
        // well as the box.
        var tExit = maxDistance;
        if (!Clip(lo.X, dir.X, boxMin.X, boxMax.X, ref tEnter, ref tExit)
            || !Clip(lo.Y, dir.Y, boxMin.Y, boxMax.Y, ref tEnter, ref tExit)
            || !Clip(lo.Z, dir.Z, boxMin.Z, boxMax.Z, ref tEnter, ref tExit))
            return false;
        float cx = terrain.CellX, cz = terrain.CellZ;
        var maxX = terrain.ResolutionX - 2;
        var maxZ = terrain.ResolutionZ - 2;
        var start = lo + dir * tEnter;
        // Clamping matters on the far edge: with 5 samples, a start at 4 * cx floors to cell 4,
        // but the last cell is 3.
        var ix = Math.Clamp((int)MathF.Floor(start.X / cx), 0, maxX);
        var iz = Math.Clamp((int)MathF.Floor(start.Z / cz), 0, maxZ);
        var stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
        var stepZ = dir.Z > 0f ? 1 : dir.Z < 0f ? -1 : 0;
        // Ray distance to the next grid line on X, measured from the ray's origin and not from the
        // entry point, so it compares directly with tExit and triangle distances. With cx = 2,
        // lo.X = 3, dir.X = 0.5 and ix = 1, the line at 4 is reached at distance 2, and later
        // lines follow every 4. An axis without motion gets infinity and is not chosen while the
        // other is finite.
        var nextX = stepX > 0 ? ((ix + 1) * cx - lo.X) / dir.X : stepX < 0 ? (ix * cx - lo.X) / dir.X : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? ((iz + 1) * cz - lo.Z) / dir.Z : stepZ < 0 ? (iz * cz - lo.Z) / dir.Z : float.PositiveInfinity;
        var deltaX = stepX != 0 ? cx / MathF.Abs(dir.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? cz / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // Each axis steps in one direction only, so a crossing visits fewer cells than this; the
        // count also ends the loop if no other exit triggers.
        var guard = terrain.ResolutionX + terrain.ResolutionZ + 4;
        while (guard-- > 0)
        {
            terrain.CellTriangles(ix, iz, out var a, out var b, out var c, out var d);
            var best = float.PositiveInfinity;
            var bestNormal = Vector3.UnitY;
            if (RayTriangle(lo, dir, a, b, c, out var t1, out var n1) && t1 < best)
            {
                best = t1;
                bestNormal = n1;
            }
            if (RayTriangle(lo, dir, a, c, d, out var t2, out var n2) && t2 < best)
            {
                best = t2;
                bestNormal = n2;
            }
            // Cells are visited in order along the ray and their triangles stay within the cell's
            // footprint, so the first cell with a hit holds the nearest one.
            if (best <= tExit && best >= 0f)
            {
                distance = best;
                // RayTriangle returns an upward normal; a ray coming from below gets it flipped so
                // that it faces the ray.
                normal = Vector3.Dot(bestNormal, dir) > 0f ? -bestNormal : bestNormal;
                return true;
            }
            var tNext = MathF.Min(nextX, nextZ);
            if (tNext > tExit)
                return false;
            if (nextX < nextZ)
            {
                ix += stepX;
                nextX += deltaX;
            }
            else
            {
                iz += stepZ;
                nextZ += deltaZ;
            }
            if (ix < 0 || iz < 0 || ix > maxX || iz > maxZ)
                return false;
        }
        return false;
    }

    /// <summary>
    /// Narrows the running interval to the part of the ray between min and max on one axis; false
    /// means nothing is left. For origin 5, dir -1 and range 0 to 4, the raw crossings are 5 and 1,
    /// swapped to enter at 1 and exit at 5.
    /// </summary>
    private static bool Clip(float origin, float dir, float min, float max, ref float tEnter, ref float tExit)
    {
        // A ray parallel to the slab would divide by almost zero; it is either inside all along or
        // never, and the interval stays as it was.
        if (MathF.Abs(dir) < 1e-12f)
            return origin >= min && origin <= max;
        var t0 = (min - origin) / dir;
        var t1 = (max - origin) / dir;
        if (t0 > t1)
            (t0, t1) = (t1, t0);
        tEnter = MathF.Max(tEnter, t0);
        tExit = MathF.Min(tExit, t1);
        return tEnter <= tExit;
    }

    /// <summary>Two-sided ray–triangle test (Möller–Trumbore).</summary>
    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Cross(e2, e1);
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // Near zero the ray runs parallel to the triangle or the triangle has no area.
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var inv = 1f / det;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inv;
        // The small tolerance keeps a ray aimed at the edge shared by two triangles from slipping
        // between them through rounding.
        if (u < -1e-6f || u > 1f + 1e-6f)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < -1e-6f || u + v > 1f + 1e-6f)
            return false;
        t = Vector3.Dot(e2, q) * inv;
        if (t < 0f)
            return false;
        normal = Vector3.Normalize(normal);
        if (normal.Y < 0f)
            normal = -normal;
        return true;
    }

    /// <summary>Whether a sphere touches the terrain surface (or lies below it).</summary>
    internal static bool SphereTerrain(TerrainProxy t, Vector3 center, float radius)
    {
        var terrain = t.Collider;
        var o = t.Origin;
        var lc = center - o;
        var size = terrain.Size;
        // Size is two-dimensional: its Y is the terrain's extent along Z.
        if (lc.X + radius < 0f || lc.Z + radius < 0f || lc.X - radius > size.X || lc.Z - radius > size.Y)
            return false;
        if (lc.Y - radius > t.MaxHeight)
            return false;
        // A sphere deep underground can be farther than its radius from every triangle, so a
        // centre at or below the surface counts at once, whatever its depth.
        if (lc.X >= 0f && lc.Z >= 0f && lc.X <= size.X && lc.Z <= size.Y && lc.Y <= terrain.LocalHeight(lc.X, lc.Z))
            return true;
        float cx = terrain.CellX, cz = terrain.CellZ;
        var x0 = Math.Clamp((int)MathF.Floor((lc.X - radius) / cx), 0, terrain.ResolutionX - 2);
        var x1 = Math.Clamp((int)MathF.Floor((lc.X + radius) / cx), 0, terrain.ResolutionX - 2);
        var z0 = Math.Clamp((int)MathF.Floor((lc.Z - radius) / cz), 0, terrain.ResolutionZ - 2);
        var z1 = Math.Clamp((int)MathF.Floor((lc.Z + radius) / cz), 0, terrain.ResolutionZ - 2);
        var r2 = radius * radius;
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                terrain.CellTriangles(ix, iz, out var a, out var b, out var c, out var d);
                if (Vector3.DistanceSquared(ClosestOnTriangle(lc, a, b, c), lc) <= r2
                    || Vector3.DistanceSquared(ClosestOnTriangle(lc, a, c, d), lc) <= r2)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Closest point of triangle abc to p (Ericson, Real-Time Collision Detection 5.1.5).</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corners and edges are ruled out in turn, and later cases reuse the earlier dot products,
        // so the order matters. This one is corner a: p lies behind it along both edges.
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        // Edge ab. With a = (0,0,0), b = (2,0,0), c = (0,0,2) and p = (1,3,-1), d1 = 2, d3 = -2
        // and vc = -8, so the fraction is 2 / 4 and the result (1,0,0).
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + d1 / (d1 - d3) * ab;
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + d2 / (d2 - d6) * ac;
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        // Only the interior remains; va, vb and vc are the unscaled weights of a, b and c. For the
        // same triangle and p = (0.5,3,0.5) they are 8, 4 and 4, giving (0.5,0,0.5).
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
