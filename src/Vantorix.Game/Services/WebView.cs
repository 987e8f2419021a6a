using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Services;

/// <summary>
/// The web-view panel. The desktop has no embedded browser, so a page opens in the system browser
/// (<see cref="PlatformServices.WebView"/>) and the panel only shows its title while it is asked for. Only
/// absolute http or https addresses are opened; pages shipped with the game are named by a path inside the
/// asset folder and never by outside text.
/// </summary>
public sealed class WebView : Component
{
    public SceneObject? m_webViewObject;
    public ScreenRect m_webViewRect;
    public UILabel? m_titleUrl;
    public SceneObject? m_loadingAnimation;
    public UIButton? m_webBackButton;
    public UIButton? m_webForwardButton;
    public UIButton? m_webReloadButton;
    public UIButton? m_closeButton;

    /// <summary>The address shown.</summary>
    public string m_currentUrl = "";

    /// <summary>What an address names: a web page, a page shipped with the game, or nothing usable.</summary>
    public enum AddressKind
    {
        Refused,
        Web,
        Local,
    }

    /// <summary>
    /// Sorts an address: an http or https link the browser may open is <see cref="AddressKind.Web"/>; a relative
    /// path inside the asset folder ending ".html" is <see cref="AddressKind.Local"/>; anything else is refused.
    /// </summary>
    public static AddressKind Classify(string? url)
    {
        if (Network.IsOpenableUrl(url?.Replace(" ", "%20", StringComparison.Ordinal), out _))
            return AddressKind.Web;
        if (url is not null && url.EndsWith(".html", StringComparison.Ordinal) && AppPaths.TryGetAssetPath(url, out _))
            return AddressKind.Local;
        return AddressKind.Refused;
    }

    /// <summary>The companion files of a local page, in the order they are brought over: ".jpg", ".js", then the page.</summary>
    public static string[] LocalPageFiles(string page) =>
        [page.Replace(".html", ".jpg", StringComparison.Ordinal), page.Replace(".html", ".js", StringComparison.Ordinal), page];

    /// <summary>Opens a web address in the system browser (spaces as "%20"); false when it is not one.</summary>
    public static bool OpenExternal(string url)
    {
        if (Classify(url) != AddressKind.Web)
        {
            Log.Warning("web view: refused address " + url);
            return false;
        }
        return PlatformServices.WebView.OpenUrl(url.Replace(" ", "%20", StringComparison.Ordinal));
    }

    protected override void Setup()
    {
        m_closeButton?.OnClick.Add(new EventBinding(SceneObject, nameof(CloseContent)));
        m_webBackButton?.OnClick.Add(new EventBinding(SceneObject, nameof(GoBack)));
        m_webForwardButton?.OnClick.Add(new EventBinding(SceneObject, nameof(GoForward)));
        m_webReloadButton?.OnClick.Add(new EventBinding(SceneObject, nameof(LoadUrl)));
        m_loadingAnimation?.SetActive(false);
        // The browser keeps its own history.
        if (m_webBackButton is not null)
            m_webBackButton.IsEnabled = false;
        if (m_webForwardButton is not null)
            m_webForwardButton.IsEnabled = false;
    }

    /// <summary>Shows the page at <paramref name="url"/> with the address as title.</summary>
    public void OpenUrl(string url) => OpenUrl(url, url);

    /// <summary>Shows the page at <paramref name="url"/> under <paramref name="panelTitle"/>.</summary>
    public void OpenUrl(string url, string panelTitle)
    {
        m_currentUrl = url ?? "";
        if (m_titleUrl is not null)
            m_titleUrl.Text = panelTitle ?? "";
        LoadUrl();
    }

    /// <summary>Loads <see cref="m_currentUrl"/> again. A local page cannot be shown without an embedded browser.</summary>
    public void LoadUrl()
    {
        switch (Classify(m_currentUrl))
        {
            case AddressKind.Web:
                OpenExternal(m_currentUrl);
                break;
            case AddressKind.Local:
                Log.Warning("web view: local pages need an embedded browser, which the desktop lacks: " + m_currentUrl);
                break;
            default:
                Log.Warning("web view: refused address " + m_currentUrl);
                break;
        }
    }

    /// <summary>Back in the page history: the browser has its own.</summary>
    public void GoBack()
    {
    }

    /// <summary>Forward in the page history: the browser has its own.</summary>
    public void GoForward()
    {
    }

    /// <summary>The close button: hides the panel.</summary>
    public void CloseContent() => SceneObject.SetActive(false);

    /// <summary>Closes the panel and returns true.</summary>
    public bool ContentBackNavigation()
    {
        CloseContent();
        return true;
    }
}
