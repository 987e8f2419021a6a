using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// How a terrain is painted with its four layers (grass, rock, sand, snow, in that order): sand on beaches and
/// under water, rock on steep slopes and high up, snow above a line, grass elsewhere, with broad dry patches and
/// scree so the ground varies over kilometres. Heights are world metres; slopes are rise over run.
/// </summary>
public sealed record GroundPaint
{
    /// <summary>Sand turns to the other layers between these heights (beaches, shallow water).</summary>
    public float SandTo { get; init; } = 14f;

    public float SandFrom { get; init; } = 4f;

    /// <summary>Snow lies from <see cref="SnowFrom"/>, fully at <see cref="SnowTo"/>, on slopes gentle enough to hold it.</summary>
    public float SnowFrom { get; init; } = 1450f;

    public float SnowTo { get; init; } = 1700f;

    /// <summary>Bare rock high up, between these heights.</summary>
    public float RockFrom { get; init; } = 1100f;

    public float RockTo { get; init; } = 1500f;

    /// <summary>
    /// Share of bare rock on the shore, from the sand up to <see cref="ShoreRockTo"/> metres (a granite coast washed
    /// clean by the sea); none by default.
    /// </summary>
    public float ShoreRock { get; init; }

    public float ShoreRockTo { get; init; } = 30f;

    /// <summary>Share of grass turned to dry meadow in its broad patches.</summary>
    public float Dry { get; init; } = 0.35f;

    /// <summary>Share of scree patches above <see cref="ScreeFrom"/> metres.</summary>
    public float Scree { get; init; } = 0.3f;

    public float ScreeFrom { get; init; } = 300f;

    /// <summary>
    /// A world's own touch on the weights (x, z, height, slope, weights → weights, in the layers' order): scrub on its
    /// hills, dust round its works. The result is normalised.
    /// </summary>
    public Func<float, float, float, float, Vector4, Vector4>? Adjust { get; init; }

    /// <summary>
    /// The share of the ground at (x, z, height, slope) that the fourth layer takes instead of snow, for a world
    /// without snow that gives its fourth layer to something else (fields: see <see cref="FarmlandLayers"/>); none
    /// keeps the snow.
    /// </summary>
    public Func<float, float, float, float, float>? FourthLayer { get; init; }

    /// <summary>The four layers' textures and tile sizes; the weights come in their order.</summary>
    public Func<TerrainLayer[]> Layers { get; init; } = StandardLayers;

    /// <summary>Colours of the four layers seen from afar, for the land beyond the map's edge.</summary>
    public Color FarGrass { get; init; } = new(0.27f, 0.36f, 0.17f);

    public Color FarRock { get; init; } = new(0.45f, 0.43f, 0.4f);

    public Color FarSnow { get; init; } = new(0.9f, 0.92f, 0.96f);

    public Color FarSand { get; init; } = new(0.7f, 0.64f, 0.48f);

    public static TerrainLayer[] StandardLayers() =>
    [
        new TerrainLayer { Diffuse = ArtTextures.Grass, TileSize = new Vector2(24f, 24f) },
        new TerrainLayer { Diffuse = ArtTextures.Rock, TileSize = new Vector2(40f, 40f) },
        new TerrainLayer { Diffuse = ArtTextures.Sand, TileSize = new Vector2(18f, 18f) },
        new TerrainLayer { Diffuse = ArtTextures.Snow, TileSize = new Vector2(32f, 32f) },
    ];

    /// <summary>Grass, rock, sand and ploughed farmland: the layers of a world whose fourth layer is its fields.</summary>
    public static TerrainLayer[] FarmlandLayers() =>
    [
        new TerrainLayer { Diffuse = ArtTextures.Grass, TileSize = new Vector2(24f, 24f) },
        new TerrainLayer { Diffuse = ArtTextures.Rock, TileSize = new Vector2(40f, 40f) },
        new TerrainLayer { Diffuse = ArtTextures.Sand, TileSize = new Vector2(18f, 18f) },
        new TerrainLayer { Diffuse = WorldTextures.Farmland, TileSize = new Vector2(36f, 36f) },
    ];

    /// <summary>Layer weights (summing to 1) for ground at height <paramref name="h"/> with <paramref name="slope"/>, at (x, z).</summary>
    public Vector4 Weights(float h, float slope, float x, float z)
    {
        var wobble = ArtNoise.Fbm(x / 700f, z / 700f, 29, 3) - 0.5f;
        var sand = 1f - ArtNoise.SmoothStep(SandFrom, SandTo, h + wobble * 8f);
        var snow = FourthLayer is { } fourth
            ? Math.Clamp(fourth(x, z, h, slope), 0f, 1f)
            : ArtNoise.SmoothStep(SnowFrom, SnowTo, h + wobble * 300f) * (1f - ArtNoise.SmoothStep(0.7f, 1.1f, slope));
        var rock = MathF.Max(ArtNoise.SmoothStep(0.35f, 0.65f, slope + wobble * 0.2f), ArtNoise.SmoothStep(RockFrom, RockTo, h + wobble * 200f) * 0.7f);
        if (ShoreRock > 0f)
            rock = MathF.Max(rock, ShoreRock * (1f - ArtNoise.SmoothStep(SandTo, ShoreRockTo, h + wobble * 20f)));
        rock *= 1f - sand;
        snow *= 1f - sand;
        var dry = Dry * ArtNoise.SmoothStep(0.5f, 0.75f, ArtNoise.Fbm(x / 2600f + 40f, z / 2600f, 31, 3)) * (1f - rock - snow);
        var scree = Scree * ArtNoise.SmoothStep(0.55f, 0.8f, ArtNoise.Fbm(x / 1800f, z / 1800f + 40f, 32, 3)) * ArtNoise.SmoothStep(ScreeFrom, ScreeFrom + 400f, h);
        sand = MathF.Max(sand, dry * (1f - sand));
        rock = MathF.Max(rock, scree * (1f - sand));
        var grass = MathF.Max(0f, 1f - sand - rock - snow);
        var w = new Vector4(grass, rock, sand, snow);
        if (Adjust is { } adjust)
            w = Vector4.Max(adjust(x, z, h, slope, w), Vector4.Zero);
        var sum = w.X + w.Y + w.Z + w.W;
        return sum > 1e-6f ? w / sum : new Vector4(1f, 0f, 0f, 0f);
    }

    /// <summary>The colour the layers give ground at height <paramref name="h"/>, seen from afar.</summary>
    public Color FarColour(float h)
    {
        if (h < 8f)
            return FarSand;
        var c = Color.Lerp(FarGrass, FarRock, ArtNoise.SmoothStep(RockFrom - 200f, RockTo - 100f, h));
        return Color.Lerp(c, FarSnow, ArtNoise.SmoothStep(SnowFrom + 50f, SnowTo + 50f, h));
    }
}
