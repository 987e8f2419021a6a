/*
 * Completes on the first update at which the inherited IsLanded test accepts the aircraft.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Land anywhere.</summary>
public class LevelStep_Landing : LevelStep
{
    public LevelStep_Landing()
    {
    }

    /// <summary>
    /// Takes no target, since the place is not checked.
    /// </summary>
    public LevelStep_Landing(TextMessageEntity me) => Message = me;

    public override void Update()
    {
        if (IsLanded(Aircraft))
            Complete(true, true);
    }
}
