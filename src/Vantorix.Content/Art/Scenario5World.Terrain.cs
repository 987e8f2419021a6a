using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Scenario5World
{
    /// <summary>Where the shore lies at a given x: north of it is sea.</summary>
    public static float CoastZ(float x) => 2900f + 450f * MathF.Sin(x / 2300f + 0.7f) + 220f * MathF.Sin(x / 760f + 2f);

    /// <summary>The ground of the world itself at (x, z), before its settlement, pad and airbases level theirs, metres.</summary>
    public static float LandAt(float x, float z) => Landform(x, z);

    /// <summary>The land before the fjord and the glacier are cut in: sea floor, strand, plateau, hills and mountains.</summary>
    private static float Land(float x, float z)
    {
        var d = CoastZ(x) - z;
        if (d < 0f)
            return Islets(x, z, TerrainShaping.SeaFloor(-d, x, z));
        var strand = 2.5f + 20f * ArtNoise.SmoothStep(0f, 700f, d);
        var plateau = 330f * ArtNoise.SmoothStep(1200f, 8500f, d);
        var rolling = 30f * ArtNoise.Fbm(x / 1100f, z / 1100f, 501, 3) * ArtNoise.SmoothStep(150f, 1500f, d);
        var hills = 300f * MathF.Pow(ArtNoise.Fbm(x / 3400f + 10f, z / 3400f + 10f, 502, 4), 1.6f) * 2f * ArtNoise.SmoothStep(1500f, 7000f, d);
        var range = ArtNoise.SmoothStep(2000f, 11000f, x * 0.6f - z * 0.8f);
        var mountains = 2000f * ArtNoise.Ridged(x / 5000f + 3f, z / 5000f + 7f, 503, 5) * range * (0.35f + 0.65f * range);
        // A hill on the plain east of the airbase, for the radar domes.
        var radar = 150f * (1f - ArtNoise.SmoothStep(0f, 900f, Vector2.Distance(new Vector2(x, z), RadarHillAt)));
        return MathF.Max(strand + plateau + rolling + hills + mountains, radar + strand);
    }

    /// <summary>Rocky islets off the coast: one with the enemy's guns near its platform, two in the east, one frozen into the pack.</summary>
    private static float Islets(float x, float z, float seaFloor)
    {
        var h = seaFloor;
        foreach (var (cx, cz, r, top) in IsletTable)
        {
            var t = 1f - ArtNoise.SmoothStep(0f, r, Vector2.Distance(new Vector2(x, z), new Vector2(cx, cz)));
            if (t > 0f)
                h = MathF.Max(h, -20f + (top + 20f) * MathF.Pow(t, 0.7f) + 4f * ArtNoise.Fbm(x / 90f, z / 90f, 504, 2));
        }
        return h;
    }

    private static readonly (float X, float Z, float Radius, float Top)[] IsletTable =
        [(6100f, 5200f, 320f, 24f), (4300f, 4300f, 420f, 38f), (10200f, 7800f, 500f, 55f), (-4200f, 6100f, 520f, 60f)];

    /// <summary>The world's own ground: land, the fjord and its valley, the glacier in its trough.</summary>
    private static float Landform(float x, float z)
    {
        var h = Land(x, z);
        h = Fjord(x, z, h);
        return Glacier(x, z, h);
    }

    /// <summary>The fjord's deep water between steep walls, shallowing to its head; past the head a valley climbing south.</summary>
    private static float Fjord(float x, float z, float h)
    {
        var (dist, along) = FjordLine.Nearest(x, z);
        var t = along / FjordLine.Length;
        if (dist < 1600f && along < FjordLine.Length - 1f)
        {
            var water = 420f - 170f * t;
            var floor = -45f + 33f * t;
            var wall = water + 420f;
            if (dist < water)
                return MathF.Min(h, floor + (1f - floor) * ArtNoise.SmoothStep(water * 0.6f, water, dist) - 1.5f);
            // The banks: rising from the water's edge over the next few hundred metres to the land about.
            var bank = 1.5f + (h - 1.5f) * ArtNoise.SmoothStep(water, wall + 300f, dist) + 12f * ArtNoise.SmoothStep(water, water + 60f, dist) * (1f - ArtNoise.SmoothStep(wall, wall + 300f, dist));
            h = MathF.Min(h, bank);
        }
        var (vd, va) = ValleyLine.Nearest(x, z);
        if (vd < 1800f)
        {
            var floor = 6f + 320f * MathF.Pow(va / ValleyLine.Length, 1.2f);
            if (h > floor)
                h = floor + (h - floor) * ArtNoise.SmoothStep(180f, 1300f, vd);
        }
        return h;
    }

    /// <summary>The glacier: a smooth convex ice surface down its trough, ending in a cliff about 30 m above the sea.</summary>
    private static float Glacier(float x, float z, float h)
    {
        var (dist, along) = GlacierLine.Nearest(x, z);
        if (dist > 1700f || along > GlacierFront)
            return h;
        var t = along / GlacierFront;
        var half = 700f - 180f * t;
        var surface = 32f + 1050f * MathF.Pow(1f - t, 1.5f) + 18f * (1f - MathF.Min(1f, dist * dist / (half * half)));
        if (dist < half)
            return surface;
        // The trough's walls stand over the ice; where the land is lower (near the coast) the ice tongue ends in its own edge.
        var k = ArtNoise.SmoothStep(half, half + 900f, dist);
        return h > surface ? surface + (h - surface) * k : MathF.Max(h, surface - (surface - h) * ArtNoise.SmoothStep(half, half + 90f, dist));
    }

    /// <summary>True on the glacier's ice (within its trough, up to its front).</summary>
    private static float GlacierIce(float x, float z)
    {
        var (dist, along) = GlacierLine.Nearest(x, z);
        if (along > GlacierFront + 10f)
            return 0f;
        var half = 700f - 180f * MathF.Min(1f, along / GlacierFront);
        return 1f - ArtNoise.SmoothStep(half - 60f, half + 40f, dist);
    }

    /// <summary>
    /// Snow over everything: wind-packed snow on the low ground (the first layer), dark rock on steep slopes and
    /// nunataks, blue ice on the glacier, on the frozen shore and in scoured patches, fresh snow high up.
    /// </summary>
    private static GroundPaint Paint => new()
    {
        SandFrom = 1.5f,
        SandTo = 5f,
        SnowFrom = 550f,
        SnowTo = 800f,
        RockFrom = 1400f,
        RockTo = 1900f,
        Dry = 0.12f,
        Scree = 0.35f,
        ScreeFrom = 450f,
        Layers = () =>
        [
            new TerrainLayer { Diffuse = ArcticTextures.Snowfield, TileSize = new Vector2(30f, 30f) },
            new TerrainLayer { Diffuse = ArcticTextures.DarkRock, TileSize = new Vector2(36f, 36f) },
            new TerrainLayer { Diffuse = ArcticTextures.BlueIce, TileSize = new Vector2(45f, 45f) },
            new TerrainLayer { Diffuse = ArtTextures.Snow, TileSize = new Vector2(32f, 32f) },
        ],
        Adjust = (x, z, h, slope, w) =>
        {
            // Snow does not hold on the steeper slopes: the fjord's walls, the mountain faces and the nunataks show their rock.
            var rock = ArtNoise.SmoothStep(0.42f, 0.7f, slope + 0.15f * (ArtNoise.Fbm(x / 400f, z / 400f, 507, 3) - 0.5f)) * (h > 3f ? 1f : 0f);
            w = w * (1f - rock) + new Vector4(0f, rock, 0f, 0f);
            var ice = GlacierIce(x, z);
            if (ice <= 0f)
                return w;
            // Crevassed blue ice down the glacier's middle, snow at its edges and high in its basin.
            var blue = ice * (1f - 0.6f * ArtNoise.SmoothStep(700f, 1000f, h));
            return Vector4.Lerp(w, new Vector4(0f, 0f, blue, 1f - blue), ice);
        },
        FarGrass = new Color(0.84f, 0.87f, 0.92f),
        FarRock = new Color(0.34f, 0.33f, 0.33f),
        FarSand = new Color(0.68f, 0.8f, 0.88f),
        FarSnow = new Color(0.95f, 0.96f, 0.99f),
    };

    /// <summary>Conifers only in the sheltered valley floors: up the valley past the fjord's head and along its southern shores.</summary>
    private static bool InValley(float x, float z, float h)
    {
        if (h < 8f || h > 320f)
            return false;
        var valley = ValleyLine.Nearest(x, z).Distance;
        var (fjord, along) = FjordLine.Nearest(x, z);
        return valley < 900f || (fjord < 1300f && along > FjordLine.LengthAt(2) + 300f);
    }

    /// <summary>Solid ice along the western shore, giving way to pack ice about two kilometres out.</summary>
    private static float FastIceCover(float x, float z)
    {
        var offshore = z - CoastZ(x);
        var reach = 1500f + 600f * ArtNoise.Fbm(x / 2500f, 3f, 505, 2);
        return offshore < reach ? 1f : 0f;
    }

    /// <summary>Pack ice: thick in the north-west, thinning to the east and to open water short of the carrier's sea.</summary>
    private static float PackIceCover(float x, float z)
    {
        var offshore = z - CoastZ(x);
        var reach = 1500f + 600f * ArtNoise.Fbm(x / 2500f, 3f, 505, 2);
        if (offshore < reach && x < -2300f)
            return 0f;
        var east = 1f - ArtNoise.SmoothStep(-3200f, -600f, x + 0.3f * (z - 8000f));
        return 0.92f * east * (0.75f + 0.25f * ArtNoise.Fbm(x / 1800f, z / 1800f, 506, 3));
    }

    /// <summary>Loose floes and brash calved off the glacier, drifting out from its front.</summary>
    private static float DriftIceCover(float x, float z)
    {
        var fromFront = Vector2.Distance(new Vector2(x, z), GlacierLine.Points[4]);
        return 0.55f * (1f - ArtNoise.SmoothStep(600f, 3800f, fromFront));
    }

    /// <summary>False in the channel kept open for the ships, round them and round the oil platform.</summary>
    private static bool OutsideChannel(float x, float z) =>
        ShipChannel.Nearest(x, z).Distance > 280f && Vector2.Distance(new Vector2(x, z), Oil1At) > 500f;

    /// <summary>False within 400 m of the enemy's platform and its islet.</summary>
    private static bool ClearOfPlatform(float x, float z) =>
        Vector2.Distance(new Vector2(x, z), PltAt) > 400f && Vector2.Distance(new Vector2(x, z), new Vector2(6100f, 5200f)) > 500f;
}
