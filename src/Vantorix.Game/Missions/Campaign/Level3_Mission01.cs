using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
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
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), "WPT1", 500f, "msg_takeoffcarrier", "msg_level3mission01_01", "takeoff"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 2000f, null, "msg_level3mission01_02", "flynextwaypoint"));
        Steps.Add(new LevelStep_PlayMusic("action2"));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_destroy", "msg_level3mission01_03", "destroytargets"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "CAR", 500f, null, "msg_flytocarrier", "flycarrier", carrier));
        Steps.Add(KindSteps.Set(new LevelStep_LandingCarrier(), "CAR", 0f, "msg_landoncarrier", "msg_clearedland", "land", carrier));
    }
}
