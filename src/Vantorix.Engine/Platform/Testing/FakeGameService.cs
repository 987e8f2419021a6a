namespace Vantorix.Engine.Platform.Testing;

/// <summary>
/// A game service for tests: <see cref="SignedIn"/> switches the sign-in state, and every score and progress
/// report is recorded (accepted only while signed in, as a real service would).
/// </summary>
public sealed class FakeGameService : IGameService
{
    /// <summary>Whether the player counts as signed in. False at start.</summary>
    public bool SignedIn { get; set; }

    /// <summary>The name reported while signed in.</summary>
    public string Name { get; set; } = "TestPilot";

    /// <summary>What <see cref="SignIn"/> does: when true it signs the player in. True at start.</summary>
    public bool SignInSucceeds { get; set; } = true;

    /// <summary>Number of <see cref="SignIn"/> calls.</summary>
    public int SignInAttempts { get; private set; }

    /// <summary>Every score report, in order.</summary>
    public List<(string Leaderboard, long Score)> Scores { get; } = [];

    /// <summary>Every achievement progress report, in order.</summary>
    public List<(string Achievement, double Percent)> Progress { get; } = [];

    /// <summary>Number of times each own screen was asked for.</summary>
    public int LeaderboardScreens { get; private set; }

    /// <inheritdoc cref="LeaderboardScreens"/>
    public int AchievementScreens { get; private set; }

    /// <inheritdoc/>
    public bool IsSignedIn => SignedIn;

    /// <inheritdoc/>
    public string UserName => SignedIn ? Name : "";

    /// <inheritdoc/>
    public void SignIn(Action<bool>? finished = null)
    {
        SignInAttempts++;
        if (SignInSucceeds)
            SignedIn = true;
        finished?.Invoke(SignedIn);
    }

    /// <inheritdoc/>
    public void ReportScore(string leaderboard, long score, Action<bool>? finished = null)
    {
        Scores.Add((leaderboard, score));
        finished?.Invoke(SignedIn);
    }

    /// <inheritdoc/>
    public void ReportProgress(string achievement, double percent, Action<bool>? finished = null)
    {
        Progress.Add((achievement, percent));
        finished?.Invoke(SignedIn);
    }

    /// <inheritdoc/>
    public void ShowLeaderboards() => LeaderboardScreens++;

    /// <inheritdoc/>
    public void ShowAchievements() => AchievementScreens++;
}
