/*
 * Builds the mission by appending steps to the level in flight order: carrier take-off, approach,
 * music, help, group, music, landing and pick-up. Setup is the one method overridden here, so
 * running the steps is left to the base class and the steps themselves.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 1-3: off the carrier to "WPT1", destroy its group, land on "LND1" and pick up the soldiers.</summary>
public class Level1_Mission03 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        // After a failed base build the mission adds no briefing text and no steps.
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level1mission03_00");
        CampaignSteps.Add(this, new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level1mission03_01", ClipNames.RadioTakeOff);
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 2000f, "msg_flytotarget", "msg_level1mission03_02");
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_ShowHelp(8, 8), TargetNames.LND1);
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission03_03", ClipNames.RadioDestroyTargets);
        Steps.Add(new LevelStep_PlayMusic(""));
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level1mission03_04", ClipNames.RadioLand);
        // Naming audio skips the parameters between, so this step keeps radius 0 and has no
        // pause-view line or start message.
        CampaignSteps.Add(this, new LevelStep_RescueSeals(), TargetNames.LND1, audio: ClipNames.RadioRescue);
    }
}
