using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 5-1: off the carrier, clear "WPT1", lift two soldiers out at "PLT", then destroy it.</summary>
public class Level5_Mission01 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level5mission01_00");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), "WPT1", 500f, "msg_takeoffcarrier", "msg_level5mission01_01", "takeoff"));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "WPT1", 1500f, null, "msg_flytotarget", "flynextwaypoint"));
        Steps.Add(new LevelStep_PlayMusic("action2"));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), "WPT1", 0f, "msg_destroy", "msg_level5mission01_02", "destroytargets"));
        Steps.Add(new LevelStep_PlayMusic(""));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), "PLT", 1500f, null, "msg_level5mission01_03", "flytotarget"));
        Steps.Add(KindSteps.Set(new LevelStep_RopeRescueSeals(2), "PLT", 0f, "msg_roperescue", "msg_level5mission01_04", "rescue"));
        Steps.Add(KindSteps.Set(new LevelStep_Destroy(), "PLT", 0f, "msg_destroy", "msg_level5mission01_05", "destroy"));
    }
}
