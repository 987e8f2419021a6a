using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 5-3: off the carrier, clear "WPT1", drop the soldiers at "REL" from the hover, sink "CRG2" and
/// "CRG3"; <see cref="OIL1"/> must not be destroyed, and touching the ground during the drop fails.
/// </summary>
public class Level5_Mission03 : Level_Mission
{
    /// <summary>The oil platform to protect.</summary>
    public DestroyableElement? OIL1;

    private LevelStep_ReleaseSeals? _release;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission03_00");
        if (OIL1 is null)
            Log.Error("Level5_Mission03: the protected object OIL1 is not set; it cannot be watched.", "LEVEL ");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level5mission03_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1500f, null, "msg_flytotarget", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level5mission03_02", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        _release = KindSteps.Set(new LevelStep_ReleaseSeals(), TargetNames.REL, 15f, "challengeReleaseSealsDescr", "msg_level5mission03_03");
        Steps.Add(_release);
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.CRG2, ClipNames.RadioDestroy));
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.CRG3, ClipNames.RadioDestroy));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (!Watching)
            return;
        if (OIL1 is { Destroyed: true })
            GameOver(Localization.Get("msg_level5mission03_04"));
        else if (ReferenceEquals(CurrentStep, _release) && ActiveAircraft is { Stato: eAereoState.ATERRA })
            GameOver(Localization.Get("msg_landedfailed"));
    }

    // "Destroy {0}." with the target's name, as both the pause-view line and the start message.
    private static LevelStep_Destroy Named(LevelStep_Destroy step, string name, string audio)
    {
        KindSteps.Set(step, name, 0f, audio: audio);
        var text = KindSteps.Named("msg_destroytarget", name);
        step.MessageBriefing = text;
        step.Message = KindSteps.Text(text);
        return step;
    }

    // While a step runs in live play: a replay or the wait for the win after the last step is not judged again.
    private bool Watching => !Master.Replay && Master.GameState == eGameState.PLAYING && CurrentStep is not null;
}
