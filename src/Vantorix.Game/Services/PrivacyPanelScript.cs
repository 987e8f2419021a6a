using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

/// <summary>
/// The consent panel that waits for a <see cref="RemoteConfigScript"/>: when its remote step is over it goes on to
/// <see cref="nextSceneName"/> at once, or shows the conditions until the player accepts them.
/// </summary>
public sealed class PrivacyPanelScript : Component
{
    public RemoteConfigScript? remoteConfigScript;
    public UILabel? titleText;
    public UILabel? messageText;
    public UILabel? linkText;
    public UIButton? linkButton;
    public UILabel? acceptText;
    public UIButton? acceptButton;
    public UITable? verticalLayoutGroup;
    public string nextSceneName = RemoteConfig.NextScene;
    public WebView? webView;

    private RemoteConfigScript? _subscribed;
    private bool _leaving;

    /// <summary>Subscribes to the downloader (set <see cref="remoteConfigScript"/> before the object is first active) and hides the panel.</summary>
    protected override void Setup()
    {
        Localization.CurrentLanguage = Master.CurrentLanguage;
        _subscribed = remoteConfigScript;
        if (_subscribed is not null)
            _subscribed.OnEnd += CheckPrivacyUpdate;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed is not null)
            _subscribed.OnEnd -= CheckPrivacyUpdate;
        _subscribed = null;
    }

    protected override void Frame()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Device.Quit();
    }

    /// <summary>The consent check on the stored values: the next scene at once, or the panel shown.</summary>
    public void CheckPrivacyUpdate()
    {
        if (!RemoteConfig.NeedsConsent(Settings.GetString(Keys.Privacy.ACCEPTED_VERSION, "")))
        {
            LoadNextScene();
            return;
        }
        var code = RemoteConfig.LanguageCode(Localization.CurrentLanguage);
        Set(titleText, RemoteConfig.ConsentText(Keys.Privacy.TITLE, code));
        Set(messageText, RemoteConfig.ConsentText(Keys.Privacy.TEXT, code));
        Set(linkText, RemoteConfig.ConsentText(Keys.Privacy.LINK_LABEL, code));
        Set(acceptText, RemoteConfig.ConsentText(Keys.Privacy.ACCEPT_LABEL, code));
        SceneObject.SetActive(true);
        verticalLayoutGroup?.Reposition();
    }

    /// <summary>The accept button: the current remote version counts as accepted.</summary>
    public void AcceptPrivacyConditions()
    {
        if (_leaving)
            return;
        Settings.SetString(Keys.Privacy.ACCEPTED_VERSION, Settings.GetString(Keys.Privacy.REMOTE_VERSION, ""));
        acceptButton?.SceneObject.SetActive(false);
        LoadNextScene();
    }

    /// <summary>The link button: the full conditions, when the stored link is a web address.</summary>
    public void GoToPrivacyLink()
    {
        var link = Settings.GetString(Keys.Privacy.LINK, Keys.Privacy.DEFAULT_LINK);
        if (link.Length == 0)
            return;
        if (webView is not null)
            webView.OpenUrl(link);
        else
            WebView.OpenExternal(link);
    }

    /// <summary>Loads <see cref="nextSceneName"/>, once.</summary>
    public void LoadNextScene()
    {
        if (_leaving)
            return;
        _leaving = true;
        Scenes.Load(nextSceneName);
    }

    private static void Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
