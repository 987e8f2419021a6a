using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;

namespace Vantorix.Content.Art;

/// <summary>
/// The world of scenario 1, "Hydroelectric": 24 km × 24 km of land centred on the origin, the sea to the west
/// (x below about <see cref="SeaEdgeX"/>), hills rising eastwards to snowy mountains in the north-east, a river
/// valley from the mountains to the sea with a lake held by a concrete dam, the airbase "ARP1" on the coastal
/// plain, two helipads, four waypoints and the carrier's route out at sea.
/// <para>Objects under the root: "terrain" (terrain and its collider, layer 15), "Ocean" (water plane at height 0
/// with a box collider whose top is the surface, layer 4, tagged "Water"), "Lake" and "River" (water; the sea and the
/// lake each hold an "over_Ocean" trigger zone 4 m deep over their surface), "Dam", "ARP1" (runway,
/// taxiways, apron, hangar, tower; "street" box colliders and "over_runway", "over_street", "over_stradahangar"
/// trigger zones; "RunwayLights" tagged "LandingLights"), "LND1", "LND2", "WPT1".."WPT4",
/// "TrajectoryCarrier" with "P0".."P7" (a clockwise loop seen from above), the lights "Sun" and "Sun1", and
/// "Surroundings" (land drawn beyond the terrain's edge, into the haze).</para>
/// </summary>
public static partial class Scene1World
{
    /// <summary>Physics layer of the ground (terrain, runway, dam, pads).</summary>
    public const int GroundLayer = Layers.Ground;

    /// <summary>Layer of the water surfaces.</summary>
    public const int WaterLayer = Layers.Water;

    /// <summary>Half the side of the square terrain, metres: it spans −12 km to +12 km in x and z.</summary>
    public const float HalfSize = 12000f;

    /// <summary>Height samples along each side of the terrain.</summary>
    public const int HeightmapResolution = 257;

    /// <summary>World height of the terrain's lowest possible point (the deep sea floor) and its height range.</summary>
    public const float TerrainBase = -200f;

    public const float TerrainHeight = 2800f;

    /// <summary>The coast's mean x: west of it is sea (the shore wanders about ±900 m around it).</summary>
    public const float SeaEdgeX = -6000f;

    /// <summary>Height of the sea surface ("Ocean").</summary>
    public const float SeaLevel = 0f;

    /// <summary>
    /// The airbase's datum, the runway centre; the runway runs along Z (headings 0 and 180), 2400 m × 45 m, its
    /// surface 0.15 m above the datum. The grass round it lies <see cref="AirbaseGroundSink"/> below the datum.
    /// </summary>
    public const float AirbaseX = -3000f;

    public const float AirbaseY = 30f;

    public const float AirbaseZ = -3000f;

    /// <summary>How far the ground under the airbase is sunk below its datum, so that paving seen from afar does not flicker into it.</summary>
    public const float AirbaseGroundSink = 0.5f;

    public const float RunwayLength = 2400f;

    public const float RunwayWidth = 45f;

    /// <summary>Helipad on a hilltop, south-east of the airbase.</summary>
    public const float Lnd1X = 2531.25f;

    public const float Lnd1Y = 520f;

    public const float Lnd1Z = -6468.75f;

    /// <summary>Helipad beside the river below the dam.</summary>
    public const float Lnd2X = 4312.5f;

    public const float Lnd2Y = 350f;

    public const float Lnd2Z = 3656.25f;

    /// <summary>The middle of the dam's crest, and the lake's surface height behind it.</summary>
    public const float DamX = 4300f;

    public const float DamZ = 4100f;

    public const float LakeLevel = 420f;

    public const float DamCrest = 428f;

    /// <summary>Centre and radii of the carrier's route at sea.</summary>
    public const float CarrierLoopX = -9500f;

    public const float CarrierLoopZ = -1000f;

    public const float CarrierLoopRadiusX = 1700f;

    public const float CarrierLoopRadiusZ = 3200f;

    public static Vector3 AirbasePosition => new(AirbaseX, AirbaseY, AirbaseZ);

    public static Vector3 Lnd1Position => new(Lnd1X, Lnd1Y, Lnd1Z);

    public static Vector3 Lnd2Position => new(Lnd2X, Lnd2Y, Lnd2Z);

    public static Vector3 DamPosition => new(DamX, DamCrest, DamZ);

    /// <summary>Ground positions (x, z) of "WPT1".."WPT4": the river plain, the head of the lake, the south coast, the eastern hills.</summary>
    public static IReadOnlyList<Vector2> Waypoints { get; } =
        [new(1500f, 1800f), new(6600f, 6700f), new(-5400f, -7600f), new(8500f, -2500f)];

    // The river from its spring in the mountains down to the sea; point 4 is the dam, 2 to 4 the lake.
    private static readonly Polyline RiverLine = new(
    [
        new(10800f, 9800f), new(8300f, 7800f), new(6600f, 6400f), new(5500f, 5300f), new(DamX, DamZ),
        new(2500f, 2800f), new(0f, 2000f), new(-2500f, 1200f), new(-4600f, 700f), new(-7800f, 300f),
    ]);

    private const int LakeStart = 2;
    private const int DamIndex = 4;

    public static readonly Airbase Arp1 = new(TargetNames.ARP1, AirbasePosition) { RunwayLength = RunwayLength, RunwayWidth = RunwayWidth, GroundSink = AirbaseGroundSink };

    public static readonly Helipad Lnd1 = new(TargetNames.LND1, Lnd1Position) { Blend = 330f };

    public static readonly Helipad Lnd2 = new(TargetNames.LND2, Lnd2Position);

    /// <summary>The terrain: the landform of <see cref="Landform"/>, the pads and the airbase levelled into it.</summary>
    public static readonly TerrainRecipe Terrain = new()
    {
        HalfSize = HalfSize,
        Resolution = HeightmapResolution,
        Base = TerrainBase,
        HeightRange = TerrainHeight,
        SeaLevel = SeaLevel,
        Landform = Landform,
        Shapers = [Lnd1, Lnd2, Arp1],
        Trees = new TreePlanting(8000, 2000) { Keep = (x, z, h) => !InLakeBasin(x, z, h) },
        TreeDistance = 3000f,
        LowTreeDistance = 1500f,
    };

    /// <summary>Scenario 1's world; the "low" scene plants a quarter of the trees and leaves out the runway lights.</summary>
    public static readonly WorldPlan Plan = new("Scenario1", Terrain)
    {
        Parts =
        [
            new Sea(),
            Lake(),
            new Worlds.River("River", RiverLine,
                [new RiverReach(0f, RiverLine.LengthAt(LakeStart), 22f, 30f, LakeLevel + 0.5f), new RiverReach(RiverLine.LengthAt(DamIndex) + 80f, RiverLine.Length, 30f, 70f, SeaLevel + 0.3f)]),
            new Dam(),
            Arp1,
            Lnd1,
            Lnd2,
            .. Waypoints.Select((p, i) => new Waypoint("WPT" + (i + 1), p.X, p.Y)),
            new CarrierRoute(new Vector2(CarrierLoopX, CarrierLoopZ), CarrierLoopRadiusX, CarrierLoopRadiusZ),
        ],
        Atmosphere = new Atmosphere { SkyName = "Hydroelectric Sky" },
        // The replay's fixed spots: the airbase tower and runway, the dam, above the two pads.
        ReplaySpots =
        [
            new("tower", new Vector3(AirbaseX + 120f, AirbaseY + 25f, AirbaseZ)),
            new("runway", new Vector3(AirbaseX - 80f, AirbaseY + 6f, AirbaseZ + RunwayLength * 0.6f), Zoom: true),
            new("dam", new Vector3(DamX - 300f, LakeLevel + 60f, DamZ - 400f)),
            new("pad1", new Vector3(Lnd1X, Lnd1Y + 60f, Lnd1Z)),
            new("pad2", new Vector3(Lnd2X, Lnd2Y + 60f, Lnd2Z)),
        ],
    };

    /// <summary>
    /// Builds the world under <paramref name="root"/>, and sets the scene's atmosphere (ambient light, haze, sky,
    /// the sun light). <paramref name="lowDetail"/> plants a quarter of the trees
    /// and leaves out the runway lights (the "low" scene).
    /// </summary>
    public static void Build(SceneObject root, bool lowDetail = false) => Plan.BuildWorld(root, lowDetail);

    /// <summary>The terrain's height in metres at world (<paramref name="x"/>, <paramref name="z"/>), interpolated between its samples as it is drawn.</summary>
    public static float GroundHeight(float x, float z) => Terrain.GroundHeight(x, z);
}
