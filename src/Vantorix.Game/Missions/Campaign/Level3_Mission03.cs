using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Aircraft;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 3-3: <see cref="DEL7"/> waits on the carrier ship, leaves 8 s into the mission and is followed to
/// "WPT1"; after the follow it must stay within 3000 m. A route trigger sends "FollowCompleted".
/// </summary>
public class Level3_Mission03 : Level_Mission
{
    /// <summary>Where the followed aircraft waits on the carrier ship, in the ship's frame (metres).</summary>
    public static readonly Vector3 Del7OnShip = new(-40f, 25f, 50f);
    /// <summary>Farther than this from the helicopter (metres) the followed aircraft is lost.</summary>
    public const float LostDistance = 3000f;

    /// <summary>The aircraft to follow.</summary>
    public SceneObject? DEL7;

    private TrajectoryControllerAircraft? Controller => DEL7 is { IsAlive: true } d ? d.GetComponent<TrajectoryControllerAircraft>() : null;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        // Kept as written: this mission shows mission 1-3's briefing.
        BriefingText = Localization.Get("msg_level1mission03_00");
        var ship = ActiveAircraft?.goCarrierShip;
        if (Controller is not { } controller)
            Log.Error("Level3_Mission03: DEL7 is not set or has no trajectory controller; it stays where it is.", "LEVEL ");
        else if (ship is null)
            Log.Error("Level3_Mission03: the helicopter has no carrier ship to put DEL7 on.", "LEVEL ");
        else
            controller.SetPosition(ship.Transform, Del7OnShip, Vector3.Zero);

        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.CAR, 500f, "msg_takeoffcarrier", "msg_level3mission03_01", ClipNames.RadioTakeOff, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_Follow(), TargetNames.DEL7, 2000f, "msg_followdel7", "msg_level3mission03_02", target: DEL7));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level3mission03_03", ClipNames.RadioDestroyTargets));
        Steps.Add(KindSteps.Set(new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level3mission03_04", ClipNames.RadioLand));
        Steps.Add(KindSteps.Set(new LevelStep_ReleaseSeals(), TargetNames.LND1, 100f));
        // Level time stands until the mission starts, so this counts from the start.
        Invoke(nameof(startDEL7), 8f);
    }

    /// <summary>Sends the followed aircraft off the ship towards its first waypoint at 115.</summary>
    public void startDEL7()
    {
        if (Controller is not { } controller)
            return;
        controller.SetNextTarget(0);
        controller.SetTargetSpeed(115f);
        DEL7!.Transform.SetParent(null, true);
    }

    /// <summary>The route's end trigger: completes the follow step when it is the current one.</summary>
    public void FollowCompleted()
    {
        if (CurrentStep is LevelStep_Follow follow)
            follow.Complete();
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (!Watching || CurrentStepIndex < 2 || DEL7 is not { IsAlive: true } del7 || ActiveAircraft is not { } heli)
            return;
        if (Vector3.Distance(del7.Transform.Position, heli.Transform.Position) > LostDistance)
            GameOver(Localization.Get("msg_followfailed"));
    }

    // While a step runs in live play: a replay or the wait for the win after the last step is not judged again.
    private bool Watching => !Master.Replay && Master.GameState == eGameState.PLAYING && CurrentStep is not null;
}
