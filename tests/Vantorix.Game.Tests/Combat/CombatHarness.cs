using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

/// <summary>
/// Headless bench for the weapons: a bare level (score, target list, outcome) that is PLAYING, a recorded-object
/// list, and helpers to build destructibles and to place the SH-60B.
/// </summary>
public abstract class CombatHarness : SceneTest
{
    protected const float Step = 0.02f;

    protected readonly CombatTestLevel Level;
    protected readonly LevelFrontEnd FrontEnd = new();
    private readonly List<SceneObject> _recorded = [];

    protected CombatHarness()
        : base(Step)
    {
        LevelFrontEnd.Current = FrontEnd;
        ReplayObject.ActiveReplayObjectList = () => _recorded;
        Level = new SceneObject("Level").AddComponent<CombatTestLevel>();
        Master.GameState = eGameState.PLAYING;
        Master.Replay = false;
        Master.InputKeyboard = true;
        Master.Paused = false;
    }

    /// <summary>Registers the real weapon and explosion templates.</summary>
    protected static void RegisterWeapons()
    {
        new Vantorix.Content.Templates.Combat.WeaponTemplates().Register();
        new Vantorix.Content.Templates.Explosions.ExplosionTemplates().Register();
    }

    /// <summary>Live objects named <paramref name="name"/> carrying a <typeparamref name="T"/>.</summary>
    protected static List<T> Live<T>() where T : Component => [.. SceneObject.FindObjectsOfType<T>()];

    /// <summary>A destructible with an intact and a wreck model and a 2 m box collider, at <paramref name="position"/>.</summary>
    protected static DestroyableElement Destructible(string name, Vector3 position, int health = 20, int score = 0,
        Action<DestroyableElement>? configure = null) => Destructible<DestroyableElement>(name, position, health, score, configure);

    protected static T Destructible<T>(string name, Vector3 position, int health = 20, int score = 0, Action<T>? configure = null)
        where T : DestroyableElement, new()
    {
        Resources.RegisterTemplate("Test/" + name, root =>
        {
            var intact = Child(root, "Intact");
            var wreck = Child(root, "Wreck");
            root.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            var e = root.AddComponent<T>();
            e.InitialHealth = health;
            e.Score = score;
            e.ActiveGameObjects = [intact];
            e.DestroyedGameObjects = [wreck];
            e.ExplosionForce = 0f;
            configure?.Invoke(e);
        });
        var o = SceneObject.Instantiate(Resources.Load<Template>("Test/" + name)!, position);
        o.Name = name;
        return o.GetComponent<T>()!;
    }

    protected static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>The SH-60B at <paramref name="position"/>, held still, as the level's helicopter.</summary>
    protected Vantorix.Game.Aircraft.Aircraft_MH60 SpawnHelicopter(Vector3 position)
    {
        new Sh60bAircraftTemplate().Register();
        var o = SceneObject.Instantiate(Resources.Load<Template>(Sh60bAircraftTemplate.Path)!, position);
        var heli = o.GetComponent<Vantorix.Game.Aircraft.Aircraft_MH60>()!;
        heli.Enabled = false;
        heli.Body!.IsKinematic = true;
        Level.ActiveAircraft = heli;
        return heli;
    }

    /// <summary>An empty template registered at <paramref name="path"/>, whose instances the test can count.</summary>
    protected static void Marker(string path) => Resources.RegisterTemplate(path, root => root.AddComponent<SpawnMark>().Path = path);

    /// <summary>Live instances of the template at <paramref name="path"/>.</summary>
    protected static int Count(string path)
        => SceneObject.FindObjectsOfType<SpawnMark>().Count(m => m.Path == path);
}
