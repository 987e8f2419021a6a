using System.Numerics;

namespace Vantorix.Engine.Physics;

/// <summary>
/// A height field: a grid of <see cref="ResolutionX"/> × <see cref="ResolutionZ"/> samples spread evenly over
/// <see cref="Size"/> metres (X and Z), starting at the object's world position (the grid's corner at sample (0, 0))
/// and running along +X and +Z. World height of a sample = object's Y + sample × <see cref="HeightScale"/>.
/// The object's rotation and scale are ignored. Each grid cell is two triangles split along the diagonal from
/// (x, z) to (x + 1, z + 1); <see cref="Height"/> samples those same triangles. Always static.
/// </summary>
public sealed partial class TerrainCollider : Collider
{
    private float[] _heights = new float[4];
    private int _resX = 2;
    private int _resZ = 2;
    private Vector2 _size = new(1000f, 1000f);
    private float _heightScale = 1f;

    /// <summary>Samples along X (columns). At least 2.</summary>
    public int ResolutionX => _resX;

    /// <summary>Samples along Z (rows). At least 2.</summary>
    public int ResolutionZ => _resZ;

    /// <summary>Extent in metres along X (<see cref="Vector2.X"/>) and Z (<see cref="Vector2.Y"/>). Default 1000 × 1000.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The terrain size must be positive.");
            _size = value;
            ShapeChanged();
        }
    }

    /// <summary>Metres per unit of sample value. Default 1.</summary>
    public float HeightScale
    {
        get => _heightScale;
        set
        {
            _heightScale = value;
            ShapeChanged();
        }
    }

    /// <summary>Sets the samples: <c>heights[z, x]</c>, row z along Z, column x along X; each dimension at least 2. The data is copied.</summary>
    public void SetHeights(float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int rz = heights.GetLength(0), rx = heights.GetLength(1);
        if (rz < 2 || rx < 2)
            throw new ArgumentException("A height field needs at least 2 × 2 samples.", nameof(heights));
        var flat = new float[rz * rx];
        for (var z = 0; z < rz; z++)
        {
            for (var x = 0; x < rx; x++)
            {
                var h = heights[z, x];
                if (!float.IsFinite(h))
                    throw new ArgumentException($"The height at ({x}, {z}) is not a finite number.", nameof(heights));
                flat[z * rx + x] = h;
            }
        }
        _heights = flat;
        _resX = rx;
        _resZ = rz;
        ShapeChanged();
    }

    /// <summary>The sample value at column <paramref name="x"/>, row <paramref name="z"/> (not scaled).</summary>
    public float GetSample(int x, int z) => _heights[z * _resX + x];

    /// <summary>World height in metres of the surface at world (<paramref name="x"/>, <paramref name="z"/>); points outside the grid take the nearest edge.</summary>
    public float Height(float x, float z)
    {
        var o = Transform.Position;
        return o.Y + LocalHeight(x - o.X, z - o.Z);
    }

    /// <summary>The unit surface normal at world (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public Vector3 Normal(float x, float z)
    {
        var o = Transform.Position;
        return LocalNormal(x - o.X, z - o.Z);
    }

    internal override bool HasSolverShapes => false;

    internal override void BuildShapes(ShapeSink sink, in Matrix4x4 toOwner)
    {
    }
}
