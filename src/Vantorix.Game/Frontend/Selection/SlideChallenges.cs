namespace Vantorix.Game.Frontend.Selection;

/// <summary>
/// The scenario carousel of the "Challenges" view. The views share each scenario's stored tab; left on the missions,
/// this view opens on the first challenges instead, since the player asked for challenges.
/// </summary>
public class SlideChallenges : SlideScenario
{
    public override void OnPageChanged()
    {
        base.OnPageChanged();
        if (ScenarioTabMenu is { currentTabSelected: ScenarioTabMenu.MissionsTab } tabs)
            tabs.selectTab(ScenarioTabMenu.MissionsTab + 1, false);
    }
}
