using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 4-4: off the carrier, clear "WPT1", then drop the soldiers at "LND1" from the hover: touching the
/// ground while they are dropped fails.
/// </summary>
public class Level4_Mission04 : Level_Mission
{
    private LevelStep_ReleaseSeals? _release;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission04_00");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level4mission04_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 2000f, null, "msg_level4mission04_02", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level4mission04_03", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        _release = KindSteps.Set(new LevelStep_ReleaseSeals(), TargetNames.LND1, 20f, "challengeReleaseSealsDescr", "challengeReleaseSealsDescr");
        Steps.Add(_release);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (Watching && ReferenceEquals(CurrentStep, _release) && ActiveAircraft is { Stato: eAereoState.ATERRA })
            GameOver(Localization.Get("msg_landedfailed"));
    }

    // While a step runs in live play: a replay or the wait for the win after the last step is not judged again.
    private bool Watching => !Master.Replay && Master.GameState == eGameState.PLAYING && CurrentStep is not null;
}
