using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Soldiers climb the rope: the rope goes down near the target and up away from it; one second after the
/// <see cref="ToRescue"/>-th soldier is aboard the rope comes up and the step completes. The soldiers count
/// themselves in <see cref="Rescued"/> as they get aboard.
/// </summary>
public class LevelStep_RopeRescueSeals : LevelStep
{
    /// <summary>Soldiers to bring aboard.</summary>
    public int ToRescue = 3;
    /// <summary>Soldiers aboard so far.</summary>
    public int Rescued;
    /// <summary>Seconds between the last soldier and the completion.</summary>
    public float timeLeft = 1f;

    public LevelStep_RopeRescueSeals()
    {
    }

    public LevelStep_RopeRescueSeals(int ToRescue) => this.ToRescue = ToRescue;

    public override void Init()
    {
        base.Init();
        Rescued = 0;
        timeLeft = 1f;
    }

    public override void Update()
    {
        base.Update();
        var helicopter = Level.ActiveAircraft as Aircraft_MH60;
        if (helicopter is not null)
            RopeReach.Apply(helicopter, TargetGO);
        if (Rescued < ToRescue)
            return;
        if (timeLeft < 0f)
        {
            Accomplished = true;
            RopeReach.Retract(helicopter);
            Level.NextStep();
        }
        else
        {
            timeLeft -= DeltaTime;
        }
    }
}
