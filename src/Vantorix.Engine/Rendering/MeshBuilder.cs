using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Builds meshes in code. Every shape is centred on the origin unless its docs say otherwise, with outward normals,
/// UVs in [0, 1] and one sub-mesh. Sizes are metres; segment counts are clamped to sensible minimums.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of the given size with 24 vertices (flat normals, each face mapped to the whole texture).</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new Builder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitY, h);
        Face(b, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, -Vector3.UnitZ, h);
        return b.Build("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    private static void Face(Builder b, Vector3 n, Vector3 v, Vector3 half)
    {
        // Right x up = forward in this frame; a viewer facing the face looks along -n.
        var u = Vector3.Cross(n, v);
        var c = n * half;
        var uu = u * half;
        var vv = v * half;
        b.Quad(c - uu - vv, c - uu + vv, c + uu + vv, c + uu - vv, n);
    }

    /// <summary>A plane in XZ facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z, cut into cells.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(cellsX, 1);
        cellsZ = Math.Max(cellsZ, 1);
        var heights = new float[cellsZ + 1, cellsX + 1];
        var m = HeightGrid(heights, new Vector3(width, 1f, depth));
        m.Name = "Plane";
        var v = m.Vertices;
        for (var i = 0; i < v.Length; i++)
            v[i] -= new Vector3(width * 0.5f, 0f, depth * 0.5f);
        m.Vertices = v;
        return m;
    }

    /// <summary>
    /// A grid from a height map: <paramref name="heights"/>[z, x] times <paramref name="size"/>.Y gives the height of the
    /// point at x·size.X/(columns−1), z·size.Z/(rows−1). The grid starts at the origin and spans +X and +Z (as a terrain does).
    /// </summary>
    public static Mesh HeightGrid(float[,] heights, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int rows = heights.GetLength(0), cols = heights.GetLength(1);
        if (rows < 2 || cols < 2)
            throw new ArgumentException("a height grid needs at least 2×2 samples", nameof(heights));
        var verts = new Vector3[rows * cols];
        var uvs = new Vector2[rows * cols];
        float dx = size.X / (cols - 1), dz = size.Z / (rows - 1);
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < cols; x++)
            {
                verts[z * cols + x] = new Vector3(x * dx, heights[z, x] * size.Y, z * dz);
                uvs[z * cols + x] = new Vector2(x / (float)(cols - 1), z / (float)(rows - 1));
            }
        }
        var tris = new int[(rows - 1) * (cols - 1) * 6];
        var t = 0;
        for (var z = 0; z < rows - 1; z++)
        {
            for (var x = 0; x < cols - 1; x++)
            {
                int i0 = z * cols + x, i1 = i0 + cols, i2 = i1 + 1, i3 = i0 + 1;
                // Seen from above (+Y) with +Z ahead: i0 near-left, i1 far-left, i2 far-right, i3 near-right is clockwise.
                tris[t++] = i0; tris[t++] = i1; tris[t++] = i2;
                tris[t++] = i0; tris[t++] = i2; tris[t++] = i3;
            }
        }
        var m = new Mesh("HeightGrid") { Vertices = verts, Uvs = uvs, Triangles = tris };
        m.RecalculateNormals();
        return m;
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var b = new Builder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), -MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                b.Vertex(n * radius, n, new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        Stitch(b, 0, rings, segments);
        return b.Build("Sphere");
    }

    /// <summary>A cylinder along Y from −height/2 to +height/2, with caps unless <paramref name="capped"/> is false.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24, bool capped = true) =>
        Frustum(radius, radius, height, segments, capped, "Cylinder");

    /// <summary>A cone along Y: base of <paramref name="radius"/> at −height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24, bool capped = true) =>
        Frustum(radius, 0f, height, segments, capped, "Cone");

    /// <summary>A truncated cone along Y (bottom radius at −height/2, top radius at +height/2).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 24, bool capped = true, string name = "Frustum")
    {
        segments = Math.Max(segments, 3);
        var b = new Builder();
        var h = height * 0.5f;
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (var i = 0; i <= 1; i++)
        {
            var r = i == 0 ? bottomRadius : topRadius;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var dir = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
                var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
                b.Vertex(dir * r + new Vector3(0f, i == 0 ? -h : h, 0f), n, new Vector2(j / (float)segments, i));
            }
        }
        Stitch(b, 0, 1, segments);
        if (capped)
        {
            if (bottomRadius > 0f)
                Cap(b, bottomRadius, -h, -Vector3.UnitY, segments);
            if (topRadius > 0f)
                Cap(b, topRadius, h, Vector3.UnitY, segments);
        }
        return b.Build(name);
    }

    /// <summary>A capsule along Y whose total height (caps included) is <paramref name="height"/>.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(segments, 3);
        capRings = Math.Max(capRings, 2);
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var b = new Builder();
        var rows = capRings * 2 + 1;
        for (var i = 0; i <= rows; i++)
        {
            // Rows 0..capRings: bottom hemisphere; capRings+1..rows: top hemisphere, shifted up.
            var top = i > capRings;
            var k = top ? i - 1 : i;
            var theta = MathF.PI * k / (2 * capRings);
            var y0 = top ? half : -half;
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), -MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                var p = n * radius + new Vector3(0f, y0, 0f);
                b.Vertex(p, n, new Vector2(j / (float)segments, (p.Y + half + radius) / MathF.Max(2f * (half + radius), 1e-6f)));
            }
        }
        Stitch(b, 0, rows, segments);
        return b.Build("Capsule");
    }

    /// <summary>
    /// A lofted surface through cross-sections: <paramref name="sections"/>[i] is a ring of points (all rings the same
    /// length, at least 3 points), joined ring to ring. Rings are closed loops unless <paramref name="closedRings"/> is
    /// false; <paramref name="capEnds"/> closes the first and last ring with fans. Normals point away from each ring's centre.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<Vector3[]> sections, bool closedRings = true, bool capEnds = true)
    {
        ArgumentNullException.ThrowIfNull(sections);
        if (sections.Count < 2)
            throw new ArgumentException("a loft needs at least two sections", nameof(sections));
        var count = sections[0].Length;
        if (count < 2 || sections.Any(s => s.Length != count))
            throw new ArgumentException("every section needs the same number of points (at least 2)", nameof(sections));
        var b = new Builder();
        var cols = closedRings ? count : count - 1;
        for (var i = 0; i < sections.Count; i++)
        {
            var ring = sections[i];
            var centre = Centroid(ring);
            for (var j = 0; j <= cols; j++)
            {
                var p = ring[j % count];
                var outward = p - centre;
                b.Vertex(p, outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : Vector3.UnitY,
                    new Vector2(j / (float)cols, i / (float)(sections.Count - 1)));
            }
        }
        Stitch(b, 0, sections.Count - 1, cols);
        if (capEnds && closedRings && count >= 3)
        {
            var first = Centroid(sections[0]);
            var last = Centroid(sections[^1]);
            var axis = last - first;
            axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitZ;
            Fan(b, sections[0], first, -axis);
            Fan(b, sections[^1], last, axis);
        }
        var m = b.Build("Loft");
        m.RecalculateNormals();
        return m;
    }

    /// <summary>
    /// A loft from 2D outlines: section i is <paramref name="outlines"/>[i] (points in the XY plane) placed at
    /// z = <paramref name="stations"/>[i], the usual way to model a fuselage or a hull along +Z.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<Vector2[]> outlines, IReadOnlyList<float> stations, bool capEnds = true)
    {
        ArgumentNullException.ThrowIfNull(outlines);
        ArgumentNullException.ThrowIfNull(stations);
        if (outlines.Count != stations.Count)
            throw new ArgumentException("one station per outline", nameof(stations));
        var rings = new Vector3[outlines.Count][];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = outlines[i].Select(p => new Vector3(p.X, p.Y, stations[i])).ToArray();
        return Loft(rings, true, capEnds);
    }

    /// <summary>
    /// Joins meshes, each moved by its matrix (normals turned with it). With <paramref name="oneSubMeshPerPart"/>
    /// every part becomes its own sub-mesh (one material each); otherwise all sub-meshes are merged into one.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, bool oneSubMeshPerPart = true)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var subs = new List<List<int>>();
        foreach (var (mesh, m) in parts)
        {
            var start = v.Count;
            var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : null;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                v.Add(Vector3.Transform(mesh.Vertices[i], m));
                var nn = normals is null ? Vector3.UnitY : Vector3.TransformNormal(normals[i], m);
                n.Add(nn.LengthSquared() > 0f ? Vector3.Normalize(nn) : Vector3.UnitY);
                uv.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
                col.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            }
            if (oneSubMeshPerPart || subs.Count == 0)
                subs.Add([]);
            var target = subs[^1];
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                foreach (var i in mesh.GetTriangles(s))
                    target.Add(i + start);
            }
        }
        var result = new Mesh("Combined") { Vertices = [.. v], Normals = [.. n], Uvs = [.. uv], Colors = [.. col] };
        for (var s = 0; s < subs.Count; s++)
            result.SetTriangles([.. subs[s]], s);
        return result;
    }

    private static Vector3 Centroid(Vector3[] ring)
    {
        var c = Vector3.Zero;
        foreach (var p in ring)
            c += p;
        return c / ring.Length;
    }

    private static void Fan(Builder b, Vector3[] ring, Vector3 centre, Vector3 n)
    {
        var start = b.Count;
        b.Vertex(centre, n, new Vector2(0.5f, 0.5f));
        foreach (var p in ring)
            b.Vertex(p, n, new Vector2(0.5f, 0.5f));
        for (var j = 0; j < ring.Length; j++)
            b.Triangle(start, start + 1 + j, start + 1 + (j + 1) % ring.Length);
    }

    private static void Cap(Builder b, float r, float y, Vector3 n, int segments)
    {
        var start = b.Count;
        b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var phi = 2f * MathF.PI * j / segments;
            var d = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            b.Vertex(d * r + new Vector3(0f, y, 0f), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (var j = 0; j < segments; j++)
            b.Triangle(start, start + 1 + j, start + 2 + j);
    }

    /// <summary>Joins rows of (cols + 1) vertices from row <paramref name="first"/> to <paramref name="last"/> with quads.</summary>
    private static void Stitch(Builder b, int first, int last, int cols)
    {
        var stride = cols + 1;
        for (var i = first; i < last; i++)
        {
            for (var j = 0; j < cols; j++)
            {
                var a = i * stride + j;
                b.Triangle(a, a + stride, a + stride + 1);
                b.Triangle(a, a + stride + 1, a + 1);
            }
        }
    }

    /// <summary>Collects vertices and triangles; each triangle is turned to face the way its vertex normals point.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _v = [];
        private readonly List<Vector3> _n = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _t = [];

        public int Count => _v.Count;

        public void Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            _v.Add(p);
            _n.Add(n);
            _uv.Add(uv);
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
            if (face.LengthSquared() < 1e-14f)
                return; // degenerate (a pole or an apex)
            if (Vector3.Dot(face, _n[a] + _n[b] + _n[c]) < 0f)
                (b, c) = (c, b);
            _t.Add(a);
            _t.Add(b);
            _t.Add(c);
        }

        public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n)
        {
            var s = Count;
            Vertex(p0, n, new Vector2(0f, 0f));
            Vertex(p1, n, new Vector2(0f, 1f));
            Vertex(p2, n, new Vector2(1f, 1f));
            Vertex(p3, n, new Vector2(1f, 0f));
            Triangle(s, s + 1, s + 2);
            Triangle(s, s + 2, s + 3);
        }

        public Mesh Build(string name) => new(name)
        {
            Vertices = [.. _v],
            Normals = [.. _n],
            Uvs = [.. _uv],
            Triangles = [.. _t],
        };
    }
}
