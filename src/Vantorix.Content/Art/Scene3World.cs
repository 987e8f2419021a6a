using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Art;

/// <summary>
/// The world of scenario 3, "Refinery": 24 km × 24 km of a dry Mediterranean coast centred on the origin, the sea to
/// the south. In the middle of the shore the refinery on its paved yard (crude and product tank farms, gas spheres,
/// process units with their columns, two chimneys, two burning flare stacks, pipe racks), three jetties reaching out
/// to sea with tankers at their berths; west of it the port works and the port town with its marina, long beaches
/// and dunes, and the airbase "ARP1" on the coastal plain; east of it the cliffs rising to the headland; inland dry
/// hills of grass and scrub with a valley road up to the high airbase "ARP2". The carrier's route lies out at sea.
/// The terrain comes from the templates "Scenarios/Scenario3Terrain0" and "…1" (see <see cref="Plan"/>).
/// <para>Objects under the root: "Ocean", "Refinery" (the yard; a "street" slab), "Batches" (the merged plant),
/// "Jetty1".."Jetty3", "Tanker1".."Tanker4", "ARP1", "ARP2", the pads "HLP1" (in the yard), "HLP2" (on the second
/// jetty's head) and "HLP3" (on the headland), the towns, the roads, "TrajectoryCarrier", "Sun" and "Sun1".</para>
/// </summary>
public static partial class Scene3World
{
    public const float HalfSize = 12000f;

    public const int HeightmapResolution = 257;

    public const float TerrainBase = -220f;

    public const float TerrainHeight = 1700f;

    public const float SeaLevel = 0f;

    /// <summary>The straight quay line along the port and the refinery.</summary>
    public const float QuayZ = -2540f;

    /// <summary>Where the headland of the cliffs reaches farthest south.</summary>
    public const float HeadlandX = 6400f;

    /// <summary>Height of the refinery's paving.</summary>
    public const float RefineryLevel = 9f;

    /// <summary>The yard's middle; its quay edge lies on a row of the terrain's samples, so the shore is sharp there.</summary>
    public static readonly Vector2 YardCentre = new(-400f, -1881.25f);

    public static readonly Vector2 YardSize = new(2300f, 1300f);

    /// <summary>The pumping station on the first hill above the refinery, and its height.</summary>
    public static readonly Vector2 PumpStation = new(250f, 950f);

    public const float PumpStationY = 96f;

    public const float Arp2Y = 300f;

    public static readonly Airbase Arp1 = new(TargetNames.ARP1, new Vector3(-8600f, 15f, -1000f), Heading: 260f);

    public static readonly Airbase Arp2 = new(TargetNames.ARP2, new Vector3(3700f, Arp2Y, 6900f), Heading: 40f) { RunwayLength = 2000f, LevelBlend = 700f };

    public static readonly Yard Refinery = new("Refinery", YardCentre, RefineryLevel)
    {
        Size = YardSize,
        Blend = 90f,
        Seabed = SeaLevel,
        // The north road inside the fence, the roads either side of the process units and the quay road; the roads
        // between the blocks from the west fence to the east one (yard frame).
        RoadsZ = [615f, 280f, -100f, -440f],
        RoadsX = [-850f, -200f, 450f, 960f],
    };

    public static readonly Jetty Jetty1 = new("Jetty1", new Vector2(-1150f, QuayZ + 9f), 180f, 600f);

    public static readonly Jetty Jetty2 = new("Jetty2", new Vector2(-300f, QuayZ + 9f), 180f, 860f) { HeadLength = 140f };

    public static readonly Jetty Jetty3 = new("Jetty3", new Vector2(585f, QuayZ + 9f), 180f, 660f);

    /// <summary>The refinery's pad beside the offices.</summary>
    public static readonly Helipad Hlp1 = new("HLP1", new Vector3(-1450f, RefineryLevel, -1300f)) { LevelsGround = false, TreeClearance = 0f };

    /// <summary>The pad on the second jetty's loading platform, towards its sea end.</summary>
    public static readonly Helipad Hlp2 = new("HLP2", OnJetty(Jetty2, 35f)) { LevelsGround = false, TreeClearance = 0f, Radius = 14f };

    /// <summary>The pad on the headland by the lighthouse.</summary>
    public static readonly Helipad Hlp3 = new("HLP3", new Vector3(HeadlandX - 150f, 128f, -3700f)) { FlatRadius = 90f, Blend = 220f };

    public static readonly Town Porto = new("Porto", new Vector2(-3950f, -2130f)) { Style = TownStyle.City, Columns = 10, Rows = 6, Heading = 4f, Seed = 31 };

    public static readonly Town Marina = new("Marina", new Vector2(-5500f, -2080f)) { Columns = 5, Rows = 3, Heading = -6f, Seed = 32 };

    public static readonly Town Borgo = new("Borgo", new Vector2(-3250f, 700f)) { Columns = 4, Rows = 3, Heading = 12f, Seed = 33 };

    public static readonly Town PortWorks = new("PortWorks", new Vector2(-2700f, -2260f), Level: 8.5f) { Style = TownStyle.Industrial, Columns = 8, Rows = 3, BlockSize = 80f, StreetWidth = 14f, Seed = 34, LevelBlend = 120f };

    // The inland road's valley, from the town up to the high airbase.
    private static readonly Polyline ValleyLine = new(
    [
        new(-3300f, -1200f), new(-3150f, 300f), new(-2900f, 1700f), new(-1500f, 3600f), new(700f, 5000f), new(2400f, 6000f), new(3700f, 6900f),
    ]);

    /// <summary>The terrain: the landform of <see cref="Landform"/> with the yard, the port works, the airbases and the headland pad levelled into it.</summary>
    public static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = HalfSize,
        Resolution = HeightmapResolution,
        Base = TerrainBase,
        HeightRange = TerrainHeight,
        SeaLevel = SeaLevel,
        Landform = Landform,
        Shapers = [Refinery, PortWorks, Arp1, Arp2, Hlp3],
        Paint = new GroundPaint
        {
            Layers = DryLayers,
            SandFrom = 2.5f,
            SandTo = 7f,
            SnowFrom = 9000f,
            SnowTo = 9500f,
            RockFrom = 750f,
            RockTo = 1150f,
            Dry = 0f,
            Scree = 0.25f,
            ScreeFrom = 220f,
            FarGrass = new(0.55f, 0.49f, 0.32f),
            FarRock = new(0.5f, 0.47f, 0.42f),
            FarSnow = new(0.3f, 0.34f, 0.22f),
            FourthLayer = Scrub,
        },
        Trees = new TreePlanting(6000, 1500)
        {
            Seed = 3303,
            WoodScale = 1100f,
            WoodThreshold = 0.56f,
            PerWood = 26,
            MinHeight = 20f,
            MaxHeight = 900f,
            ConiferAbove = 250f,
            ConiferShare = 0.6,
            Keep = TreeAllowed,
        },
        TreeDistance = 3000f,
        LowTreeDistance = 1500f,
    };

    /// <summary>Scenario 3's world. Its levels load the terrain from "Scenarios/Scenario3Terrain0" or "…1".</summary>
    public static readonly WorldPlan Plan = new("Scenario3", Terrain)
    {
        TerrainTemplate = TemplatePaths.Scenario3Terrain,
        Parts =
        [
            new Sea(),
            Refinery,
            .. RefineryPlant(),
            Jetty1, Jetty2, Jetty3,
            .. Tankers(),
            Hlp1, Hlp2, Hlp3,
            Arp1, Arp2,
            PortWorks, Porto, Marina, Borgo,
            .. Roads(),
            new CarrierRoute(new Vector2(CarrierLoopX, CarrierLoopZ), 3000f, 1500f),
        ],
        Atmosphere = new Atmosphere
        {
            SkyName = "Refinery Sky",
            SunColour = new(1f, 0.95f, 0.85f),
            Horizon = new(0.74f, 0.76f, 0.79f),
            FogDensity = 0.00009f,
            SkyColour = new(0.25f, 0.46f, 0.78f),
        },
        ReplaySpots =
        [
            new("tower", Arp1.PointAt(300f, 25f, 330f)),
            new("refinery", new Vector3(-1650f, RefineryLevel + 90f, -1150f)),
            new("jetty", OnJetty(Jetty2, 60f) + new Vector3(40f, 25f, 0f), Zoom: true),
            new("headland", new Vector3(HeadlandX - 300f, 170f, -3900f)),
            new("pad", Hlp1.Position + new Vector3(0f, 50f, 0f)),
        ],
    };

    /// <summary>Centre and radii of the carrier's route at sea.</summary>
    public const float CarrierLoopX = -1200f;

    public const float CarrierLoopZ = -8800f;

    public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);

    /// <summary>
    /// A level's start height for <paramref name="height"/> metres over the surface at <paramref name="at"/>: the start
    /// counts from the ground its ray finds, which at sea is the sea floor.
    /// </summary>
    public static float StartHeight(Vector2 at, float height) => height + MathF.Max(0f, SeaLevel - GroundHeight(at.X, at.Y));

    /// <summary>What a thing set down at (x, z) stands on: the refinery's paving, the ground, or the sea.</summary>
    public static float Surface(float x, float z)
    {
        if (MathF.Abs(x - YardCentre.X) <= YardSize.X * 0.5f && MathF.Abs(z - YardCentre.Y) <= YardSize.Y * 0.5f)
            return RefineryLevel;
        return MathF.Max(GroundHeight(x, z), SeaLevel);
    }

    /// <summary>The point of a jetty's platform <paramref name="beyondMiddle"/> metres seaward of its middle, on its deck.</summary>
    public static Vector3 OnJetty(Jetty jetty, float beyondMiddle)
    {
        var p = TerrainShaping.ToWorld(new Vector2(0f, jetty.Length + jetty.HeadLength * 0.5f + beyondMiddle), jetty.Root, jetty.Heading);
        return new Vector3(p.X, SeaLevel + jetty.DeckHeight, p.Y);
    }

    /// <summary>Builds the world (and its terrain) under <paramref name="root"/>, for preview scenes.</summary>
    public static void Build(SceneObject root, bool lowDetail = false) => Plan.BuildWorld(root, lowDetail);

    private static Vantorix.Engine.Rendering.TerrainLayer[] DryLayers() =>
    [
        new() { Diffuse = WorldTextures.DryGrass, TileSize = new Vector2(24f, 24f) },
        new() { Diffuse = ArtTextures.Rock, TileSize = new Vector2(40f, 40f) },
        new() { Diffuse = ArtTextures.Sand, TileSize = new Vector2(18f, 18f) },
        new() { Diffuse = WorldTextures.Scrub, TileSize = new Vector2(28f, 28f) },
    ];
}
