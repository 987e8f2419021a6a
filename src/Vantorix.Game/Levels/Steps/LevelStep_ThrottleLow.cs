/*
 * Completes when, with the step Displayed, the active input manager's potenza is under 0.3;
 * exactly 0.3 is not enough, and without an input manager the step waits.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Bring the throttle below 0.3.</summary>
public class LevelStep_ThrottleLow : LevelStep
{
    public LevelStep_ThrottleLow()
    {
    }

    public LevelStep_ThrottleLow(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        if (!Displayed)
            return;
        if (InputManager.ActiveInputManager is { potenza: < 0.3f })
            Complete(true, true);
    }
}
