/*
 * Prepares the bridge as a target before queuing the steps that fly to it, destroy it and return
 * to land on the carrier. The preparation changes the bridge's tag and the level's TargetTags
 * list, while the steps refer to the bridge by name.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 2-4: the bridge "BDG" becomes a target; destroy it and land back on the carrier.</summary>
public class Level2_Mission04 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission04_00");
        // One pattern covers both failures: no object "BDG", or an object without a tag in it,
        // leads to the else branch.
        if (SceneObject.Find(TargetNames.BDG)?.GetComponentInChildren<TargetTag>(true) is { } tag)
        {
            tag.Enabled = true;
            // The test keeps a tag that is already listed from being entered twice.
            if (!TargetTags.Contains(tag))
                TargetTags.Add(tag);
        }
        else
        {
            // The error is only logged; the steps below are still added.
            Log.Error("Level2_Mission04: no target tag on \"BDG\".", "LEVEL ");
        }
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.BDG, 1000f, null, "msg_level2mission04_01", ClipNames.RadioFlyNextWaypoint);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_Destroy(), TargetNames.BDG, 0f, "msg_level2mission04_02", "msg_level2mission04_02", ClipNames.RadioDestroy);
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 1000f, "msg_flytocarrier", "msg_level2mission04_03", ClipNames.RadioFlyCarrier);
        CampaignSteps.AddCarrier(this, new LevelStep_LandingCarrier(), 0f, "msg_landoncarrier", "msg_landoncarrier", ClipNames.RadioLand);
    }
}
