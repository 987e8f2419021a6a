using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// A terrain's shape and paint: a square height map of normalised heights (0..1, times <see cref="Size"/>.Y metres),
/// up to four texture layers with weights per alpha-map cell, and tree instances. The map covers
/// <see cref="Size"/>.X along +X and <see cref="Size"/>.Z along +Z from the terrain object's position.
/// </summary>
public sealed class TerrainData
{
    private float[,] _heights;
    private float[,,]? _alphamaps;

    /// <param name="resolution">Height samples along each side (at least 2).</param>
    public TerrainData(int resolution = 129, Vector3? size = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 2);
        _heights = new float[resolution, resolution];
        Size = size ?? new Vector3(1000f, 600f, 1000f);
    }

    public int HeightmapResolution => _heights.GetLength(0);

    /// <summary>Width (X), greatest height (Y) and length (Z) in metres.</summary>
    public Vector3 Size { get; set; }

    public TerrainLayer[] Layers { get; set; } = [];

    public TreePrototype[] TreePrototypes { get; set; } = [];

    /// <summary>The trees; a terrain notices trees added or removed, but one edited in place needs <see cref="Terrain.Flush"/>.</summary>
    public List<TreeInstance> TreeInstances { get; } = [];

    internal int Version { get; private set; }

    internal int AlphaVersion { get; private set; }

    /// <summary>A copy of the normalised heights, indexed [z, x].</summary>
    public float[,] GetHeights() => (float[,])_heights.Clone();

    /// <summary>Replaces every height ([z, x], normalised); the array's size sets the resolution.</summary>
    public void SetHeights(float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (heights.GetLength(0) != heights.GetLength(1) || heights.GetLength(0) < 2)
            throw new ArgumentException("a height map is square with at least 2×2 samples", nameof(heights));
        _heights = (float[,])heights.Clone();
        Version++;
    }

    /// <summary>The normalised height sample at grid point (x, z), clamped to the grid.</summary>
    public float GetHeight(int x, int z)
    {
        var n = HeightmapResolution - 1;
        return _heights[Math.Clamp(z, 0, n), Math.Clamp(x, 0, n)];
    }

    /// <summary>Height in metres at normalised position (u along X, v along Z, each in [0, 1]), bilinear.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        var n = HeightmapResolution - 1;
        var x = Math.Clamp(u, 0f, 1f) * n;
        var z = Math.Clamp(v, 0f, 1f) * n;
        int x0 = Math.Min((int)x, n - 1), z0 = Math.Min((int)z, n - 1);
        float fx = x - x0, fz = z - z0;
        var h0 = _heights[z0, x0] + (_heights[z0, x0 + 1] - _heights[z0, x0]) * fx;
        var h1 = _heights[z0 + 1, x0] + (_heights[z0 + 1, x0 + 1] - _heights[z0 + 1, x0]) * fx;
        return (h0 + (h1 - h0) * fz) * Size.Y;
    }

    /// <summary>Unit surface normal at a normalised position.</summary>
    public Vector3 GetInterpolatedNormal(float u, float v)
    {
        var n = HeightmapResolution - 1;
        var du = 1f / n;
        var hl = GetInterpolatedHeight(u - du, v);
        var hr = GetInterpolatedHeight(u + du, v);
        var hd = GetInterpolatedHeight(u, v - du);
        var hu = GetInterpolatedHeight(u, v + du);
        var normal = new Vector3(hl - hr, 2f * Size.X / n, hd - hu);
        return Vector3.Normalize(normal);
    }

    /// <summary>Layer weights [z, x, layer] (each cell's weights summing to 1); null when none were set (layer 0 everywhere).</summary>
    public float[,,]? GetAlphamaps() => (float[,,]?)AlphamapsNoCopy?.Clone();

    public void SetAlphamaps(float[,,] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        _alphamaps = (float[,,])weights.Clone();
        _makeAlphamaps = null;
        _made = null;
        AlphaVersion++;
    }

    /// <summary>
    /// Layer weights that <paramref name="make"/> makes, the same on every call, when they are needed: the terrain
    /// paints its textures from them and keeps none of its own, so a large map is not held for the whole flight.
    /// </summary>
    public void SetAlphamaps(Func<float[,,]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        _alphamaps = null;
        _makeAlphamaps = make;
        _made = null;
        AlphaVersion++;
    }

    private Func<float[,,]>? _makeAlphamaps;

    // The weights made last, while something still holds them (the textures painted from them in one frame share them).
    private WeakReference<float[,,]>? _made;

    internal float[,,]? AlphamapsNoCopy
    {
        get
        {
            if (_alphamaps is not null || _makeAlphamaps is null)
                return _alphamaps;
            if (_made is not null && _made.TryGetTarget(out var made))
                return made;
            made = _makeAlphamaps();
            _made = new WeakReference<float[,,]>(made);
            return made;
        }
    }

    internal float[,] HeightsNoCopy => _heights;
}
