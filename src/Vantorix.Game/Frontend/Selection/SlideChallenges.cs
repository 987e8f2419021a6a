namespace Vantorix.Game.Frontend.Selection;

/// <summary>The scenario carousel of the "Challenges" view.</summary>
public class SlideChallenges : SlideScenario
{
}
