/*
 * Builds a strike mission flown from the carrier and back. Setup runs the base setup, sets the
 * briefing and queues take-off, approach, fight and return in playing order, with music steps
 * around the fight.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 5-4: off the carrier, clear "WPT1", fly back to the carrier.</summary>
public class Level5_Mission04 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission04_00");
        var carrier = KindSteps.Carrier(this);
        // Take-off is given WPT1 as its target, not the carrier; the carrier fetched above is used
        // only by the return flight.
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level5mission04_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1000f, null, "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level5mission04_02", "msg_level5mission04_02", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 1000f, "msg_flytocarrier", "msg_level5mission04_03", ClipNames.RadioFlyCarrier, carrier));
    }
}
