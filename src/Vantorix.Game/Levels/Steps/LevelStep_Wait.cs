using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Waits for the message's duration (it needs a message; without one it completes at once).</summary>
public class LevelStep_Wait : LevelStep
{
    public float timeLeft;

    public override void Init()
    {
        base.Init();
        timeLeft = Message?.duration ?? 0f;
    }

    public override void Update()
    {
        if (timeLeft <= 0f)
            Complete(false, false);
        else
            timeLeft -= DeltaTime;
    }
}
