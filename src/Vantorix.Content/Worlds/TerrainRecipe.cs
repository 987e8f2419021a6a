using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A world's terrain: a square of <see cref="Resolution"/>² height samples centred on the origin, its heights from
/// the world's <see cref="Landform"/> reshaped by the placed things in <see cref="Shapers"/> (in order), painted by
/// <see cref="Paint"/> and planted by <see cref="Trees"/>. The samples are made once, at the first question about
/// the ground, and never change, so level templates may ask <see cref="GroundHeight"/> while they are built. The
/// layer weights are made for each terrain built and not kept here: the terrain holds them.
/// </summary>
public sealed class TerrainRecipe
{
    private readonly Lazy<float[,]> _heights;

    public TerrainRecipe() => _heights = new Lazy<float[,]>(MakeHeights);

    /// <summary>Half the side of the square, metres: the terrain spans ±<see cref="HalfSize"/> in x and z.</summary>
    public float HalfSize { get; init; } = 12000f;

    /// <summary>Height samples along each side.</summary>
    public int Resolution { get; init; } = 257;

    /// <summary>Samples of the layer weights along each side; finer than the heights, the paint shows smaller patches (fields).</summary>
    public int SplatResolution
    {
        get => _splatResolution ?? Resolution;
        init => _splatResolution = value;
    }

    private readonly int? _splatResolution;

    /// <summary>World height of the lowest point the terrain can have, and the range above it, metres.</summary>
    public float Base { get; init; } = -200f;

    public float HeightRange { get; init; } = 2800f;

    /// <summary>Height of the sea surface, metres.</summary>
    public float SeaLevel { get; init; }

    /// <summary>The world's own ground height at (x, z), metres, before the placed things level theirs.</summary>
    public required Func<float, float, float> Landform { get; init; }

    /// <summary>Placed things that level their ground, applied in order after <see cref="Landform"/>.</summary>
    public IReadOnlyList<IGroundShaper> Shapers { get; init; } = [];

    public GroundPaint Paint { get; init; } = new();

    /// <summary>The woods; none when null.</summary>
    public TreePlanting? Trees { get; init; } = new();

    /// <summary>How far trees are drawn on the full and the "low" scene, metres.</summary>
    public float TreeDistance { get; init; } = 3000f;

    public float LowTreeDistance { get; init; } = 1500f;

    /// <summary>
    /// The drawn terrain's height error, in pixels, that its distance levels may show on the full and the "low" scene;
    /// a world with roads on rolling ground keeps it small, so the roads are not hidden under the coarse levels.
    /// </summary>
    public float PixelError { get; init; } = 5f;

    public float LowPixelError { get; init; } = 10f;

    /// <summary>Draw land on beyond the map's edge, into the haze.</summary>
    public bool Surroundings { get; init; } = true;

    /// <summary>Distance between two samples, metres.</summary>
    public float Cell => 2f * HalfSize / (Resolution - 1);

    /// <summary>The finished height at (x, z), metres, exactly as the recipe says (between samples too).</summary>
    public float Height(float x, float z)
    {
        var h = Landform(x, z);
        foreach (var shaper in Shapers)
            h = shaper.Shape(h, x, z);
        return h;
    }

    /// <summary>Normalised heights [z, x] of the samples, 0 at <see cref="Base"/> and 1 at its top.</summary>
    public float[,] Heights => _heights.Value;


    /// <summary>The ground height at (x, z), metres, interpolated between the samples as the terrain draws it.</summary>
    public float GroundHeight(float x, float z)
    {
        var h = Heights;
        var n = Resolution - 1;
        var cell = Cell;
        var fx = Math.Clamp((x + HalfSize) / cell, 0f, n);
        var fz = Math.Clamp((z + HalfSize) / cell, 0f, n);
        int x0 = Math.Min((int)fx, n - 1), z0 = Math.Min((int)fz, n - 1);
        float tx = fx - x0, tz = fz - z0;
        var a = h[z0, x0] + (h[z0, x0 + 1] - h[z0, x0]) * tx;
        var b = h[z0 + 1, x0] + (h[z0 + 1, x0 + 1] - h[z0 + 1, x0]) * tx;
        return Base + (a + (b - a) * tz) * HeightRange;
    }

    /// <summary>
    /// The lowest and highest the drawn ground can be at (x, z), metres: a cell's four samples may be drawn as two
    /// triangles split either way, or smoothly, and each gives a slightly different surface between its samples.
    /// Things laid on the ground (roads, streets) stand on the highest, footings reach down to the lowest.
    /// </summary>
    public (float Low, float High) GroundRange(float x, float z)
    {
        var h = Heights;
        var n = Resolution - 1;
        var cell = Cell;
        var fx = Math.Clamp((x + HalfSize) / cell, 0f, n);
        var fz = Math.Clamp((z + HalfSize) / cell, 0f, n);
        int x0 = Math.Min((int)fx, n - 1), z0 = Math.Min((int)fz, n - 1);
        float tx = fx - x0, tz = fz - z0;
        float a = h[z0, x0], b = h[z0, x0 + 1], c = h[z0 + 1, x0], d = h[z0 + 1, x0 + 1];
        var smooth = a + (b - a) * tx + (c - a + (a - b - c + d) * tx) * tz;
        var split1 = tx >= tz ? a + (b - a) * tx + (d - b) * tz : a + (c - a) * tz + (d - c) * tx;
        var split2 = tx + tz <= 1f ? a + (b - a) * tx + (c - a) * tz : d + (c - d) * (1f - tx) + (b - d) * (1f - tz);
        var low = MathF.Min(smooth, MathF.Min(split1, split2));
        var high = MathF.Max(smooth, MathF.Max(split1, split2));
        return (Base + low * HeightRange, Base + high * HeightRange);
    }

    /// <summary>True when (x, z) lies on the terrain's square.</summary>
    public bool Covers(float x, float z) => MathF.Abs(x) <= HalfSize && MathF.Abs(z) <= HalfSize;

    private float[,] MakeHeights()
    {
        var n = Resolution;
        var heights = new float[n, n];
        var cell = Cell;
        Parallel.For(0, n, zi =>
        {
            var z = -HalfSize + zi * cell;
            for (var xi = 0; xi < n; xi++)
                heights[zi, xi] = Math.Clamp((Height(-HalfSize + xi * cell, z) - Base) / HeightRange, 0f, 1f);
        });
        return heights;
    }

    /// <summary>Layer weights [z, x, layer] of the <see cref="SplatResolution"/>² samples, made anew on every call.</summary>
    public float[,,] MakeSplat()
    {
        var heights = Heights;
        var n = SplatResolution;
        var step = 2f * HalfSize / (n - 1);
        var cell = Cell;
        var w = new float[n, n, 4];
        Parallel.For(0, n, zi =>
        {
            var z = -HalfSize + zi * step;
            for (var xi = 0; xi < n; xi++)
            {
                var x = -HalfSize + xi * step;
                float h, slope;
                if (n == Resolution)
                {
                    h = Base + heights[zi, xi] * HeightRange;
                    var dx = (heights[zi, Math.Min(xi + 1, n - 1)] - heights[zi, Math.Max(xi - 1, 0)]) * HeightRange / (2f * cell);
                    var dz = (heights[Math.Min(zi + 1, n - 1), xi] - heights[Math.Max(zi - 1, 0), xi]) * HeightRange / (2f * cell);
                    slope = MathF.Sqrt(dx * dx + dz * dz);
                }
                else
                {
                    h = GroundHeight(x, z);
                    var dx = (GroundHeight(x + cell, z) - GroundHeight(x - cell, z)) / (2f * cell);
                    var dz = (GroundHeight(x, z + cell) - GroundHeight(x, z - cell)) / (2f * cell);
                    slope = MathF.Sqrt(dx * dx + dz * dz);
                }
                var weights = Paint.Weights(h, slope, x, z);
                w[zi, xi, 0] = weights.X;
                w[zi, xi, 1] = weights.Y;
                w[zi, xi, 2] = weights.Z;
                w[zi, xi, 3] = weights.W;
            }
        });
        return w;
    }

    internal TerrainLayer[] Layers() => Paint.Layers();
}
