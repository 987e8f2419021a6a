/*
 * Waits until the aircraft's state is one of three landed states and the place it reports landing
 * in matches the step's target.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Land and stop on the place named <see cref="LevelStep.TargetName"/>.</summary>
public class LevelStep_LandingAirbase : LevelStep
{
    public LevelStep_LandingAirbase()
    {
    }

    public LevelStep_LandingAirbase(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        var a = Aircraft;
        // The name must match exactly, including case; a stop at another base leaves the step
        // waiting, not failed.
        if ((a.Stato is eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR or eAereoState.APPONTATO) && a.AtterratoIn == TargetName)
            Complete(true, true);
    }
}
