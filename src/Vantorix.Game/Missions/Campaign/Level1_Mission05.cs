using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 1-5: "DEL7" starts in the air and sets off at once; follow it, destroy "WPT1", land on "LND1" and
/// drop the soldiers. From the second step on "DEL7" must stay within 3000 m.
/// </summary>
public class Level1_Mission05 : Level_Mission
{
    /// <summary>Where "DEL7" starts, world metres, and its heading.</summary>
    public static readonly Vector3 Del7Start = new(5410f, 1148f, 2980f);
    public const float Del7StartYaw = -41f;

    /// <summary>The aircraft to follow.</summary>
    public SceneObject? DEL7;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level1mission05_00");
        CampaignSteps.Controller(DEL7, nameof(Level1_Mission05))?.SetPosition(null, Del7Start, new Vector3(0f, Del7StartYaw, 0f));
        CampaignSteps.Add(this, new LevelStep_Follow(), TargetNames.DEL7, 2000f, "msg_followdel7", "msg_level1mission05_01", go: DEL7);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission05_02", ClipNames.RadioDestroyTargets);
        Steps.Add(new LevelStep_PlayMusic(""));
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND1, 50f, "msg_landonzone", "msg_level1mission05_03", ClipNames.RadioLand);
        CampaignSteps.Add(this, new LevelStep_ReleaseSeals(), TargetNames.LND1, 50f);
        startDEL7();
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        CampaignSteps.TestFollow(this, DEL7, 1);
    }

    /// <summary>Sets "DEL7" off toward its first waypoint at 115, free of any parent.</summary>
    public void startDEL7()
    {
        if (DEL7?.GetComponent<Vantorix.Game.Missions.Aircraft.TrajectoryControllerAircraft>() is not { } controller)
            return;
        controller.SetNextTarget(0);
        controller.SetTargetSpeed(115f);
        controller.Transform.SetParent(null, true);
    }

    /// <summary>Sent by a route trigger when "DEL7" passes it.</summary>
    public void FollowCompleted() => CampaignSteps.FollowCompleted(this);
}
