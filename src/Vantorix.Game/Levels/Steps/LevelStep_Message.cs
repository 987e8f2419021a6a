using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Steps;

/// <summary>A message to read: completes once the message box no longer shows it.</summary>
public class LevelStep_Message : LevelStep
{
    public LevelStep_Message()
    {
    }

    public LevelStep_Message(TextMessageEntity me, string target)
        : base(me, target)
    {
    }

    public override void Update()
    {
        base.Update();
        if (Displayed && Level.GUIMessage is not { isShowing: true })
            Complete(false, true);
    }
}
