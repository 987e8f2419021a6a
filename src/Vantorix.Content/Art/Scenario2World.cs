using System.Numerics;
using Vantorix.Content.Templates.Replay;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Art;

/// <summary>
/// The world of scenario 2, "Railway": 24 km × 24 km centred on the origin, the sea along the south with a harbour
/// bay west of the middle, a coastal plain of farmland rising north into wooded hills and a rocky ridge in the
/// north-west. An electrified railway runs from the harbour terminus north-east across the plain, over the river
/// on the truss bridge "BDG", through the city and up a valley to a quarry in the hills; roads follow it and cross
/// it on the level. A river comes down from the hills to the sea, crossed also by a road bridge. Towns stand along
/// the line with their stations; the airbases "ARP1" (on the coast) and "ARP2" (on the north-eastern upland); the
/// carrier's route lies out at sea.
/// <para>The terrain itself comes from the templates "Scenarios/Scenario2Terrain0" and "…1" (see
/// <see cref="Plan"/>); the scene holds everything else.</para>
/// </summary>
public static partial class Scenario2World
{
    /// <summary>Half the side of the square terrain, metres.</summary>
    public const float HalfSize = 12000f;

    public const float SeaLevel = 0f;

    /// <summary>The coast's mean z: south of it is sea.</summary>
    public const float SeaEdgeZ = -8300f;

    /// <summary>The harbour bay's middle x, where the coast bends inland.</summary>
    public const float BayX = -6300f;

    /// <summary>Centre and radii of the carrier's route at sea.</summary>
    public static readonly Vector2 CarrierLoopCentre = new(-1500f, -10300f);

    public const float CarrierLoopRadiusX = 3600f;

    public const float CarrierLoopRadiusZ = 1000f;

    /// <summary>The corners of the railway, from the harbour terminus in the south-west to the quarry in the north-east.</summary>
    public static readonly Vector2[] RailwayCorners =
    [
        new(-7900f, -6150f), new(-6000f, -6000f), new(-4300f, -5100f), new(-2600f, -3600f), new(-600f, -2150f),
        new(2800f, -2150f), new(5200f, -1200f), new(7600f, 600f), new(9300f, 2800f), new(10400f, 5400f), new(10900f, 8300f),
    ];

    private static readonly Polyline RailCorners = new(RailwayCorners);

    /// <summary>The river from its spring in the northern hills down to the sea; the railway crosses it on "BDG".</summary>
    public static readonly Polyline RiverLine = new(
    [
        new(2600f, 11900f), new(2300f, 9000f), new(1500f, 6500f), new(1800f, 4200f), new(1200f, 2000f), new(900f, 300f),
        new(1150f, -1000f), new(1000f, -2150f), new(700f, -3300f), new(1300f, -5200f), new(900f, -6900f), new(1100f, -8900f),
    ]);

    /// <summary>Where the railway's bridge "BDG" crosses the river.</summary>
    public static readonly Vector2 RailBridgeAt = new(1000f, -2150f);

    /// <summary>The railway's line, laid on the landform, bridged over the river.</summary>
    public static readonly RailTrack Track = new(RailwayCorners, 900f, Landform, [(RailBridgeAt, 480f)]);

    /// <summary>The airbase on the coastal plain, east of the village.</summary>
    public static readonly Airbase Arp1 = new(TargetNames.ARP1, new Vector3(-2600f, 26f, -6500f), Heading: 80f) { RunwayLength = 2000f };

    /// <summary>The airbase on the upland north of the city.</summary>
    public static readonly Airbase Arp2 = new(TargetNames.ARP2, new Vector3(6200f, 360f, 3600f), Heading: 20f) { RunwayLength = 1800f };

    /// <summary>Helipads: on a hilltop west of the river, on the river's east bank below the railway, in a clearing in the northern woods.</summary>
    public static readonly Helipad Pad1 = new("PAD1", new Vector3(-3500f, 158f, 2500f)) { Blend = 360f };

    public static readonly Helipad Pad2 = new("PAD2", new Vector3(1700f, 59f, -2700f));

    public static readonly Helipad Pad3 = new("PAD3", new Vector3(3500f, 327f, 5200f)) { TreeClearance = 90f };

    /// <summary>A landing site in the fields below the hills north-west of the city, on its own level ground.</summary>
    public static readonly Helipad Pad4 = new("PAD4", new Vector3(3000f, Landform(3000f, 300f), 300f)) { FlatRadius = 90f, Blend = 220f };

    /// <summary>The road bridge over the river south of the railway bridge, its deck level with the road at both banks.</summary>
    public static readonly Bridge RoadBridge = new("RoadBridge", new Vector3(430f, Landform(430f, -3300f) + 0.3f, -3300f), new Vector3(990f, Landform(990f, -3300f) + 0.3f, -3300f))
    {
        Kind = BridgeKind.Girder, Rails = false, Width = 11f, SpanLength = 50f,
    };

    /// <summary>
    /// The roads: the main road from the harbour past the village, over the road bridge and by the city up to "ARP2" and
    /// the hill village (crossing the line three times on the level), the coast road from the docks past "ARP1" to the
    /// river's mouth, the road into the docks and the road from the city north into the hills.
    /// </summary>
    public static readonly Road MainRoadWest = new("MainRoadWest",
    [
        new(-7050f, -5650f), Beside(1100f, -120f), Beside(2500f, -150f), Beside(4000f, -180f), Beside(5400f, -150f), Beside(6250f, -110f), Beside(6420f, -40f),
        Beside(6580f, 40f), Beside(6900f, 90f), Beside(7400f, 110f), new(-900f, -3150f), new(150f, -3290f), new(RoadBridge.From.X, RoadBridge.From.Z),
    ]);

    public static readonly Road MainRoadEast = new("MainRoadEast",
    [
        new(RoadBridge.To.X, RoadBridge.To.Z), new(1700f, -3280f), new(2900f, -2850f), new(4300f, -2450f), new(5600f, -2450f), new(6600f, -1500f),
        Beside(16900f, 90f), Beside(17350f, -60f), new(7100f, 1600f), new(Arp2.PointAt(520f, 0f, -800f).X, Arp2.PointAt(520f, 0f, -800f).Z),
        new(Arp2.PointAt(600f, 0f, 400f).X, Arp2.PointAt(600f, 0f, 400f).Z), new(7900f, 4800f), new(9300f, 5550f), Beside(23080f, -130f),
        Beside(23400f, 60f), Beside(24300f, 90f), Beside(25600f, 80f),
    ]);

    public static readonly Road CoastRoad = new("CoastRoad",
    [
        new(-6380f, -6480f), new(-5200f, -6850f), new(-4200f, -7050f), new(Arp1.PointAt(480f, 0f, -700f).X, Arp1.PointAt(480f, 0f, -700f).Z),
        new(Arp1.PointAt(480f, 0f, 400f).X, Arp1.PointAt(480f, 0f, 400f).Z), new(-600f, -7350f), new(700f, -7750f),
    ]);

    public static readonly Road DockRoad = new("DockRoad", [new(-6950f, -5880f), new(-6900f, -6150f), new(-6860f, -6380f)]) { Width = 8f };

    public static readonly Road HillRoad = new("HillRoad", [new(5600f, -800f), new(5300f, 700f), new(4500f, 2600f), new(3800f, 4300f), new(Pad3.Position.X + 60f, Pad3.Position.Z - 80f)]) { Width = 7f };

    public static readonly Railway Line = new("Railway", Track) { Roads = [MainRoadWest, MainRoadEast, DockRoad], FarRange = 9000f };

    /// <summary>The bridge that carries the railway over the river: the missions' target "BDG".</summary>
    public static readonly Bridge Bdg = Bridge.Carrying(TargetNames.BDG, Line, 0) with { Target = true };

    /// <summary>The stations, from the harbour terminus to the quarry.</summary>
    public static readonly RailwayStation PortStation = new("PortStation", Line, 450f, Side: -1f) { Length = 240f, BuildingSize = new Vector3(46f, 8f, 13f) };

    public static readonly RailwayStation VillageStation = new("VillageStation", Line, 6150f, Side: 1f) { Length = 160f, Variant = 4 };

    public static readonly RailwayStation CityStation = new("CityStation", Line, 14150f, Side: 1f) { Length = 260f, BuildingSize = new Vector3(52f, 9f, 14f), Variant = 2 };

    public static readonly RailwayStation HillStation = new("HillStation", Line, 23000f, Side: -1f) { Length = 140f, Variant = 7 };

    public static readonly RailwayStation QuarryStation = new("QuarryStation", Line, 25750f, Side: 1f) { Length = 120f, BuildingSize = new Vector3(20f, 5.5f, 9f), Variant = 10 };

    /// <summary>A point <paramref name="right"/> metres to the right of the railway (negative: left) at <paramref name="along"/> metres along it.</summary>
    public static Vector2 Beside(float along, float right)
    {
        var (p, _) = Track.At(along);
        return new Vector2(p.X, p.Z) + Track.RightAt(along) * right;
    }

    /// <summary>The towns along the line.</summary>
    public static readonly Town Harbour = new("Harbour", Beside(650f, -330f)) { Heading = 85f, Style = TownStyle.City, Columns = 4, Rows = 6, Seed = 21 };

    public static readonly Town Docks = new("Docks", Beside(1250f, 420f)) { Heading = 85f, Style = TownStyle.Industrial, Columns = 3, Rows = 4, BlockSize = 80f, Seed = 22 };

    public static readonly Town Village = new("Village", Beside(6250f, 250f)) { Heading = 54f, Columns = 3, Rows = 4, Seed = 23 };

    public static readonly Town City = new("City", Beside(14000f, 410f)) { Heading = 68f, Style = TownStyle.City, Columns = 5, Rows = 6, Seed = 24 };

    public static readonly Town Suburb = new("Suburb", Beside(14650f, -320f)) { Heading = 55f, Columns = 4, Rows = 5, Seed = 25 };

    public static readonly Town Works = new("Works", Beside(16600f, -260f)) { Heading = 53f, Style = TownStyle.Industrial, Columns = 3, Rows = 3, BlockSize = 80f, Seed = 26 };

    public static readonly Town HillVillage = new("HillVillage", Beside(23150f, -230f)) { Heading = 20f, Columns = 3, Rows = 3, Seed = 27 };

    public static readonly Town Quarry = new("Quarry", Beside(25700f, 230f)) { Heading = 10f, Style = TownStyle.Industrial, Columns = 2, Rows = 2, BlockSize = 80f, Seed = 28 };

    /// <summary>The buildings mission 2-3 orders destroyed: the goods depot opposite the city station and the command post by the line.</summary>
    public static readonly TargetBuilding Bui1 = new(TargetNames.BUI1,
        new Building(BuildingKind.Shed, Beside(14500f, -80f), new Vector3(64f, 11f, 26f), Track.HeadingAt(14500f) + 90f, 3)) { Health = 1800 };

    public static readonly TargetBuilding Bui2 = new(TargetNames.BUI2,
        new Building(BuildingKind.Block, Beside(13750f, 150f), new Vector3(22f, 18f, 20f), Track.HeadingAt(13750f), 2)) { Health = 1500 };

    /// <summary>The harbour's two piers in the bay south of the docks, ships moored at them.</summary>
    public static readonly Quay WestPier = new("WestPier", new Vector2(-6550f, -7080f), new Vector2(-6550f, -7500f)) { Ships = 2, Seed = 3 };

    public static readonly Quay EastPier = new("EastPier", new Vector2(-6050f, -7040f), new Vector2(-6000f, -7430f)) { Ships = 1, Seed = 4 };

    /// <summary>Trains standing at the two ends of the line: coaches at the harbour terminus, goods wagons at the quarry.</summary>
    public static readonly Train PortTrain = new("PortTrain", Line, 330f, [TrainCarKind.Coach, TrainCarKind.Coach, TrainCarKind.Coach]) { Speed = 0f };

    public static readonly Train QuarryTrain = new("QuarryTrain", Line, 25980f, [TrainCarKind.Boxcar, TrainCarKind.Boxcar, TrainCarKind.Tanker, TrainCarKind.Tanker]) { Speed = 0f };

    private static readonly List<Building> FarmBuildings = Farmsteads(Taken);

    /// <summary>The farmsteads, west and east of the river (two parts, so a camera draws only the half it looks at).</summary>
    public static readonly Buildings FarmsWest = new("FarmsWest", [.. FarmBuildings.Where(b => b.At.X < RailBridgeAt.X)]);

    public static readonly Buildings FarmsEast = new("FarmsEast", [.. FarmBuildings.Where(b => b.At.X >= RailBridgeAt.X)]);

    /// <summary>The terrain: the landform with the railway's cuttings and embankments.</summary>
    public static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = HalfSize,
        Resolution = 257,
        SplatResolution = 1025,
        Base = -200f,
        HeightRange = 1800f,
        SeaLevel = SeaLevel,
        Landform = Landform,
        Shapers = [Line, Arp1, Arp2, Pad1, Pad2, Pad3, Pad4],
        Paint = new GroundPaint { Dry = 0f, SandFrom = 2.5f, SandTo = 8f, FourthLayer = FieldShare, Layers = GroundPaint.FarmlandLayers },
        Trees = new TreePlanting(30000, 7000) { WoodThreshold = 0.45f, PerWood = 45, Keep = (x, z, h) => FieldShare(x, z, h, 0f) < 0.05f },
        TreeDistance = 3000f,
        LowTreeDistance = 1500f,
        PixelError = 2.5f,
        LowPixelError = 5f,
    };

    /// <summary>Scenario 2's world; the "low" scene leaves out the masts and the runway lights.</summary>
    public static readonly WorldPlan Plan = new("Scenario2", Terrain)
    {
        TerrainTemplate = TemplatePaths.Scenario2Terrain,
        Parts =
        [
            new Sea(),
            new Worlds.River("River", RiverLine, [new RiverReach(2500f, RiverLine.Length, 14f, 60f, SeaLevel + 0.3f)]),
            Line,
            Bdg,
            PortStation, VillageStation, CityStation, HillStation, QuarryStation,
            Harbour, Docks, Village, City, Suburb, Works, HillVillage, Quarry,
            MainRoadWest, MainRoadEast, CoastRoad, DockRoad, HillRoad, RoadBridge,
            FarmsWest, FarmsEast,
            Bui1, Bui2,
            WestPier, EastPier, PortTrain, QuarryTrain,
            // The small things go in the haze; the line, the roads and the bridges stay.
            new DrawDistance(6500f,
            [
                .. new IWorldPart[] { PortStation, VillageStation, CityStation, HillStation, QuarryStation }.Cast<RailwayStation>().Select(s => s.Name),
                .. new[] { Harbour, Docks, Village, City, Suburb, Works, HillVillage, Quarry }.Select(t => t.Name),
                FarmsWest.Name, FarmsEast.Name, Bui1.Name, Bui2.Name, WestPier.Name, EastPier.Name, Pad1.Name, Pad2.Name, Pad3.Name, Pad4.Name,
                .. PortTrain.Vehicles.Select((_, i) => PortTrain.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                .. QuarryTrain.Vehicles.Select((_, i) => QuarryTrain.Name + i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ]),
            new DrawDistance(10000f, [Arp1.Name, Arp2.Name]),
            Arp1, Arp2, Pad1, Pad2, Pad3, Pad4,
            new CarrierRoute(CarrierLoopCentre, CarrierLoopRadiusX, CarrierLoopRadiusZ),
        ],
        Atmosphere = new Atmosphere { SkyName = "Railway Sky" },
        ReplaySpots =
        [
            new("bridge", new Vector3(RailBridgeAt.X + 250f, 90f, RailBridgeAt.Y - 300f)),
        ],
    };

    /// <summary>The terrain's height in metres at (x, z), as it is drawn.</summary>
    public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);

    /// <summary>Builds the world, terrain included, under <paramref name="root"/> (the preview scenes).</summary>
    public static void Build(SceneObject root, bool lowDetail = false) => Plan.BuildWorld(root, lowDetail);
}
