namespace Vantorix.Engine.Platform.Testing;

/// <summary>
/// Advertising for tests. <see cref="Available"/> switches it on; a show request on an available service
/// stays pending until <see cref="Finish"/> (or ends at once with <see cref="AutoFinish"/>). A new request
/// while one is pending ends the old one with <see cref="AdResult.Error"/>, so no continuation is lost.
/// </summary>
public sealed class FakeAdvertising : IAdvertising
{
    private Action<AdResult>? _pending;

    /// <inheritdoc/>
    public event Action? Initialized;

    /// <summary>Whether advertisements can be shown. False at start.</summary>
    public bool Available { get; set; }

    /// <summary>When set, a show request on an available service ends at once with this result.</summary>
    public AdResult? AutoFinish { get; set; }

    /// <summary>The consent passed to <see cref="Initialize"/>; null before it.</summary>
    public bool? Consent { get; private set; }

    /// <summary>Placements asked to load, in order.</summary>
    public List<string> Loaded { get; } = [];

    /// <summary>Placements asked to show, in order (available or not).</summary>
    public List<string> ShowRequests { get; } = [];

    /// <summary>True while a shown advertisement waits for <see cref="Finish"/>.</summary>
    public bool IsShowing => _pending is not null;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public bool IsAvailable => Available;

    /// <summary>Records the consent and raises <see cref="Initialized"/> at once, once.</summary>
    public void Initialize(bool personalisedConsent)
    {
        if (IsInitialized)
            return;
        Consent = personalisedConsent;
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <inheritdoc/>
    public void LoadInterstitial(string placement) => Loaded.Add(placement);

    /// <inheritdoc/>
    public bool CanShowInterstitial(string placement) => Available;

    /// <inheritdoc/>
    public void ShowInterstitial(string placement, Action<AdResult> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        ShowRequests.Add(placement);
        if (!Available)
        {
            finished(AdResult.NotAvailable);
            return;
        }
        var previous = _pending;
        _pending = null;
        previous?.Invoke(AdResult.Error);
        if (AutoFinish is { } result)
        {
            finished(result);
            return;
        }
        _pending = finished;
    }

    /// <summary>Ends the advertisement being shown with <paramref name="result"/>; nothing happens when none is.</summary>
    public void Finish(AdResult result = AdResult.Displayed)
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke(result);
    }
}
