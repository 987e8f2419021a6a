using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Art;

/// <summary>
/// The world of scenario 5, "Arctic": 24 km × 24 km under snow centred on the origin, the polar sea to the north
/// (z beyond about <see cref="CoastZ"/>), frozen over to the north-west as fast ice along the shore and pack ice
/// with open leads beyond it, open water to the north-east where the carrier sails its route. A fjord cuts south
/// into the land with a harbour settlement of coloured houses and a tank farm on its east bank; a valley of
/// sparse dark conifers runs on from its head. The coastal plain holds the airbase "ARP1" and a hill of radar
/// domes; the western snowfield the airstrip "ARP2"; the inland plateau the research station with its pad "LND1"
/// and the airstrip "ARP3"; mountains and a glacier that calves into the sea fill the south-east. Offshore stand
/// the enemy's platform "PLT" and the oil platform "OIL1"; the cargo ships "CRG1"–"CRG3" lie in a channel broken
/// through the ice off the fjord, "REL" marked on the fore deck of "CRG1".
/// <para>Objects under the root: as scene 1's world ("terrain", "Surroundings", "Ocean", the airbases, "LND1",
/// "TrajectoryCarrier", "Sun", "Sun1"), and "FastIce", "PackIce", "DriftIce" (floes, their tops named
/// "terrain_ice"), "Icebergs", "Harbour", "Station", "RadarHill", the roads, "PLT", "OIL1", "CRG1".."CRG3" and
/// "REL".</para>
/// </summary>
public static partial class Scenario5World
{
    /// <summary>The scenario's number and the name of its terrain templates under "Scenarios/".</summary>
    public const int Scenario = 5;

    public const string TerrainTemplate = "Scenario5Terrain";

    public const float HalfSize = 12000f;

    public const float SeaLevel = 0f;

    // The fjord from the sea to its head, then the valley that runs on south from its head.
    private static readonly Polyline FjordLine = new([new(-1650f, 4300f), new(-1550f, 2900f), new(-1800f, 1500f), new(-2250f, 100f), new(-2600f, -1400f), new(-2900f, -2400f)]);

    private static readonly Polyline ValleyLine = new([new(-2900f, -2400f), new(-3300f, -4200f), new(-3150f, -6500f), new(-2600f, -9000f), new(-2200f, -11500f)]);

    // The glacier from its basin in the south-east mountains down to its front, about a kilometre out to sea.
    private static readonly Polyline GlacierLine = new([new(10200f, -8600f), new(9900f, -5000f), new(9300f, -2000f), new(9000f, 800f), new(8700f, 3600f), new(8650f, 4600f)]);

    /// <summary>How far along <see cref="GlacierLine"/> the ice front stands, metres.</summary>
    private static float GlacierFront => GlacierLine.LengthAt(4);

    // The channel the cargo ships broke through the ice, from the fjord's mouth out to the open sea.
    private static readonly Polyline ShipChannel = new([new(-1650f, 3900f), new(-1300f, 4700f), new(-1900f, 5400f), new(-900f, 6200f), new(300f, 6900f)]);

    /// <summary>Where the harbour's quay runs along the fjord's east shore, from its north end to its south end.</summary>
    public static readonly Vector2 QuayNorth = new(-1300f, 2230f);

    public static readonly Vector2 QuaySouth = new(-1670f, 800f);

    /// <summary>The ground level of the harbour settlement, metres.</summary>
    public const float HarbourLevel = 5f;

    /// <summary>The research station on the inland plateau, and its pad "LND1".</summary>
    public static readonly Vector2 StationCentre = new(1500f, -5000f);

    public static readonly Vector2 Lnd1At = new(1300f, -4850f);

    /// <summary>Centre and radii of the carrier's route at sea, out beyond the enemy's platform.</summary>
    public static readonly Vector2 CarrierLoop = new(1800f, 7600f);

    public const float CarrierLoopRadiusX = 1200f;

    public const float CarrierLoopRadiusZ = 1500f;

    public static readonly Vector2 PltAt = new(7200f, 6000f);

    public static readonly Vector2 Oil1At = new(500f, 5600f);

    public static readonly Vector2 RadarHillAt = new(5200f, 300f);

    public static readonly CargoShip Crg1 = new(TargetNames.CRG1, new Vector2(-1300f, 4700f), 205f) { HullColour = new(0.16f, 0.22f, 0.34f) };

    public static readonly CargoShip Crg2 = new(TargetNames.CRG2, new Vector2(-600f, 4250f), 150f) { Enemy = true };

    public static readonly CargoShip Crg3 = new(TargetNames.CRG3, new Vector2(-2050f, 5350f), 235f) { Enemy = true, HullColour = new(0.2f, 0.2f, 0.2f) };

    public static readonly OilPlatform Plt = new(TargetNames.PLT, PltAt, 20f) { Enemy = true, Score = 2000 };

    public static readonly OilPlatform Oil1 = new(TargetNames.OIL1, Oil1At, -15f) { Health = 400 };

    /// <summary>"REL": the marked spot on "CRG1"'s fore deck where soldiers and loads are set down.</summary>
    public static Vector3 RelPosition => Crg1.PointAt(SeaLevel, CargoShip.ForeDeck);

    public static readonly Airbase Arp1 = new(TargetNames.ARP1, new Vector3(2500f, LandAt(2500f, 1400f), 1400f), Heading: 80f) { RunwayLength = 2200f, GroundSink = 0.5f };

    public static readonly Airbase Arp2 = new(TargetNames.ARP2, new Vector3(-6500f, LandAt(-6500f, -1200f), -1200f), Heading: 150f) { RunwayLength = 1800f, GroundSink = 0.5f };

    public static readonly Airbase Arp3 = new(TargetNames.ARP3, new Vector3(3600f, LandAt(3600f, -5900f), -5900f), Heading: 40f) { RunwayLength = 1400f, GroundSink = 0.5f };

    public static readonly Helipad Lnd1 = new(TargetNames.LND1, new Vector3(Lnd1At.X, LandAt(StationCentre.X, StationCentre.Y), Lnd1At.Y)) { FlatRadius = 260f, Blend = 400f, TreeClearance = 200f };

    public static readonly FishingHarbour Settlement = new("Harbour", QuaySouth, QuayNorth, HarbourLevel);

    public static readonly ResearchStation Station = new("Station", StationCentre, Lnd1.Position.Y);

    /// <summary>The terrain: the landform of <see cref="Landform"/>, the settlement, the pad and the airbases levelled into it.</summary>
    public static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = HalfSize,
        Resolution = 513,
        Base = -300f,
        HeightRange = 2600f,
        SeaLevel = SeaLevel,
        Landform = Landform,
        Shapers = [Settlement, Station, Lnd1, Arp1, Arp2, Arp3],
        Paint = Paint,
        Trees = new TreePlanting(3200, 800)
        {
            Seed = 5105,
            WoodScale = 900f,
            WoodThreshold = 0.52f,
            PerWood = 18,
            MinHeight = 8f,
            MaxHeight = 320f,
            MinNormalY = 0.94f,
            ConiferAbove = 0f,
            ConiferShare = 1.0,
            Keep = InValley,
        },
        TreeDistance = 3000f,
        LowTreeDistance = 1500f,
    };

    /// <summary>Scenario 5's world; its levels load the terrain from its two templates.</summary>
    public static readonly WorldPlan Plan = new("Scenario5", Terrain)
    {
        TerrainTemplate = TerrainTemplate,
        Parts =
        [
            new Sea { Colour = new(0.03f, 0.11f, 0.16f) },
            new PackIce("FastIce", new Vector2(-12000f, 1800f), new Vector2(-2300f, 6400f), FastIceCover, OutsideChannel) { Spacing = 260f, LeadWidth = 0.02f, Seed = 51 },
            new PackIce("PackIce", new Vector2(-12000f, 4000f), new Vector2(0f, 12000f), PackIceCover, OutsideChannel) { Spacing = 240f, Seed = 52 },
            new PackIce("DriftIce", new Vector2(5000f, 3000f), new Vector2(12000f, 7600f), DriftIceCover, ClearOfPlatform) { Spacing = 200f, LeadWidth = 0.06f, Seed = 53 },
            new Icebergs("Icebergs",
            [
                new(new(8200f, 4300f), 110f, 34f), new(new(9350f, 4950f), 160f, 42f), new(new(7700f, 5300f), 70f, 22f), new(new(10400f, 5700f), 120f, 36f),
                new(new(8900f, 6600f), 90f, 28f), new(new(5600f, 7300f), 80f, 25f), new(new(-3200f, 8200f), 140f, 38f), new(new(-400f, 10900f), 100f, 30f),
                new(new(6800f, 4200f), 60f, 18f), new(new(11000f, 4400f), 130f, 40f),
            ]),
            Settlement,
            Station,
            new RadarDomes("RadarHill", [new(RadarHillAt + new Vector2(-40f, 0f), 9f, 6f), new(RadarHillAt + new Vector2(35f, 30f), 7f, 5f), new(RadarHillAt + new Vector2(30f, -45f), 11f, 8f)]),
            new Road("RoadHarbourAirbase", [new(-1150f, 1600f), new(-400f, 1700f), new(600f, 1500f), new(1300f, 1150f)]) { Width = 7f },
            new Road("RoadRadarHill", [new(3700f, 1250f), new(4400f, 800f), new(5050f, 380f)]) { Width = 6f },
            new Road("RoadStation", [new(-1300f, 850f), new(-1100f, 0f), new(-700f, -1500f), new(-200f, -3000f), new(700f, -4200f), new(1450f, -4820f)]) { Width = 6f },
            Arp1,
            Arp2,
            Arp3,
            Lnd1,
            Plt,
            Oil1,
            Crg1,
            Crg2,
            Crg3,
            new ReleaseMark(TargetNames.REL, RelPosition),
            new CarrierRoute(CarrierLoop, CarrierLoopRadiusX, CarrierLoopRadiusZ),
        ],
        Atmosphere = new Atmosphere
        {
            SkyName = "Arctic Sky",
            SunHeading = 190f,
            SunElevation = 14f,
            SunColour = new(1f, 0.9f, 0.78f),
            SunIntensity = 1f,
            Ambient = new(0.42f, 0.46f, 0.54f),
            Horizon = new(0.74f, 0.8f, 0.88f),
            SkyColour = new(0.3f, 0.46f, 0.72f),
            SkyGroundColour = new(0.7f, 0.74f, 0.8f),
        },
        // The replay's fixed spots: the harbour's quay, the airbase tower, the platform, the glacier front, the station.
        ReplaySpots =
        [
            new("harbour", new Vector3(-1250f, 30f, 1700f)),
            new("tower", Arp1.PointAt(300f, 25f, 330f)),
            new("platform", new Vector3(PltAt.X - 150f, 60f, PltAt.Y - 120f), Zoom: true),
            new("glacier", new Vector3(8200f, 70f, 3900f)),
            new("station", new Vector3(StationCentre.X + 120f, Lnd1.Position.Y + 40f, StationCentre.Y - 150f)),
        ],
    };

    /// <summary>Builds the world alone under <paramref name="root"/> (no level behaviour), as a preview scene shows it.</summary>
    public static void Build(SceneObject root, bool lowDetail = false) => Plan.BuildWorld(root, lowDetail);

    /// <summary>The terrain's height in metres at world (<paramref name="x"/>, <paramref name="z"/>), as it is drawn.</summary>
    public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);

    /// <summary>The ground or the sea, whichever is higher, at (x, z).</summary>
    public static float SurfaceHeight(float x, float z) => MathF.Max(Terrain.GroundHeight(x, z), SeaLevel);
}
