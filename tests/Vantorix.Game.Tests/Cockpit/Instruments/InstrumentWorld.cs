using System.Numerics;
using Vantorix.Content.Gui.Instruments;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Instruments;

/// <summary>
/// A headless host at 50 frames a second (one physics step per frame) with a 1280 × 720 screen, a UI root
/// 720 units tall, the flight-state mirror, an inert level (its own set-up never runs) and the game playing.
/// </summary>
public abstract class InstrumentWorld : SceneTest
{
    protected InstrumentWorld()
        : base(0.02f)
    {
        Screen.SetResolution(1280, 720, false);
        Time.TimeScale = 1f;
        new InstrumentMarkTemplates().Register();
        RootObject = new SceneObject("GUI");
        Root = RootObject.AddComponent<UIRoot>();
        Root.DesignHeight = 720;
        Mirror = new SceneObject("StateManager").AddComponent<StateManager>();
        var holder = new SceneObject("Level");
        holder.SetActive(false);
        Level = holder.AddComponent<Level>();
        Level.ActiveLevel = Level;
        Master.GameState = eGameState.PLAYING;
    }

    protected SceneObject RootObject { get; }

    protected UIRoot Root { get; }

    protected StateManager Mirror { get; }

    protected Level Level { get; }

    /// <summary>An object under the UI root.</summary>
    protected SceneObject Ui(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent((parent ?? RootObject).Transform, false);
        return o;
    }

    /// <summary>An enabled target tag on a new object at <paramref name="position"/>, listed in the level.</summary>
    protected TargetTag Tag(string name, Vector3 position, bool enemy = false, bool waypoint = false, bool acquirable = false, bool air = false)
    {
        var o = new SceneObject(name + "Object");
        o.Transform.Position = position;
        var tag = o.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsEnemy = enemy;
        tag.IsWaypoint = waypoint;
        tag.IsAcquirable = acquirable;
        tag.IsAirTarget = air;
        Level.TargetTags.Add(tag);
        return tag;
    }

    /// <summary>Puts the aircraft in the mirror at <paramref name="position"/> with a heading in degrees.</summary>
    protected void Fly(Vector3 position, float heading = 0f)
    {
        Mirror.AircraftPosition = position;
        Mirror.AircraftEulerAngles = new Vector3(0f, heading, 0f);
    }
}
