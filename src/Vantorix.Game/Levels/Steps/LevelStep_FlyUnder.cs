using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Stay below <see cref="LevelStep.AltLimit"/>: after 10 s it completes below the limit and fails above it.</summary>
public class LevelStep_FlyUnder : LevelStep
{
    public float timeLeft;

    public LevelStep_FlyUnder() => timeLeft = 10f;

    public override void Update()
    {
        if (timeLeft >= 0f)
        {
            timeLeft -= DeltaTime;
            return;
        }
        if (Aircraft.Altitude < AltLimit)
            Complete(false, false);
        else
            Fail("msg_radarfailed");
    }
}
