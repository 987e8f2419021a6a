namespace Vantorix.Engine.Platform;

/// <summary>The desktop's advertising: never available; every show request ends at once with <see cref="AdResult.NotAvailable"/>.</summary>
public sealed class OfflineAdvertising : IAdvertising
{
    /// <inheritdoc/>
    public event Action? Initialized;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <summary>Marks the service initialised and raises <see cref="Initialized"/> at the next main-thread drain.</summary>
    public void Initialize(bool personalisedConsent)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        MainThread.Post(() => Initialized?.Invoke());
    }

    /// <inheritdoc/>
    public void LoadInterstitial(string placement)
    {
    }

    /// <inheritdoc/>
    public bool CanShowInterstitial(string placement) => false;

    /// <summary>Runs <paramref name="finished"/> at once, in the calling frame, with <see cref="AdResult.NotAvailable"/>.</summary>
    public void ShowInterstitial(string placement, Action<AdResult> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        finished(AdResult.NotAvailable);
    }
}
