using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Levels;

/// <summary>A step that counts its calls and completes when told to.</summary>
internal sealed class ScriptedStep : LevelStep
{
    public int Inits { get; private set; }

    public int Updates { get; private set; }

    /// <summary>Completes at its next update.</summary>
    public bool CompleteNow { get; set; }

    public override void Init()
    {
        base.Init();
        Inits++;
    }

    public override void Update()
    {
        Updates++;
        if (CompleteNow)
        {
            Accomplished = true;
            Level.ActiveLevel!.NextStep();
        }
    }
}
