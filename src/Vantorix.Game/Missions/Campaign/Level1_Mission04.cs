/*
 * Queues a carrier sortie as a list of steps, with the music steps placed between the flying ones
 * so that they take their turn in the same order. It adds no failure test of its own.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Missions.Campaign;

/// <summary>Mission 1-4: off the carrier to "WPT1", destroy its group and land on "LND1".</summary>
public class Level1_Mission04 : Level_Mission
{
    protected override void Setup()
    {
        base.Setup();
        // The guard comes after the base call because that call may set BuildFailed; nothing below
        // runs then.
        if (BuildFailed)
            return;
        // This mission's briefing is the one written for mission 4-1.
        BriefingText = Localization.Get("msg_level4mission01_00");
        CampaignSteps.Add(this, new LevelStep_TakeOffCarrier(), TargetNames.WPT1, 500f, "msg_takeoffcarrier", "msg_level1mission04_01", ClipNames.RadioTakeOff);
        // The null is the pause-view line: this step has none, though it still has a start message
        // and a voice clip.
        CampaignSteps.Add(this, new LevelStep_FlyTo(), TargetNames.WPT1, 2000f, null, "msg_level1mission04_02", ClipNames.RadioFlyToTarget);
        Steps.Add(new LevelStep_PlayMusic(ClipNames.Action2Music));
        CampaignSteps.Add(this, new LevelStep_DestroyGroup(), TargetNames.WPT1, 0f, "msg_destroy", "msg_level1mission04_03", ClipNames.RadioDestroyTargets);
        Steps.Add(new LevelStep_PlayMusic(""));
        CampaignSteps.Add(this, new LevelStep_LandingNear(), TargetNames.LND1, 100f, "msg_landonzone", "msg_level1mission04_04", ClipNames.RadioLand);
    }
}
