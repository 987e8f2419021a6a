using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Replay;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Base of the challenges: the SH-60B with the challenge's health, flares and missiles (none by default), the
/// entry's own weather, no points for destroyed objects, the kind's result stored on a win, and the rank
/// achievements reported to the game service.
/// </summary>
public class Level_Challenge : Level_Replay
{
    public int InitialHealth = 5000;
    public int Flares;
    public int Missiles;

    public override string AircraftModel => "SH60B";

    /// <summary>The value the kind stores on a win (lower is better for every kind); none for the plain challenge.</summary>
    protected virtual float? Result => null;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        HelicopterLoadout.Apply(this, InitialHealth, Flares, Missiles);
    }

    public override void LoadWeatherSet()
    {
        if (!EntryWeather.Load(this))
            base.LoadWeatherSet();
    }

    /// <summary>A challenge's score is its result, never points.</summary>
    public override void AddScore(int Score)
    {
    }

    /// <summary>Stores the kind's result as the entry's, then wins.</summary>
    public override void Win()
    {
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
            return;
        if (Result is { } result)
            Master.SelectedPlayBox?.SaveScore(result);
        base.Win();
    }

    public override bool CheckAchievements() => Achievements.Check(this, report: true);

    /// <summary>Fails the level when the helicopter stands on the ground (the soldier challenges).</summary>
    protected void FailWhenOnGround()
    {
        if (Master.GameState == eGameState.PLAYING && ActiveAircraft is { Stato: eAereoState.ATERRA })
            GameOver(Vantorix.Engine.Text.Localization.Get("msg_landedfailed"));
    }
}
