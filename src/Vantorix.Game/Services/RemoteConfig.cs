using System.Collections;
using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

/// <summary>
/// The first scene's downloader: fetches the remote configuration when the network is up and the check
/// interval has passed, stores its values, then asks for the privacy consent when a new version of the
/// conditions must be accepted, and goes on to the scene "intro". Every failure ends the download step with
/// the values stored earlier; the game always goes on.
/// </summary>
public sealed partial class RemoteConfig : Component
{
    /// <summary>The scene loaded once the remote step and the consent are over.</summary>
    public const string NextScene = SceneNames.Intro;

    /// <summary>Seconds of frame (game) time after which a download is abandoned.</summary>
    public const float timeout = 5f;

    /// <summary>Hours between downloads; 0 (or less) downloads at every start.</summary>
    public float CheckHoursInterval = 24f;

    /// <summary>The privacy version accepted, then the one being shown.</summary>
    public string CodicePrivacy = "";

    /// <summary>Address of the folder holding the remote file (set by the scene).</summary>
    public string ConfigUrlPrefix = "";

    public SceneObject? goAcceptButton;
    public SceneObject? goPrivacyText;
    public SceneObject? goLogo;
    public SceneObject? goLinkButton;
    public UILabel? titleLabel;
    public UILabel? linkLabel;
    public UILabel? acceptLabel;
    public WebView? webView;

    private bool _leaving;

    /// <summary>True while the consent screen waits for the player.</summary>
    public bool IsAskingConsent { get; private set; }

    /// <summary>
    /// True when a download is due: the interval is 0 or less, the stored time of the last attempt is missing,
    /// unreadable or in the future (a clock set back must not block downloads), or more than the interval ago.
    /// </summary>
    public static bool IsDue(string key, float intervalHours, DateTime utcNow)
    {
        if (!(intervalHours > 0f))
            return true;
        if (!Settings.TryGetTicks(key, out var last) || last > utcNow.Ticks)
            return true;
        return utcNow.Ticks > last + (long)(intervalHours * TimeSpan.TicksPerHour);
    }

    /// <summary>Every language code of the consent texts.</summary>
    public static readonly string[] LanguageCodes = ["EN", "RU", "ZH", "FR", "PT", "JP", "IT", "KR", "DE", "ES"];

    /// <summary>The language code of the consent texts for a language name ("portuguese" → "PT"); "EN" for any other.</summary>
    public static string LanguageCode(string language) => language.ToLowerInvariant() switch
    {
        "russian" => "RU",
        "chinese" => "ZH",
        "french" => "FR",
        "portuguese" => "PT",
        "japanese" => "JP",
        "italian" => "IT",
        "korean" => "KR",
        "german" => "DE",
        "spanish" => "ES",
        _ => "EN",
    };

    protected override void StartUp()
    {
        goPrivacyText?.SetActive(false);
        goAcceptButton?.SetActive(false);
        goLinkButton?.SetActive(false);
        goLogo?.SetActive(true);
        CodicePrivacy = Settings.GetString(Keys.Privacy.ACCEPTED_VERSION, "");
        var reach = Network.Reachability;
        Log.Info("RC network reachability " + reach);
        if (reach != NetworkReachability.None && IsDue(Keys.LAST_DOWNLOAD, CheckHoursInterval, DateTime.UtcNow))
            StartRoutine(DownloadRemoteConfig());
        else
            CheckPrivacyUpdate();
    }

    protected override void Frame()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Device.Quit();
    }

    /// <summary>The download routine: one request, watched each frame, abandoned after <see cref="timeout"/> s of frame time.</summary>
    public IEnumerator DownloadRemoteConfig()
    {
        Log.Info("RC _________________________________");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RC start at {0}", Time.RealTime));
        var url = RemoteConfigFile.Address(ConfigUrlPrefix, Master.Market);
        Log.Info("RC " + url);
        // The attempt is stored before the request, so a failed or hanging download also waits out the interval.
        var fetch = RemoteConfigFetch.Run(Keys.LAST_DOWNLOAD, url, timeout, (outcome, text) =>
        {
            switch (outcome)
            {
                case RemoteConfigFetch.Outcome.Timeout:
                    Log.Info("RC timout");
                    QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Timeout);
                    break;
                case RemoteConfigFetch.Outcome.DownloadError:
                    Log.Info("RC download error " + text);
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
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RC end at {0}", Time.RealTime));
        Log.Info("RC _________________________________");
        CheckPrivacyUpdate();
    }

    /// <summary>Parses the whole downloaded text first, then stores it; reports Empty, Updated or ParsingError.</summary>
    public static void Apply(string text)
    {
        Log.Info("REMOTE CONFIG: " + Log.Clip(text));
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Info("RC empty");
            QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Empty);
            return;
        }
        RemoteConfigFile.Result parsed;
        try
        {
            parsed = RemoteConfigFile.Parse(text);
        }
        catch (Exception e)
        {
            Log.Info("RC parsing error " + e.Message);
            QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.ParsingError);
            return;
        }
        RemoteConfigFile.Store(parsed);
        Log.Info("RC updated");
        QAnalytics.DesignEvents(QAnalytics.Events.RemoteConfig.EVENT_NAME, QAnalytics.Events.RemoteConfig.Updated);
    }
}
