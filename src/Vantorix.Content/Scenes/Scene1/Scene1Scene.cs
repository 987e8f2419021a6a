using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Carriers;
using Vantorix.Content.Templates.Replay;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Cockpit.Keys;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>
/// The world of scenario 1, "Hydroelectric", for "scene1" and "scene1low" ("low" with fewer trees and no
/// runway lights): the art's world (terrain, "Ocean", lake and dam, the airbase "ARP1" with its "street"
/// surfaces and "over_" zones, the pads "LND1" and "LND2", "WPT1" to "WPT4", the carrier's route
/// "TrajectoryCarrier", the lights "Sun" and "Sun1") with the radar tags of the places, the route's
/// turning triggers, the camera group with its cameras, the input hub with the flight keys and the
/// flight mirror. The level scene's own objects ("GUI", "Manager") come with every level scene.
/// </summary>
public sealed class Scene1Scene : IContentModule
{
    public const int Scenario = 1;

    public void Register() => LevelScenes.Worlds[Scenario] = Build;

    /// <summary>Builds the world into the scene being loaded.</summary>
    public static void Build()
    {
        var world = new SceneObject("Scenario1");
        Scene1World.Build(world, lowDetail: Vantorix.Engine.Core.Scenes.ActiveName.EndsWith("low", StringComparison.Ordinal));
        TagPlaces(world);
        SmokeOnPads(world);
        TurnAtEachRoutePoint(world);
        BuildCameras();
        ReplayCameraSet.Build(ReplaySpots);
        var hub = new SceneObject("InputManager");
        hub.AddComponent<InputManager>();
        hub.AddComponent<DefaultFlightKeys>();
        new SceneObject("StateManager").AddComponent<StateManager>();
    }

    /// <summary>
    /// An object of the world by name, searched through the tree itself: scene lookups do not see the
    /// objects of a scene that is still being built.
    /// </summary>
    private static SceneObject? Named(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Transform.Children)
        {
            if (Named(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }

    private static void TagPlaces(SceneObject world)
    {
        foreach (var name in new[] { "ARP1", "WPT1", "WPT2", "WPT3", "WPT4" })
        {
            if (Named(world, name) is not { } place)
                continue;
            var tag = place.AddComponent<TargetTag>();
            tag.Name = name;
            tag.IsWaypoint = true;
        }
    }

    /// <summary>The landing steps light a smoke marker on their spot.</summary>
    private static void SmokeOnPads(SceneObject world)
    {
        foreach (var name in new[] { "LND1", "LND2" })
        {
            if (Named(world, name) is not { } pad)
                continue;
            var smoke = pad.AddComponent<ParticleSystem>();
            smoke.PlayOnAwake = false;
            smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
            smoke.StartSpeed = 3f;
            smoke.RateOverTime = 15f;
        }
    }

    private static void TurnAtEachRoutePoint(SceneObject world)
    {
        if (Named(world, "TrajectoryCarrier")?.Transform is not { ChildCount: > 0 } route)
            return;
        for (var i = 0; i < route.ChildCount; i++)
        {
            var trigger = Blocks.Zone(route.GetChild(i).SceneObject, "Turn" + i.ToString(CultureInfo.InvariantCulture), Vector3.Zero, new Vector3(800f, 200f, 800f));
            var t = trigger.AddComponent<TrajectoryTrigger>();
            t.TriggerColliderName = CarrierETemplate.RouteSensorName;
            t.NextTarget = route.GetChild((i + 1) % route.ChildCount);
        }
    }

    /// <summary>The replay's fixed spots: the airbase tower and runway, the dam, above the two pads.</summary>
    private static readonly ReplayCameraSet.Spot[] ReplaySpots =
    [
        new("tower", new Vector3(Scene1World.AirbaseX + 120f, Scene1World.AirbaseY + 25f, Scene1World.AirbaseZ)),
        new("runway", new Vector3(Scene1World.AirbaseX - 80f, Scene1World.AirbaseY + 6f, Scene1World.AirbaseZ + Scene1World.RunwayLength * 0.6f), Zoom: true),
        new("dam", new Vector3(Scene1World.DamX - 300f, Scene1World.LakeLevel + 60f, Scene1World.DamZ - 400f)),
        new("pad1", new Vector3(Scene1World.Lnd1X, Scene1World.Lnd1Y + 60f, Scene1World.Lnd1Z)),
        new("pad2", new Vector3(Scene1World.Lnd2X, Scene1World.Lnd2Y + 60f, Scene1World.Lnd2Z)),
    ];

    private static void BuildCameras()
    {
        var group = new SceneObject("CameraGroup");
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        group.AddComponent<RotateAR2>().Enabled = false;
        group.AddComponent<CameraGroupReplayController>();
        var main = new SceneObject("MainCamera") { Tag = "MainCamera" };
        main.Transform.SetParent(group.Transform, false);
        var camera = main.AddComponent<Camera>();
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 30000f;
        camera.FieldOfView = 60f;
        // The helicopter is drawn once, by the aircraft camera over the world; the replays and the blurred
        // backgrounds give the main camera the full mask when they need it.
        camera.CullingMask = ~(1 << Sh60bModel.Layer);
        main.AddComponent<CameraToWorld>();
        var aircraftCamera = new SceneObject("AircraftCamera");
        aircraftCamera.Transform.SetParent(main.Transform, false);
        var near = aircraftCamera.AddComponent<Camera>();
        near.NearClipPlane = 0.1f;
        near.FarClipPlane = 600f;
        near.Depth = 1f;
        near.ClearFlags = CameraClearFlags.Depth;
        near.CullingMask = 1 << Sh60bModel.Layer;
    }
}
