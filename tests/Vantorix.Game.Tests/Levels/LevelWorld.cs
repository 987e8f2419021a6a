using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

/// <summary>A level of the kind under test in the shared headless level scene, with a logging front end.</summary>
internal sealed class LevelWorld : SceneTest
{
    public const string LevelName = "flight-test-level";
    public const string AircraftId = "TESTHELI";
    public const string CarrierType = "TESTCARRIER";
    public const string SceneName = "flight-test-scene";

    private static readonly LevelSceneSetup Setup = new("9925", SceneName, LevelName, AircraftId, CarrierType);

    private LevelWorld() => LevelFrontEnd.Current = FrontEnd;

    public LevelFrontEnd FrontEnd { get; } = new();

    public FakeMessageBox Messages => SceneObject.Find("GUIMessage")!.GetComponent<FakeMessageBox>()!;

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
        HeadlessLevelScene.Load(world, Setup, configure, scene, before);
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
        ground.Transform.Position = new Vector3(x, height - 5f, z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 10f, 200f);
        return ground;
    }
}
