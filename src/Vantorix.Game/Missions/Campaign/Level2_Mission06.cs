/*
 * Builds a rescue and strike mission that ends on the carrier. Setup lets the base class prepare
 * the level, then sets the briefing, switches the bridge object off and appends five steps through
 * CampaignSteps in flying order. The two carrier steps go through AddCarrier, which takes no
 * target name from here.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 2-6: with the bridge "BDG" gone, lift two soldiers out of "RES" by rope, destroy "WPT1" and land on the carrier.</summary>
public class Level2_Mission06 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission06_00");
        // A scene without this object skips the call through the null-conditional operator, so the
        // mission is still built with its full step list.
        SceneObject.Find(TargetNames.BDG)?.SetActive(false);
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.RES, 1000f, "msg_flytotarget", "msg_level2mission06_01", ClipNames.RadioFlyToTarget);
        CampaignSteps.Add(this, new LevelStep_RopeRescueSeals(2), TargetNames.RES, 0f, "msg_roperescue", "msg_level2mission06_02", ClipNames.RadioRescue);
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level2mission06_03", "msg_level2mission06_03", ClipNames.RadioDestroyTargets);
        CampaignSteps.AddCarrier(this, new LevelStep_FlyTo(), 1000f, "msg_flytocarrier", "msg_level2mission06_04", ClipNames.RadioFlyCarrier);
        CampaignSteps.AddCarrier(this, new LevelStep_LandingCarrier(), 0f, "msg_landoncarrier", "msg_landoncarrier", ClipNames.RadioLand);
    }
}
