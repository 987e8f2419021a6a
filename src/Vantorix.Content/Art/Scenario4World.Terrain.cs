using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

public static partial class Scenario4World
{
    /// <summary>One island: its middle (x, z), its size (the shore lies at about two thirds of it) and its highest point, metres.</summary>
    private readonly record struct Island(float X, float Z, float Radius, float Peak, int Seed);

    /// <summary>Metres inland from the open coast at (x, z); below 0 out at sea. The coast runs north-west to south-east.</summary>
    public static float Inland(float x, float z) =>
        0.55f * x + 0.83f * z + 1200f
        + 6000f * (ArtNoise.Fbm(x / 7000f, z / 7000f, 401, 3) - 0.5f)
        + 2600f * (ArtNoise.Fbm(x / 2000f + 3f, z / 2000f, 406, 3) - 0.5f)
        + 600f * (ArtNoise.Fbm(x / 500f, z / 500f, 402, 2) - 0.5f);

    /// <summary>The mainland before the fjord is cut into it: a rocky shore, hills, then mountains with snow on their tops.</summary>
    private static float Mainland(float x, float z)
    {
        var d = Inland(x, z);
        if (d < 0f)
            return TerrainShaping.SeaFloor(-d, x, z);
        var shore = 3f + 22f * ArtNoise.SmoothStep(0f, 250f, d);
        var hills = 260f * MathF.Pow(ArtNoise.Fbm(x / 1500f, z / 1500f, 403, 4), 1.5f) * ArtNoise.SmoothStep(60f, 900f, d);
        var rise = 220f * ArtNoise.SmoothStep(1500f, 9000f, d);
        var mountains = 1250f * MathF.Pow(ArtNoise.Ridged(x / 4500f + 5f, z / 4500f + 9f, 404, 5), 1.1f) * ArtNoise.SmoothStep(1500f, 6500f, d);
        // Gentler land where the base and its airfield lie, and where the town climbs from the fjord.
        var plain = 1f - 0.75f * (1f - ArtNoise.SmoothStep(1800f, 3800f, Vector2.Distance(new Vector2(x, z), PlainCentre)))
            - 0.6f * (1f - ArtNoise.SmoothStep(900f, 2000f, Vector2.Distance(new Vector2(x, z), TownPlainCentre)));
        return shore + (hills + rise + mountains) * MathF.Max(0.15f, plain);
    }

    /// <summary>Rocky islands and skerries: each a dome of rock broken by noise, its foot under water.</summary>
    private static float IslandHeight(float x, float z)
    {
        var best = float.MinValue;
        foreach (var i in Islands)
        {
            var dist = Vector2.Distance(new Vector2(x, z), new Vector2(i.X, i.Z)) / i.Radius;
            if (dist > 1.8f)
                continue;
            // The shore wanders: the point is pushed about by noise of half the island's size before the dome is read.
            var wx = x + i.Radius * 1.2f * (ArtNoise.Fbm(x / (i.Radius * 0.7f), z / (i.Radius * 0.7f), i.Seed, 3) - 0.5f);
            var wz = z + i.Radius * 1.2f * (ArtNoise.Fbm(x / (i.Radius * 0.7f) + 7f, z / (i.Radius * 0.7f), i.Seed + 5, 3) - 0.5f);
            dist = Vector2.Distance(new Vector2(wx, wz), new Vector2(i.X, i.Z)) / i.Radius;
            var t = 1f - ArtNoise.SmoothStep(0f, 1f, dist);
            var h = (i.Peak + 10f) * MathF.Pow(t, 0.9f) - 10f - 25f * ArtNoise.SmoothStep(0.9f, 1.5f, dist);
            // Knolls and clefts of bare rock.
            h += (0.25f * i.Peak + 10f) * (ArtNoise.Ridged(x / 220f, z / 220f, i.Seed + 1, 3) - 0.35f) * MathF.Min(1f, t * 2.5f);
            best = MathF.Max(best, h);
        }
        return best;
    }

    /// <summary>Half the fjord's width of water at a distance along it, and the depth of its floor.</summary>
    private static (float HalfWidth, float Depth) FjordSection(float along)
    {
        var t = Math.Clamp(along / FjordLine.Length, 0f, 1f);
        var half = 950f + (380f - 950f) * t + 160f * (ArtNoise.Fbm(along / 900f, 3.5f, 405, 2) - 0.5f);
        return (half, 80f - 40f * t);
    }

    /// <summary>The fjord: deep water between steep walls, as the ice cut it, wherever it is lower than the land.</summary>
    private static float Fjord(float x, float z, float h)
    {
        var (dist, along) = FjordLine.Nearest(x, z);
        var (half, depth) = FjordSection(along);
        var cut = dist < half ? -8f - depth * (1f - dist / half * (dist / half)) : (dist - half) * 1.15f - 8f * MathF.Max(0f, 1f - (dist - half) / 60f);
        return MathF.Min(h, cut);
    }

    /// <summary>The world's own ground, before the harbour, the pens, the towns and the airfields level theirs.</summary>
    private static float Landform(float x, float z)
    {
        var h = Fjord(x, z, Mainland(x, z));
        return MathF.Max(h, IslandHeight(x, z));
    }
}
