using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>
/// Carry the load <see cref="FOR"/> from the carrier's deck on the rope and set it down at "REL", while
/// <see cref="OIL1"/> must survive; the result is the level time.
/// </summary>
public class Level_Transport : Level_Challenge
{
    /// <summary>Where the load stands on the carrier ship, metres in the ship's frame.</summary>
    public static readonly Vector3 LoadOnDeck = new(2f, 8.8f, -72f);

    /// <summary>An object that must survive.</summary>
    public DestroyableElement? OIL1;
    /// <summary>The load to carry.</summary>
    public SceneObject? FOR;

    protected override float? Result => LevelTime;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        // Kept as written: the transport borrows the ship landing's description.
        BriefingText = Localization.Get("msg_shiplanding");
        var ship = ActiveCarrier?.GetComponent<Carrier>()?.CarrierShip ?? ActiveCarrier;
        if (FOR is not null && ship is not null)
        {
            FOR.Transform.SetParent(ship.Transform, false);
            FOR.Transform.LocalPosition = LoadOnDeck;
        }
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 500f, message: "msg_level5mission05_01"));
        Steps.Add(KindSteps.Set(new LevelStep_RopeTake(), TargetNames.FOR, 0f, "msg_level5mission05_02", "msg_level5mission05_02", target: FOR));
        var toRelease = KindSteps.Set(new LevelStep_FlyTo(), TargetNames.REL, 1000f);
        toRelease.Message = KindSteps.Text(KindSteps.Named("msg_flytotarget", TargetNames.REL));
        Steps.Add(toRelease);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRelease(), TargetNames.REL, 10f, "msg_roperelease", "msg_roperelease"));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (Master.GameState == eGameState.PLAYING && OIL1 is { IsAlive: true, Destroyed: true })
            GameOver(Localization.Get("msg_level5mission03_04"));
    }
}
