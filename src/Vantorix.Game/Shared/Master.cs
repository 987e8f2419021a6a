using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Shared;

/// <summary>
/// The process-wide game state: game state, pause and replay flags, the selected entry, helicopter and
/// scenario, the player's settings with their stored copies, language and number culture, and the
/// helicopter and scenario catalogues. Static members only; it initialises itself on the first use of any
/// member and survives every scene load.
/// </summary>
public sealed partial class Master
{
    public const string BundleIdentifier = "it.quelvo.vantorixpro";

    /// <summary>The store the build is made for.</summary>
    public static eMarket Market;
    /// <summary>The application's version text; stored as "Version".</summary>
    public static string Version = "";
    /// <summary>A replay is playing: recorded objects skip their own simulation.</summary>
    public static bool Replay;
    /// <summary>The view the menu scene opens when it starts; empty means its own start view.</summary>
    public static string ActiveMenu = "";
    public static eGameState GameState;
    /// <summary>ID of the chosen scenario (a <see cref="ScenarioItem.ID"/>).</summary>
    public static string Scenario = "";
    /// <summary>The catalogue entry to play.</summary>
    public static PlayBox? SelectedPlayBox;
    /// <summary>The remote-control mode; nothing sets it.</summary>
    public static bool RemoteControlled;
    public static List<AircraftItem> AircraftsAvailable = [];
    public static List<AircraftItem> Aircrafts = [];
    public static List<ScenarioItem> ScenariosAvailable = [];
    public static List<ScenarioItem> Scenarios = [];
    /// <summary>ID of the chosen helicopter (an <see cref="AircraftItem.ID"/>).</summary>
    public static string Aircraft = "";
    /// <summary>Where levels without their own weather take it from: "settings" or "random".</summary>
    public static string WeatherEngine = "";
    public static CultureInfo SysCulture = CultureInfo.InvariantCulture;
    /// <summary>The culture of every number and date shown to the player.</summary>
    public static CultureInfo AppCulture = CultureInfo.InvariantCulture;
    /// <summary>The localisation table's language.</summary>
    public static string CurrentLanguage = "";
    /// <summary>Keyboard mode: keys and axes instead of touch and tilt.</summary>
    public static bool InputKeyboard;
    public static bool IsMobile;
    /// <summary>The cockpit radio is audible.</summary>
    public static bool AudioRadioEnabled;
    /// <summary>The blurred picture the loading screen shows.</summary>
    public static object? LoadingTexture;

    private static string serverip = "";
    private static string username = "";
    private static bool paused;
    private static bool soundOn;
    private static int cameraView;
    private static float sensitivity;
    private static float musicVolume;
    private static bool musicEnabled;
    private static bool _forceMobile;
    private static EventHandler? _pausedChanged;
    private static readonly object PausedGate = new();

    static Master() => Initialise();

    /// <summary>Makes sure the statics are initialised; the intro view creates one for that.</summary>
    public Master()
    {
    }

    /// <summary>Raised, with no sender and empty arguments, when <see cref="Paused"/> changes.</summary>
    public static event EventHandler? PausedChanged
    {
        add
        {
            lock (PausedGate)
                _pausedChanged += value;
        }
        remove
        {
            lock (PausedGate)
                _pausedChanged -= value;
        }
    }

    /// <summary>
    /// The program's mobile switch: forces touch and tilt mode on a platform that would run in keyboard mode.
    /// </summary>
    public static bool ForceMobile
    {
        get => _forceMobile;
        set
        {
            _forceMobile = value;
            ApplyPlatformInput();
        }
    }

    public static string ProductName => "Vantorix PRO - Drevanne";

    /// <summary>The product's store page for <see cref="Market"/>.</summary>
    public static string MarketUrl => Market switch
    {
        eMarket.APPLE => "https://apps.apple.com/app/vantorix-pro",
        eMarket.GOOGLE => "https://play.google.com/store/apps/details?id=" + BundleIdentifier,
        _ => "https://www.quelvo.it",
    };

    public static bool IsStandalone => Market is eMarket.MAC or eMarket.WIN;

    /// <summary>A uniformly chosen <see cref="AircraftItem.ID"/> of <see cref="AircraftsAvailable"/>.</summary>
    public static string GetRandomAircraft() =>
        AircraftsAvailable[RandomGen.Range(0, AircraftsAvailable.Count)].ID ?? "";

    /// <summary>Minutes and seconds ("01:15.50"); empty for zero or negative seconds.</summary>
    public static string FormatTime(float seconds)
    {
        if (seconds <= 0f)
            return "";
        var minutes = (int)(seconds / 60f);
        return string.Format(AppCulture, "{0:00}:{1:00.00}", minutes, seconds - minutes * 60f);
    }

    /// <summary>The first IPv4 address of the host's own name entry.</summary>
    /// <exception cref="InvalidOperationException">The host has no IPv4 address.</exception>
    public static string GetLocalIPAddress()
    {
        var host = System.Net.Dns.GetHostEntry(System.Net.Dns.GetHostName());
        foreach (var address in host.AddressList)
        {
            if (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
                return address.ToString();
        }
        throw new InvalidOperationException("No network adapters with an IPv4 address in the system!");
    }

    /// <summary>Erases every stored setting and writes the defaults again; the in-memory flags stay.</summary>
    public static void ResetPrefs()
    {
        Settings.DeleteAll();
        ApplyLanguage();
        StoreFirstRunDefaults();
        Settings.SetString("Version", Version);
        LoadFromSettings();
    }

    /// <summary>
    /// Starts again from a first run on <paramref name="store"/> (a fresh in-memory store when null):
    /// every field back to its initial value, no pause subscribers, then the whole initialisation.
    /// </summary>
    internal static void ResetForTests(ISettingsStore? store = null, bool forceMobile = false)
    {
        Settings.Store = store ?? new MemorySettingsStore();
        lock (PausedGate)
            _pausedChanged = null;
        _forceMobile = forceMobile;
        Initialise();
    }

    private static void Initialise()
    {
        Market = eMarket.GOOGLE;
        Version = Device.Version;
        Replay = false;
        ActiveMenu = "";
        GameState = eGameState.MENU;
        Scenario = DefaultScenario;
        SelectedPlayBox = null;
        RemoteControlled = false;
        Aircraft = DefaultAircraft;
        WeatherEngine = "settings";
        InputKeyboard = false;
        IsMobile = false;
        AudioRadioEnabled = true;
        LoadingTexture = null;
        serverip = "";
        username = "";
        paused = false;
        soundOn = true;
        cameraView = 0;
        sensitivity = 0f;
        musicVolume = 0f;
        musicEnabled = false;

        ApplyLanguage();
        if (!Settings.HasKey("Version"))
            StoreFirstRunDefaults();
        Settings.SetString("Version", Version);
        LoadFromSettings();
    }

    private static void StoreFirstRunDefaults()
    {
        Settings.SetString("Aircraft", DefaultAircraft);
        Settings.SetString("weathertime", "day");
        Settings.SetFloat("weatherclouds", 0.3f);
        Settings.SetFloat("weatherfog", 0f);
        Settings.SetFloat("weatherwind", 0f);
    }

    private static void ApplyLanguage()
    {
        var system = SystemLanguageName();
        CurrentLanguage = Localization.IsKnownLanguage(system) ? system : Localization.English;
        Localization.CurrentLanguage = CurrentLanguage;
    }

    // Steps shared by the first initialisation and the reset: culture, catalogues, settings, entries.
    private static void LoadFromSettings()
    {
        SysCulture = CultureInfo.GetCultureInfo("en-US");
        AppCulture = SystemLanguageName() switch
        {
            "italian" => CultureInfo.GetCultureInfo("it-IT"),
            "french" => CultureInfo.GetCultureInfo("fr-FR"),
            "german" => CultureInfo.GetCultureInfo("de-DE"),
            "spanish" => CultureInfo.GetCultureInfo("es-ES"),
            "russian" => CultureInfo.GetCultureInfo("ru-RU"),
            _ => SysCulture,
        };
        // Numbers inside localised texts ("Wind {0} kn") follow the same culture as every other number shown.
        Localization.Culture = AppCulture;

        BuildCatalogues();
        ApplyPlatformInput();

        if (!Settings.HasKey("AudioRadioEnabled"))
            Settings.SetString("AudioRadioEnabled", "1");
        if (!Settings.HasKey("Aircraft"))
            Settings.SetString("Aircraft", DefaultAircraft);

        // Outside text (an older build, the remote configuration) may hold anything: only catalogue IDs count.
        var storedAircraft = Settings.GetString("Aircraft", DefaultAircraft);
        Aircraft = Aircrafts.Exists(a => a.ID == storedAircraft) ? storedAircraft : DefaultAircraft;
        var storedScenario = Settings.GetString("Scenario", DefaultScenario);
        Scenario = Scenarios.Exists(s => s.ID == storedScenario) ? storedScenario : DefaultScenario;
        sensitivity = Settings.GetFloatInRange("Sensitivity", 0.5f, 0f, 1f);
        username = Settings.GetString("PilotName", DefaultPilotName);
        serverip = Settings.GetString("ServerIP", "");

        MusicVolume = Settings.GetFloatInRange("MusicVolume", 0.3f, 0f, 1f);
        MusicEnabled = Settings.GetString("MusicEnabled", "1") == "1";
        AudioRadioEnabled = Settings.GetString("AudioRadioEnabled", "1") == "1";
        SoundOn = Settings.GetInt("SoundOn", 1) == 1;
        CameraView = Settings.GetIntInRange("CameraView", 0, 0, 2);

        WeatherEngine = Settings.GetString("weatherengine", "settings");

        PlayBox.LoadPlayBoxes();
    }

    private static void ApplyPlatformInput()
    {
        // Only phones run in touch and tilt mode; the desktop needs the program's mobile switch for it.
        IsMobile = _forceMobile || Device.PlatformKind != PlatformKind.Desktop;
        InputKeyboard = !IsMobile;
    }

    // The platform reports the system language as a lower-case English name ("italian", "portuguese").
    private static string SystemLanguageName() => Device.SystemLanguage.Trim().ToLowerInvariant();

    private static void BuildCatalogues()
    {
        Scenarios =
        [
            new ScenarioItem { ID = "Hydroelectric", Scene = SceneNames.Scene1, Airports = TargetNames.ARP1 },
            new ScenarioItem { ID = "Railway", Scene = SceneNames.Scene2, Airports = TargetNames.ARP1 + ";" + TargetNames.ARP2 },
            new ScenarioItem { ID = "Refinery", Scene = "scene3", Airports = "ARP1;ARP2" },
            new ScenarioItem { ID = "Submarines", Scene = "scene4", Airports = "ARP1;ARP2" },
            new ScenarioItem { ID = "Arctic", Scene = SceneNames.Scene5, Airports = "ARP1;ARP2;ARP3" },
        ];
        Aircrafts =
        [
            new AircraftItem
            {
                ID = DefaultAircraft,
                Name = "HAWK SH-60B",
                Description = "HAWK SH-60B",
                CarrierType = "CarrierE",
                CarrierEnabled = true,
                Vertical = false,
                Details = string.Join('\n',
                    "Length: 64 ft (19.75 m)",
                    "Rotor diameter: 53 ft (16.35 m)",
                    "Empty weight: 15,200 lb (8,055 kg)",
                    "Powerplant: 2 x General Electric T700-GE-401C turboshaft",
                    "Thrust: 1,410 kW (1890 shp) each",
                    "Maximum speed: 180 kn (333 km/h)"),
            },
        ];
        ScenariosAvailable = [.. Scenarios];
        AircraftsAvailable = [.. Aircrafts.Where(a => a.ID == DefaultAircraft)];
    }
}
