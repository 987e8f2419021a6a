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

    /// <summary>A flat four-corner patch facing <paramref name="normal"/> (corners in any winding), mapped to the whole texture.</summary>
    public MeshAccumulator Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        var s = _v.Count;
        AddVertex(a, normal, new Vector2(0f, 0f), color);
        AddVertex(b, normal, new Vector2(0f, 1f), color);
        AddVertex(c, normal, new Vector2(1f, 1f), color);
        AddVertex(d, normal, new Vector2(1f, 0f), color);
        Triangle(s, s + 1, s + 2, normal);
        Triangle(s, s + 2, s + 3, normal);
        return this;
    }

    /// <summary>A patch lying flat at height <paramref name="y"/>, facing up, with UVs spanning the texture once.</summary>
    public MeshAccumulator FlatRect(Vector2 min, Vector2 max, float y, Color color) =>
        Quad(new Vector3(min.X, y, min.Y), new Vector3(min.X, y, max.Y), new Vector3(max.X, y, max.Y), new Vector3(max.X, y, min.Y), Vector3.UnitY, color);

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
