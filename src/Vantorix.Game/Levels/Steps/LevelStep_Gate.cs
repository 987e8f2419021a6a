using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>One slalom gate: completes when the gate reports the helicopter through it.</summary>
public class LevelStep_Gate : LevelStep
{
    public float timeLeft;

    public override void Init()
    {
        base.Init();
        timeLeft = 3f;
    }

    public override void Update() => RadarCeiling(Aircraft.Transform.Position.Y, ref timeLeft, 3f);

    /// <summary>The helicopter flew through the gate.</summary>
    public void Pass() => Complete(false, false);
}
