using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A static triangle mesh from vertex and index arrays in the object's local coordinates (the object's scale applies).
/// Meant for static scenery and kinematic bodies; on a dynamic body it is ignored with a warning. Triangles are
/// two-sided for collisions and ray casts.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    /// <summary>The vertices, local coordinates in metres.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three indices per triangle into <see cref="Vertices"/>.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Replaces the mesh. The arrays are copied. Index count must be a multiple of three and every index in range.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("The index count must be a multiple of three.", nameof(indices));
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), i, "An index is out of the vertex range.");
        }
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        ShapeChanged();
    }

    internal Vector3[] VertexArray => _vertices;

    internal int[] IndexArray => _indices;

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner) => sink.AddMesh(this, toOwner);
}
