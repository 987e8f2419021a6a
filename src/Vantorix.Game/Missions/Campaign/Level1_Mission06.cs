/*
 * Lists the steps of a rescue that starts straight at the group, with no take-off step, and ends
 * on the carrier. The order carries the story: the landing at "LND1" comes before the pick-up
 * there, and both carrier steps come last.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 1-6: destroy "WPT1", land on "LND1", pick up the soldiers and bring them back to the carrier.</summary>
public class Level1_Mission06 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level1mission06_00");
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission06_01", ClipNames.RadioDestroyTargets);
        Steps.Add(new LevelStep_PlayMusic(""));
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level1mission06_02", ClipNames.RadioLand);
        CampaignSteps.Add(this, new LevelStep_RescueSeals(), TargetNames.LND1, audio: ClipNames.RadioRescue);
        // AddCarrier supplies the target name and looks up the carrier object, so only the radius
        // and texts are given; here one key serves as both pause-view line and start message.
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 2000f, "msg_flytocarrier", "msg_flytocarrier", ClipNames.RadioFlyCarrier);
        CampaignSteps.AddCarrier(this, new LevelStep_LandingCarrier(), 0f, "msg_landoncarrier", "msg_level1mission06_03", ClipNames.RadioLand);
    }
}
