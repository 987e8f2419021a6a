/*
 * Builds a strike mission that ends with the flight back to the carrier. Setup runs the base
 * setup, sets the briefing and queues the steps in playing order.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 5-2: clear "WPT1", fly back to the carrier.</summary>
public class Level5_Mission02 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        // A failed base setup leaves here with no briefing set and no steps added by this class.
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission02_00");
        var carrier = KindSteps.Carrier(this);
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1500f, null, "msg_flytotarget", ClipNames.RadioFlyToTarget));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level5mission02_01", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.CAR, 1000f, "msg_flytocarrier", "msg_level5mission02_02", ClipNames.RadioFlyCarrier, carrier));
    }
}
