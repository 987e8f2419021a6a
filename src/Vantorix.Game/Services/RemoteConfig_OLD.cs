using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

/// <summary>
/// The older downloader: no consent and no scene change. An empty value in the file deletes its key; the
/// time-out is 30 s of frame time; offline it reports "Offline".
/// </summary>
public sealed class RemoteConfig_OLD : Component
{
    /// <summary>Seconds of frame time after which the download is abandoned.</summary>
    public const float Timeout = 30f;

    public float CheckHoursInterval = 24f;
    public string ConfigUrlPrefix = "https://content.vantorix-game.com/file/QuelvoCFG/vantorix";

    protected override void StartUp()
    {
        if (Network.Reachability == NetworkReachability.None)
        {
            QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Offline);
            return;
        }
        if (RemoteConfig.IsDue(Keys.LAST_DOWNLOAD, CheckHoursInterval, DateTime.UtcNow))
            StartRoutine(downloadConfig());
        else
            Log.Info("SKIP");
    }

    /// <summary>The download routine.</summary>
    public IEnumerator downloadConfig()
    {
        Settings.SetTicks(Keys.LAST_DOWNLOAD, DateTime.UtcNow.Ticks);
        if (Network.Reachability == NetworkReachability.None)
            yield break;
        var url = RemoteConfigFile.Address(ConfigUrlPrefix, Master.Market);
        Log.Info(url);
        var fetch = RemoteConfigFetch.Run(Keys.LAST_DOWNLOAD, url, Timeout, (outcome, text) =>
        {
            switch (outcome)
            {
                case RemoteConfigFetch.Outcome.Timeout:
                    QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Timeout);
                    break;
                case RemoteConfigFetch.Outcome.DownloadError:
                    Log.Info(Log.Clip(text));
                    QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.DownloadError);
                    break;
                default:
                    Apply(text);
                    break;
            }
        });
        // Stepped here rather than nested, so the time-out counts exactly the frames of this routine.
        while (fetch.MoveNext())
            yield return fetch.Current;
    }

    /// <summary>Stores a downloaded text: values set, empty values delete their keys; reports Empty or Updated.</summary>
    public static void Apply(string text)
    {
        Log.Info(Log.Clip(text));
        if (string.IsNullOrWhiteSpace(text))
        {
            QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Empty);
            return;
        }
        var parsed = RemoteConfigFile.Parse(text);
        RemoteConfigFile.Report(parsed);
        foreach (var (key, value) in parsed.Pairs)
        {
            if (value.Length > 0)
                Settings.SetString(key, value);
            else if (Settings.HasKey(key))
                Settings.DeleteKey(key);
        }
        QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Updated);
    }
}
