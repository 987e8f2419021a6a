using System.Numerics;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.PaintedTexture;

namespace Vantorix.Content.Art;

/// <summary>
/// Textures drawn in code, made once at first use and shared (they are read-only once made). Ground textures tile
/// seamlessly; <see cref="Helipad"/> and <see cref="HelicopterSilhouette"/> are single images with transparent edges.
/// </summary>
public static class ArtTextures
{
    private static readonly Lazy<Texture2D> _paint = new(() => Draw("NavyPaint", 256, PaintPixel));
    private static readonly Lazy<Texture2D> _grass = new(() => Draw("Grass", 256, GrassPixel));
    private static readonly Lazy<Texture2D> _rock = new(() => Draw("Rock", 256, RockPixel));
    private static readonly Lazy<Texture2D> _sand = new(() => Draw("Sand", 256, SandPixel));
    private static readonly Lazy<Texture2D> _snow = new(() => Draw("Snow", 256, SnowPixel));
    private static readonly Lazy<Texture2D> _concrete = new(() => Draw("Concrete", 256, ConcretePixel));
    private static readonly Lazy<Texture2D> _asphalt = new(() => Draw("Asphalt", 256, AsphaltPixel));
    private static readonly Lazy<Texture2D> _deck = new(() => Draw("Deck", 256, DeckPixel));
    private static readonly Lazy<Texture2D> _water = new(() => Draw("WaterBump", 128, WaterPixel));
    private static readonly Lazy<Texture2D> _helipad = new(() => Clamped(Draw("Helipad", 256, HelipadPixel)));
    private static readonly Lazy<Texture2D> _silhouette = new(() => Clamped(Draw("Sh60bSilhouette", 256, SilhouettePixel)));

    /// <summary>Light navy grey with faint panel lines and grime, 256², for the aircraft's skin (tile about every 2 m).</summary>
    public static Texture2D NavyPaint => _paint.Value;

    public static Texture2D Grass => _grass.Value;

    public static Texture2D Rock => _rock.Value;

    public static Texture2D Sand => _sand.Value;

    public static Texture2D Snow => _snow.Value;

    /// <summary>Concrete slabs with joints every quarter of the image.</summary>
    public static Texture2D Concrete => _concrete.Value;

    public static Texture2D Asphalt => _asphalt.Value;

    /// <summary>The carrier's dark non-skid deck.</summary>
    public static Texture2D Deck => _deck.Value;

    /// <summary>Wave bumps for the "Water" shader's "_WaterMap": red and green hold the slope around 0.5.</summary>
    public static Texture2D WaterBump => _water.Value;

    /// <summary>A landing pad seen from above: grey disc, white ring, white "H"; transparent outside the disc.</summary>
    public static Texture2D Helipad => _helipad.Value;

    /// <summary>The helicopter seen from above (nose towards +v), black with alpha coverage, for the blob shadow.</summary>
    public static Texture2D HelicopterSilhouette => _silhouette.Value;

    private static Texture2D Clamped(Texture2D t)
    {
        t.WrapMode = TextureWrapMode.Clamp;
        return t;
    }

    private static Color PaintPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 8f, v * 8f, 11, 4, 8);
        var k = 0.93f + 0.1f * n;
        // Panel seams at the image edges and a rivet-less joint in the middle: darker thin lines.
        var seam = MathF.Min(Line(u, 0f, 0.006f), 1f) * MathF.Min(Line(v, 0f, 0.006f), 1f) * MathF.Min(Line(v, 0.5f, 0.004f), 1f);
        k *= 0.82f + 0.18f * seam;
        return Mul(new Color(1f, 1f, 1f), k);
    }

    /// <summary>0 on a line at <paramref name="at"/> (wrapping), rising to 1 a <paramref name="width"/> away.</summary>
    private static float Line(float t, float at, float width)
    {
        var d = MathF.Abs(t - at);
        d = MathF.Min(d, 1f - d);
        return Math.Clamp(d / width, 0f, 1f);
    }

    private static Color GrassPixel(float u, float v)
    {
        // Low contrast at the tile's own scale, so the repeat does not show from the air; blades give the grain.
        var broad = ArtNoise.Fbm(u * 4f, v * 4f, 21, 3, 4);
        var blades = ArtNoise.Fbm(u * 32f, v * 32f, 22, 2, 32);
        var green = Color.Lerp(new Color(0.27f, 0.38f, 0.16f), new Color(0.33f, 0.41f, 0.18f), broad);
        return Mul(green, 0.9f + 0.16f * blades);
    }

    private static Color RockPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 31, 5, 6);
        var strata = 0.5f + 0.5f * MathF.Sin((v * 6f + n * 2.5f) * MathF.PI * 2f);
        var crack = ArtNoise.SmoothStep(0.02f, 0.08f, MathF.Abs(ArtNoise.Fbm(u * 5f, v * 5f, 33, 3, 5) - 0.5f));
        var baseC = Color.Lerp(new Color(0.42f, 0.39f, 0.36f), new Color(0.52f, 0.49f, 0.45f), n);
        return Mul(baseC, (0.9f + 0.1f * strata) * (0.82f + 0.18f * crack));
    }

    private static Color SandPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 8f, v * 8f, 41, 3, 8);
        var grain = ArtNoise.Value(u * 256f, v * 256f, 42, 256);
        return Mul(new Color(0.76f, 0.69f, 0.52f), 0.88f + 0.12f * n + 0.08f * grain);
    }

    private static Color SnowPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 4f, v * 4f, 51, 4, 4);
        return Color.Lerp(new Color(0.82f, 0.86f, 0.93f), new Color(0.97f, 0.98f, 1f), n);
    }

    private static Color ConcretePixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 16f, v * 16f, 61, 4, 16);
        var joint = MathF.Min(Line(u * 4f % 1f, 0f, 0.02f), Line(v * 4f % 1f, 0f, 0.02f));
        var slab = ArtNoise.Hash((int)(u * 4f), (int)(v * 4f), 62);
        return Mul(new Color(0.62f, 0.61f, 0.58f), (0.9f + 0.1f * n + 0.06f * slab) * (0.75f + 0.25f * joint));
    }

    private static Color AsphaltPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 16f, v * 16f, 71, 3, 16);
        var grain = ArtNoise.Value(u * 256f, v * 256f, 72, 256);
        return Mul(new Color(0.27f, 0.27f, 0.28f), 0.85f + 0.2f * n + 0.12f * grain);
    }

    private static Color DeckPixel(float u, float v)
    {
        var n = ArtNoise.Fbm(u * 8f, v * 8f, 81, 4, 8);
        var grain = ArtNoise.Value(u * 256f, v * 256f, 82, 256);
        var joint = Line(v * 8f % 1f, 0f, 0.03f);
        return Mul(new Color(0.30f, 0.31f, 0.32f), (0.85f + 0.15f * n + 0.1f * grain) * (0.85f + 0.15f * joint));
    }

    private static Color WaterPixel(float u, float v)
    {
        const float e = 1f / 128f;
        float H(float a, float b) => ArtNoise.Fbm(a * 8f, b * 8f, 91, 3, 8);
        var dx = (H(u + e, v) - H(u - e, v)) * 6f;
        var dy = (H(u, v + e) - H(u, v - e)) * 6f;
        return new Color(Math.Clamp(0.5f + dx, 0f, 1f), Math.Clamp(0.5f + dy, 0f, 1f), 1f);
    }

    private static Color HelipadPixel(float u, float v)
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        var r = p.Length();
        if (r > 1f)
            return Color.Clear;
        var edge = Math.Clamp((1f - r) * 60f, 0f, 1f);
        var n = ArtNoise.Fbm(u * 16f, v * 16f, 101, 3);
        var c = Mul(new Color(0.33f, 0.34f, 0.35f), 0.9f + 0.15f * n);
        if (r is > 0.84f and < 0.92f)
            c = new Color(0.92f, 0.92f, 0.9f);
        var ax = MathF.Abs(p.X);
        var ay = MathF.Abs(p.Y);
        var bar = ax is > 0.26f and < 0.4f && ay < 0.5f;
        var cross = ax <= 0.26f && ay < 0.07f;
        if (bar || cross)
            c = new Color(0.95f, 0.95f, 0.93f);
        return c.WithAlpha(edge);
    }

    private static Color SilhouettePixel(float u, float v)
    {
        // Image spans 20 m: centre at the mast, nose towards +v; shapes in metres.
        var x = (u - 0.5f) * 20f;
        var z = (v - 0.5f) * 20f;
        var a = 0f;
        // Rotor disc, faint since the blades blur.
        var r = MathF.Sqrt(x * x + z * z);
        if (r < 8.2f)
            a = 0.25f;
        // Four blades along and across, as the model stands.
        if (r < 8.2f && (MathF.Abs(x) < 0.27f || MathF.Abs(z) < 0.27f))
            a = 0.7f;
        // Fuselage from nose (+4.9) to boom (-5) and tail boom to -10.
        if (z is > -5f and < 4.9f && MathF.Abs(x) < 1.2f * MathF.Sqrt(Math.Clamp((4.9f - z) / 1.2f, 0f, 1f)))
            a = 1f;
        if (z is > -10.3f and <= -5f && MathF.Abs(x) < 0.5f)
            a = 1f;
        if (z is > -10.2f and < -9.3f && MathF.Abs(x) < 2.2f)
            a = 1f;
        return new Color(0f, 0f, 0f, a);
    }
}
