using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests;

/// <summary>What differs between the level scenes the tests build: names, the helicopter, the carrier's route, the lights.</summary>
internal sealed record LevelSceneSetup(string EntryId, string SceneName, string LevelName, string AircraftId, string CarrierType)
{
    /// <summary>Builds the helicopter template's root; the default is a bare aircraft whose flight model stays off.</summary>
    public Action<SceneObject> Aircraft { get; init; } = BareAircraft;

    /// <summary>Which weather presets switch the lights on.</summary>
    public Func<string, bool> PresetLights { get; init; } = static preset => preset == WeatherPresets.Night;

    /// <summary>Where the carrier's route starts and how far its second point lies to the north.</summary>
    public Vector3 RouteStart { get; init; } = new(5000f, 0f, 5000f);

    public float RouteSpacing { get; init; } = 2000f;

    /// <summary>The camera group records itself for the replay.</summary>
    public bool RecordedCameras { get; init; }

    /// <summary>A ground box of this size under the origin, or none.</summary>
    public Vector3? Ground { get; init; }

    public int? MainCameraFullMask { get; init; }

    private static void BareAircraft(SceneObject root)
    {
        // The tests set the flight state themselves: the flight model stays out of it.
        root.AddComponent<Vantorix.Game.Aircraft.Aircraft>().Enabled = false;
        var gunner = new SceneObject("GunnerCamera");
        gunner.Transform.SetParent(root.Transform, false);
        gunner.AddComponent<AircraftCamera1>();
    }
}

/// <summary>
/// A small level scene on the headless host: the scene objects level creation looks up, a test helicopter,
/// cockpit, shadow and carrier, the four weather presets, a free-flight entry and a level template of the
/// kind under test.
/// </summary>
internal static class HeadlessLevelScene
{
    /// <summary>
    /// Registers everything and loads the scene with a level of kind <typeparamref name="T"/>;
    /// <paramref name="configure"/> sets its template values, <paramref name="scene"/> adds scene objects and
    /// <paramref name="before"/> runs just before the load. Time stands (INTRO) until the first frame.
    /// </summary>
    public static void Load<T>(SceneTest test, LevelSceneSetup setup, Action<T>? configure = null, Action? scene = null, Action? before = null)
        where T : Level, new()
    {
        Master.Aircraft = setup.AircraftId;
        Master.WeatherEngine = "settings";
        if (!Master.Aircrafts.Exists(a => a.ID == setup.AircraftId))
            Master.Aircrafts.Add(new AircraftItem { ID = setup.AircraftId, Name = "test", CarrierType = setup.CarrierType, Vertical = true });
        Master.SelectedPlayBox = new PlayBox(setup.EntryId, setup.SceneName, 1, setup.LevelName, "", PlayBox.PlayBoxType.FreeFlight,
            new ChallengerWeatherCondition(), PlayBox.ChallengerType.Score, 0f, 0f, 0f, "");
        RegisterTemplates(setup, configure);
        before?.Invoke();
        Scenes.Register(setup.SceneName, () => BuildScene(setup, scene));
        Scenes.Register(SceneNames.Menu, () => new SceneObject("MenuRoot"));
        test.Host.LoadScene(setup.SceneName);
    }

    private static void RegisterTemplates<T>(LevelSceneSetup setup, Action<T>? configure) where T : Level, new()
    {
        Resources.RegisterTemplate(TemplatePaths.Level(setup.LevelName), root =>
        {
            var level = root.AddComponent<T>();
            level.RandomStart = false;
            level.RandomStartCarrier = false;
            level.StartY = 500f;
            level.StartPotenza = 0.7f;
            level.StartCarrello = eGearState.DOWN;
            configure?.Invoke(level);
        });
        Resources.RegisterTemplate(TemplatePaths.Aircraft(setup.AircraftId), setup.Aircraft);
        Resources.RegisterTemplate(TemplatePaths.AircraftShadow(setup.AircraftId), _ => { });
        Resources.RegisterTemplate(TemplatePaths.AircraftCockpit(setup.AircraftId), root =>
        {
            var inner = Child(root, ObjectNames.InnerCockpitCamera);
            inner.AddComponent<Camera>();
            inner.AddComponent<CameraCockpitTouch>();
            Child(inner, ObjectNames.CockpitCamera).AddComponent<Camera>();
            Child(root, ObjectNames.GlassFront).AddComponent<MeshRenderer>();
        });
        Resources.RegisterTemplate(TemplatePaths.Carrier(setup.CarrierType), root =>
        {
            root.AddComponent<Carrier>();
            root.AddComponent<TrajectoryControllerSimple>();
            Child(root, ObjectNames.ParkedAircraft);
        });
        foreach (var preset in new[] { WeatherPresets.Day, WeatherPresets.Dawn, WeatherPresets.Night, WeatherPresets.Overcast })
        {
            Resources.RegisterTemplate(TemplatePaths.WeatherSet(preset), root =>
            {
                var w = root.AddComponent<WeatherSet>();
                w.Name = preset;
                w.Lights = setup.PresetLights(preset);
            });
        }
    }

    private static void BuildScene(LevelSceneSetup setup, Action? scene)
    {
        if (setup.Ground is { } size)
        {
            var ground = new SceneObject(SurfaceNames.Terrain) { Layer = Layers.Ground };
            var box = ground.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = new Vector3(0f, -size.Y / 2f, 0f);
        }
        scene?.Invoke();
        var gui = new SceneObject(ObjectNames.Gui);
        var controls = Child(gui, "ControlsFull");
        var message = Child(gui, "GUIMessage");
        message.AddComponent<FakeMessageBox>();

        var group = new SceneObject(ObjectNames.CameraGroup);
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        group.AddComponent<RotateAR2>().Enabled = false;
        if (setup.RecordedCameras)
            group.AddComponent<CameraGroupReplayController>();
        var main = Child(group, ObjectNames.MainCamera);
        main.AddComponent<Camera>();
        Child(main, ObjectNames.AircraftCamera).AddComponent<Camera>();

        var route = new SceneObject(ObjectNames.TrajectoryCarrier);
        for (var i = 0; i < 2; i++)
            Child(route, "P" + i).Transform.Position = setup.RouteStart + new Vector3(0f, 0f, i * setup.RouteSpacing);
        _ = new SceneObject(ObjectNames.Ocean);
        new SceneObject("InputManager").AddComponent<InputManager>();
        new SceneObject("StateManager").AddComponent<StateManager>();

        var manager = new SceneObject(ObjectNames.Manager).AddComponent<Manager>();
        manager.ControlsFull = controls;
        manager.GUIMessage = message;
        if (setup.MainCameraFullMask is { } mask)
            manager.MainCameraFullMask = mask;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
