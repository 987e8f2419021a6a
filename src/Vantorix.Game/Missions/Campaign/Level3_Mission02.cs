/*
 * Builds a strike mission flown from the carrier and back. Setup runs the base setup, sets the
 * briefing and appends the steps in playing order, with the carrier fetched beforehand for the
 * return flight.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 3-2: off the carrier, clear "WPT1" from afar, fly back to the carrier.</summary>
public class Level3_Mission02 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level3mission02_00");
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level3mission02_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 3000f, null, "msg_level3mission02_02", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level3mission02_03", "msg_level3mission02_03", ClipNames.RadioDestroyTargets));
        // The list ends with this flight back at distance 1000; no landing step follows, so
        // touching down on the deck is not asked for.
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 1000f, "msg_flytocarrier", "msg_level3mission02_04", ClipNames.RadioFlyCarrier, carrier));
    }
}
