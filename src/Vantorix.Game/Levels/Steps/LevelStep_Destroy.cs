using Vantorix.Game.Combat;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Destroy one target. The level tests every unfinished destroy step at each physics step, current or not:
/// the current one moves the level on; one that was left earlier completes quietly and, when the radar was
/// pointing at its target, moves the radar on.
/// </summary>
public class LevelStep_Destroy : LevelStep
{
    /// <summary>The target's destructible part, taken at <see cref="Init"/>.</summary>
    public DestroyableElement? de;

    protected internal override bool TestedEveryPhysicsStep => true;

    public override void Init()
    {
        base.Init();
        de = TargetGO?.GetComponent<DestroyableElement>();
    }

    public override void Update()
    {
        base.Update();
        if (de is not { Destroyed: true })
            return;
        // Done before moving on: the current step may be tested twice in one physics step.
        Accomplished = true;
        var level = Level;
        if (ReferenceEquals(level.CurrentStep, this))
        {
            level.NextStep();
            return;
        }
        if (level.RadarCurrentWaypoint is { } waypoint && waypoint.Name == TargetName)
        {
            if (level.CurrentStep is { } current)
                level.SetRadarTargetByID(current.TargetName);
            else
                level.NextRadarTarget();
        }
    }
}
