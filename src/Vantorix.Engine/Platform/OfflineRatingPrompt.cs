namespace Vantorix.Engine.Platform;

/// <summary>The desktop's rating prompt: there is no store, so nothing is shown and no choice is reported.</summary>
public sealed class OfflineRatingPrompt : IRatingPrompt
{
    /// <inheritdoc/>
    public void Show(string title, string message, string rateCaption, string postponeCaption, string rejectCaption, Action<RatingChoice>? chosen = null)
    {
    }
}
