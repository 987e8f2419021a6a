/*
 * Builds a mission of one group fight, two single targets and a rope rescue. Setup queues the
 * steps in playing order, and the static helper Named prepares the two single-target steps, whose
 * texts carry the target's name.
 */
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
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 800f, "msg_flytotarget", "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level4mission05_01", ClipNames.RadioDestroy));
        // Each submarine has its own step, so they are set as goals one after the other, SUB1
        // first.
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.SUB1, ClipNames.RadioDestroy));
        Steps.Add(Named(new LevelStep_Destroy(), TargetNames.SUB2, ClipNames.RadioDestroy));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), TargetNames.RES, 0f, "msg_roperescue", "msg_level4mission05_02", ClipNames.RadioRescue));
    }

    // "Destroy {0}." with the target's name, as both the pause-view line and the start message.
    private static LevelStep_Destroy Named(LevelStep_Destroy step, string name, string audio)
    {
        // Only the audio is passed by name here, which leaves both texts out; they are filled in
        // below, since they need the target's name.
        KindSteps.Set(step, name, 0f, audio: audio);
        var text = KindSteps.Named("msg_destroytarget", name);
        step.MessageBriefing = text;
        step.Message = KindSteps.Text(text);
        // Handing back the same step lets Setup wrap the call in Steps.Add.
        return step;
    }
}
