namespace Vantorix.Content.Art;

/// <summary>
/// Seeded value noise for textures and landforms. Lattice noise with an optional period, so a texture made from
/// it tiles without a seam.
/// </summary>
internal static class ArtNoise
{
    /// <summary>A hash of a lattice point to [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1]; a positive <paramref name="period"/> wraps the lattice.</summary>
    public static float Value(float x, float y, int seed, int period = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        int x1 = x0 + 1, y1 = y0 + 1;
        if (period > 0)
        {
            x0 = Mod(x0, period);
            x1 = Mod(x1, period);
            y0 = Mod(y0, period);
            y1 = Mod(y1, period);
        }
        var a = Hash(x0, y0, seed);
        var b = Hash(x1, y0, seed);
        var c = Hash(x0, y1, seed);
        var d = Hash(x1, y1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each twice the frequency and half the weight, in [0, 1].</summary>
    public static float Fbm(float x, float y, int seed, int octaves, int period = 0)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 31, period) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            if (period > 0)
                period *= 2;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Ridged fractal noise in [0, 1]: sharp crests where the noise crosses its middle, as mountain ranges have.</summary>
    public static float Ridged(float x, float y, int seed, int octaves)
    {
        float sum = 0f, weight = 0.5f, total = 0f, prev = 1f;
        for (var o = 0; o < octaves; o++)
        {
            var r = 1f - MathF.Abs(Value(x, y, seed + o * 17) * 2f - 1f);
            r *= r;
            sum += r * weight * prev;
            total += weight;
            prev = Math.Clamp(r * 1.5f, 0f, 1f);
            x *= 2.03f;
            y *= 2.03f;
            weight *= 0.5f;
        }
        return sum / total;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
