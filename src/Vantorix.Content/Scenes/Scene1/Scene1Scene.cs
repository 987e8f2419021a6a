using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Cockpit.Keys;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>
/// The world of scenario 1, "Hydroelectric", for "scene1" and "scene1low": terrain, sea "Ocean", the lake
/// and its dam, the airbase "ARP1" with runway, taxiway, hangar, landing zones and their "over_"
/// triggers, the landing spots "LND1" and "LND2", the waypoints "WPT1" to "WPT4", the carrier's route
/// "TrajectoryCarrier", the camera group with its cameras, the input hub, the flight mirror and the
/// lights "Sun" and "Sun1". The level scene's own objects ("GUI", "Manager") come with every level scene.
/// </summary>
public sealed class Scene1Scene : IContentModule
{
    public const int Scenario = 1;

    /// <summary>The carrier's route: a loop out at sea, east of the coast.</summary>
    public static readonly Vector3[] CarrierRoute =
    [
        new(7000f, 0f, -6000f),
        new(7000f, 0f, 6000f),
        new(8500f, 0f, 7000f),
        new(8500f, 0f, -7000f),
    ];

    public void Register() => LevelScenes.Worlds[Scenario] = Build;

    /// <summary>Builds the world into the scene being loaded.</summary>
    public static void Build()
    {
        Scene1Terrain.Build();
        BuildSea();
        BuildLake();
        BuildAirbase();
        BuildLandingSpots();
        BuildWaypoints();
        BuildCarrierRoute();
        BuildCameras();
        BuildLights();
        var hub = new SceneObject("InputManager");
        hub.AddComponent<InputManager>();
        hub.AddComponent<DefaultFlightKeys>();
        new SceneObject("StateManager").AddComponent<StateManager>();
    }

    private static void BuildSea()
    {
        var ocean = new SceneObject("Ocean") { Layer = 4 };
        ocean.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(60000f, 60000f, 8, 8);
        ocean.AddComponent<MeshRenderer>().SharedMaterial = Blocks.Material("Diffuse", "Sea", new Color(0.08f, 0.22f, 0.34f));
        ocean.Tag = "Water";
        Blocks.Box(ocean, "OceanFloor", new Vector3(0f, -1f, 0f), new Vector3(60000f, 2f, 60000f), new Color(0.08f, 0.22f, 0.34f), solid: true, layer: 4)
            .GetComponent<MeshRenderer>()!.Enabled = false;
        Blocks.Zone(ocean, "over_Ocean", new Vector3(0f, 1f, 0f), new Vector3(60000f, 4f, 60000f));
    }

    private static void BuildLake()
    {
        var lake = new SceneObject("Lake") { Layer = 4 };
        lake.Transform.Position = new Vector3(Scene1Terrain.DamPosition.X, Scene1Terrain.LakeLevel, Scene1Terrain.DamPosition.Z - 1800f);
        lake.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(1800f, 3400f);
        lake.AddComponent<MeshRenderer>().SharedMaterial = Blocks.Material("Diffuse", "Lake", new Color(0.1f, 0.27f, 0.33f));
        Blocks.Zone(lake, "over_Ocean", new Vector3(0f, 1f, 0f), new Vector3(1800f, 4f, 3400f));

        var dam = new SceneObject("Dam") { Layer = 15 };
        dam.Transform.Position = Scene1Terrain.DamPosition with { Y = 0f };
        Blocks.Box(dam, "terrain", new Vector3(0f, 90f, 0f), new Vector3(1900f, 180f, 40f), new Color(0.62f, 0.61f, 0.57f), layer: 15);
        Blocks.Box(dam, "street", new Vector3(0f, 181f, 0f), new Vector3(1900f, 2f, 12f), new Color(0.3f, 0.3f, 0.3f), layer: 15);
        Blocks.Box(dam, "PowerHouse", new Vector3(0f, 100f, 60f), new Vector3(160f, 40f, 60f), new Color(0.7f, 0.68f, 0.62f), layer: 15);
    }

    private static void BuildAirbase()
    {
        var h = Scene1Terrain.AirbaseHeight;
        var arp = new SceneObject("ARP1") { Layer = 15 };
        arp.Transform.Position = new Vector3(0f, h, 0f);
        var tag = arp.AddComponent<TargetTag>();
        tag.Name = "ARP1";
        tag.IsWaypoint = true;

        // Runway along z, 2 km by 45 m, and its landing zone.
        Blocks.Box(arp, "street", new Vector3(0f, -0.5f, 0f), new Vector3(45f, 1f, 2000f), new Color(0.18f, 0.18f, 0.19f));
        Blocks.Zone(arp, "over_runway", new Vector3(0f, 3f, 0f), new Vector3(45f, 6f, 2000f));
        for (var i = -9; i <= 9; i++)
            Blocks.Box(arp, "Marking" + (i + 9).ToString(CultureInfo.InvariantCulture), new Vector3(0f, 0.01f, i * 100f), new Vector3(1f, 0.02f, 30f), new Color(0.9f, 0.9f, 0.9f), solid: false);
        // Taxiway and apron beside the runway.
        Blocks.Box(arp, "streettaxi", new Vector3(90f, -0.5f, 0f), new Vector3(25f, 1f, 1200f), new Color(0.25f, 0.25f, 0.26f));
        Blocks.Zone(arp, "over_street", new Vector3(90f, 3f, 0f), new Vector3(25f, 6f, 1200f));
        Blocks.Box(arp, "stradaext", new Vector3(45f, -0.5f, 300f), new Vector3(70f, 1f, 20f), new Color(0.25f, 0.25f, 0.26f));
        Blocks.Zone(arp, "over_stradaext", new Vector3(45f, 3f, 300f), new Vector3(70f, 6f, 20f));
        // Hangar with its strip.
        Blocks.Box(arp, "Hangar", new Vector3(190f, 12f, 100f), new Vector3(60f, 24f, 80f), new Color(0.55f, 0.57f, 0.6f));
        Blocks.Box(arp, "stradahangar", new Vector3(140f, -0.5f, 100f), new Vector3(40f, 1f, 60f), new Color(0.3f, 0.3f, 0.31f));
        Blocks.Zone(arp, "over_stradahangar", new Vector3(140f, 3f, 100f), new Vector3(40f, 6f, 60f));
        Blocks.Box(arp, "Tower", new Vector3(160f, 15f, -200f), new Vector3(8f, 30f, 8f), new Color(0.8f, 0.8f, 0.78f));
        // Helicopter landing zones on the apron.
        for (var i = 0; i < 3; i++)
        {
            var zone = Blocks.Child(arp, "LZ" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(110f, 0f, -300f - i * 60f));
            Blocks.Box(zone, "street", new Vector3(0f, -0.45f, 0f), new Vector3(30f, 1f, 30f), new Color(0.3f, 0.33f, 0.3f));
            Blocks.Zone(zone, "over_street", new Vector3(0f, 3f, 0f), new Vector3(30f, 6f, 30f));
        }
        // Runway edge lights: on at night only.
        var lights = Blocks.Child(arp, "RunwayLights", Vector3.Zero);
        lights.Tag = "LandingLights";
        for (var i = -10; i <= 10; i++)
        {
            foreach (var side in new[] { -24f, 24f })
                Blocks.Box(lights, "Lamp", new Vector3(side, 0.3f, i * 100f), new Vector3(0.4f, 0.4f, 0.4f), new Color(1f, 0.95f, 0.7f), solid: false);
        }
        var approach = Blocks.Child(arp, "ApproachLights", new Vector3(0f, 0f, -1100f));
        approach.Tag = "LandingLights2";
        for (var i = 0; i < 8; i++)
            Blocks.Box(approach, "Lamp", new Vector3(0f, 0.5f, -i * 30f), new Vector3(6f, 0.4f, 0.4f), new Color(1f, 1f, 0.9f), solid: false);
    }

    private static void BuildLandingSpots()
    {
        Spot("LND1", new Vector3(-1500f, 0f, 1800f));
        Spot("LND2", new Vector3(Scene1Terrain.DamPosition.X + 300f, 0f, Scene1Terrain.DamPosition.Z + 60f));
    }

    private static void Spot(string name, Vector3 at)
    {
        var y = at.Y != 0f ? at.Y : Scene1Terrain.Height(at.X, at.Z);
        var spot = new SceneObject(name) { Layer = 15 };
        spot.Transform.Position = at with { Y = y };
        Blocks.Box(spot, "street", new Vector3(0f, 0.2f, 0f), new Vector3(24f, 0.6f, 24f), new Color(0.75f, 0.7f, 0.2f));
        Blocks.Zone(spot, "over_street", new Vector3(0f, 3f, 0f), new Vector3(24f, 6f, 24f));
        var smoke = spot.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
    }

    private static void BuildWaypoints()
    {
        Vector3[] points = [new(-2000f, 400f, -3000f), new(-3600f, 300f, -1500f), new(2500f, 300f, 4000f), new(6000f, 200f, 0f)];
        for (var i = 0; i < points.Length; i++)
        {
            var name = "WPT" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var wpt = new SceneObject(name);
            wpt.Transform.Position = points[i];
            var tag = wpt.AddComponent<TargetTag>();
            tag.Name = name;
            tag.IsWaypoint = true;
        }
    }

    private static void BuildCarrierRoute()
    {
        var route = new SceneObject("TrajectoryCarrier");
        for (var i = 0; i < CarrierRoute.Length; i++)
        {
            var point = new SceneObject("Point" + i.ToString(CultureInfo.InvariantCulture));
            point.Transform.SetParent(route.Transform, false);
            point.Transform.Position = CarrierRoute[i];
        }
        // At each waypoint a trigger turns the carrier toward the next one.
        for (var i = 0; i < CarrierRoute.Length; i++)
        {
            var trigger = Blocks.Zone(route.Transform.GetChild(i).SceneObject, "Turn", Vector3.Zero, new Vector3(400f, 200f, 400f));
            var t = trigger.AddComponent<TrajectoryTrigger>();
            t.TriggerColliderName = "CarrierRouteSensor";
            t.NextTarget = route.Transform.GetChild((i + 1) % CarrierRoute.Length);
        }
    }

    private static void BuildCameras()
    {
        var group = new SceneObject("CameraGroup");
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        group.AddComponent<RotateAR2>().Enabled = false;
        var main = new SceneObject("MainCamera");
        main.Transform.SetParent(group.Transform, false);
        var camera = main.AddComponent<Camera>();
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 30000f;
        camera.FieldOfView = 60f;
        camera.Tag = "MainCamera";
        main.AddComponent<CameraToWorld>();
        var aircraftCamera = new SceneObject("AircraftCamera");
        aircraftCamera.Transform.SetParent(main.Transform, false);
        var near = aircraftCamera.AddComponent<Camera>();
        near.NearClipPlane = 0.1f;
        near.FarClipPlane = 600f;
        near.Depth = 1f;
        near.ClearFlags = CameraClearFlags.Depth;
        near.CullingMask = 1 << 8;
    }

    private static void BuildLights()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1f;
        light.Color = new Color(1f, 0.96f, 0.88f);
        var sun1 = new SceneObject("Sun1");
        sun1.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light1 = sun1.AddComponent<Light>();
        light1.Intensity = 0.4f;
    }
}
