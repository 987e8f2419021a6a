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
        CampaignSteps.Add(this, new LevelStep_FlyTo(), "WPT1", 1000f, "msg_flytotarget", "msg_level2mission03_01", "flytotarget");
        Steps.Add(new LevelStep_PlayMusic("action2"));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_level2mission03_02", "msg_level2mission03_02", "destroytargets");
        CampaignSteps.AddDestroyNamed(this, "BUI1", "destroy");
        CampaignSteps.AddDestroyNamed(this, "BUI2", "destroy");
    }
}
