using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 4-5: clear "WPT1", sink the submarines "SUB1" and "SUB2", lift two soldiers out at "RES".</summary>
public class Level4_Mission05 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission05_00");
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 800f, "msg_flytotarget", "msg_flytotarget", "flytotarget"));
        Steps.Add(new LevelStep_PlayMusic("action1"));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_destroy", "msg_level4mission05_01", "destroy"));
        Steps.Add(Named(new LevelStep_Destroy(), "SUB1", "destroy"));
        Steps.Add(Named(new LevelStep_Destroy(), "SUB2", "destroy"));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), "RES", 0f, "msg_roperescue", "msg_level4mission05_02", "rescue"));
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
