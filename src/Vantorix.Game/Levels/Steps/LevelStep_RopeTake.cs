using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Pick a load up with the rope: the rope goes down near the target and up away from it until the load's hook
/// reports it caught (<see cref="Taked"/>); one second later the step completes.
/// </summary>
public class LevelStep_RopeTake : LevelStep, IRopeTakeStep
{
    /// <summary>Seconds between the hooking and the completion.</summary>
    public float timeLeft = 1f;

    /// <summary>The load has been hooked (set by <see cref="RopeTarget.Roped"/>).</summary>
    public bool Taked { get; set; }

    public override void Init()
    {
        base.Init();
        timeLeft = 1f;
        Taked = false;
    }

    public override void Update()
    {
        base.Update();
        if (!Taked)
        {
            if (Level.ActiveAircraft is Aircraft_MH60 helicopter)
                RopeReach.Apply(helicopter, TargetGO);
            return;
        }
        if (timeLeft < 0f)
            Complete(false, false);
        else
            timeLeft -= DeltaTime;
    }
}
