using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

public static partial class Scenario2World
{
    /// <summary>Where the shore lies at a given x: a wandering coast with the harbour bay cut into it west of the middle.</summary>
    public static float CoastZ(float x)
    {
        var bay = (x - BayX) / 1300f;
        return SeaEdgeZ + 450f * MathF.Sin(x / 2300f) + 220f * MathF.Sin(x / 830f + 1.3f) + 1450f * MathF.Exp(-bay * bay);
    }

    /// <summary>The land before the valleys are cut in: sea floor, the coastal plain, farmland rising inland, hills in the north.</summary>
    private static float Land(float x, float z)
    {
        var d = z - CoastZ(x);
        if (d < 0f)
            return TerrainShaping.SeaFloor(-d, x, z);
        var beach = TerrainShaping.Beach(d);
        var plain = 55f * ArtNoise.SmoothStep(0f, 5000f, d) + 40f * ArtNoise.SmoothStep(6000f, 14000f, d);
        var rolling = 7f * (ArtNoise.Fbm(x / 2600f, z / 2600f, 7, 2) - 0.5f) * 2f * ArtNoise.SmoothStep(300f, 2000f, d);
        var hillsMask = ArtNoise.SmoothStep(6500f, 15000f, d + 0.25f * x);
        var hills = 520f * MathF.Pow(ArtNoise.Fbm(x / 3100f + 10f, z / 3100f + 10f, 13, 4), 1.6f) * 2f * hillsMask;
        // A ridge of higher hills along the north-west, rocky on top.
        var range = ArtNoise.SmoothStep(14000f, 21000f, d - 0.35f * x);
        var ridge = 900f * ArtNoise.Ridged(x / 4800f + 3f, z / 4800f + 7f, 17, 5) * range;
        return beach + plain + rolling + hills + ridge;
    }

    /// <summary>Height of the rail valley's floor at a distance along the line's corners: the line climbs gently north-east.</summary>
    private static float RailValleyFloor(float along)
    {
        // Metres along the corners, and the floor there.
        (float S, float H)[] profile = [(0f, 6f), (5800f, 28f), (9600f, 56f), (13500f, 64f), (16000f, 72f), (19000f, 98f), (21800f, 128f), (24600f, 160f), (27500f, 190f)];
        if (along <= profile[0].S)
            return profile[0].H;
        for (var i = 1; i < profile.Length; i++)
        {
            if (along <= profile[i].S)
            {
                var t = (along - profile[i - 1].S) / (profile[i].S - profile[i - 1].S);
                return profile[i - 1].H + (profile[i].H - profile[i - 1].H) * ArtNoise.SmoothStep(0f, 1f, t);
            }
        }
        return profile[^1].H;
    }

    /// <summary>Height of the river's valley floor at a distance along it, from the hills down to the sea.</summary>
    private static (float Floor, float Inner, float Outer) RiverValley(float along)
    {
        var t = along / RiverLine.Length;
        // Down the hills to the plain at six tenths of its length, then barely falling to the sea.
        var floor = t >= 0.6f ? 2.5f + 12.5f * (1f - t) / 0.4f : 15f + 260f * MathF.Pow((0.6f - t) / 0.6f, 1.5f);
        // A narrow valley through the plain, where the bridges cross, widening into flats at the mouth.
        var inner = 45f + 160f * ArtNoise.SmoothStep(0.85f, 1f, t);
        var outer = 260f + 300f * (1f - ArtNoise.SmoothStep(0.45f, 0.7f, t)) + 500f * ArtNoise.SmoothStep(0.85f, 1f, t);
        return (floor, inner, outer);
    }

    /// <summary>The world's own ground: the land, the broad valley the railway follows and the river's valley cut into both.</summary>
    public static float Landform(float x, float z)
    {
        var h = Land(x, z);
        var (railDistance, railAlong) = RailCorners.Nearest(x, z);
        var floor = RailValleyFloor(railAlong);
        if (h > floor)
            h = floor + (h - floor) * ArtNoise.SmoothStep(250f, 1500f, railDistance);
        var (riverDistance, riverAlong) = RiverLine.Nearest(x, z);
        var (riverFloor, inner, outer) = RiverValley(riverAlong);
        if (h > riverFloor)
            h = riverFloor + (h - riverFloor) * ArtNoise.SmoothStep(inner, outer, riverDistance);
        return h;
    }

    /// <summary>
    /// The share of the ground given to ploughed fields: a patchwork of fields about 200 to 400 m across on the low,
    /// gentle land, each field its own crop or grass, none on the beaches, in the valleys' wet floors or on hillsides.
    /// </summary>
    public static float FieldShare(float x, float z, float h, float slope)
    {
        if (h < 6f || h > 230f || slope > 0.1f)
            return 0f;
        // Farms of about a kilometre, each turned its own way and cut into fields of its own size.
        var farm = TerrainShaping.ToLocal(x, z, 0f, 0f, 17f);
        const float farmSize = 900f;
        var fx0 = (int)MathF.Floor(farm.X / farmSize);
        var fz0 = (int)MathF.Floor(farm.Y / farmSize);
        var turn = ArtNoise.Hash(fx0, fz0, 2023) * 50f - 25f;
        var local = TerrainShaping.ToLocal(x, z, fx0 * farmSize, fz0 * farmSize, turn);
        var width = 140f + 220f * ArtNoise.Hash(fx0, fz0, 2025);
        var depth = 180f + 260f * ArtNoise.Hash(fz0, fx0, 2026);
        var cx = (int)MathF.Floor(local.X / width);
        var cz = (int)MathF.Floor(local.Y / depth);
        var pick = ArtNoise.Hash(cx + fx0 * 57, cz + fz0 * 91, 2024);
        var share = pick < 0.34f ? 1f : pick < 0.5f ? 0.55f : 0f;
        // Hedges at the field edges stay grass, and fields thin out towards the hills.
        var fx = local.X / width - cx;
        var fz = local.Y / depth - cz;
        var edge = MathF.Min(MathF.Min(fx * width, (1f - fx) * width), MathF.Min(fz * depth, (1f - fz) * depth));
        share *= ArtNoise.SmoothStep(5f, 14f, edge);
        share *= 1f - ArtNoise.SmoothStep(0.05f, 0.1f, slope);
        share *= 1f - ArtNoise.SmoothStep(150f, 230f, h);
        return share;
    }
}
