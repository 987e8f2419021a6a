using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 1-2: take off from "LND1", follow "DEL7" (which sets off 8 s in), destroy "WPT1" and land on
/// "LND2". From the third step on "DEL7" must stay within 3000 m. A route trigger warns of missiles.
/// </summary>
public class Level1_Mission02 : Level_Mission
{
    /// <summary>The aircraft to follow; found by the name "DEL7" when not set.</summary>
    public SceneObject? DEL7;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        DEL7 ??= SceneObject.Find(TargetNames.DEL7);
        BriefingText = Localization.Get("msg_level1mission02_00");
        var takeOff = new LevelStep_TakeOff();
        if (SceneObject.Find(TargetNames.LND1) is { } pad)
        {
            takeOff.StartPosition = pad.Transform.Position;
            takeOff.StartAngle = pad.Transform.EulerAngles.Y;
        }
        else
        {
            Log.Error("Level1_Mission02: no \"LND1\" to take off from.", "LEVEL ");
        }
        CampaignSteps.Add(this, takeOff, TargetNames.DEL7, 1000f, "msg_takeoff", "msg_level1mission02_01", ClipNames.RadioTakeOff, DEL7);
        CampaignSteps.Add(this, new LevelStep_Follow(), TargetNames.DEL7, 2000f, "msg_followdel7", "msg_level1mission02_02", go: DEL7);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        CampaignSteps.Add(this, new LevelStep_ShowHelp(7, 7), TargetNames.LND1);
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission02_04", ClipNames.RadioDestroyTargets);
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND2, 100f, "msg_landonzone", "msg_level1mission02_05", ClipNames.RadioLand);
        Invoke(nameof(startDEL7), 8f);
    }

    public override void StartMission()
    {
        base.StartMission();
        CampaignSteps.HideControls(this, ControlNames.FireMissile);
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        CampaignSteps.TestFollow(this, DEL7, 2);
    }

    /// <summary>Sets "DEL7" off toward its second waypoint at 115 and frees it from its parent.</summary>
    public void startDEL7()
    {
        if (CampaignSteps.Controller(DEL7, nameof(Level1_Mission02)) is not { } controller)
            return;
        controller.SetNextTarget(1);
        controller.SetTargetSpeed(115f);
        controller.Transform.SetParent(null, true);
        Invoke(nameof(startDEL7Bis), 1f);
    }

    /// <summary>Confirms the speed once the aircraft flies free.</summary>
    public void startDEL7Bis()
    {
        if (DEL7?.GetComponent<Vantorix.Game.Missions.Aircraft.TrajectoryControllerAircraft>() is not { } controller)
            return;
        controller.SetTargetSpeed(115f);
        controller.TargetSpeed = 115f;
    }

    /// <summary>Sent by a route trigger when "DEL7" passes it.</summary>
    public void FollowCompleted() => CampaignSteps.FollowCompleted(this);

    /// <summary>Sent by a route trigger: warns of the missiles ahead for 8 s.</summary>
    public void MissileWarning() =>
        GUIMessage?.DisplayMessage(TextMessageEntity.CreateLocalized("msg_level1mission02_03", 0f, 8f));
}
