/*
 * Follows the gear through two states: on its way up it ends the evidence, and fully up it
 * completes the step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Raise the landing gear.</summary>
public class LevelStep_GearUp : LevelStep
{
    public LevelStep_GearUp()
    {
    }

    public LevelStep_GearUp(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        var gear = Aircraft.LandingGearState;
        if (gear == eGearState.TOUP)
            StopEvidence();
        // Not gated on Displayed, so gear that is already up completes the step at once.
        if (gear == eGearState.UP)
            Complete(true, true);
    }
}
