namespace Vantorix.Engine.Platform;

/// <summary>The desktop's web view: pages open in the system browser through <see cref="Network.OpenUrl"/>.</summary>
public sealed class BrowserWebView : IWebView
{
    /// <inheritdoc/>
    public bool IsEmbedded => false;

    /// <inheritdoc/>
    public bool OpenUrl(string url) => Network.OpenUrl(url);
}
