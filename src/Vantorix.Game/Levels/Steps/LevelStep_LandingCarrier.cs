/*
 * Completes from the aircraft's state alone, with no message or distance test.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Land on the carrier.</summary>
public class LevelStep_LandingCarrier : LevelStep
{
    public LevelStep_LandingCarrier()
    {
    }

    public LevelStep_LandingCarrier(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        // TargetName is not compared here, so the step does not check which carrier was landed on.
        if (Aircraft.Stato == eAereoState.APPONTATO)
            Complete(true, true);
    }
}
