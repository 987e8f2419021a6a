using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;
using static Vantorix.Content.Art.PaintedTexture;

namespace Vantorix.Content.Worlds;

/// <summary>
/// The railway's one texture, drawn once and shared, so a whole stretch of line (ballast, sleepers, rails, poles,
/// crossings) is one draw: its left three quarters are the track bed seen from above, four sleepers to a repeat of
/// its height (2.6 m of line) with the two rails painted on for the far view; then a band of rail steel; the last
/// eighth is plain white, for parts that take their paint from their vertex colour.
/// </summary>
public static class RailwayTextures
{
    /// <summary>Where the bed's cross-section lies in u: its left foot at 0, its right foot at this.</summary>
    public const float BedU = 0.75f;

    /// <summary>u of the middle of the steel band and of the white band.</summary>
    public const float SteelU = 0.81f;

    public const float WhiteU = 0.94f;

    /// <summary>Metres of line over one repeat of the texture's height.</summary>
    public const float RepeatMetres = 2.6f;

    /// <summary>Half the width of the ballast's top and of its foot, metres, as the bed's mesh lays them out.</summary>
    public const float TopHalfWidth = 1.9f;

    public const float FootHalfWidth = 3.3f;

    /// <summary>Half the track gauge (between the rails' middles), metres.</summary>
    public const float HalfGauge = 0.7175f;

    private static readonly Lazy<Texture2D> _track = new(() => PaintedTexture.Draw("Track", 256, TrackPixel));

    /// <summary>The track bed, the rail steel and the white band; mipmapped, so the sleepers blur into ballast far off.</summary>
    public static Texture2D Track => _track.Value;

    /// <summary>u of a point <paramref name="x"/> metres right of the line's middle on the ballast's top.</summary>
    public static float TopU(float x) => BedU * 0.5f + x * (BedU * 0.5f - ShoulderU) / TopHalfWidth;

    /// <summary>u taken by each shoulder of the bed, from its top edge down to its foot.</summary>
    private const float ShoulderU = 0.075f;

    private static Color TrackPixel(float u, float v)
    {
        if (u >= 0.875f)
            return Color.White;
        if (u >= BedU)
        {
            var streak = ArtNoise.Value(u * 32f, v * 32f, 211, 32);
            return Mul(new Color(0.7f, 0.68f, 0.66f), 0.85f + 0.15f * streak);
        }
        // Metres across the top (outside it, on the shoulders: beyond ±1.9) and along the repeat.
        var x = (u - BedU * 0.5f) / (BedU * 0.5f - ShoulderU) * TopHalfWidth;
        var along = v * RepeatMetres;
        var grain = ArtNoise.Value(u * 256f, v * 256f, 201, 256);
        var clumps = ArtNoise.Fbm(u * 6f, v * 6f, 202, 3, 6);
        var ballast = Mul(Color.Lerp(new Color(0.42f, 0.4f, 0.37f), new Color(0.56f, 0.53f, 0.49f), clumps), 0.8f + 0.35f * grain);
        if (MathF.Abs(x) > TopHalfWidth)
            return Mul(ballast, 0.92f);
        // Oil and rust darken the ballast between and beside the rails.
        var stain = 1f - 0.18f * (1f - ArtNoise.SmoothStep(0.2f, 1.1f, MathF.Abs(MathF.Abs(x) - HalfGauge)));
        var c = Mul(ballast, stain);
        var sleeper = along % 0.65f;
        if (MathF.Abs(x) < 1.3f && sleeper is > 0.2f and < 0.46f)
        {
            var wear = ArtNoise.Value(u * 64f, v * 64f, 203, 64);
            c = Mul(new Color(0.6f, 0.59f, 0.56f), 0.85f + 0.15f * wear);
            // The rail fastenings, dark, where each rail crosses a sleeper.
            if (MathF.Abs(MathF.Abs(x) - HalfGauge) < 0.12f)
                c = Mul(c, 0.55f);
        }
        // The rails seen from far: a bright running surface on a dark web.
        var fromRail = MathF.Abs(MathF.Abs(x) - HalfGauge);
        if (fromRail < 0.02f)
            return new Color(0.74f, 0.74f, 0.76f);
        if (fromRail < 0.05f)
            return new Color(0.26f, 0.2f, 0.16f);
        return c;
    }
}
