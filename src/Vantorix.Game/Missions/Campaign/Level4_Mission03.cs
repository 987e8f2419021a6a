/*
 * Builds a mission that clears one target and ends with a landing on a zone. Setup runs the base
 * setup, then queues approach, music, fight and landing in playing order.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 4-3: clear "WPT1" and land at "LND1".</summary>
public class Level4_Mission03 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission03_00");
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1000f, null, "msg_level4mission03_01", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action1Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_level4mission03_02", "msg_level4mission03_02", ClipNames.RadioDestroyTargets));
        // The landing closes the list, and its distance of 100 is measured against the zone, not
        // the target fought before.
        Steps.Add(KindSteps.Set(new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level4mission03_03", ClipNames.RadioLand));
    }
}
