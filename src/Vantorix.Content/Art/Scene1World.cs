using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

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

    /// <summary>
    /// Builds the world under <paramref name="root"/>, and sets the scene's atmosphere (ambient light, haze, sky,
    /// the sun light). <paramref name="lowDetail"/> plants a quarter of the trees
    /// and leaves out the runway lights (the "low" scene).
    /// </summary>
    public static void Build(SceneObject root, bool lowDetail = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        var heights = HeightField();
        BuildTerrain(root, heights, lowDetail);
        BuildSurroundings(root, heights);
        BuildOcean(root);
        BuildLake(root, heights);
        BuildRiver(root);
        BuildDam(root);
        BuildAirbase(root, lowDetail);
        BuildPads(root);
        BuildWaypoints(root);
        BuildCarrierRoute(root);
        BuildLights(root);
        Environment.EnvironmentScene.Dress(root);
    }

    /// <summary>The terrain's height in metres at world (<paramref name="x"/>, <paramref name="z"/>), interpolated between its samples as it is drawn.</summary>
    public static float GroundHeight(float x, float z) => SampledHeight(x, z);

    private static void BuildWaypoints(SceneObject root)
    {
        for (var i = 0; i < Waypoints.Count; i++)
        {
            var p = Waypoints[i];
            SceneParts.Child(root, "WPT" + (i + 1), new Vector3(p.X, MathF.Max(GroundHeight(p.X, p.Y), SeaLevel), p.Y));
        }
    }

    private static void BuildCarrierRoute(SceneObject root)
    {
        var route = SceneParts.Child(root, ObjectNames.TrajectoryCarrier);
        for (var i = 0; i < 8; i++)
        {
            // Clockwise seen from above, starting at the north end.
            var a = i * MathF.PI / 4f;
            var p = new Vector3(CarrierLoopX + CarrierLoopRadiusX * MathF.Sin(a), SeaLevel, CarrierLoopZ + CarrierLoopRadiusZ * MathF.Cos(a));
            SceneParts.Child(route, "P" + i, p);
        }
    }

    private static void BuildLights(SceneObject root)
    {
        var sun = SceneParts.Child(root, ObjectNames.Sun, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(SceneParts.Rad(35f), SceneParts.Rad(48f), 0f));
        var main = sun.AddComponent<Light>();
        main.Type = LightType.Directional;
        main.Color = new Color(1f, 0.96f, 0.88f);
        main.Intensity = 1.05f;
        var fill = SceneParts.Child(root, ObjectNames.Sun1, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(SceneParts.Rad(215f), SceneParts.Rad(30f), 0f));
        var weak = fill.AddComponent<Light>();
        weak.Type = LightType.Directional;
        weak.Color = new Color(0.75f, 0.82f, 1f);
        weak.Intensity = 0.3f;
        RenderSettings.Sun = main;
        RenderSettings.AmbientLight = new Color(0.36f, 0.39f, 0.44f);
        var horizon = new Color(0.68f, 0.75f, 0.82f);
        RenderSettings.FogColor = horizon;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.00008f;
        RenderSettings.Fog = true;
        // The scene's own sky until a weather preset brings its own: blue overhead, hazy at the horizon like the fog.
        var sky = new Material(ArtMaterials.ShaderOf("Sky")) { Name = "Hydroelectric Sky" };
        sky.SetColor("_SkyColor", new Color(0.22f, 0.43f, 0.76f));
        sky.SetColor("_HorizonColor", horizon);
        sky.SetColor("_GroundColor", new Color(0.4f, 0.43f, 0.42f));
        sky.SetColor("_SunColor", new Color(1f, 0.92f, 0.75f));
        sky.SetFloat("_SunSize", 0.04f);
        RenderSettings.Skybox = sky;
    }
}
