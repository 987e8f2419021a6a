using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

/// <summary>
/// The downloader that works with a <see cref="PrivacyPanelScript"/>: fetches and stores the remote file like
/// <see cref="RemoteConfig"/>, under its own throttle key and without analytics, then raises <see cref="OnEnd"/>.
/// </summary>
public sealed class RemoteConfigScript : Component
{
    /// <summary>Hours between downloads; 0 (or less) downloads at every start.</summary>
    public float updateIntervalInHours = 24f;

    /// <summary>Seconds of frame time after which the download is abandoned.</summary>
    public float downloadTimeoutTime = 5f;

    /// <summary>Address of the folder holding the remote file.</summary>
    public string remoteConfigUrl = "";

    /// <summary>Raised once the remote step is over, whatever its outcome.</summary>
    public event Action? OnEnd;

    protected override void StartUp()
    {
        var reach = Network.Reachability;
        Log.Info("RC network reachability " + reach);
        if (reach != NetworkReachability.None && RemoteConfig.IsDue(Keys.RemoteConfig.LAST_UPDATE_DATETIME, updateIntervalInHours, DateTime.UtcNow))
            StartRoutine(UpdateRemoteConfig());
        else
            OnEnd?.Invoke();
    }

    /// <summary>The download routine.</summary>
    public IEnumerator UpdateRemoteConfig()
    {
        var url = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/cfg{1}_{2}{3}.txt",
            remoteConfigUrl.TrimEnd('/'), "", Master.Market.ToString().ToLowerInvariant(), "");
        Log.Info("[RemoteConfigScript] = " + url);
        var fetch = RemoteConfigFetch.Run(Keys.RemoteConfig.LAST_UPDATE_DATETIME, url, downloadTimeoutTime, (outcome, text) =>
        {
            if (outcome != RemoteConfigFetch.Outcome.Downloaded)
            {
                Log.Info("RC " + outcome + " " + Log.Clip(text));
                return;
            }
            if (string.IsNullOrWhiteSpace(text))
            {
                Log.Info("RC empty");
                return;
            }
            RemoteConfigFile.Store(RemoteConfigFile.Parse(text));
            Log.Info("RC updated");
        });
        // Stepped here rather than nested, so the time-out counts exactly the frames of this routine.
        while (fetch.MoveNext())
            yield return fetch.Current;
        OnEnd?.Invoke();
    }
}
