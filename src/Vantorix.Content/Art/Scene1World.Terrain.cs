using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

public static partial class Scene1World
{
    /// <summary>Where the shore lies at a given z.</summary>
    private static float CoastX(float z) => SeaEdgeX + 600f * MathF.Sin(z / 2300f) + 300f * MathF.Sin(z / 870f + 1f);

    /// <summary>The ground before the valley is cut in: sea floor, coastal plain, hills, mountains.</summary>
    private static float Land(float x, float z)
    {
        var d = x - CoastX(z);
        if (d < 0f)
            return TerrainShaping.SeaFloor(-d, x, z);
        var beach = TerrainShaping.Beach(d);
        var regional = 30f * ArtNoise.SmoothStep(0f, 2500f, d) + 450f * ArtNoise.SmoothStep(4000f, 13000f, d);
        var rolling = 25f * ArtNoise.Fbm(x / 900f, z / 900f, 7, 3) * ArtNoise.SmoothStep(200f, 1500f, d);
        var hills = 260f * MathF.Pow(ArtNoise.Fbm(x / 3200f + 10f, z / 3200f + 10f, 13, 4), 1.6f) * 2f * ArtNoise.SmoothStep(2000f, 8000f, d);
        var range = ArtNoise.SmoothStep(3000f, 12000f, x * 0.6f + z * 0.8f);
        var mountains = 2700f * ArtNoise.Ridged(x / 5200f + 3f, z / 5200f + 7f, 17, 5) * range * (0.4f + 0.6f * range);
        return beach + regional + rolling + hills + mountains;
    }

    /// <summary>Height of the valley floor at a distance along the river, and the flat and outer half widths there.</summary>
    private static (float Floor, float Inner, float Outer) Valley(float along)
    {
        var lakeStart = RiverLine.LengthAt(LakeStart);
        var dam = RiverLine.LengthAt(DamIndex);
        if (along <= lakeStart)
        {
            var t = along / lakeStart;
            return (1150f + (LakeLevel + 6f - 1150f) * MathF.Pow(t, 0.7f), 110f, 650f);
        }
        if (along <= dam)
        {
            // The drowned valley: a broad basin below the lake level, narrowing to a gorge at the dam.
            var t = (along - lakeStart) / (dam - lakeStart);
            var floor = LakeLevel - 50f * ArtNoise.SmoothStep(0f, 0.25f, t) + 6f * (1f - ArtNoise.SmoothStep(0f, 0.25f, t));
            var inner = 420f - 300f * ArtNoise.SmoothStep(0.6f, 1f, t);
            return (floor, inner, inner + 900f - 450f * ArtNoise.SmoothStep(0.6f, 1f, t));
        }
        var below = along - dam;
        var f = below < 7500f ? 5f + 325f * MathF.Pow(1f - below / 7500f, 2f) : 5f - 10f * ArtNoise.SmoothStep(7500f, 10500f, below);
        var gorge = ArtNoise.SmoothStep(0f, 900f, below);
        return (f, 90f + 60f * gorge, 450f + 350f * gorge);
    }

    /// <summary>The world's own ground, before the pads and the airbase level theirs: land, the river valley, the hill under the first pad.</summary>
    private static float Landform(float x, float z)
    {
        var h = Land(x, z);
        var (dist, along) = RiverLine.Nearest(x, z);
        var (floor, inner, outer) = Valley(along);
        if (h > floor)
            h = floor + (h - floor) * ArtNoise.SmoothStep(inner, outer, dist);

        var r1 = Vector2.Distance(new Vector2(x, z), new Vector2(Lnd1X, Lnd1Z));
        if (r1 < 1900f)
            h = MathF.Max(h, Lnd1Y * MathF.Pow(1f - ArtNoise.SmoothStep(60f, 1900f, r1), 1.4f) + 15f * ArtNoise.Fbm(x / 300f, z / 300f, 23, 2));
        return h;
    }

    /// <summary>True on low ground of the drowned valley upstream of the dam, where no tree may stand.</summary>
    private static bool InLakeBasin(float x, float z, float h) =>
        h < LakeLevel + 5f && RiverLine.Nearest(x, z).Along < RiverLine.LengthAt(DamIndex) + 200f;
}
