namespace Vantorix.Engine.Platform;

/// <summary>
/// The game service (sign-in, leaderboards, achievements) as the game uses it. Callbacks run on the main
/// thread, each exactly once.
/// </summary>
public interface IGameService
{
    /// <summary>True while a player is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name; "" when nobody is signed in.</summary>
    string UserName { get; }

    /// <summary>Tries to sign the player in; <paramref name="finished"/> gets whether it worked.</summary>
    void SignIn(Action<bool>? finished = null);

    /// <summary>Reports a whole-number score to a leaderboard; <paramref name="finished"/> gets whether it was accepted.</summary>
    void ReportScore(string leaderboard, long score, Action<bool>? finished = null);

    /// <summary>Reports achievement progress in percent (0–100); <paramref name="finished"/> gets whether it was accepted.</summary>
    void ReportProgress(string achievement, double percent, Action<bool>? finished = null);

    /// <summary>Opens the service's own leaderboard screen, when it has one.</summary>
    void ShowLeaderboards();

    /// <summary>Opens the service's own achievement screen, when it has one.</summary>
    void ShowAchievements();
}
