using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 2-1: off the carrier to "WPT1", destroy its group, then drop the soldiers at "LND1" while
/// hovering: touching down during the drop fails.
/// </summary>
public class Level2_Mission01 : Level_Mission
{
    /// <summary>The drop step, during which landing fails.</summary>
    public const int ReleaseStepIndex = 4;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level2mission01_00");
        CampaignSteps.Add(this, new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level2mission01_01", ClipNames.RadioTakeOff);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 1000f, null, "msg_flytotarget", ClipNames.RadioFlyToTarget);
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level2mission01_02", ClipNames.RadioDestroyTargets);
        CampaignSteps.Add(this, new LevelStep_ReleaseSeals(), TargetNames.LND1, 20f, "challengeReleaseSealsDescr", "challengeReleaseSealsDescr");
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        CampaignSteps.TestLanded(this, ReleaseStepIndex);
    }
}
