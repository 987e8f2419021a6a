/*
 * Follows the gear through two states: on its way down it ends the evidence, and fully down it
 * completes the step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Lower the landing gear.</summary>
public class LevelStep_GearDown : LevelStep
{
    public LevelStep_GearDown()
    {
    }

    public LevelStep_GearDown(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        var gear = Aircraft.LandingGearState;
        if (gear == eGearState.TODOWN)
            StopEvidence();
        // Not gated on Displayed, so gear that is already down completes the step at once.
        if (gear == eGearState.DOWN)
            Complete(true, true);
    }
}
