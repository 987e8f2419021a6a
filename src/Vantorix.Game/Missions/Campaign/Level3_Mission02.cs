using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;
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
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), "WPT1", 500f, "msg_takeoffcarrier", "msg_level3mission02_01", "takeoff"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 3000f, null, "msg_level3mission02_02", "flytotarget"));
        Steps.Add(new LevelStep_PlayMusic("action2"));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_level3mission02_03", "msg_level3mission02_03", "destroytargets"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "CAR", 1000f, "msg_flytocarrier", "msg_level3mission02_04", "flycarrier", carrier));
    }
}
