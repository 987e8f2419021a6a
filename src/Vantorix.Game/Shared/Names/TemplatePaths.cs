using System.Globalization;

namespace Vantorix.Game.Shared.Names;

/// <summary>
/// Where the templates and resources the game loads are registered. A path with "{0}" is a pattern: the
/// methods below fill it in.
/// </summary>
public static class TemplatePaths
{
    /// <summary>A level template, by the entry's level name.</summary>
    public const string LevelFormat = "Levels/{0}";
    /// <summary>A scenario's terrain template, by scenario name.</summary>
    public const string ScenarioFormat = "Scenarios/{0}";
    /// <summary>The terrain templates of scenarios 2 to 5 under "Scenarios/", each followed by the materials level.</summary>
    public const string Scenario2Terrain = "Scenario2Terrain";
    public const string Scenario3Terrain = "Scenario3Terrain";
    public const string Scenario4Terrain = "Scenario4Terrain";
    public const string Scenario5Terrain = "Scenario5Terrain";
    /// <summary>A carrier template, by carrier type.</summary>
    public const string CarrierFormat = "Carriers/{0}";
    public const string CarrierE = "Carriers/CarrierE";

    /// <summary>The flown helicopter, its shadow holder, its cockpit and its showcase model, by aircraft ID.</summary>
    public const string AircraftFormat = "Aircrafts/{0}/Aircraft";
    public const string AircraftShadowFormat = "Aircrafts/{0}/Shadow";
    public const string AircraftCockpitFormat = "Aircrafts/{0}/Cockpit";
    public const string AircraftMenuFormat = "Aircrafts/{0}/AircraftMenu";

    public const string GuidedMissile = "Aircrafts/Shared/AIM9";
    public const string UnguidedMissile = "Aircrafts/Shared/AIM9b";
    public const string DroppedSeal = "Aircrafts/Shared/Seal";
    public const string BlobShadowHD = "Aircrafts/Shared/BlobShadowHD";
    public const string RadarTargetMark = "Aircrafts/Shared/RadarTargetMark";
    public const string MissileTargetMark = "Aircrafts/Shared/MissileTargetMark";
    public const string TargetMark = "Aircrafts/Shared/TargetMark";
    /// <summary>The tanker shown by the refuelling step.</summary>
    public const string Tanker = "Aircrafts/E767/E767R";

    /// <summary>A weapon template, by the name a unit or the helicopter carries.</summary>
    public const string WeaponFormat = "Weapons/{0}";
    public const string Bullet = "Weapons/Bullet";
    public const string Flare = "Weapons/Flare";

    /// <summary>An explosion or impact effect, by the name a destructible carries.</summary>
    public const string ExplosionFormat = "Explosions/{0}";
    public const string Strike = "Explosions/Strike";
    public const string WaterMissileStrike = "Explosions/WaterMissileStrike";
    public const string ArtilleryStrike = "Explosions/ArtilleryStrike";
    public const string BasicExplosion = "Explosions/BasicExplosion";

    public const string Parachute = "Elements/Parachute";

    /// <summary>A weather preset, by preset name (<see cref="WeatherPresets"/>).</summary>
    public const string WeatherSetFormat = "WeatherSets/{0}";
    public const string Storm = "Scene/Storm";
    public const string Rain = "Scene/Rain";
    public const string Snow = "Scene/Snow";
    public const string StormReplay = "Scene/StormReplay";
    public const string RainReplay = "Scene/RainReplay";
    public const string SnowReplay = "Scene/SnowReplay";
    /// <summary>A scene line or marker template, by name.</summary>
    public const string SceneFormat = "Scene/{0}";
    /// <summary>The route marker the developer key drops.</summary>
    public const string RouteMarker = "Scene/TRJ00";

    /// <summary>An audio clip: music, radio voice or sound, by clip name (<see cref="ClipNames"/>).</summary>
    public const string AudioFormat = "Audio/{0}";
    public const string AudioRadio = "Gui/AudioRadio";

    public const string MenuManager = "Menu/Manager";
    public const string MenuMusic = "Menu/MenuMusic";
    public const string MenuStep = "Menu/Step";
    public const string MenuMoreItem = "Menu/MoreItem";
    /// <summary>A more-games row icon, by name.</summary>
    public const string MenuMoreIconFormat = "Menu/More/{0}";

    /// <summary>The text resource with the build code the settings view shows.</summary>
    public const string BuildCode = "buildcode";

    /// <summary>The shader of the popup's blur.</summary>
    public const string BlurShader = "UI/Blur";

    public static string Level(string levelName) => Fill(LevelFormat, levelName);

    public static string Scenario(string scenarioName) => Fill(ScenarioFormat, scenarioName);

    public static string Carrier(string carrierType) => Fill(CarrierFormat, carrierType);

    public static string Aircraft(string aircraftId) => Fill(AircraftFormat, aircraftId);

    public static string AircraftShadow(string aircraftId) => Fill(AircraftShadowFormat, aircraftId);

    public static string AircraftCockpit(string aircraftId) => Fill(AircraftCockpitFormat, aircraftId);

    public static string AircraftMenu(string aircraftId) => Fill(AircraftMenuFormat, aircraftId);

    public static string Weapon(string name) => Fill(WeaponFormat, name);

    public static string Explosion(string name) => Fill(ExplosionFormat, name);

    public static string WeatherSet(string preset) => Fill(WeatherSetFormat, preset);

    public static string Scene(string name) => Fill(SceneFormat, name);

    public static string Audio(string clip) => Fill(AudioFormat, clip);

    public static string MenuMoreIcon(string name) => Fill(MenuMoreIconFormat, name);

    private static string Fill(string pattern, string name) => string.Format(CultureInfo.InvariantCulture, pattern, name);
}
