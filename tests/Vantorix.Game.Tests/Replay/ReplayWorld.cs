/*
 * Sets up a small flight that can be recorded and replayed without a display. Start resets the
 * shared statics, chooses aircraft and level, registers the templates and the scene under the
 * names those choices use, then loads the scene and runs one frame. A test then usually records
 * with Run or RecordUntil, stops the flight with EndFlight and goes back over it with OpenReplay.
 * Much of the state is static, so two worlds can't be used side by side, and Dispose must run
 * before the next one starts.
 */
using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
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
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Flight;

namespace Vantorix.Game.Tests.Replay;

/// <summary>
/// A level scene over flat ground on the headless host, one physics step per frame, with the real SH-60B
/// template as the player's helicopter, the camera group with its replay controller, and a recording level
/// of one scripted step. The helicopter starts 100 m up at 20 m/s with hover throttle.
/// </summary>
internal sealed class ReplayWorld : IDisposable
{
    /// <summary>
    /// These names tie the setup together: the play box and aircraft entry carry them, and the
    /// template paths and the scene are registered under the same texts, so a name changed on one
    /// side only would not be found.
    /// </summary>
    public const string LevelName = "replay-test-level";
    public const string AircraftId = "REPLAYHELI";
    public const string CarrierType = "REPLAYCARRIER";
    public const string SceneName = "replay-test-scene";
    public const float StartHeight = 100f;

    /// <summary>
    /// Clears what an earlier test may have left in the statics. The host is made last, so it
    /// begins with the clean state, and its frame lasts one fixed step, which gives one physics
    /// step per frame.
    /// </summary>
    private ReplayWorld()
    {
        Log.EchoToConsole = false;
        Master.ResetForTests(new MemorySettingsStore());
        Localization.Clear();
        QualitySet.ResetForTests();
        Manager.instance = null;
        Vantorix.Game.Levels.Level.ActiveLevel = null;
        LevelFrontEnd.Current = new LevelFrontEnd();
        Host = new HeadlessHost(Time.FixedStep);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// The level template adds this same object to the level's steps, so a test can steer or read
    /// the running step from here.
    /// </summary>
    public ScriptedStep Step { get; } = new();

    /// <summary>
    /// Looked up on each use, so it follows the active level. It throws when there is none, and
    /// also when the active level is of another kind.
    /// </summary>
    public Level_Replay Level => (Level_Replay)(Vantorix.Game.Levels.Level.ActiveLevel ?? throw new InvalidOperationException("no level"));

    public Vantorix.Game.Aircraft.Aircraft Aircraft => Level.ActiveAircraft!;

    public FakeMessageBox Messages => SceneObject.Find("GUIMessage")!.GetComponent<FakeMessageBox>()!;

    public SceneObject MainCamera => Level.MainCamera!;

    public SceneObject CameraGroup => Level.CameraGroup!;

    /// <summary>Builds the scene and runs its first frame: the mission starts and the game is PLAYING.</summary>
    public static ReplayWorld Start()
    {
        var world = new ReplayWorld();
        Master.Aircraft = AircraftId;
        Master.WeatherEngine = "settings";
        // The list is static, so the entry is added only when the ID is absent and a second world
        // does not list it twice.
        if (!Master.Aircrafts.Exists(a => a.ID == AircraftId))
            Master.Aircrafts.Add(new AircraftItem { ID = AircraftId, Name = "replay test", CarrierType = CarrierType, Vertical = true });
        Master.SelectedPlayBox = new PlayBox("9926", SceneName, 1, LevelName, "", PlayBox.PlayBoxType.FreeFlight,
            new ChallengerWeatherCondition(), PlayBox.ChallengerType.Score, 0f, 0f, 0f, "");
        // Templates and scenes must be registered before LoadScene, which builds the scene through
        // BuildScene, and the first frame runs only after that.
        world.RegisterTemplates();
        Scenes.Register(SceneName, BuildScene);
        Scenes.Register("menu", () => new SceneObject("MenuRoot"));
        world.Host.LoadScene(SceneName);
        world.Host.Step();
        return world;
    }

    /// <summary>Runs <paramref name="steps"/> physics steps (one per frame).</summary>
    public void Run(int steps) => Host.RunFrames(steps);

    /// <summary>Records until the recording holds <paramref name="frames"/> frames.</summary>
    public void RecordUntil(int frames) => Host.RunUntil(() => Level.ReplayFrameCount >= frames, frames * 2 + 10);

    /// <summary>Ends the flight as the result views find it: the level decided, time stopped.</summary>
    public void EndFlight()
    {
        // Sets the state directly, without going through the level's own win. With the time scale
        // at zero, scaled time stands still from here on.
        Master.GameState = eGameState.WIN;
        Time.TimeScale = 0f;
    }

    /// <summary>Opens the replay as the replay view does: replay flag, jump to the start, play.</summary>
    public void OpenReplay(bool play = true)
    {
        // The flag is set before InitReplay, so the jump to frame 0 already happens in replay
        // mode. With play false the replay stays at that frame until the test starts it.
        Master.Replay = true;
        Level.InitReplay(0);
        if (play)
            Level.StartReplay();
    }

    /// <summary>The aircraft's position recorded in frame <paramref name="index"/>.</summary>
    public Vector3 RecordedAircraftPosition(int index) => Level.GetReplayFrame(index).ObjectFrames[Aircraft.SceneObject].Position;

    /// <summary>A replay camera of kind <typeparamref name="T"/> at <paramref name="position"/>, authored disabled as the scenes do.</summary>
    public static T AddCamera<T>(string name, Vector3 position, Action<T>? configure = null) where T : ReplayCamera, new()
    {
        var o = new SceneObject(name);
        // The object is inactive while the component is added and configured, so the camera is
        // complete before it becomes active. The component stays disabled even then, and whoever
        // uses the camera has to enable it.
        o.SetActive(false);
        o.Transform.Position = position;
        var camera = o.AddComponent<T>();
        camera.Enabled = false;
        configure?.Invoke(camera);
        o.SetActive(true);
        return camera;
    }

    /// <summary>A box on the ground layer 15 centred at <paramref name="centre"/>.</summary>
    public static SceneObject AddWall(Vector3 centre, Vector3 size)
    {
        // Layer 15 is also the terrain's layer in BuildScene, so a ray or query that is limited to
        // the ground finds the wall too.
        var wall = new SceneObject("wall") { Layer = 15 };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    private void RegisterTemplates()
    {
        // The template below runs later, when the level is built, and captures this world's step.
        var step = Step;
        Resources.RegisterTemplate("Levels/" + LevelName, root =>
        {
            var level = root.AddComponent<Level_Replay>();
            // Both random starts are off, so height, speed and throttle are the same in each run
            // and recorded positions can be compared.
            level.RandomStart = false;
            level.RandomStartCarrier = false;
            level.StartY = StartHeight;
            level.StartSpeed = 20f;
            level.StartPotenza = 0.7f;
            level.StartCarrello = eGearState.UP;
            level.Steps.Add(step);
        });
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Aircraft", Sh60bAircraftTemplate.Build);
        // Does nothing, so the shadow is an empty object, but its path resolves.
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Shadow", _ => { });
        Resources.RegisterTemplate($"Aircrafts/{AircraftId}/Cockpit", root =>
        {
            // The cockpit is nested: the root holds innercockpitcamera, which in turn holds
            // CockpitCamera, and both levels carry a camera.
            var inner = new SceneObject("innercockpitcamera");
            inner.Transform.SetParent(root.Transform, false);
            inner.AddComponent<Camera>();
            inner.AddComponent<CameraCockpitTouch>();
            var camera = new SceneObject("CockpitCamera");
            camera.Transform.SetParent(inner.Transform, false);
            camera.AddComponent<Camera>();
        });
        Resources.RegisterTemplate("Carriers/" + CarrierType, root =>
        {
            root.AddComponent<Carrier>();
            root.AddComponent<TrajectoryControllerSimple>();
            new SceneObject("Aircrafts").Transform.SetParent(root.Transform, false);
        });
        // Registers a set under each of the four names, so a weather choice among them resolves.
        // Each set bears the last part of its path as its name.
        foreach (var name in new[] { "DAY", "DAWN", "NIGHT", "OVERCAST" })
        {
            var preset = name;
            Resources.RegisterTemplate("WeatherSets/" + preset, root =>
            {
                var w = root.AddComponent<WeatherSet>();
                w.Name = preset;
                w.Lights = true;
            });
        }
    }

    private static void BuildScene()
    {
        var ground = new SceneObject("terrain") { Layer = 15 };
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(8000f, 1f, 8000f);
        // The box is 1 m thick and centred half a metre down, so its top is at height 0 and
        // StartHeight is the true height above ground. It reaches 4000 m from the origin on each
        // side.
        box.Center = new Vector3(0f, -0.5f, 0f);

        var gui = new SceneObject("GUI");
        var controls = new SceneObject("ControlsFull");
        controls.Transform.SetParent(gui.Transform, false);
        var message = new SceneObject("GUIMessage");
        message.Transform.SetParent(gui.Transform, false);
        message.AddComponent<FakeMessageBox>();

        var group = new SceneObject("CameraGroup");
        group.AddComponent<CameraSmooth>();
        group.AddComponent<CameraTouch>();
        group.AddComponent<RotateAR2>().Enabled = false;
        group.AddComponent<CameraGroupReplayController>();
        var main = new SceneObject("MainCamera");
        main.Transform.SetParent(group.Transform, false);
        main.AddComponent<Camera>();
        var aircraftCamera = new SceneObject("AircraftCamera");
        aircraftCamera.Transform.SetParent(main.Transform, false);
        aircraftCamera.AddComponent<Camera>();

        // The carrier's route has two points 500 m apart, at Z 3000 and 3500, far from the
        // helicopter but still within the ground's 4000 m.
        var route = new SceneObject("TrajectoryCarrier");
        for (var i = 0; i < 2; i++)
        {
            var point = new SceneObject("P" + i);
            point.Transform.SetParent(route.Transform, false);
            point.Transform.Position = new Vector3(3000f, 0f, 3000f + i * 500f);
        }
        _ = new SceneObject("Ocean");
        new SceneObject("InputManager").AddComponent<InputManager>();
        new SceneObject("StateManager").AddComponent<StateManager>();

        var manager = new SceneObject("Manager").AddComponent<Manager>();
        manager.ControlsFull = controls;
        manager.GUIMessage = message;
        // All bits set, so the full mask covers all layers.
        manager.MainCameraFullMask = ~0;
    }

    public void Dispose()
    {
        // The host goes first, while the statics its objects may use are still set. The statics
        // are cleared after it, since they would outlive this world.
        Host.Dispose();
        LevelFrontEnd.Current = new LevelFrontEnd();
        Vantorix.Game.Levels.Level.ActiveLevel = null;
        Manager.instance = null;
        WeatherSet.ActiveWeatherSet = null;
        InputManager.ActiveInputManager = null;
        StateManager.ActiveStateManager = null;
        Master.ResetForTests(new MemorySettingsStore());
        Log.EchoToConsole = true;
    }
}
