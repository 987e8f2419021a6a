using Vantorix.Content.Templates.Replay;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Cockpit.Keys;
using Vantorix.Game.Levels.Replay;

namespace Vantorix.Content.Worlds;

/// <summary>
/// What every level scene holds beside its world: the chase-camera rig "CameraGroup" with "MainCamera" and its
/// "AircraftCamera" (the helicopter's own layer, drawn over the world), the replay cameras with the scene's fixed
/// spots, the input hub "InputManager" with the flight keys, and the flight-state mirror "StateManager".
/// </summary>
public static class LevelSceneRig
{
    /// <summary>Makes the rig as root objects of the scene being built.</summary>
    public static void Build(IEnumerable<ReplayCameraSet.Spot> replaySpots)
    {
        BuildCameras();
        ReplayCameraSet.Build(replaySpots);
        var hub = new SceneObject("InputManager");
        hub.AddComponent<InputManager>();
        hub.AddComponent<DefaultFlightKeys>();
        new SceneObject("StateManager").AddComponent<StateManager>();
    }

    private static void BuildCameras()
    {
        var group = new SceneObject(ObjectNames.CameraGroup);
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        group.AddComponent<RotateAR2>().Enabled = false;
        group.AddComponent<CameraGroupReplayController>();
        var main = new SceneObject(ObjectNames.MainCamera) { Tag = Tags.MainCamera };
        main.Transform.SetParent(group.Transform, false);
        var camera = main.AddComponent<Camera>();
        // The helicopter is drawn by its own near camera, so the world's can start further out: the depth buffer then
        // keeps water, ice floes and shores apart kilometres away instead of letting them flicker into each other.
        camera.NearClipPlane = 1.5f;
        camera.FarClipPlane = 30000f;
        camera.FieldOfView = 60f;
        // The helicopter is drawn once, by the aircraft camera over the world; the replays and the blurred
        // backgrounds give the main camera the full mask when they need it.
        camera.CullingMask = ~Layers.HelicopterAndEffectsMask;
        main.AddComponent<CameraToWorld>();
        var aircraftCamera = new SceneObject(ObjectNames.AircraftCamera);
        aircraftCamera.Transform.SetParent(main.Transform, false);
        var near = aircraftCamera.AddComponent<Camera>();
        near.NearClipPlane = 0.1f;
        near.FarClipPlane = 600f;
        near.Depth = 1f;
        near.ClearFlags = CameraClearFlags.Depth;
        near.CullingMask = Layers.HelicopterAndEffectsMask;
    }
}
