using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Base of the campaign missions: the SH-60B with the mission's health, flares and missiles, the entry's own
/// weather, the difficulty groups, the points stored on a win (which also unlocks the next entry) and the
/// rank achievements. Each mission appends its steps after this creation step.
/// </summary>
public class Level_Mission : Level_Replay
{
    /// <summary>Objects switched on at difficulty 1 and 2.</summary>
    public SceneObject? Medium;
    /// <summary>Objects switched on at difficulty 2.</summary>
    public SceneObject? Hard;
    /// <summary>The helicopter's initial health.</summary>
    public int InitialHealth = 5000;
    /// <summary>Decoy flares.</summary>
    public int Flares = 30;
    public int Missiles = 20;

    public override string AircraftModel => "SH60B";

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        HelicopterLoadout.Apply(this, InitialHealth, Flares, Missiles);
        // Written by the start panel; any other value than 1 or 2 leaves both groups off.
        var difficulty = Settings.GetInt("Difficulty", 0);
        if (difficulty is 1 or 2)
            Medium?.SetActive(true);
        if (difficulty == 2)
            Hard?.SetActive(true);
    }

    /// <summary>The selected entry's weather; with no entry selected, the base's choice.</summary>
    public override void LoadWeatherSet()
    {
        if (!EntryWeather.Load(this))
            base.LoadWeatherSet();
    }

    /// <summary>Stores the points as the entry's result and unlocks the next entry, then wins.</summary>
    public override void Win()
    {
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
            return;
        if (Master.SelectedPlayBox is { } entry)
        {
            entry.SaveScore(Score);
            entry.UnlockNext();
        }
        base.Win();
    }

    /// <summary>The mission's story screen, which opens the win view unless it ends the scenario.</summary>
    public override void ShowWinSummary() => FrontEnd.ShowWinStory();

    /// <summary>Progress of the rank achievements; a mission reports nothing to the game service.</summary>
    public override bool CheckAchievements() => Achievements.Check(this, report: false);

    /// <summary>Appends a free flight around the carrier.</summary>
    public void addFreeFlight() =>
        Steps.Add(KindSteps.Set(new LevelStep_FreeFlight(), TargetNames.CAR, 0f, "msg_freeflight", "msg_freeflight", target: KindSteps.Carrier(this)));
}
