/*
 * Builds a strike mission that closes with a landing on the carrier. Setup runs the base setup,
 * sets the briefing and queues the steps in playing order, with music steps on both sides of the
 * fight.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 4-6: clear "WPT1" and land back on the carrier.</summary>
public class Level4_Mission06 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission06_00");
        // Fetched after the BuildFailed check and before the list, because the return flight and
        // the landing both take it as their target.
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 800f, "msg_flytotarget", "msg_flytotarget", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level4mission06_01", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 1000f, "msg_flytocarrier", "msg_level4mission06_02", ClipNames.RadioFlyCarrier, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_LandingCarrier(), TargetNames.CAR, 0f, "msg_landoncarrier", "msg_landoncarrier", ClipNames.RadioLand, carrier));
    }
}
