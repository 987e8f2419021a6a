using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>
/// The advertising front: a placement request gets a continuation that runs once, when the advertisement is
/// over or fails, or at once when none may or can be shown. Without schedules (nothing builds them unless
/// <see cref="LoadAdRepetitions"/> is called) every request continues at once.
/// </summary>
public sealed class AdController
{
    public const string MENU_FIRSTTIME = "menu_firsttime";
    public const string GAME_START = "game_start";
    public const string GAME_END = "game_end";
    public const string GAME_END_OLD = "game_end_old";

    public const string AD_STATE_SHOW = "show";
    public const string AD_STATE_HIDE = "hide";
    public const string AD_STATE_FAILED = "failed";
    public const string AD_STATE_AVAIABLE = "available";
    public const string AD_STATE_FETCH_FAILED = "fetch_failed";
    public const string AD_STATE_AUDIO_STARTING = "audio_starting";
    public const string AD_STATE_AUDIO_FINISHED = "audio_finished";

    /// <summary>The four placement tags, which are also the settings keys of their schedules.</summary>
    public static readonly string[] Tags = [MENU_FIRSTTIME, GAME_START, GAME_END, GAME_END_OLD];

    private static AdController? instance;

    public Dictionary<string, Repetitions>? adRepetitions;
    public bool initialized;
    public Action? showTestSuiteCallback;
    public Func<bool>? showInterstitialCallback;
    public string lastTag = MENU_FIRSTTIME;
    public Action? onContinueCallback;

    /// <summary>The controller, created on first use.</summary>
    public static AdController Instance => instance ??= new AdController();

    /// <summary>Forgets the controller and the SDK wrapper (tests).</summary>
    public static void ResetForTests()
    {
        instance = null;
        AdMobAd.ResetForTests();
    }

    /// <summary>The built-in schedule of a placement.</summary>
    public static string DefaultSchedule(string tag) => tag switch
    {
        MENU_FIRSTTIME or GAME_START => "1440:1;0:-1",
        GAME_END => "0:0",
        _ => "0:-1",
    };

    /// <summary>Starts the SDK wrapper and listens to its advertisement events. A second call does nothing.</summary>
    public void Init()
    {
        if (initialized)
            return;
        var ad = AdMobAd.Instance;
        ad.Init();
        showInterstitialCallback = ShowInterstitial;
        ad.OnAdShown += OnAdShown;
        ad.OnAdHidden += OnAdHidden;
        ad.OnAdFailed += OnAdFailed;
        initialized = true;
    }

    /// <summary>Builds the four schedules from the stored texts, or the defaults where a stored text is not valid.</summary>
    public void LoadAdRepetitions()
    {
        adRepetitions = [];
        foreach (var tag in Tags)
        {
            var stored = Settings.HasKey(tag) ? Settings.GetString(tag, "") : null;
            var data = stored is not null && Repetitions.ValidateData(tag, stored) ? stored : DefaultSchedule(tag);
            adRepetitions[tag] = new Repetitions(tag, data);
        }
    }

    /// <summary>The last placement requested.</summary>
    public string GetLastTag() => lastTag;

    /// <summary>Runs the test-suite action, when one is set.</summary>
    public void ShowTestSuite() => showTestSuiteCallback.InvokeSafe();

    /// <summary>
    /// The placement request: shows an advertisement when the placement's schedule allows one and one is loaded,
    /// and runs <paramref name="onContinueCallback"/> once when it ends; otherwise runs it at once. A new request
    /// replaces a pending continuation.
    /// </summary>
    public void ShowInterstitial(string tag, Action? onContinueCallback)
    {
        lastTag = tag;
        if (this.onContinueCallback is not null)
            Log.Warning("INTRO - a new placement request replaces the pending one of tag " + tag);
        this.onContinueCallback = onContinueCallback;
        if (adRepetitions is not null && adRepetitions.TryGetValue(tag, out var schedule) && schedule.CanRepeat())
        {
            Log.Info($"INTRO - Ad for tag {tag} can be shown");
            if (showInterstitialCallback?.Invoke() == true)
                return;
        }
        else
            Log.Info($"INTRO - Ad for tag {tag} can't be shawn");
        Continue();
    }

    private bool ShowInterstitial()
    {
        if (AdMobAd.Instance.IsAdAvailable(AdMobAd.AdType.INTERSTITIAL))
        {
            Log.Info("INTRO - Show ad");
            AdMobAd.Instance.ShowAd(AdMobAd.AdType.INTERSTITIAL);
            return true;
        }
        Log.Info("INTRO - Ad not available");
        QAnalytics.DesignEvents(QAnalytics.Events.Ad.EVENT_NAME, lastTag, QAnalytics.Events.Ad.NotAvailable);
        return false;
    }

    private void OnAdShown(AdMobAd.AdType type)
    {
        Log.Info($"INTRO - Show ad for tag {lastTag}");
        QAnalytics.DesignEvents(QAnalytics.Events.Ad.EVENT_NAME, lastTag, QAnalytics.Events.Ad.Displayed);
        if (adRepetitions is not null && adRepetitions.TryGetValue(lastTag, out var schedule))
            schedule.IncreaseRepetition();
    }

    private void OnAdHidden(AdMobAd.AdType type)
    {
        Log.Info($"INTRO - Hide ad for tag {lastTag}");
        Continue();
    }

    private void OnAdFailed(AdMobAd.AdType type)
    {
        Log.Warning($"INTRO - Unavailable ad for tag {lastTag}");
        QAnalytics.DesignEvents(QAnalytics.Events.Ad.EVENT_NAME, lastTag, QAnalytics.Events.Ad.Error);
        Continue();
    }

    private void Continue()
    {
        var next = onContinueCallback;
        onContinueCallback = null;
        next?.Invoke();
    }
}
