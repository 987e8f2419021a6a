using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>
/// Mission 3-4: clear "WPT1", then lift two soldiers out at "RES" on the rope; <see cref="RES"/> must not be
/// destroyed at any time.
/// </summary>
public class Level3_Mission04 : Level_Mission
{
    /// <summary>The place to protect (and where the soldiers wait).</summary>
    public DestroyableElement? RES;

    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level3mission04_00");
        if (RES is null)
            Log.Error("Level3_Mission04: the protected object RES is not set; it cannot be watched.", "LEVEL ");
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 800f, "msg_flytotarget", "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level3mission04_01", ClipNames.RadioDestroyTargets));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), TargetNames.RES, 0f, "msg_roperescue", "msg_level3mission04_02", ClipNames.RadioRescue));
    }

    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (Watching && RES is { Destroyed: true })
            GameOver(Localization.Get("msg_level3mission04_03"));
    }

    // While a step runs in live play: a replay or the wait for the win after the last step is not judged again.
    private bool Watching => !Master.Replay && Master.GameState == eGameState.PLAYING && CurrentStep is not null;
}
