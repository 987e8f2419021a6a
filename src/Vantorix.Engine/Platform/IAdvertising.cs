namespace Vantorix.Engine.Platform;

/// <summary>
/// The interstitial-advertising SDK as the game uses it. Implementations raise every callback and event on
/// the main thread, and run each <see cref="ShowInterstitial"/> continuation exactly once.
/// </summary>
public interface IAdvertising
{
    /// <summary>Raised once, on the main thread, when <see cref="Initialize"/> has finished.</summary>
    event Action? Initialized;

    /// <summary>True once <see cref="Initialize"/> has finished.</summary>
    bool IsInitialized { get; }

    /// <summary>True when advertisements can be loaded and shown at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the SDK with the player's own consent choice (personalised advertising or not). A second call does nothing.</summary>
    void Initialize(bool personalisedConsent);

    /// <summary>Starts loading an interstitial for <paramref name="placement"/> (an ad unit or placement tag).</summary>
    void LoadInterstitial(string placement);

    /// <summary>True when an interstitial for <paramref name="placement"/> is loaded and can be shown now.</summary>
    bool CanShowInterstitial(string placement);

    /// <summary>Shows an interstitial; <paramref name="finished"/> runs once when it closes, fails or cannot be shown.</summary>
    void ShowInterstitial(string placement, Action<AdResult> finished);
}
