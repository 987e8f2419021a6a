namespace Vantorix.Game.Frontend.Selection;

/// <summary>The scenario carousel of the "Campaign" view.</summary>
public class SlideCampaign : SlideScenario
{
}
