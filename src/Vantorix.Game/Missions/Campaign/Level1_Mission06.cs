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
        Steps.Add(new LevelStep_PlayMusic("action2"));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_destroy", "msg_level1mission06_01", "destroytargets");
        Steps.Add(new LevelStep_PlayMusic(""));
        CampaignSteps.Add(this, new LevelStep_LandingNear(), "LND1", 100f, "msg_landonzone", "msg_level1mission06_02", "land");
        CampaignSteps.Add(this, new LevelStep_RescueSeals(), "LND1", audio: "rescue");
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 2000f, "msg_flytocarrier", "msg_flytocarrier", "flycarrier");
        CampaignSteps.AddCarrier(this, new LevelStep_LandingCarrier(), 0f, "msg_landoncarrier", "msg_level1mission06_03", "land");
    }
}
