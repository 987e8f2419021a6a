using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Fly within <see cref="LevelStep.Distance"/> of the target, with the radar ceiling on the height.</summary>
public class LevelStep_FlyToAbs : LevelStep
{
    public float timeLeft;

    public override void Init()
    {
        base.Init();
        timeLeft = 3f;
    }

    public override void Update()
    {
        if (TargetGO is not { IsAlive: true })
            return;
        if (DistanceToTarget() < Distance)
            Complete(false, false);
        RadarCeiling(Aircraft.Transform.Position.Y, ref timeLeft, 3f);
    }
}
