using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.PaintedTexture;

namespace Vantorix.Content.Art;

/// <summary>
/// Ground and ice textures of a polar world, drawn once at first use and shared; each tiles seamlessly and keeps
/// its contrast low at the tile's own scale, so the repeat does not show from the air.
/// </summary>
public static class ArcticTextures
{
    private static readonly Lazy<Texture2D> _snowfield = new(() => Draw("Snowfield", 256, SnowfieldPixel));
    private static readonly Lazy<Texture2D> _blueIce = new(() => Draw("BlueIce", 256, BlueIcePixel));
    private static readonly Lazy<Texture2D> _seaIce = new(() => Draw("SeaIce", 256, SeaIcePixel));
    private static readonly Lazy<Texture2D> _darkRock = new(() => Draw("DarkRock", 256, DarkRockPixel));

    /// <summary>Wind-packed snow: faint sastrugi ripples running across the tile, cool grey-white.</summary>
    public static Texture2D Snowfield => _snowfield.Value;

    /// <summary>Glacier ice: pale blue with darker cracks and streaks of old snow.</summary>
    public static Texture2D BlueIce => _blueIce.Value;

    /// <summary>The top of a floe: snow-covered ice with soft grey wet patches.</summary>
    public static Texture2D SeaIce => _seaIce.Value;

    /// <summary>Dark frost-shattered rock with streaks of snow in its cracks.</summary>
    public static Texture2D DarkRock => _darkRock.Value;

    private static Color SnowfieldPixel(float u, float v)
    {
        var broad = ArtNoise.Fbm(u * 3f, v * 3f, 201, 3, 3);
        var warp = ArtNoise.Fbm(u * 4f, v * 4f, 202, 2, 4);
        // Sastrugi: low ridges carved by the wind, bent by the broad noise.
        var ripple = 0.5f + 0.5f * MathF.Sin((v * 12f + warp * 1.5f) * MathF.PI * 2f);
        var grain = ArtNoise.Value(u * 128f, v * 128f, 203, 128);
        var snow = Color.Lerp(new Color(0.8f, 0.84f, 0.9f), new Color(0.93f, 0.95f, 0.98f), broad);
        return Mul(snow, 0.95f + 0.04f * ripple + 0.03f * grain);
    }

    private static Color BlueIcePixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 4f, v * 4f, 211, 4, 4);
        var streak = ArtNoise.Fbm(u * 2f, v * 8f, 212, 3, 2);
        var crack = ArtNoise.SmoothStep(0.01f, 0.05f, MathF.Abs(ArtNoise.Fbm(u * 6f, v * 6f, 213, 3, 6) - 0.5f));
        var ice = Color.Lerp(new Color(0.55f, 0.72f, 0.84f), new Color(0.74f, 0.86f, 0.93f), n);
        ice = Color.Lerp(ice, new Color(0.88f, 0.92f, 0.96f), ArtNoise.SmoothStep(0.55f, 0.75f, streak) * 0.7f);
        return Mul(ice, 0.78f + 0.22f * crack);
    }

    private static Color SeaIcePixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 4f, v * 4f, 221, 4, 4);
        var wet = ArtNoise.SmoothStep(0.62f, 0.75f, ArtNoise.Fbm(u * 3f + 5f, v * 3f, 222, 3, 3));
        var grain = ArtNoise.Value(u * 128f, v * 128f, 223, 128);
        var ice = Color.Lerp(new Color(0.88f, 0.91f, 0.95f), new Color(0.98f, 0.99f, 1f), n);
        ice = Color.Lerp(ice, new Color(0.7f, 0.78f, 0.84f), wet * 0.45f);
        return Mul(ice, 0.97f + 0.03f * grain);
    }

    private static Color DarkRockPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 231, 5, 6);
        var crack = ArtNoise.SmoothStep(0.02f, 0.07f, MathF.Abs(ArtNoise.Fbm(u * 5f, v * 5f, 232, 3, 5) - 0.5f));
        var rock = Color.Lerp(new Color(0.22f, 0.21f, 0.21f), new Color(0.36f, 0.34f, 0.33f), n);
        // Snow lodged in the cracks and hollows.
        var lodged = ArtNoise.SmoothStep(0.62f, 0.74f, ArtNoise.Fbm(u * 8f, v * 8f, 233, 3, 8));
        rock = Color.Lerp(rock, new Color(0.85f, 0.88f, 0.92f), MathF.Max(lodged * 0.8f, (1f - crack) * 0.55f));
        return rock;
    }
}
