/*
 * Queues an approach, the music, a group to destroy and then two single buildings as separate
 * steps, so "BUI2" has its turn only after "BUI1".
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 2-3: destroy the group "WPT1", then the buildings "BUI1" and "BUI2".</summary>
public class Level2_Mission03 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission03_00");
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 1000f, "msg_flytotarget", "msg_level2mission03_01", ClipNames.RadioFlyToTarget);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level2mission03_02", "msg_level2mission03_02", ClipNames.RadioDestroyTargets);
        // No text key is passed: the helper builds one "msg_destroytarget" text with the target's
        // name and uses it for both the pause-view line and the start message.
        CampaignSteps.AddDestroyNamed(this, TargetNames.BUI1, ClipNames.RadioDestroy);
        CampaignSteps.AddDestroyNamed(this, TargetNames.BUI2, ClipNames.RadioDestroy);
    }
}
