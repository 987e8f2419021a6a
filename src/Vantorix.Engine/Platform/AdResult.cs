namespace Vantorix.Engine.Platform;

/// <summary>How a request to show an interstitial advertisement ended.</summary>
public enum AdResult
{
    /// <summary>No advertisement could be shown (none loaded, no SDK, offline).</summary>
    NotAvailable,

    /// <summary>An advertisement was shown and closed.</summary>
    Displayed,

    /// <summary>Showing failed part-way.</summary>
    Error,
}
