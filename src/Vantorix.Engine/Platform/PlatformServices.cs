namespace Vantorix.Engine.Platform;

/// <summary>
/// The outside services the game calls, each behind an interface of ours. At start, and after
/// <see cref="Reset"/>, they are the offline desktop implementations; tests put fakes in their place
/// (see the Vantorix.Engine.Platform.Testing namespace). Main thread only.
/// </summary>
public static class PlatformServices
{
    static PlatformServices() => Reset();

    /// <summary>Interstitial advertising; offline: never available.</summary>
    public static IAdvertising Advertising { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>Analytics design events; offline: the log and a list.</summary>
    public static IAnalytics Analytics { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>Game-service sign-in, leaderboards and achievements; offline: never signed in.</summary>
    public static IGameService GameService { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>The store's rating prompt; offline: nothing.</summary>
    public static IRatingPrompt RatingPrompt { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>Push notifications; offline: nothing.</summary>
    public static IPushService Push { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>The web view; offline: the system browser.</summary>
    public static IWebView WebView { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = null!;

    /// <summary>Puts fresh offline implementations in every slot.</summary>
    public static void Reset()
    {
        Advertising = new OfflineAdvertising();
        Analytics = new OfflineAnalytics();
        GameService = new OfflineGameService();
        RatingPrompt = new OfflineRatingPrompt();
        Push = new OfflinePushService();
        WebView = new BrowserWebView();
    }
}
