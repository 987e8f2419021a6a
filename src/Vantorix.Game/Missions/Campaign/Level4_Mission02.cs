/*
 * Builds a strike mission that ends with the flight back to the carrier. Setup runs the base
 * setup, sets the briefing and queues approach, music, fight and return in that order.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 4-2: clear "WPT1" from afar, fly back to the carrier.</summary>
public class Level4_Mission02 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission02_00");
        var carrier = KindSteps.Carrier(this);
        // Target, clip and track names are literals in this list, so a change to the constants in
        // TargetNames or ClipNames does not reach it.
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 3000f, null, "msg_level4mission02_01", "flytotarget"));
        Steps.Add(new LevelStep_PlayMusic("action2"));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_level4mission02_02", "msg_level4mission02_02", "destroy"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "CAR", 1000f, "msg_flytocarrier", "msg_level4mission02_03", "flycarrier", carrier));
    }
}
