/*
 * Builds a strike mission against two enemy groups in turn. Setup runs the base setup, then queues
 * take-off, followed by an approach and a fight for each group. The order of the Steps.Add calls
 * is the order of play, so the second group becomes the goal only after the first.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 4-1: off the carrier, clear the enemies at "WPT1" and then at "WPT2".</summary>
public class Level4_Mission01 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        if (BuildFailed)
            return;
        BriefingText = Localization.Get("msg_level4mission01_00");
        Steps.Add(KindSteps.Set(new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level4mission01_01", ClipNames.RadioTakeOff));
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT1, 1500f, null, "msg_flytotarget", ClipNames.RadioFlyNextWaypoint));
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level4mission01_02", ClipNames.RadioDestroyTargets));
        // No music step stands between this approach and the fight at its end, so the list asks
        // for no new track there.
        Steps.Add(KindSteps.Set(new LevelStep_FlyTo(), TargetNames.WPT2, 1500f, null, "msg_level4mission01_03", ClipNames.RadioFlyToTarget));
        Steps.Add(KindSteps.Set(new LevelStep_DestroyGroup(), TargetNames.WPT2, 0f, "msg_destroy", "msg_level4mission01_04", ClipNames.RadioDestroyTargets));
        Steps.Add(new LevelStep_PlayMusic(""));
    }
}
