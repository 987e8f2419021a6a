namespace Vantorix.Engine.Platform.Testing;

/// <summary>A rating prompt for tests: records each prompt and answers with <see cref="Answer"/> when set.</summary>
public sealed class FakeRatingPrompt : IRatingPrompt
{
    /// <summary>The choice reported for every prompt; null reports none.</summary>
    public RatingChoice? Answer { get; set; }

    /// <summary>The title and message of every prompt shown, in order.</summary>
    public List<(string Title, string Message)> Shown { get; } = [];

    /// <inheritdoc/>
    public void Show(string title, string message, string rateCaption, string postponeCaption, string rejectCaption, Action<RatingChoice>? chosen = null)
    {
        Shown.Add((title, message));
        if (Answer is { } answer)
            chosen?.Invoke(answer);
    }
}
