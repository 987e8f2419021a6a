namespace Vantorix.Engine.Platform;

/// <summary>
/// The "please wait" spinner shown during long loads. It only holds the state: the UI layer draws it while
/// <see cref="IsVisible"/> is true, and a host without a UI shows nothing. Main thread only.
/// </summary>
public static class BusyIndicator
{
    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public static bool IsVisible { get; private set; }

    /// <summary>Raised with the new visibility when it changes.</summary>
    public static event Action<bool>? VisibilityChanged;

    /// <summary>Shows the spinner; showing it again changes nothing.</summary>
    public static void Show() => Set(true);

    /// <summary>Hides the spinner; hiding it again changes nothing.</summary>
    public static void Hide() => Set(false);

    private static void Set(bool visible)
    {
        if (IsVisible == visible)
            return;
        IsVisible = visible;
        VisibilityChanged?.Invoke(visible);
    }
}
