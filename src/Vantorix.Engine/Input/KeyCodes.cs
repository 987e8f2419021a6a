namespace Vantorix.Engine.Input;

/// <summary>The ordered list of key codes and their names.</summary>
public static class KeyCodes
{
    private static readonly KeyCode[] _all = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).Order().ToArray();
    private static readonly Dictionary<string, KeyCode> _byName = _all.ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Every keyboard key in ascending code order (<see cref="KeyCode.None"/> excluded); a scan over keys walks this order.</summary>
    public static IReadOnlyList<KeyCode> All => _all;

    /// <summary>The name of a key ("S", "Space", "LeftAlt"); a number that names no key gives the number as text, never an exception.</summary>
    public static string Name(int code) => Enum.IsDefined((KeyCode)code) ? ((KeyCode)code).ToString() : code.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <inheritdoc cref="Name(int)"/>
    public static string Name(KeyCode key) => Name((int)key);

    /// <summary>True when <paramref name="code"/> is the number of a key.</summary>
    public static bool IsKey(int code) => code != 0 && Enum.IsDefined((KeyCode)code);

    /// <summary>Finds a key by its name, ignoring case.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        key = KeyCode.None;
        return name is not null && _byName.TryGetValue(name.Trim(), out key);
    }
}
