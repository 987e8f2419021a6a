namespace Vantorix.Engine.Platform;

/// <summary>The in-game web view as the game uses it.</summary>
public interface IWebView
{
    /// <summary>True when pages show inside the game; false when they open elsewhere (the system browser).</summary>
    bool IsEmbedded { get; }

    /// <summary>Shows the page at <paramref name="url"/>; only absolute http or https links are opened. Returns whether it was.</summary>
    bool OpenUrl(string url);
}
