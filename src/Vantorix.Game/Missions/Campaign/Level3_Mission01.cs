/*
 * Builds a strike mission that starts and ends on the carrier. Setup runs the base setup, then
 * fills Steps in playing order: take-off, approach, music, fight, return and landing. The carrier
 * is fetched once, before the list is built, and the two closing steps share that result as their
 * target.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 3-1: off the carrier, clear the enemies at "WPT1", back to the deck.</summary>
public class Level3_Mission01 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level3mission01_00");
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level3mission01_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 2000f, null, "msg_level3mission01_02", ClipNames.RadioFlyNextWaypoint));
        // Music is a step of its own, so its place in the list sets when the track is asked for:
        // after the approach and before the fight.
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level3mission01_03", ClipNames.RadioDestroyTargets));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 500f, null, "msg_flytocarrier", ClipNames.RadioFlyCarrier, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_LandingCarrier(), TargetNames.CAR, 0f, "msg_landoncarrier", "msg_clearedland", ClipNames.RadioLand, carrier));
    }
}
