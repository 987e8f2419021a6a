/*
 * Sets up two attacks in a row, each an approach step followed by a destroy step, and then the
 * return to the carrier. Steps are appended in the order they are to be played, so moving a line
 * changes the mission.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 2-2: destroy the group "WPT1", fly to and destroy "FRI1", then back to the carrier.</summary>
public class Level2_Mission02 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission02_00");
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 1000f, null, "msg_level2mission02_01", ClipNames.RadioFlyToTarget);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level2mission02_02", "msg_level2mission02_02", ClipNames.RadioDestroyTargets);
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.FRI1, 1000f, "msg_flytotarget", "msg_level2mission02_03", ClipNames.RadioFlyCarrier);
        // A single named target takes LevelStep_Destroy, unlike "WPT1" above, which is a group and
        // takes LevelStep_DestroyGroup.
        CampaignSteps.Add(this, new LevelStep_Destroy(), TargetNames.FRI1, 0f, "msg_level2mission02_04", "msg_level2mission02_04", ClipNames.RadioDestroy);
        // The last step is this flight with radius 1000; no carrier landing step follows it.
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 1000f, "msg_flytocarrier", "msg_level3mission02_04", ClipNames.RadioFlyCarrier);
    }
}
