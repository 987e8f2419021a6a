using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Land on the water. The helicopter floats in INMARE after a water touchdown (nothing sets AMMARATO),
/// so either completes it.
/// </summary>
public class LevelStep_LandingWater : LevelStep
{
    public override void Update()
    {
        if (Aircraft.Stato is eAereoState.AMMARATO or eAereoState.INMARE)
            Complete(false, false);
    }
}
