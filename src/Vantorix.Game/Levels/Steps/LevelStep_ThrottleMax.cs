/*
 * Lets the message step update first, then completes when potenza exceeds 0.95.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>After its message, bring the throttle above 0.95.</summary>
public class LevelStep_ThrottleMax : LevelStep_Message
{
    public LevelStep_ThrottleMax()
    {
    }

    public LevelStep_ThrottleMax(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        // Read after the base update, so a step that has just been accomplished there is not
        // completed a second time.
        if (Accomplished || !Displayed)
            return;
        if (InputManager.ActiveInputManager is { potenza: > 0.95f })
            Complete(true, true);
    }
}
