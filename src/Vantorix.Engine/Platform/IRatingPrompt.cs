namespace Vantorix.Engine.Platform;

/// <summary>The store's rating prompt as the game uses it.</summary>
public interface IRatingPrompt
{
    /// <summary>
    /// Asks the player to rate the game with the given texts; <paramref name="chosen"/> runs on the main thread
    /// with the choice, or never when no prompt is shown.
    /// </summary>
    void Show(string title, string message, string rateCaption, string postponeCaption, string rejectCaption, Action<RatingChoice>? chosen = null);
}
