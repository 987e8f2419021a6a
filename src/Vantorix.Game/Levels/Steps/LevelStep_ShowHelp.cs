using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Opens pages of the quick guide: done at once, the next step becomes current, then the game pauses on the guide.</summary>
public class LevelStep_ShowHelp : LevelStep
{
    public int helpPage;
    public int helpLastPage;

    public LevelStep_ShowHelp()
        : this(1, 6)
    {
    }

    public LevelStep_ShowHelp(int helpPage, int helpLastPage)
    {
        this.helpPage = helpPage;
        this.helpLastPage = helpLastPage;
    }

    public override void Init()
    {
        base.Init();
        Accomplished = true;
        StopEvidence();
        Level.NextStep();
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetPaused();
        else
            Level.SetPaused();
        LevelFrontEnd.Current.ShowHelp(helpPage, helpLastPage);
    }
}
