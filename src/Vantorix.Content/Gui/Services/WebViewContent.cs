using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;

namespace Vantorix.Content.Gui.Services;

/// <summary>The web-view panel: a title over the page's rectangle and the close button (hidden until a page is asked for).</summary>
public static class WebViewContent
{
    public static WebView Build(SceneObject root)
    {
        var o = MenuUi.Child(root, "WebView");
        o.AddComponent<UIPanel>().Depth = 50;
        MenuUi.Panel(o, "Frame", 0f, 0f, 1100, 640, 0);
        var title = MenuUi.Label(o, "Title", 0f, 280f, 1000, 40, MenuStyle.TextSize, "", 3);
        var close = MenuUi.Button(o, "Close", 0f, -280f, 300, 56, "webview_close", o, nameof(WebView.CloseContent));
        // Components run their creation hook when added, so the fields go on before the view.
        o.SetActive(false);
        var view = o.AddComponent<WebView>();
        view.m_titleUrl = title;
        // The view binds its own buttons.
        view.m_closeButton = close.GetComponent<UIButton>();
        view.m_closeButton?.OnClick.Clear();
        view.m_webViewRect = new Engine.Platform.ScreenRect(90, 80, 1100, 560);
        return view;
    }
}
