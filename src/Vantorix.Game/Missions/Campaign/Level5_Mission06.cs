/*
 * Builds a strike mission that starts on the carrier and ends on a landing zone. Setup runs the
 * base setup, sets the briefing and queues the steps in playing order.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 5-6: off the carrier, clear "WPT1", land on the small zone "LND1".</summary>
public class Level5_Mission06 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission06_00");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level5mission06_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1500f, null, "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level5mission06_02", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        // The distance of 15 makes this a tight landing: mission 4-3 gives the same kind of step
        // 100.
        Steps.Add(KindSteps.Set(new LevelStep_LandingNear(), TargetNames.LND1, 15f, "msg_landonzone", "msg_level5mission06_03", ClipNames.RadioLand));
    }
}
