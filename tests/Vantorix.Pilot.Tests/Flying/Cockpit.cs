namespace Vantorix.Pilot.Tests.Flying;

/// <summary>The pilot's seat: the gauges read, the hands on the controls and the basic flying loops between them.</summary>
public sealed class Cockpit
{
    public Cockpit(Gauges gauges, Hands hands)
    {
        Gauges = gauges;
        Hands = hands;
        Controller = new FlightController(gauges, hands);
    }

    public Gauges Gauges { get; }

    public Hands Hands { get; }

    public FlightController Controller { get; }

    /// <summary>What the pilot has learnt of where the door gun's line falls, kept from one target to the next.</summary>
    public Fighting.GunTrim GunTrim { get; } = new();

    /// <summary>Game seconds the pilot has flown.</summary>
    public float Clock { get; private set; }

    /// <summary>Advances the pilot's clock and flies the loops for the coming step.</summary>
    public void Step(float dt)
    {
        Clock += dt;
        Controller.Step(dt);
    }
}

public enum SkillState
{
    Running,
    Done,
    Failed,
}

/// <summary>
/// One flight skill: each step it sets the flight loops' targets (and may press buttons) and says whether it is
/// still at work, done or unable to go on.
/// </summary>
public abstract class Skill
{
    /// <summary>Why the skill gave up, for the report.</summary>
    public string Problem { get; protected set; } = "";

    /// <summary>A few words on how it is going, for the pilot's commentary.</summary>
    public virtual string Status => "";

    public abstract SkillState Act(Cockpit cockpit, float dt);
}
