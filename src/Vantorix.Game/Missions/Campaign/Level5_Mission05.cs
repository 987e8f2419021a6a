using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 5-5: hook the load <see cref="FOR"/> off the carrier ship's deck, shoot down "CHP1" on the way and
/// set the load down at "REL"; <see cref="OIL1"/> must not be destroyed.
/// </summary>
public class Level5_Mission05 : Level_Mission
{
    /// <summary>Where the load stands on the carrier ship, in the ship's frame (metres).</summary>
    public static readonly Vector3 LoadOnShip = new(2f, 8.8f, -72f);

    /// <summary>The oil platform to protect.</summary>
    public DestroyableElement? OIL1;
    /// <summary>The load to carry on the rope.</summary>
    public SceneObject? FOR;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission05_00");
        if (OIL1 is null)
            Log.Error("Level5_Mission05: the protected object OIL1 is not set; it cannot be watched.", "LEVEL ");
        var ship = ActiveAircraft?.goCarrierShip;
        if (FOR is null || ship is null)
        {
            Log.Error("Level5_Mission05: the load FOR or the carrier ship is missing; the load stays where it is.", "LEVEL ");
        }
        else
        {
            FOR.Transform.SetParent(ship.Transform, false);
            FOR.Transform.LocalPosition = LoadOnShip;
        }
        // Kept as written: the first step looks up the object named "CAR" (the carrier's deck), not "Carrier".
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 500f, null, "msg_level5mission05_01", ClipNames.RadioFlyCarrier));
        Steps.Add(KindSteps.Set(new LevelStep_RopeTake(), TargetNames.FOR, 0f, "msg_level5mission05_02", "msg_level5mission05_02", target: FOR));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CHP1, 1000f, null, "msg_level5mission05_03", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_Destroy(), TargetNames.CHP1, 0f, "msg_destroy", "msg_destroy", ClipNames.RadioDestroy));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CRG1, 800f, null, "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRelease(), TargetNames.REL, 10f, "msg_level5mission05_04", "msg_level5mission05_04"));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (Watching && OIL1 is { Destroyed: true })
            GameOver(Localization.Get("msg_level5mission03_04"));
    }

    // While a step runs in live play: a replay or the wait for the win after the last step is not judged again.
    private bool Watching => !Master.Replay && Master.GameState == eGameState.PLAYING && CurrentStep is not null;
}
