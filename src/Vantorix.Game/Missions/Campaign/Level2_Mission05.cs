/*
 * Takes the bridge out of the scene and then queues the sortie: carrier take-off, approach, music,
 * the group and the flight back. Removing the bridge is a change to the scene, not a step, so it
 * is done before the first step is queued.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 2-5: with the bridge "BDG" gone, off the carrier to destroy the group "WPT1" and back.</summary>
public class Level2_Mission05 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission05_00");
        // If "BDG" is not found, the call is skipped without a log entry and the mission is built
        // as usual.
        SceneObject.Find(TargetNames.BDG)?.SetActive(false);
        CampaignSteps.Add(this, new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level2mission05_01", ClipNames.RadioTakeOff);
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 2000f, "msg_flytotarget", "msg_level2mission05_02", ClipNames.RadioFlyNextWaypoint);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level2mission05_03", ClipNames.RadioDestroyTargets);
        // The mission ends with this flight to the carrier, with no landing step after it.
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 1000f, "msg_flytocarrier", "msg_level2mission05_04", ClipNames.RadioFlyCarrier);
    }
}
