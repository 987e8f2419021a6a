using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Platform;

/// <summary>
/// What the game knows of the machine and the application. Values come from the runtime; the host sets the
/// screen values when its window opens or changes, and tests may set any of them (<see cref="Reset"/> goes back).
/// Main thread only.
/// </summary>
public static class Device
{
    private static string? _version;
    private static string? _systemLanguage;
    private static string? _deviceModel;
    private static int? _processorCount;
    private static ScreenRect? _safeArea;

    /// <summary>Raised by <see cref="Quit"/>; the host closes the window at the end of the frame.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised with the new value when <see cref="KeepScreenAwake"/> changes; the host may honour it.</summary>
    public static event Action<bool>? KeepScreenAwakeChanged;

    /// <summary>
    /// The application's version text: the informational version of the program's assembly (of the engine when
    /// there is no entry assembly), without any "+build" suffix; "0.0.0" when none is set.
    /// </summary>
    public static string Version
    {
        get => _version ??= ReadVersion();
        set => _version = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The kind of platform: always <see cref="PlatformKind.Desktop"/> here.</summary>
    public static PlatformKind PlatformKind => PlatformKind.Desktop;

    /// <summary>
    /// The system's language as a lower-case English name: "english", "italian", "french", "german",
    /// "spanish", "russian" for those six, the English name of any other ("portuguese", "dutch"), and
    /// "english" when the system names none (the invariant culture, the "C" locale). Outside Windows the
    /// locale environment decides (<see cref="LanguageOfEnvironment"/>), else the user's interface culture.
    /// </summary>
    public static string SystemLanguage
    {
        get => _systemLanguage ??= (OperatingSystem.IsWindows() ? null : LanguageOfEnvironment(Environment.GetEnvironmentVariable))
            ?? LanguageOf(CultureInfo.CurrentUICulture);
        set => _systemLanguage = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A description of the machine ("Desktop Linux X64"); never one of the phone model codes.</summary>
    public static string DeviceModel
    {
        get => _deviceModel ??= $"Desktop {OperatingSystemName()} {RuntimeInformation.OSArchitecture}";
        set => _deviceModel = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Logical processors available to the process.</summary>
    public static int ProcessorCount
    {
        get => _processorCount ?? Environment.ProcessorCount;
        set => _processorCount = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "must be at least 1");
    }

    /// <summary>Width of the game's screen (window) in pixels; 0 until the host sets it.</summary>
    public static int ScreenWidth { get; set; }

    /// <summary>Height of the game's screen (window) in pixels; 0 until the host sets it.</summary>
    public static int ScreenHeight { get; set; }

    /// <summary>Dots per inch of the screen; 0 when unknown (the desktop default).</summary>
    public static float Dpi { get; set; }

    /// <summary>
    /// The part of the screen free of notches and rounded corners, in pixels from the bottom left.
    /// Defaults to the full screen (0, 0, <see cref="ScreenWidth"/>, <see cref="ScreenHeight"/>) until set;
    /// <see cref="ResetSafeArea"/> goes back to that.
    /// </summary>
    public static ScreenRect SafeArea
    {
        get => _safeArea ?? new ScreenRect(0, 0, ScreenWidth, ScreenHeight);
        set => _safeArea = value;
    }

    /// <summary>Whether the screen should stay on without input (a phone feature; the desktop ignores it). False at start.</summary>
    public static bool KeepScreenAwake
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            KeepScreenAwakeChanged?.Invoke(value);
        }
    }

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the application; raises <see cref="QuitRequested"/> each time it is called.</summary>
    public static void Quit()
    {
        IsQuitRequested = true;
        if (QuitRequested is null)
            Log.Info("quit requested, but no host is listening");
        QuitRequested?.Invoke();
    }

    /// <summary>Makes the safe area follow the full screen again.</summary>
    public static void ResetSafeArea() => _safeArea = null;

    /// <summary>Goes back to the values read from the runtime and forgets screen values and a quit request (tests).</summary>
    public static void Reset()
    {
        _version = null;
        _systemLanguage = null;
        _deviceModel = null;
        _processorCount = null;
        _safeArea = null;
        ScreenWidth = 0;
        ScreenHeight = 0;
        Dpi = 0;
        KeepScreenAwake = false;
        IsQuitRequested = false;
    }

    /// <summary>
    /// The language of texts that the locale environment names, as <see cref="SystemLanguage"/> gives it: the
    /// first of LC_ALL, LC_MESSAGES and LANG that is set and not empty decides, as for a program's messages;
    /// "C" and "POSIX" are english. Null when none is set.
    /// </summary>
    public static string? LanguageOfEnvironment(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is { } value && value.Trim().Length > 0)
                return LanguageOfLocale(value.Trim());
        }
        return null;
    }

    // "ru_RU.UTF-8", "de_AT@euro", "pt-BR", "C.UTF-8": the language code is what comes before the territory.
    private static string LanguageOfLocale(string locale)
    {
        var code = locale.Split('.', '@')[0].Split('_', '-')[0].ToLowerInvariant();
        switch (code)
        {
            case "" or "c" or "posix" or "en":
                return "english";
            case "it":
                return "italian";
            case "fr":
                return "french";
            case "de":
                return "german";
            case "es":
                return "spanish";
            case "ru":
                return "russian";
        }
        try
        {
            return LanguageOf(CultureInfo.GetCultureInfo(code));
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }

    /// <summary>The lower-case English name of the culture's language; "english" for the invariant culture.</summary>
    public static string LanguageOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture) && !Equals(neutral, CultureInfo.InvariantCulture))
            neutral = neutral.Parent;
        return neutral.TwoLetterISOLanguageName switch
        {
            "en" or "iv" or "" => "english",
            "it" => "italian",
            "fr" => "french",
            "de" => "german",
            "es" => "spanish",
            "ru" => "russian",
            // "Portuguese (Brazil)" style names: keep only the language.
            _ => neutral.EnglishName.Split(" (")[0].Trim().ToLowerInvariant(),
        };
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Device).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString();
        if (string.IsNullOrWhiteSpace(text))
            return "0.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? text[..plus] : text;
    }

    private static string OperatingSystemName() =>
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : RuntimeInformation.OSDescription;
}
