using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// Merges many small meshes into one, each placed by a matrix and painted by a vertex colour, so a model of a
/// hundred parts is one draw per material.
/// </summary>
internal sealed class MeshAccumulator
{
    private readonly List<Vector3> _v = [];
    private readonly List<Vector3> _n = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _c = [];
    private readonly List<int> _t = [];

    public int VertexCount => _v.Count;

    public bool IsEmpty => _t.Count == 0;

    /// <summary>Appends <paramref name="mesh"/> moved by <paramref name="transform"/> and tinted <paramref name="color"/>.</summary>
    public MeshAccumulator Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        if (mesh.Normals.Length != mesh.VertexCount)
            mesh.RecalculateNormals();
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        // A mirroring matrix turns the winding over; swap two corners to keep the front outside.
        var flip = transform.GetDeterminant() < 0f;
        var start = _v.Count;
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < verts.Length; i++)
        {
            _v.Add(Vector3.Transform(verts[i], transform));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            _n.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uv.Add(i < uvs.Length ? uvs[i] : Vector2.Zero);
            _c.Add(i < colors.Length ? colors[i] * color : color);
        }
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                _t.Add(start + tris[i]);
                _t.Add(start + (flip ? tris[i + 2] : tris[i + 1]));
                _t.Add(start + (flip ? tris[i + 1] : tris[i + 2]));
            }
        }
        return this;
    }

    public MeshAccumulator Add(Mesh mesh, Vector3 position, Color color) => Add(mesh, Matrix4x4.CreateTranslation(position), color);

    public MeshAccumulator Add(Mesh mesh, Vector3 position, Quaternion rotation, Color color) =>
        Add(mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    public MeshAccumulator Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>A box from its centre and size, turned by <paramref name="rotation"/>.</summary>
    public MeshAccumulator Box(Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        Add(MeshBuilder.Box(size), centre, rotation ?? Quaternion.Identity, color);

    /// <summary>
    /// A flat four-corner patch facing <paramref name="normal"/> (corners in order round the edge, either way), mapped
    /// to the texture <paramref name="uvScale"/> times (once by default) from a to d across and a to b up.
    /// </summary>
    public MeshAccumulator Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color, Vector2? uvScale = null)
    {
        var s = _v.Count;
        var k = uvScale ?? Vector2.One;
        AddVertex(a, normal, new Vector2(0f, 0f), color);
        AddVertex(b, normal, new Vector2(0f, k.Y), color);
        AddVertex(c, normal, new Vector2(k.X, k.Y), color);
        AddVertex(d, normal, new Vector2(k.X, 0f), color);
        Triangle(s, s + 1, s + 2, normal);
        Triangle(s, s + 2, s + 3, normal);
        return this;
    }

    /// <summary>A patch lying flat at height <paramref name="y"/> between corners (x, z), facing up; <paramref name="tileMetres"/> repeats the texture that often (0: once).</summary>
    public MeshAccumulator FlatRect(Vector2 min, Vector2 max, float y, Color color, float tileMetres = 0f)
    {
        var uv = tileMetres > 0f ? (max - min) / tileMetres : Vector2.One;
        return Quad(new Vector3(min.X, y, min.Y), new Vector3(min.X, y, max.Y), new Vector3(max.X, y, max.Y), new Vector3(max.X, y, min.Y), Vector3.UnitY, color, new Vector2(uv.X, uv.Y));
    }

    /// <summary>A flat-shaded box from its min and max corners, the texture repeating every <paramref name="tileMetres"/>.</summary>
    public MeshAccumulator TiledBox(Vector3 min, Vector3 max, Color color, float tileMetres)
    {
        var s = max - min;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        Quad(P(min.X, min.Y, min.Z), P(min.X, max.Y, min.Z), P(max.X, max.Y, min.Z), P(max.X, min.Y, min.Z), -Vector3.UnitZ, color, new Vector2(s.X, s.Y) / tileMetres);
        Quad(P(max.X, min.Y, max.Z), P(max.X, max.Y, max.Z), P(min.X, max.Y, max.Z), P(min.X, min.Y, max.Z), Vector3.UnitZ, color, new Vector2(s.X, s.Y) / tileMetres);
        Quad(P(min.X, min.Y, max.Z), P(min.X, max.Y, max.Z), P(min.X, max.Y, min.Z), P(min.X, min.Y, min.Z), -Vector3.UnitX, color, new Vector2(s.Z, s.Y) / tileMetres);
        Quad(P(max.X, min.Y, min.Z), P(max.X, max.Y, min.Z), P(max.X, max.Y, max.Z), P(max.X, min.Y, max.Z), Vector3.UnitX, color, new Vector2(s.Z, s.Y) / tileMetres);
        Quad(P(min.X, max.Y, min.Z), P(min.X, max.Y, max.Z), P(max.X, max.Y, max.Z), P(max.X, max.Y, min.Z), Vector3.UnitY, color, new Vector2(s.X, s.Z) / tileMetres);
        return this;
    }

    /// <summary>Triangles of a flat convex polygon (a fan from its first corner), facing <paramref name="normal"/>, UVs from world x and z over <paramref name="tileMetres"/>.</summary>
    public MeshAccumulator Polygon(IReadOnlyList<Vector3> corners, Vector3 normal, Color color, float tileMetres)
    {
        if (corners.Count < 3)
            return this;
        var s = _v.Count;
        foreach (var p in corners)
            AddVertex(p, normal, new Vector2(p.X, p.Z) / tileMetres, color);
        for (var i = 1; i + 1 < corners.Count; i++)
            Triangle(s, s + i, s + i + 1, normal);
        return this;
    }

    /// <summary>The triangle indices so far (for a collider of the same shape).</summary>
    public int[] Indices => [.. _t];

    public Vector3[] Positions => [.. _v];

    public void AddVertex(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        _v.Add(p);
        _n.Add(n);
        _uv.Add(uv);
        _c.Add(c);
    }

    /// <summary>A triangle turned so its front faces <paramref name="facing"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        var face = Vector3.Cross(_v[b] - _v[a], _v[c] - _v[a]);
        if (face.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(face, facing) < 0f)
            (b, c) = (c, b);
        _t.Add(a);
        _t.Add(b);
        _t.Add(c);
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = [.. _v],
        Normals = [.. _n],
        Uvs = [.. _uv],
        Colors = [.. _c],
        Triangles = [.. _t],
    };
}
