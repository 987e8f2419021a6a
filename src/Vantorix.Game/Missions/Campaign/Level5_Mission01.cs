/*
 * Builds a mission that clears an enemy group, then rescues soldiers from a second place and
 * destroys it. Setup runs the base setup and queues the steps in playing order, with music steps
 * on both sides of the first fight.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 5-1: off the carrier, clear "WPT1", lift two soldiers out at "PLT", then destroy it.</summary>
public class Level5_Mission01 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission01_00");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level5mission01_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1500f, null, "msg_flytotarget", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level5mission01_02", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.PLT, 1500f, null, "msg_level5mission01_03", ClipNames.RadioFlyToTarget));
        // PLT is the target of three steps in a row: approach at 1500, rescue, destruction. The
        // rescue has to stay ahead of the destroy step, because the soldiers are lifted from the
        // place that is destroyed next.
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), TargetNames.PLT, 0f, "msg_roperescue", "msg_level5mission01_04", ClipNames.RadioRescue));
        Steps.Add(KindSteps.Set(new LevelStep_Destroy(), TargetNames.PLT, 0f, "msg_destroy", "msg_level5mission01_05", ClipNames.RadioDestroy));
    }
}
