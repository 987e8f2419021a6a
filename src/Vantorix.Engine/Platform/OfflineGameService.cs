namespace Vantorix.Engine.Platform;

/// <summary>The desktop's game service: never signed in; sign-in and every report fail at once (callbacks get false).</summary>
public sealed class OfflineGameService : IGameService
{
    /// <inheritdoc/>
    public bool IsSignedIn => false;

    /// <inheritdoc/>
    public string UserName => "";

    /// <inheritdoc/>
    public void SignIn(Action<bool>? finished = null) => finished?.Invoke(false);

    /// <inheritdoc/>
    public void ReportScore(string leaderboard, long score, Action<bool>? finished = null) => finished?.Invoke(false);

    /// <inheritdoc/>
    public void ReportProgress(string achievement, double percent, Action<bool>? finished = null) => finished?.Invoke(false);

    /// <inheritdoc/>
    public void ShowLeaderboards()
    {
    }

    /// <inheritdoc/>
    public void ShowAchievements()
    {
    }
}
