using System.Reflection;

namespace Vantorix.Engine.UI;

/// <summary>
/// Reaches the localisation table (Vantorix.Engine.Text.Localization: Get(key), event LanguageChanged) without a
/// compile-time tie, so the toolkit builds before that layer and follows it once present. Tests can stand in.
/// </summary>
internal static class LocalizationBridge
{
    private static readonly Type? Table = typeof(LocalizationBridge).Assembly.GetType("Vantorix.Engine.Text.Localization");
    private static readonly MethodInfo? GetMethod = Table?.GetMethod("Get", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
    private static readonly EventInfo? ChangedEvent = Table?.GetEvent("LanguageChanged", BindingFlags.Public | BindingFlags.Static);
    private static Action<string>? _handlers;
    private static bool _hooked;

    /// <summary>A stand-in lookup (tests); null uses the real table.</summary>
    internal static Func<string, string>? Override { get; set; }

    public static string Get(string key)
    {
        if (Override is { } o)
            return o(key);
        return GetMethod?.Invoke(null, [key]) as string ?? key;
    }

    public static event Action<string>? LanguageChanged
    {
        add
        {
            Hook();
            _handlers += value;
        }
        remove => _handlers -= value;
    }

    /// <summary>Tells every localised label that the language changed (the real table's event calls this too).</summary>
    internal static void RaiseChanged(string language) => _handlers?.Invoke(language);

    private static void Hook()
    {
        if (_hooked)
            return;
        _hooked = true;
        if (ChangedEvent is not null && ChangedEvent.EventHandlerType == typeof(Action<string>))
            ChangedEvent.AddEventHandler(null, new Action<string>(RaiseChanged));
    }
}
