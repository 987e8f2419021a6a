using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Environment;

/// <summary>The sky's textures drawn in code once and shared: cloud decks, cloud puffs, the shadow fall-off.</summary>
public static class EnvironmentTextures
{
    private static readonly Lazy<Texture2D> _broken = new(() => Deck("CloudsBroken", 0.52f, 0.2f, 41));
    private static readonly Lazy<Texture2D> _brokenHigh = new(() => Deck("CloudsBrokenHigh", 0.58f, 0.18f, 42));
    private static readonly Lazy<Texture2D> _overcast = new(() => Deck("CloudsOvercast", 0.3f, 0.35f, 43));
    private static readonly Lazy<Texture2D> _overcastHigh = new(() => Deck("CloudsOvercastHigh", 0.38f, 0.3f, 44));
    private static readonly Lazy<Texture2D> _puff = new(() => Draw("CloudPuff", 64, PuffPixel, clamp: true));
    private static readonly Lazy<Texture2D> _falloff = new(() => Draw("ShadowFalloff", 64, (u, _) =>
        new Color(1f, 1f, 1f, ArtNoise.SmoothStep(0f, 0.004f, u) * (1f - ArtNoise.SmoothStep(0.85f, 1f, u))), clamp: true));
    private static readonly Lazy<Texture2D> _softBlob = new(() => Draw("SoftBlob", 64, (u, v) =>
    {
        var dx = u * 2f - 1f;
        var dy = v * 2f - 1f;
        var d = MathF.Sqrt(dx * dx * 2.2f + dy * dy);
        return new Color(0f, 0f, 0f, MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 1.5f));
    }, clamp: true));

    /// <summary>Scattered cumulus seen from below, tiling.</summary>
    public static Texture2D CloudsBroken => _broken.Value;

    public static Texture2D CloudsBrokenHigh => _brokenHigh.Value;

    /// <summary>A nearly closed deck with thin gaps, tiling.</summary>
    public static Texture2D CloudsOvercast => _overcast.Value;

    public static Texture2D CloudsOvercastHigh => _overcastHigh.Value;

    /// <summary>A soft cloud puff for billboards: white, lumpy alpha.</summary>
    public static Texture2D CloudPuff => _puff.Value;

    /// <summary>Projector fall-off along the depth: off at the very start, fading at the far end.</summary>
    public static Texture2D ShadowFalloff => _falloff.Value;

    /// <summary>An elongated soft blob for the cheapest shadow.</summary>
    public static Texture2D SoftBlob => _softBlob.Value;

    /// <summary>Cloud deck: alpha rises from <paramref name="threshold"/> over <paramref name="soft"/> of the noise.</summary>
    private static Texture2D Deck(string name, float threshold, float soft, int seed) => Draw(name, 256, (u, v) =>
    {
        var n = ArtNoise.Fbm(u * 4f, v * 4f, seed, 5, 4);
        var a = ArtNoise.SmoothStep(threshold, threshold + soft, n);
        // Thicker cloud is darker underneath.
        var shade = 1f - 0.35f * ArtNoise.SmoothStep(threshold + soft * 0.5f, threshold + soft * 2.5f, n);
        return new Color(shade, shade, shade * 1.02f, a);
    });

    private static Color PuffPixel(float u, float v)
    {
        // A few overlapping lobes over a flatter base, broken up by noise.
        ReadOnlySpan<(float X, float Y, float R)> lobes = [(0.5f, 0.45f, 0.3f), (0.3f, 0.55f, 0.22f), (0.7f, 0.55f, 0.22f), (0.42f, 0.32f, 0.2f), (0.6f, 0.35f, 0.18f)];
        var a = 0f;
        foreach (var (x, y, r) in lobes)
        {
            var d = MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y)) / r;
            a = MathF.Max(a, 1f - d);
        }
        var n = ArtNoise.Fbm(u * 6f, v * 6f, 51, 4);
        a = Math.Clamp(a * 2.2f + (n - 0.5f) * 0.8f, 0f, 1f) * (1f - ArtNoise.SmoothStep(0.62f, 0.75f, v));
        // Lit tops, greyer bellies.
        var shade = 0.72f + 0.28f * Math.Clamp(1.1f - v * 1.4f, 0f, 1f);
        return new Color(shade, shade, shade * 1.02f, a);
    }

    private static Texture2D Draw(string name, int size, Func<float, float, Color> pixel, bool clamp = false) =>
        PaintedTexture.Draw(name, size, pixel, mipMaps: false, clamp: clamp);
}
