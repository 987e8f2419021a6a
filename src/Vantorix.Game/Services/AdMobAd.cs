using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;

namespace Vantorix.Game.Services;

/// <summary>
/// The wrapper of the advertising SDK (<see cref="PlatformServices.Advertising"/>): starts it with the player's
/// real consent, keeps an interstitial loaded for each configured kind and raises its events on the main
/// thread. Without a configuration for this platform no kind is loaded and no advertisement ever shows.
/// </summary>
public sealed class AdMobAd
{
    /// <summary>The kinds of advertisement.</summary>
    public enum AdType
    {
        INTERSTITIAL = 0,
        REWARDED = 1,
    }

    private static AdMobAd? instance;

    private bool initialized;
    private bool _starting;
    private readonly List<AdType> initializedAdTypes = [];
    private AdMobConfig? adMobConfig;
    public bool rewardedCompleted;
    private MainThreadDispatcherScript? mainThreadDispatcherScript;

    public event Action? OnInitialized;
    public event Action<AdType>? OnAdShown;
    public event Action<AdType>? OnAdHidden;
    public event Action<AdType>? OnAdFailed;
    public event Action<AdType>? OnAdAvailable;
#pragma warning disable CS0067 // the rewarded kind's events: no rewarded advertisement is ever created
    public event Action<AdType>? OnAdFetchFailed;
    public event Action<AdType>? OnAdRewardedCompleted;
    public event Action<AdType>? OnAdRewardedNotCompleted;
#pragma warning restore CS0067

    /// <summary>The wrapper, created on first use.</summary>
    public static AdMobAd Instance => instance ??= new AdMobAd();

    /// <summary>True once the SDK reported its start.</summary>
    public bool Initialized => initialized;

    /// <summary>The kinds the configuration lists.</summary>
    public IReadOnlyList<AdType> InitializedAdTypes => initializedAdTypes;

    /// <summary>Forgets the wrapper (tests).</summary>
    public static void ResetForTests() => instance = null;

    /// <summary>Loads the configuration, creates the dispatcher and starts the SDK with the consent from the privacy screen.</summary>
    public void Init()
    {
        Log.Info("AdMobAd Init");
        if (initialized || _starting)
        {
            Log.Warning("AdMobAd already initialized!");
            return;
        }
        _starting = true;
        var configs = Resources.Exists(AdMobConfigs.ResourcePath) ? Resources.Load<AdMobConfigs>(AdMobConfigs.ResourcePath) : null;
        if (configs is null)
            Log.Error("Admob ERROR: AdMobConfigs non caricato!");
        adMobConfig = configs?[Device.PlatformKind];
        if (adMobConfig is not null)
            initializedAdTypes.AddRange(adMobConfig.typeConfigs.Select(c => c.adType).Distinct());
        mainThreadDispatcherScript = MainThreadDispatcherScript.Create();
        Log.Info("AdMobAd SDK initialisation starts");
        var sdk = PlatformServices.Advertising;
        sdk.Initialized += OnSdkInitialized;
        sdk.Initialize(RemoteConfig.ConsentGiven);
        if (sdk.IsInitialized && !initialized)
            OnSdkInitialized();
    }

    private void OnSdkInitialized()
    {
        PlatformServices.Advertising.Initialized -= OnSdkInitialized;
        if (initialized)
            return;
        RunOnMain(() =>
        {
            if (initialized)
                return;
            initialized = true;
            Log.Info("AdMobAd initialised, personalised consent " + RemoteConfig.ConsentGiven);
            foreach (var type in initializedAdTypes)
                LoadAd(type);
            OnInitialized?.Invoke();
        });
    }

    /// <summary>Loads an advertisement of <paramref name="type"/> by the configured unit id.</summary>
    public void LoadAd(AdType type)
    {
        Log.Info("AdMobAd LoadAd " + type);
        if (adMobConfig?[type] is not { } unit)
        {
            Log.Error("interstitial ad failed to load an ad with error : no ad unit configured");
            return;
        }
        PlatformServices.Advertising.LoadInterstitial(unit.AdUnitId);
        if (PlatformServices.Advertising.CanShowInterstitial(unit.AdUnitId))
        {
            Log.Info("AdMobAd OnInterstitialAdLoaded ");
            RunOnMain(() => OnAdAvailable?.Invoke(type));
        }
    }

    /// <summary>True when an advertisement of <paramref name="type"/> is loaded and can be shown.</summary>
    public bool IsAdAvailable(AdType type)
    {
        Log.Info("AdMobAd IsAdAvailable " + type);
        if (type != AdType.INTERSTITIAL && type != AdType.REWARDED)
        {
            Log.Info($"Availability check for ad of type {type} not implemented/supported!");
            return false;
        }
        // No rewarded advertisement is ever created.
        return type == AdType.INTERSTITIAL && adMobConfig?[type] is { } unit && PlatformServices.Advertising.CanShowInterstitial(unit.AdUnitId);
    }

    /// <summary>Shows the loaded interstitial; its end raises shown and hidden, or failed, on the main thread.</summary>
    public void ShowAd(AdType type)
    {
        Log.Info("AdMobAd ShowAd " + type);
        if (type != AdType.INTERSTITIAL || adMobConfig?[type] is not { } unit)
        {
            Log.Info($"Show for ad of type {type} not implemented/supported!");
            return;
        }
        Log.Info("AdMobAd OnInterstitialAdOpening ");
        PlatformServices.Advertising.ShowInterstitial(unit.AdUnitId, result => RunOnMain(() =>
        {
            if (result == AdResult.Displayed)
            {
                OnAdShown?.Invoke(type);
                Log.Info("AdMobAd OnInterstitialAdClosed ");
                OnAdHidden?.Invoke(type);
            }
            else
            {
                Log.Info("AdMobAd OnInterstitialAdFailedToOpen " + result);
                OnAdFailed?.Invoke(type);
            }
            LoadAd(type);
        }));
    }

    private void RunOnMain(Action action)
    {
        if (mainThreadDispatcherScript is { IsAlive: true } d)
            d.RunOnMainThread(action);
        else
            MainThread.Post(action);
    }
}
