using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Pilot.Tests.Flying;

namespace Vantorix.Pilot.Tests.Bench;

/// <summary>
/// A bare world for trying one flight skill: flat ground (or sea) at height 0, the SH-60B, the input hub and the
/// flight-state mirror, one physics step per frame. The skill flies through <see cref="Hands"/> like the pilot does
/// in a level; the bench only places things and makes the weather.
/// </summary>
public sealed class FlightBench : IDisposable
{
    public const float Step = 0.02f;

    public FlightBench()
    {
        Log.EchoToConsole = false;
        Master.ResetForTests(new MemorySettingsStore());
        QualitySet.ResetForTests();
        Level.ActiveLevel = null;
        Aircraft.DeveloperKeys = false;
        // Gusts draw on the engine's random sequence: one seed, so a bench flight repeats whatever ran before it.
        Vantorix.Engine.Core.RandomGen.Seed(1);
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Host = new HeadlessHost(Step);
        Input.Script.Reset();
        // The hub, with the flight keys (G the gear, L the launch) as a level's rig has them.
        var hub = new SceneObject("InputManager");
        hub.AddComponent<InputManager>();
        hub.AddComponent<Vantorix.Game.Cockpit.Keys.DefaultFlightKeys>();
        new SceneObject("StateManager").AddComponent<StateManager>();
        Master.InputKeyboard = true;
        Master.GameState = eGameState.PLAYING;
    }

    public HeadlessHost Host { get; }

    public Aircraft_MH60 Helicopter { get; private set; } = null!;

    public Hands Hands { get; } = new();

    public Gauges Gauges { get; private set; } = null!;

    /// <summary>Game seconds flown since the helicopter was placed.</summary>
    public float Clock { get; private set; }

    /// <summary>A flat box of ground (named "terrain", on the ground layer) with its top at <paramref name="height"/>.</summary>
    public SceneObject Ground(Vector3 centre, Vector3 size, string name = "terrain")
    {
        var ground = new SceneObject(name) { Layer = 15 };
        ground.Transform.Position = centre;
        var box = ground.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, -size.Y / 2f, 0f);
        return ground;
    }

    public SceneObject FlatGround(float height = 0f) => Ground(new Vector3(0f, height, 0f), new Vector3(40000f, 10f, 40000f));

    /// <summary>Places the helicopter and runs its first frame; a level of the bench's own holds it as the active aircraft.</summary>
    public Aircraft_MH60 Spawn(Vector3 position, float heading = 0f, float speed = 0f, eAereoState state = eAereoState.INVOLO,
        eGearState gear = eGearState.UP, float throttle = Aircraft_MH60.HoverThrottle)
    {
        var template = Resources.Load<Template>(Sh60bAircraftTemplate.Path)!;
        var o = SceneObject.Instantiate(template, position, Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, 0f, 0f));
        Helicopter = o.GetComponent<Aircraft_MH60>()!;
        Helicopter.SetPosition(position);
        Helicopter.Stato = state;
        Helicopter.LandingGearState = gear;
        Helicopter.Velocita = speed;
        Helicopter.rafficaStrength = 0f;
        Helicopter.rafficaDuration = 0f;
        var holder = new SceneObject("Level");
        holder.SetActive(false);
        var level = holder.AddComponent<Level>();
        level.ActiveAircraft = Helicopter;
        level.Started = true;
        Level.ActiveLevel = level;
        InputManager.ActiveInputManager!.potenza = throttle;
        Gauges = new Gauges(Helicopter);
        _cockpit = null;
        Hands.Throttle(throttle);
        Host.Step();
        Clock = 0f;
        return Helicopter;
    }

    /// <summary>Steady wind toward <paramref name="towardHeading"/> at <paramref name="speed"/> m/s, with gusts of the weather's kind.</summary>
    public void Wind(float speed, float towardHeading, float gustStrength = 0f, float gustSeconds = 0.5f)
    {
        var d = Gauges.HeadingVector(towardHeading) * speed;
        Helicopter.wind = new Vector3(d.X, 0f, d.Y);
        Helicopter.rafficaStrength = gustStrength;
        Helicopter.rafficaDuration = gustSeconds;
    }

    /// <summary>Flies for <paramref name="seconds"/>, calling <paramref name="act"/> before each step; stops early when it returns false.</summary>
    public bool Fly(float seconds, Func<bool> act)
    {
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            if (!act())
                return false;
            Hands.BeforeFrame(Step);
            Host.Step();
            Clock += Step;
        }
        return true;
    }

    public void Fly(float seconds, Action act) => Fly(seconds, () => { act(); return true; });

    /// <summary>With PILOT_BENCH_TRACE set, <see cref="Run"/> prints the flight and the skill's status every second.</summary>
    public static bool Trace { get; } = Environment.GetEnvironmentVariable("PILOT_BENCH_TRACE") is { Length: > 0 };

    /// <summary>The cockpit the skills fly through, made with the helicopter.</summary>
    public Cockpit Cockpit => _cockpit ??= new Cockpit(Gauges, Hands);

    private Cockpit? _cockpit;

    /// <summary>
    /// Flies <paramref name="skill"/> for up to <paramref name="seconds"/>, or until it is done or fails;
    /// <paramref name="each"/> runs every step once the skill has acted (to move the world, or to measure). Returns the
    /// skill's last state.
    /// </summary>
    public SkillState Run(Skill skill, float seconds, Action? each = null)
    {
        var state = SkillState.Running;
        var traced = -1;
        Fly(seconds, () =>
        {
            state = skill.Act(Cockpit, Step);
            Cockpit.Step(Step);
            each?.Invoke();
            if (Trace && (int)Clock != traced)
            {
                traced = (int)Clock;
                var p = Gauges.Position;
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"[{Clock,6:0.0}] {Gauges.State} pos=({p.X:0},{p.Y:0.0},{p.Z:0}) h={Cockpit.Controller.HeightAboveGround:0.0} v={Gauges.GroundSpeed:0.0} vz={Gauges.VerticalSpeed:0.0} hdg={Gauges.Heading:0} gear={Gauges.Gear} | {skill.Status}"));
            }
            return state == SkillState.Running;
        });
        return state;
    }

    public void Dispose()
    {
        Hands.LetGo();
        Input.Script.Reset();
        Host.Dispose();
        Level.ActiveLevel = null;
        InputManager.ActiveInputManager = null;
        StateManager.ActiveStateManager = null;
        Master.ResetForTests(new MemorySettingsStore());
        Log.EchoToConsole = true;
    }
}
