using System.Numerics;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.PaintedTexture;

namespace Vantorix.Content.Art;

public static partial class Scenario4World
{
    private static readonly Lazy<Texture2D> _heath = new(() => Draw("Heath", 256, HeathPixel));
    private static readonly Lazy<Texture2D> _granite = new(() => Draw("Granite", 256, GranitePixel));

    /// <summary>The ground's four layers: heath where the soil holds, grey granite on the slopes and the shore, sand, snow.</summary>
    private static TerrainLayer[] Layers() =>
    [
        new TerrainLayer { Diffuse = _heath.Value, TileSize = new Vector2(26f, 26f) },
        new TerrainLayer { Diffuse = _granite.Value, TileSize = new Vector2(36f, 36f) },
        new TerrainLayer { Diffuse = ArtTextures.Sand, TileSize = new Vector2(18f, 18f) },
        new TerrainLayer { Diffuse = ArtTextures.Snow, TileSize = new Vector2(32f, 32f) },
    ];

    /// <summary>Moss and crowberry: a dark green with brown and rust speckles, little contrast at the tile's scale.</summary>
    private static Color HeathPixel(float u, float v)
    {
        var broad = ArtNoise.Fbm(u * 4f, v * 4f, 431, 3, 4);
        var tufts = ArtNoise.Fbm(u * 24f, v * 24f, 432, 2, 24);
        var speck = ArtNoise.Value(u * 96f, v * 96f, 433, 96);
        var c = Color.Lerp(new Color(0.22f, 0.3f, 0.15f), new Color(0.3f, 0.34f, 0.18f), broad);
        if (speck > 0.8f)
            c = Color.Lerp(c, new Color(0.42f, 0.3f, 0.2f), (speck - 0.8f) * 3f);
        var k = 0.88f + 0.18f * tufts;
        return new Color(c.R * k, c.G * k, c.B * k);
    }

    /// <summary>Grey granite, cracked and streaked, with pale lichen.</summary>
    private static Color GranitePixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 441, 5, 6);
        var crack = ArtNoise.SmoothStep(0.015f, 0.07f, MathF.Abs(ArtNoise.Fbm(u * 4f, v * 4f, 442, 3, 4) - 0.5f));
        var lichen = ArtNoise.SmoothStep(0.62f, 0.72f, ArtNoise.Fbm(u * 10f, v * 10f, 443, 3, 10));
        var c = Color.Lerp(new Color(0.42f, 0.43f, 0.44f), new Color(0.56f, 0.56f, 0.55f), n);
        c = Color.Lerp(c, new Color(0.66f, 0.68f, 0.6f), lichen * 0.5f);
        var k = 0.78f + 0.22f * crack;
        return new Color(c.R * k, c.G * k, c.B * k);
    }
}
