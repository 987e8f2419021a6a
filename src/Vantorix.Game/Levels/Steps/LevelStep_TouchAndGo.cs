/*
 * Works in two phases split by touched: wait for the grounded state, then watch speed and climb.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Touch the ground and take off again above <see cref="LevelStep.Distance"/> metres without slowing below 50 m/s.</summary>
public class LevelStep_TouchAndGo : LevelStep
{
    public bool touched;

    public override void Update()
    {
        var a = Aircraft;
        if (!touched)
        {
            if (a.Stato == eAereoState.ATERRA)
                touched = true;
            // The speed check starts on the update after the touch. Distance serves below as a
            // world height, not as a range to a target.
            return;
        }
        if (a.Velocita < 50f)
            Fail("msg_speedfailed");
        if (a.Stato == eAereoState.INVOLO && a.Transform.Position.Y > Distance)
        {
            LevelFrontEnd.Current.RadioAddAudioOkMessage();
            Complete(false, false);
        }
    }
}
