using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Follow another aircraft: farther than <see cref="LevelStep.Distance"/> fails at once; a scene trigger completes it.</summary>
public class LevelStep_Follow : LevelStep
{
    public float timeLeft;

    public LevelStep_Follow() => timeLeft = 5f;

    public override void Update()
    {
        if (TargetGO is not { IsAlive: true })
            return;
        if (DistanceToTarget() > Distance)
            Fail("msg_followfailed");
        RadarCeiling(Aircraft.Altitude, ref timeLeft, 5f);
    }

    /// <summary>The follow is over (the level's "FollowCompleted" handler calls this).</summary>
    public void Complete() => Complete(false, false);
}
