using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

/// <summary>
/// Particle pictures drawn in code, each 64² with clear edges: billowing smoke, a ragged fireball, a starred
/// muzzle flash and a hot spark. Colours are near white so that each particle system tints them.
/// </summary>
public static class EffectTextures
{
    private static readonly Lazy<Texture2D> _smoke = new(() => Draw("Smoke", SmokePixel));
    private static readonly Lazy<Texture2D> _fire = new(() => Draw("Fireball", FirePixel));
    private static readonly Lazy<Texture2D> _flash = new(() => Draw("MuzzleFlash", FlashPixel));
    private static readonly Lazy<Texture2D> _spark = new(() => Draw("Spark", SparkPixel));

    /// <summary>A lumpy puff, lighter on top, soft at its rim (alpha blending).</summary>
    public static Texture2D Smoke => _smoke.Value;

    /// <summary>A fireball with a white-hot core and torn flames at its edge (additive).</summary>
    public static Texture2D Fire => _fire.Value;

    /// <summary>A six-pointed burst with a round core (additive).</summary>
    public static Texture2D Flash => _flash.Value;

    /// <summary>A small round spark with a glow (additive).</summary>
    public static Texture2D Spark => _spark.Value;

    private static float Radius(float u, float v) => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;

    private static Color SmokePixel(float u, float v)
    {
        var r = Radius(u, v);
        var n = ArtNoise.Fbm(u * 4f, v * 4f, 71, 4);
        var edge = 0.55f + 0.45f * n;
        var body = Math.Clamp((edge - r) / 0.3f, 0f, 1f);
        // Billows: brighter, denser lumps over thinner gaps.
        var lumps = ArtNoise.Fbm(u * 8f + 3f, v * 8f, 72, 3);
        var a = body * ArtNoise.SmoothStep(0.25f, 0.75f, lumps * 0.8f + n * 0.4f);
        var shade = 0.55f + 0.35f * lumps + 0.2f * Math.Clamp(1f - v * 1.4f, 0f, 1f);
        return new Color(shade, shade, shade, a);
    }

    private static Color FirePixel(float u, float v)
    {
        var r = Radius(u, v);
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 73, 4);
        var ragged = r + (n - 0.5f) * 0.55f;
        var a = Math.Clamp((1f - ragged) * 1.6f, 0f, 1f);
        var heat = Math.Clamp(1f - ragged * 1.2f, 0f, 1f);
        // White at the core, yellow, then orange to deep red at the torn rim.
        return new Color(1f, 0.45f + 0.55f * heat, 0.12f + 0.88f * heat * heat, a * a);
    }

    private static Color FlashPixel(float u, float v)
    {
        var dx = u - 0.5f;
        var dy = v - 0.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        var angle = MathF.Atan2(dy, dx);
        var spikes = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 12f);
        var core = Math.Clamp(1f - r * 2.2f, 0f, 1f);
        var rays = spikes * Math.Clamp(1f - r, 0f, 1f);
        var a = Math.Clamp(core + rays, 0f, 1f);
        return new Color(1f, 0.85f + 0.15f * core, 0.5f + 0.5f * core, a);
    }

    private static Color SparkPixel(float u, float v)
    {
        var r = Radius(u, v);
        var core = Math.Clamp(1f - r * 3f, 0f, 1f);
        var glow = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 3f);
        return new Color(1f, 0.9f, 0.6f + 0.4f * core, Math.Clamp(core + glow * 0.6f, 0f, 1f));
    }

    private static Texture2D Draw(string name, Func<float, float, Color> pixel) => PaintedTexture.Draw(name, 64, pixel, mipMaps: false, clamp: true);
}
