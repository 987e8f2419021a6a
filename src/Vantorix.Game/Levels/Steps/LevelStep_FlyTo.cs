using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Fly within <see cref="LevelStep.Distance"/> of the target; nothing is tested while the target is missing.</summary>
public class LevelStep_FlyTo : LevelStep
{
    /// <summary>Seconds left above the radar ceiling.</summary>
    public float timeLeft;

    public LevelStep_FlyTo()
    {
    }

    public LevelStep_FlyTo(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Init()
    {
        base.Init();
        timeLeft = 3f;
    }

    public override void Update()
    {
        base.Update();
        if (TargetGO is not { IsAlive: true })
            return;
        if (DistanceToTarget() < Distance)
            Complete(false, true);
        // The ceiling is tested in the same update, also when the step has just completed.
        RadarCeiling(Aircraft.Altitude, ref timeLeft, 5f);
    }
}
