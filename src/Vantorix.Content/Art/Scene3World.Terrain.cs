using System.Numerics;
using Vantorix.Content.Worlds;

namespace Vantorix.Content.Art;

public static partial class Scene3World
{
    /// <summary>
    /// Where the shore lies at a given x: a wandering line of beaches in the west, straight quays along the port and
    /// the refinery, and the cliffs of the headland pushing south in the east.
    /// </summary>
    public static float CoastZ(float x)
    {
        var wild = -2450f + 260f * MathF.Sin(x / 1900f + 0.6f) + 110f * MathF.Sin(x / 560f + 2f);
        // The port and the refinery keep a straight quay line from the town to the first cliffs.
        var quay = ArtNoise.SmoothStep(-6400f, -5400f, x) * (1f - ArtNoise.SmoothStep(2000f, 3000f, x));
        var z = wild + (QuayZ - wild) * quay;
        // The headland: a broad tongue of high land reaching south round the lighthouse.
        var dx = (x - HeadlandX) / 2100f;
        z -= 1700f * MathF.Exp(-dx * dx);
        return z;
    }

    /// <summary>How much of a cliff coast there is at x: none along the beaches and quays, all of it from the headland east.</summary>
    private static float Cliffness(float x) => ArtNoise.SmoothStep(2300f, 3600f, x);

    /// <summary>The ground before the valley is cut: sea floor, beaches or cliffs, the coastal plain, the dry hills behind.</summary>
    private static float Land(float x, float z)
    {
        var d = z - CoastZ(x);
        if (d < 0f)
        {
            // Off the cliffs the floor drops at once; off the beaches it shelves.
            var floor = TerrainShaping.SeaFloor(-d, x, z);
            return floor - 14f * Cliffness(x) * ArtNoise.SmoothStep(0f, 80f, -d);
        }
        var west = 1f - ArtNoise.SmoothStep(-6500f, -5000f, x);
        var dunes = 7f * west * ArtNoise.Fbm(x / 160f, z / 160f, 301, 3) * ArtNoise.SmoothStep(60f, 260f, d) * (1f - ArtNoise.SmoothStep(500f, 900f, d));
        var plain = TerrainShaping.Beach(d) + 16f * ArtNoise.SmoothStep(150f, 2600f, d) + dunes
            + 8f * ArtNoise.Fbm(x / 700f, z / 700f, 302, 3) * ArtNoise.SmoothStep(300f, 1500f, d);
        var plateau = 105f + 55f * ArtNoise.Fbm(x / 1500f, z / 1500f, 303, 3);
        var cliff = 1.5f + (plateau - 1.5f) * ArtNoise.SmoothStep(12f, 190f, d) + 10f * ArtNoise.Fbm(x / 400f, z / 400f, 304, 3) * ArtNoise.SmoothStep(150f, 400f, d);
        var land = plain + (cliff - plain) * Cliffness(x);
        var hills = 560f * MathF.Pow(ArtNoise.Fbm(x / 2600f + 4f, z / 2600f + 9f, 305, 4), 1.4f) * 1.6f * ArtNoise.SmoothStep(1100f, 6500f, d);
        var ridges = 760f * ArtNoise.Ridged(x / 4300f + 2f, z / 4300f + 5f, 306, 5) * ArtNoise.SmoothStep(4500f, 11000f, d);
        var rolling = 18f * ArtNoise.Fbm(x / 900f, z / 900f, 307, 3) * ArtNoise.SmoothStep(800f, 2500f, d);
        return land + hills + ridges + rolling;
    }

    /// <summary>Height of the valley floor of the inland road, by distance along it: from the town up to the high airbase.</summary>
    private static float ValleyFloor(float along) => 14f + (Arp2Y - 6f - 14f) * MathF.Pow(Math.Clamp(along / ValleyLine.Length, 0f, 1f), 1.3f);

    /// <summary>The world's own ground, before the yard, the pads and the airbases level theirs.</summary>
    private static float Landform(float x, float z)
    {
        var h = Land(x, z);
        var (dist, along) = ValleyLine.Nearest(x, z);
        var floor = ValleyFloor(along);
        if (h > floor)
            h = floor + (h - floor) * ArtNoise.SmoothStep(140f, 800f, dist);
        // The pumping station's shoulder on the first hill above the refinery.
        var ps = Vector2.Distance(new Vector2(x, z), PumpStation);
        if (ps < 900f)
            h += (PumpStationY - h) * (1f - ArtNoise.SmoothStep(120f, 900f, ps));
        return h;
    }

    /// <summary>
    /// The share of the ground that the fourth layer, dark scrub, takes: clumps on the hills above the plain, none on
    /// the beaches or the rock of steep slopes (dry grass, rock and sand take the rest).
    /// </summary>
    private static float Scrub(float x, float z, float h, float slope)
    {
        var clumps = ArtNoise.SmoothStep(0.38f, 0.6f, ArtNoise.Fbm(x / 700f, z / 700f, 311, 4));
        var hill = ArtNoise.SmoothStep(10f, 90f, h);
        return 0.9f * clumps * hill * (1f - ArtNoise.SmoothStep(0.35f, 0.65f, slope));
    }

    /// <summary>True where no tree may stand: the beaches, the cliffs' edge and the scree.</summary>
    private static bool TreeAllowed(float x, float z, float h) =>
        h > 18f && z - CoastZ(x) > 350f;
}
