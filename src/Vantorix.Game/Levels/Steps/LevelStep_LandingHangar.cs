/*
 * Waits for the hangar landing state at the named place, then raises a stored counter and
 * completes.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Land and stop on the hangar strip named <see cref="LevelStep.TargetName"/>; counts "LANDAIRBASE".</summary>
public class LevelStep_LandingHangar : LevelStep
{
    public LevelStep_LandingHangar()
    {
    }

    public LevelStep_LandingHangar(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        var a = Aircraft;
        if (a.Stato != eAereoState.ATTERRATOHANGAR || a.AtterratoIn != TargetName)
            return;
        // The upper bound of int.MaxValue - 1 leaves room for the added 1, so the sum cannot
        // overflow.
        Settings.SetInt("LANDAIRBASE", Settings.GetIntInRange("LANDAIRBASE", 0, 0, int.MaxValue - 1) + 1);
        Complete(true, true);
    }
}
