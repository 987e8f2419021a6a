/*
 * Builds a complete but tiny level on a host without a window, so that flight tests run the real
 * level start-up. Create clears the static game state, selects the test aircraft and play box,
 * registers templates and scene, and loads it; Start then runs the first frame. The names link the
 * parts: the play box refers to the scene and level constants, and the templates are registered
 * under paths built from the same constants. Much of the state is static, so only one world can be
 * alive at a time, and Dispose must run before the next test.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Flight;

/// <summary>
/// A small level scene on the headless host: the scene objects level creation looks up, a test helicopter,
/// cockpit, shadow and carrier, the four weather presets, and a level template of the kind under test.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    public const string LevelName = "flight-test-level";
    public const string AircraftId = "TESTHELI";
    public const string CarrierType = "TESTCARRIER";
    public const string SceneName = "flight-test-scene";

    /// <summary>
    /// Clears what an earlier test may have left in the statics before the host is created.
    /// FrontEnd is a property initialiser and has run before this body, so it can already be handed
    /// to LevelFrontEnd here.
    /// </summary>
    private LevelWorld()
    {
        Log.EchoToConsole = false;
        Master.ResetForTests(new MemorySettingsStore());
        Localization.Clear();
        QualitySet.ResetForTests();
        Manager.instance = null;
        Level.ActiveLevel = null;
        LevelFrontEnd.Current = FrontEnd;
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public LevelFrontEnd FrontEnd { get; } = new();

    /// <summary>
    /// Looks the box up by the object name that BuildScene gives it, so it works only once the
    /// scene is loaded, and the two names must stay the same.
    /// </summary>
    public FakeMessageBox Messages => SceneObject.Find("GUIMessage")!.GetComponent<FakeMessageBox>()!;

    /// <summary>
    /// Follows the static active level instead of keeping a reference, so it gives whichever level
    /// is current and throws when there is none.
    /// </summary>
    public Level Level => Level.ActiveLevel ?? throw new InvalidOperationException("no level");

    public Vantorix.Game.Aircraft.Aircraft Aircraft => Level.ActiveAircraft!;

    /// <summary>Views opened, in order.</summary>
    public IEnumerable<string> Views => FrontEnd.Requests.Where(r => r.StartsWith("View:", StringComparison.Ordinal)).Select(r => r[5..]);

    /// <summary>
    /// Builds and loads the scene with a level of kind <typeparamref name="T"/>; <paramref name="configure"/>
    /// sets its template values and <paramref name="scene"/> adds scene objects. Time stands (INTRO) until
    /// the first frame.
    /// </summary>
    public static LevelWorld Create<T>(Action<T>? configure = null, Action? scene = null, Action? before = null) where T : Level, new()
    {
        var world = new LevelWorld();
        Master.Aircraft = AircraftId;
        Master.WeatherEngine = "settings";
        // The check keeps a second entry with the same ID out of the list should one already be
        // there.
        if (!Master.Aircrafts.Exists(a => a.ID == AircraftId))
            Master.Aircrafts.Add(new AircraftItem { ID = AircraftId, Name = "test", CarrierType = CarrierType, Vertical = true });
        Master.SelectedPlayBox = new PlayBox("9925", SceneName, 1, LevelName, "", PlayBox.PlayBoxType.FreeFlight,
            new ChallengerWeatherCondition(), PlayBox.ChallengerType.Score, 0f, 0f, 0f, "");
        RegisterTemplates(configure);
        // Runs after the resets, so settings made in it aren't wiped, and before the scene loads,
        // so the level starts with them.
        before?.Invoke();
        // The scene is only registered here; its build function, and with it the caller's scene
        // callback, runs when it is loaded.
        Scenes.Register(SceneName, () => BuildScene(scene));
        Scenes.Register("menu", () => new SceneObject("MenuRoot"));
        world.Host.LoadScene(SceneName);
        return world;
    }

    /// <summary>Runs the first frame: the mission starts and the game is PLAYING.</summary>
    public LevelWorld Start()
    {
        Host.Step();
        return this;
    }

    /// <summary>Runs whole frames for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A box on physics layer 15 whose top is at <paramref name="height"/> under (x, z).</summary>
    public static SceneObject AddGround(float x, float z, float height)
    {
        var ground = new SceneObject("terrain") { Layer = 15 };
        // The box is 10 m high around its centre, so the centre goes 5 m below the wanted top:
        // height 20 puts it at 15 and the top at 20. It reaches 100 m to each side of (x, z).
        ground.Transform.Position = new Vector3(x, height - 5f, z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 10f, 200f);
        return ground;
    }

    private static void RegisterTemplates<T>(Action<T>? configure) where T : Level, new()
    {
        Resources.RegisterTemplate("Levels/" + LevelName, root =>
        {
            var level = root.AddComponent<T>();
            // Both random starts are off, so the level begins from the fixed values below.
            level.RandomStart = false;
            level.RandomStartCarrier = false;
            level.StartY = 500f;
            level.StartPotenza = 0.7f;
            level.StartCarrello = eGearState.DOWN;
            // Comes after the defaults, so a test can override any of them.
            configure?.Invoke(level);
        });
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Aircraft", root =>
        {
            var aircraft = root.AddComponent<Vantorix.Game.Aircraft.Aircraft>();
            // The tests set the flight state themselves: the flight model stays out of it.
            aircraft.Enabled = false;
            var gunner = new SceneObject("GunnerCamera");
            gunner.Transform.SetParent(root.Transform, false);
            gunner.AddComponent<AircraftCamera1>();
        });
        // An empty template: the shadow object can be created but has no components.
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Shadow", _ => { });
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Cockpit", root =>
        {
            // The inner camera is the parent of CockpitCamera, and the glass hangs directly under
            // the root. These names and this nesting are part of the test scene, so keep them when
            // adding to it.
            var inner = new SceneObject("innercockpitcamera");
            inner.Transform.SetParent(root.Transform, false);
            inner.AddComponent<Camera>();
            inner.AddComponent<CameraCockpitTouch>();
            var camera = new SceneObject("CockpitCamera");
            camera.Transform.SetParent(inner.Transform, false);
            camera.AddComponent<Camera>();
            var glass = new SceneObject("glassfront");
            glass.Transform.SetParent(root.Transform, false);
            glass.AddComponent<MeshRenderer>();
        });
        Resources.RegisterTemplate("Carriers/" + CarrierType, root =>
        {
            root.AddComponent<Carrier>();
            root.AddComponent<TrajectoryControllerSimple>();
            var parked = new SceneObject("Aircrafts");
            parked.Transform.SetParent(root.Transform, false);
        });
        foreach (var name in new[] { "DAY", "DAWN", "NIGHT", "OVERCAST" })
        {
            // The template runs later, so it needs its own copy of the name; a shared one would
            // give all four presets the same name.
            var preset = name;
            Resources.RegisterTemplate("WeatherSets/" + preset, root =>
            {
                var w = root.AddComponent<WeatherSet>();
                w.Name = preset;
                // Of the four presets only NIGHT has its lights on.
                w.Lights = preset == "NIGHT";
            });
        }
    }

    private static void BuildScene(Action? scene)
    {
        // The caller's objects come first, so they already exist when the managers below are
        // added.
        scene?.Invoke();
        var gui = new SceneObject("GUI");
        var controls = new SceneObject("ControlsFull");
        controls.Transform.SetParent(gui.Transform, false);
        var message = new SceneObject("GUIMessage");
        message.Transform.SetParent(gui.Transform, false);
        message.AddComponent<FakeMessageBox>();

        var group = new SceneObject("CameraGroup");
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        // Added but switched off, so it can be found without turning the camera group.
        group.AddComponent<RotateAR2>().Enabled = false;
        var main = new SceneObject("MainCamera");
        main.Transform.SetParent(group.Transform, false);
        main.AddComponent<Camera>();
        var aircraftCamera = new SceneObject("AircraftCamera");
        aircraftCamera.Transform.SetParent(main.Transform, false);
        aircraftCamera.AddComponent<Camera>();

        var route = new SceneObject("TrajectoryCarrier");
        // Two points, at z = 5000 and z = 7000 with the same x, make a straight route of 2000 m
        // for the carrier, far from the origin.
        for (var i = 0; i < 2; i++)
        {
            var point = new SceneObject("P" + i);
            point.Transform.SetParent(route.Transform, false);
            point.Transform.Position = new Vector3(5000f, 0f, 5000f + i * 2000f);
        }
        _ = new SceneObject("Ocean");
        new SceneObject("InputManager").AddComponent<InputManager>();
        new SceneObject("StateManager").AddComponent<StateManager>();

        // Made last, because it takes references to the controls and the message object built
        // above.
        var manager = new SceneObject("Manager").AddComponent<Manager>();
        manager.ControlsFull = controls;
        manager.GUIMessage = message;
    }

    public void Dispose()
    {
        // The host goes first, while the statics its objects may use are still set. Clearing them
        // afterwards keeps the next test from seeing this level, its manager or its weather.
        Host.Dispose();
        LevelFrontEnd.Current = new LevelFrontEnd();
        Level.ActiveLevel = null;
        Manager.instance = null;
        WeatherSet.ActiveWeatherSet = null;
        Master.ResetForTests(new MemorySettingsStore());
        Log.EchoToConsole = true;
    }
}
