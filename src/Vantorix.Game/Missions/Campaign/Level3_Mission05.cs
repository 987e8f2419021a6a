using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 3-5: fly to the cargo ships, sink "CRG1" to "CRG3" one by one, land back on the carrier.</summary>
public class Level3_Mission05 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        // Kept as written: this mission shows mission 1-5's briefing.
        BriefingText = Localization.Get("msg_level1mission05_00");
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CRG1, 1000f, "msg_flytotarget", "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.CRG1, ClipNames.RadioDestroy));
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.CRG2, ClipNames.RadioDestroy));
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.CRG3, ClipNames.RadioDestroy));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 500f, null, "msg_flytocarrier", ClipNames.RadioFlyCarrier, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_LandingCarrier(), TargetNames.CAR, 0f, "msg_landoncarrier", "msg_clearedland", ClipNames.RadioLand, carrier));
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
}
