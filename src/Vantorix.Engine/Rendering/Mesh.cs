using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local frame (X right, Y up, Z forward). Triangles are wound clockwise as seen
/// from their front, the convention of this left-handed frame; the renderer's Z mirror makes them counter-clockwise
/// for OpenGL, so back faces are culled as usual. Several sub-meshes share the vertices, one material each.
/// <para>The arrays are the mesh's own: after editing one in place assign it again (or call
/// <see cref="MarkChanged"/>) so the GPU copy is refreshed. The GPU copy (Raylib <c>UploadMesh</c>) is made lazily
/// at the first draw; without a window none is made.</para>
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private readonly List<int[]> _subMeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            ThrowIfReleased();
            _vertices = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>One unit normal per vertex, or empty (then <see cref="RecalculateNormals"/> runs at upload).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            ThrowIfReleased();
            _normals = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates per vertex, origin at the texture's bottom left; empty means (0, 0).</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            ThrowIfReleased();
            _uvs = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>Vertex colours, multiplied with the material colour by the built-in shaders; empty means white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set
        {
            ThrowIfReleased();
            _colors = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>The triangles of every sub-mesh, one after the other. Setting it makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            ThrowIfReleased();
            _subMeshes.Clear();
            _subMeshes.Add(value ?? []);
            TrianglesVersion++;
            MarkChanged();
        }
    }

    public int VertexCount => _vertices.Length;

    /// <summary>Number of sub-meshes (at least 1). Raising it adds empty ones; lowering it drops the last ones.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (_subMeshes.Count < value)
                _subMeshes.Add([]);
            while (_subMeshes.Count > value)
                _subMeshes.RemoveAt(_subMeshes.Count - 1);
            TrianglesVersion++;
            MarkChanged();
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    /// <summary>Sets the triangle list (vertex indices, three per triangle) of one sub-mesh, adding sub-meshes as needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        ThrowIfReleased();
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("a triangle list holds three indices per triangle", nameof(triangles));
        while (_subMeshes.Count <= subMesh)
            _subMeshes.Add([]);
        _subMeshes[subMesh] = triangles;
        TrianglesVersion++;
        MarkChanged();
    }

    /// <summary>Local-space box around the vertices, kept up to date by <see cref="RecalculateBounds"/> (called on every change).</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by every change; the GPU copy is rebuilt when it differs.</summary>
    internal int Version { get; private set; }

    /// <summary>Bumped when the triangle lists change (vertex-only changes are uploaded in place).</summary>
    internal int TrianglesVersion { get; private set; }

    /// <summary>The backend's upload of this mesh, or null.</summary>
    internal object? Gpu { get; set; }

    /// <summary>
    /// Set on meshes that only the renderer reads (a terrain's chunks and tree cells): once uploaded, their
    /// arrays are dropped, so the geometry is held by the driver alone. Such a mesh keeps its bounds, draws on,
    /// and can no longer be changed.
    /// </summary>
    internal bool ReleaseAfterUpload { get; set; }

    /// <summary>True once the arrays were dropped after an upload.</summary>
    internal bool IsReleased { get; private set; }

    /// <summary>Drops the arrays (the GPU holds the geometry); bounds, sub-mesh count and version stay.</summary>
    internal void ReleaseArrays()
    {
        _vertices = [];
        _normals = [];
        _uvs = [];
        _colors = [];
        for (var s = 0; s < _subMeshes.Count; s++)
            _subMeshes[s] = [];
        IsReleased = true;
    }

    private void ThrowIfReleased()
    {
        if (IsReleased)
            throw new InvalidOperationException($"the mesh '{Name}' gave its arrays to the GPU and cannot change");
    }

    /// <summary>Marks the mesh as changed after arrays were edited in place.</summary>
    public void MarkChanged()
    {
        ThrowIfReleased();
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' front normals.</summary>
    public void RecalculateNormals()
    {
        ThrowIfReleased();
        var n = new Vector3[_vertices.Length];
        foreach (var sub in _subMeshes)
        {
            for (var i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = sub[i + 1], c = sub[i + 2];
                // Clockwise from the front in a left-handed frame: (b - a) x (c - a) is the front normal.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        _normals = n;
        Version++;
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        ThrowIfReleased();
        _vertices = [];
        _normals = [];
        _uvs = [];
        _colors = [];
        _subMeshes.Clear();
        _subMeshes.Add([]);
        TrianglesVersion++;
        MarkChanged();
    }

    /// <summary>A deep copy (no GPU copy).</summary>
    public Mesh Clone()
    {
        var m = new Mesh(Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uvs = (Vector2[])_uvs.Clone(),
            _colors = (Color[])_colors.Clone(),
        };
        m._subMeshes.Clear();
        foreach (var s in _subMeshes)
            m._subMeshes.Add((int[])s.Clone());
        m.MarkChanged();
        return m;
    }
}
