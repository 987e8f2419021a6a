using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 1-1: follow "DEL7" until a route trigger sends "FollowCompleted", destroy the group "WPT1", land
/// on "LND1" and drop the soldiers there. "DEL7" must stay within 3000 m all mission long. It opens with the
/// first help pages over the paused game, missiles and flares off.
/// </summary>
public class Level1_Mission01 : Level_Mission
{
    /// <summary>The aircraft to follow.</summary>
    public SceneObject? DEL7;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level1mission01_00");
        CampaignSteps.Add(this, new LevelStep_Follow(), TargetNames.DEL7, 2000f, "msg_followdel7", "msg_level1mission01_01", go: DEL7);
        CampaignSteps.Add(this, new LevelStep_ShowHelp(4, 6), TargetNames.LND1);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission01_02", ClipNames.RadioDestroyTargets);
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level1mission01_03", ClipNames.RadioLand);
        CampaignSteps.Add(this, new LevelStep_ReleaseSeals(), TargetNames.LND1, 100f);
    }

    public override void StartMission()
    {
        base.StartMission();
        CampaignSteps.HideControls(this, ControlNames.FireMissile, ControlNames.FireFlares);
        CampaignSteps.OpenHelp(this, 1, 3);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        CampaignSteps.TestFollow(this, DEL7, 0);
    }

    /// <summary>Sent by a route trigger when "DEL7" passes it.</summary>
    public void FollowCompleted() => CampaignSteps.FollowCompleted(this);
}
