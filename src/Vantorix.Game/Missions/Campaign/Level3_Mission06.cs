/*
 * Builds a strike mission that opens with the flight to the target and closes with a carrier
 * landing. Setup runs the base setup, sets the briefing and queues the steps in playing order,
 * with one carrier lookup serving the last two.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 3-6: clear "WPT1" and land back on the carrier.</summary>
public class Level3_Mission06 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        // Kept as written: this mission shows mission 1-4's briefing.
        BriefingText = Localization.Get("msg_level1mission04_00");
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 800f, "msg_flytotarget", "msg_flytotarget", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level3mission06_01", ClipNames.RadioDestroyTargets));
        // This flight gets a message key but null for the text argument before it; the landing
        // step below is given both.
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 500f, null, "msg_flytocarrier", ClipNames.RadioFlyCarrier, carrier));
        Steps.Add(KindSteps.Set(new LevelStep_LandingCarrier(), TargetNames.CAR, 0f, "msg_landoncarrier", "msg_clearedland", ClipNames.RadioLand, carrier));
    }
}
