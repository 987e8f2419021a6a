/*
 * Polls the flap angle on each update, but only once the step counts as displayed, so flaps that
 * are already down cannot finish it before then.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Lower the flaps beyond 35 degrees.</summary>
public class LevelStep_FlapsDown : LevelStep
{
    public LevelStep_FlapsDown()
    {
    }

    public LevelStep_FlapsDown(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        if (!Displayed)
            return;
        // Strictly greater: exactly 35 keeps waiting.
        if (Aircraft.Flaps > 35f)
            Complete(true, true);
    }
}
