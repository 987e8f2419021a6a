using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

/// <summary>
/// Headless flight bench: a flat ground (or a carrier deck), the SH-60B template on it, the input hub
/// and the flight-state mirror, played with scripted hub values one physics step per frame.
/// </summary>
public abstract class FlightHarness : SceneTest
{
    /// <summary>One frame is one physics step.</summary>
    protected const float Step = 0.02f;

    protected readonly InputManager Hub;
    protected readonly StateManager Mirror;
    protected Aircraft_MH60 Heli = null!;

    protected FlightHarness()
        : base(Step)
    {
        Vantorix.Game.Aircraft.Aircraft.DeveloperKeys = false;
        new Sh60bAircraftTemplate().Register();
        Hub = new SceneObject("InputManager").AddComponent<InputManager>();
        Mirror = new SceneObject("StateManager").AddComponent<StateManager>();
        // Keyboard mode with no keys held: no tilt reaches the commands.
        Master.InputKeyboard = true;
        Master.GameState = eGameState.PLAYING;
    }

    /// <summary>A flat collider named <paramref name="name"/> whose top is at height 0, on the ground layer.</summary>
    protected static BoxCollider FlatGround(string name = "terrain", SceneObject? parent = null)
    {
        var ground = new SceneObject(name) { Layer = 15 };
        if (parent is not null)
            ground.Transform.SetParent(parent.Transform, false);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(4000f, 1f, 4000f);
        box.Center = new Vector3(0f, -0.5f, 0f);
        return box;
    }

    /// <summary>Puts the helicopter at <paramref name="position"/> in <paramref name="state"/> and runs its first frame.</summary>
    protected Aircraft_MH60 Spawn(Vector3 position, eAereoState state = eAereoState.INVOLO, eGearState gear = eGearState.DOWN)
    {
        var template = Resources.Load<Template>(Sh60bAircraftTemplate.Path)!;
        var o = SceneObject.Instantiate(template);
        Heli = o.GetComponent<Aircraft_MH60>()!;
        Heli.SetPosition(position);
        Heli.Stato = state;
        Heli.LandingGearState = gear;
        Heli.rafficaStrength = 0f;
        Heli.rafficaDuration = 0f;
        Host.Step();
        return Heli;
    }

    /// <summary>Runs <paramref name="steps"/> physics steps with the hub's throttle at <paramref name="throttle"/>.</summary>
    protected void Fly(float throttle, int steps)
    {
        Hub.potenza = throttle;
        Host.RunFrames(steps);
    }

    /// <summary>Vertical acceleration the flight model asked of the body in the last step, gravity included, m/s².</summary>
    protected float NetVerticalAcceleration => Heli.StepAcceleration.Y - 9.81f;

    /// <summary>
    /// A level that never builds its world (its object stays inactive), made the running level with the
    /// helicopter as its aircraft, so the parts that read the level find one.
    /// </summary>
    protected Level InertLevel()
    {
        var holder = new SceneObject("Level");
        holder.SetActive(false);
        var level = holder.AddComponent<Level>();
        level.ActiveAircraft = Heli;
        Level.ActiveLevel = level;
        return level;
    }

    /// <summary>A collider named <paramref name="name"/> (under a parent named <paramref name="parent"/> when given).</summary>
    protected static Collider Surface(string name, string? parent = null, string tag = "Untagged")
    {
        var o = new SceneObject(name) { Tag = tag };
        if (parent is not null)
            o.Transform.SetParent(new SceneObject(parent).Transform, false);
        return o.AddComponent<BoxCollider>();
    }
}
