using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Replay;

/// <summary>
/// A level scene over flat ground on the headless host, one physics step per frame, with the real SH-60B
/// template as the player's helicopter, the camera group with its replay controller, and a recording level
/// of one scripted step. The helicopter starts 100 m up at 20 m/s with hover throttle.
/// </summary>
internal sealed class ReplayWorld : SceneTest
{
    public const string LevelName = "replay-test-level";
    public const string AircraftId = "REPLAYHELI";
    public const string CarrierType = "REPLAYCARRIER";
    public const string SceneName = "replay-test-scene";
    public const float StartHeight = 100f;

    private static readonly LevelSceneSetup Setup = new("9926", SceneName, LevelName, AircraftId, CarrierType)
    {
        Aircraft = Sh60bAircraftTemplate.Build,
        PresetLights = static _ => true,
        RouteStart = new Vector3(3000f, 0f, 3000f),
        RouteSpacing = 500f,
        RecordedCameras = true,
        Ground = new Vector3(8000f, 1f, 8000f),
        MainCameraFullMask = ~0,
    };

    private ReplayWorld()
        : base(Time.FixedStep)
    {
    }

    public ScriptedStep Step { get; } = new();

    public Level_Replay Level => (Level_Replay)(Vantorix.Game.Levels.Level.ActiveLevel ?? throw new InvalidOperationException("no level"));

    public Vantorix.Game.Aircraft.Aircraft Aircraft => Level.ActiveAircraft!;

    public FakeMessageBox Messages => SceneObject.Find("GUIMessage")!.GetComponent<FakeMessageBox>()!;

    public SceneObject MainCamera => Level.MainCamera!;

    public SceneObject CameraGroup => Level.CameraGroup!;

    /// <summary>Builds the scene and runs its first frame: the mission starts and the game is PLAYING.</summary>
    public static ReplayWorld Start()
    {
        var world = new ReplayWorld();
        var step = world.Step;
        HeadlessLevelScene.Load<Level_Replay>(world, Setup, level =>
        {
            level.StartY = StartHeight;
            level.StartSpeed = 20f;
            level.StartCarrello = eGearState.UP;
            level.Steps.Add(step);
        });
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
        Master.GameState = eGameState.WIN;
        Time.TimeScale = 0f;
    }

    /// <summary>Opens the replay as the replay view does: replay flag, jump to the start, play.</summary>
    public void OpenReplay(bool play = true)
    {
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
        var wall = new SceneObject("wall") { Layer = 15 };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }
}
