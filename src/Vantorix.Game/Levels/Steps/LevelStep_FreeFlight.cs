namespace Vantorix.Game.Levels.Steps;

/// <summary>Free flight: never completes by itself; leaving from the pause view wins the level.</summary>
public class LevelStep_FreeFlight : LevelStep
{
    public override bool LeavingWins => true;
}
