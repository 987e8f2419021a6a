/*
 * Turns integer lattice points into repeatable pseudo-random numbers and blends them into smooth
 * noise. Value mixes the hashes of a cell's four corners, and Fbm and FbmTiled sum it at doubling
 * frequency and halving weight. No state is kept, so equal arguments give equal results.
 */
namespace Vantorix.Content.Scenes.Test;

/// <summary>Value noise for the test scene's procedural art (deterministic, no allocation).</summary>
internal static class EngineTestNoise
{
    private static float Hash(int x, int y, int seed)
    {
        // The products can overflow int and have to wrap; the 24 bits kept at the end fit a float
        // exactly and give 0 to 1 inclusive.
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>Value noise in [0, 1], repeating every <paramref name="period"/> cells (0: never).</summary>
    public static float Value(float x, float y, int seed, int period = 0)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        // The second modulo brings negative cells into range: with period 6, cell -1 becomes 5.
        int Wrap(int v) => period > 0 ? ((v % period) + period) % period : v;
        var a = Hash(Wrap(x0), Wrap(y0), seed);
        var b = Hash(Wrap(x0 + 1), Wrap(y0), seed);
        var c = Hash(Wrap(x0), Wrap(y0 + 1), seed);
        var d = Hash(Wrap(x0 + 1), Wrap(y0 + 1), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of value noise in [0, 1].</summary>
    public static float Fbm(float x, float y, int octaves, int seed = 1)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + i) * amp;
            norm += amp;
            x *= 2f;
            y *= 2f;
            amp *= 0.5f;
        }
        // Dividing by the summed weights keeps the result in [0, 1]; octaves must be at least 1,
        // or this is 0 / 0.
        return sum / norm;
    }

    /// <summary>Octaves of noise over u, v in [0, 1) that tile seamlessly.</summary>
    public static float FbmTiled(float u, float v, float frequency, int octaves, int seed)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        // Only a whole number of cells lets the edges meet, so a fraction is dropped: 6.5 gives 6,
        // then 12, 24.
        var period = Math.Max((int)frequency, 1);
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(u * period, v * period, seed + i, period) * amp;
            norm += amp;
            period *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }
}
