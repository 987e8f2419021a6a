namespace Vantorix.Game.Levels.Kinds;

/// <summary>A scenario's plain flight without recording: one step that never ends by itself; stores nothing.</summary>
public class Level_Scenario : Level
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        Steps.Add(KindSteps.Set(new LevelStep(), "", message: "msg_freeflight"));
    }
}
