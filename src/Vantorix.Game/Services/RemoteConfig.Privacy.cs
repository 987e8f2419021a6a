using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

public sealed partial class RemoteConfig
{
    /// <summary>
    /// True when the stored values ask for the consent screen: "PRIVACY_SHOW" is "YES" and the accepted version
    /// is empty or differs from "PRIVACY_REMOTE_VER".
    /// </summary>
    public static bool NeedsConsent(string acceptedVersion) =>
        Settings.GetString(Keys.Privacy.SHOW, "NO") == "YES"
        && (acceptedVersion.Length == 0 || acceptedVersion != Settings.GetString(Keys.Privacy.REMOTE_VERSION, ""));

    /// <summary>
    /// The consent the player gave, for the services that ask (advertising): true once a version of the
    /// conditions was accepted and it is the current one.
    /// </summary>
    public static bool ConsentGiven
    {
        get
        {
            var accepted = Settings.GetString(Keys.Privacy.ACCEPTED_VERSION, "");
            return accepted.Length > 0 && accepted == Settings.GetString(Keys.Privacy.REMOTE_VERSION, "");
        }
    }

    /// <summary>A consent text for the code, falling back to the English one when the file has none for it.</summary>
    public static string ConsentText(string keyPrefix, string code)
    {
        var text = Settings.GetString(keyPrefix + code, "");
        return text.Length > 0 || code == "EN" ? text : Settings.GetString(keyPrefix + "EN", "");
    }

    /// <summary>The consent check: goes on to "intro" at once, or fills and shows the consent screen.</summary>
    public void CheckPrivacyUpdate()
    {
        if (!NeedsConsent(CodicePrivacy))
        {
            LoadIntroScene();
            return;
        }
        CodicePrivacy = Settings.GetString(Keys.Privacy.REMOTE_VERSION, "");
        var code = LanguageCode(Localization.CurrentLanguage);
        SetText(titleLabel, ConsentText(Keys.Privacy.TITLE, code));
        SetText(goPrivacyText?.GetComponent<UILabel>(), ConsentText(Keys.Privacy.TEXT, code));
        SetText(linkLabel, ConsentText(Keys.Privacy.LINK_LABEL, code));
        SetText(acceptLabel, ConsentText(Keys.Privacy.ACCEPT_LABEL, code));
        goPrivacyText?.SetActive(true);
        goAcceptButton?.SetActive(true);
        goLinkButton?.SetActive(true);
        goLogo?.SetActive(false);
        IsAskingConsent = true;
    }

    /// <summary>The accept button: the shown version counts as accepted, then "intro".</summary>
    public void AcceptPrivacy()
    {
        if (_leaving)
            return;
        Settings.SetString(Keys.Privacy.ACCEPTED_VERSION, CodicePrivacy);
        IsAskingConsent = false;
        LoadIntroScene();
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

    /// <summary>Goes on to <see cref="NextScene"/>, once.</summary>
    public void LoadIntroScene()
    {
        if (_leaving)
            return;
        _leaving = true;
        Scenes.Load(NextScene);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
