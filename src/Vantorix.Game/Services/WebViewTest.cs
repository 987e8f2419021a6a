using Vantorix.Engine.Core;

namespace Vantorix.Game.Services;

/// <summary>Opens its address in its web view at creation, with the address as title.</summary>
public sealed class WebViewTest : Component
{
    public WebView? webView;
    public string url = RemoteConfigStaticConf.PlayerPrefsKey.Privacy.DEFAULT_LINK;

    protected override void StartUp() => webView?.OpenUrl(url, url);
}
