using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Cameras;
using Vantorix.Game.Environment;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Game.Levels;

public partial class Level
{
    /// <summary>Physics layer 15 only: the ground the start-height ray looks for.</summary>
    public const int GroundLayerMask = Layers.GroundMask;

    /// <summary>Thrown inside creation when a required piece is missing, to stop building at once.</summary>
    private sealed class MissingPieceException(string message) : Exception(message);

    /// <summary>
    /// The generator of the random start pose; one per level, seeded by the clock. Tests give their own.
    /// </summary>
    internal static Func<Random> StartPoseRandomFactory { get; set; } = static () => new Random(System.Environment.TickCount);

    /// <summary>The generator of the random weather choices.</summary>
    internal static Random WeatherRandom { get; set; } = new();

    /// <summary>
    /// The creation step: builds terrain, weather, carrier, helicopter, shadow, cockpit, cameras, lights
    /// and the start pose, and leaves the game in INTRO with time stopped. Level kinds run this first and
    /// then append their steps; they check <see cref="BuildFailed"/> before they do.
    /// </summary>
    protected override void Setup()
    {
        try
        {
            BuildWorld();
        }
        catch (MissingPieceException e)
        {
            // A half-built level would run with nulls where its parts should be: back to the menu.
            BuildFailed = true;
            Log.Error(e.Message + "; going back to the menu.", "LEVEL ");
            Time.TimeScale = 1f;
            Enabled = false;
            Manager.BackToMenuNotLoaded();
        }
    }

    private void BuildWorld()
    {
        BecomeRunningLevel();
        LoadScenarioTerrain();
        if (SceneObject.Find(ObjectNames.Manager) is null)
            SceneObject.Instantiate(RequireTemplate(TemplatePaths.MenuManager));
        LoadWeatherSet();
        var manager = FindSceneCameras();
        // The stored choice was checked against the catalogue by Master; a level kind's own ID is ours.
        AircraftItem = Require(Master.Aircrafts.Find(a => a.ID == AircraftModel), $"aircraft \"{AircraftModel}\" in the catalogue");
        PlaceCarrier();
        PaintBoatTrails();
        var aircraft = PlaceHelicopter();
        Shadow = SceneObject.Instantiate(RequireTemplate(TemplatePaths.AircraftShadow(AircraftModel)));
        var cockpit = PlaceCockpit();
        SetUpChaseCamera(aircraft);
        Ocean = SceneObject.Find(ObjectNames.Ocean);
        viewRect = Rect.Unit;
        if (FindGO(cockpit, ObjectNames.Refuel) is { } refuel)
            aircraft.goRefuels.Add(refuel);
        ApplyLandingLights(WeatherSet.ActiveWeatherSet?.Lights ?? false, QualitySet.Lights);
        cockpit.SetActive(false);
        if (InputManager.ActiveInputManager is { } hub)
            hub.OffsetPitch = Settings.GetFloatInRange("OffsetPitch", -55f, -180f, 180f);
        ChooseStartPose();
        PutHelicopterAtStart(aircraft);
        GUIMessage = manager.GUIMessage?.GetComponent<IMessageBox>();
        Time.TimeScale = 0f;
        SetView(0);
    }

    /// <summary>Takes the entry's level name, sets INTRO and becomes the level everything else reaches.</summary>
    private void BecomeRunningLevel()
    {
        if (Master.SelectedPlayBox is { } entry)
            SceneObject.Name = entry.levelName;
        Master.GameState = eGameState.INTRO;
        ActiveLevel = this;
        ReplayObject.ActiveReplayObjectList = static () => ActiveLevel?.ReplayObjectList;
    }

    /// <summary>Scenarios 2 to 5 load their terrain at the material quality; scene1 carries its own.</summary>
    private void LoadScenarioTerrain()
    {
        var terrain = Scenes.ActiveName switch
        {
            SceneNames.Scene2 or SceneNames.Scene2 + SceneNames.LowSuffix => TemplatePaths.Scenario2Terrain,
            SceneNames.Scene3 or SceneNames.Scene3 + SceneNames.LowSuffix => TemplatePaths.Scenario3Terrain,
            SceneNames.Scene4 or SceneNames.Scene4 + SceneNames.LowSuffix => TemplatePaths.Scenario4Terrain,
            SceneNames.Scene5 or SceneNames.Scene5 + SceneNames.LowSuffix => TemplatePaths.Scenario5Terrain,
            _ => null,
        };
        if (terrain is not null)
            LoadTerrain(terrain + QualitySet.MaterialsLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The interface object and the main cameras; the scene's Manager keeps the main camera's mask.</summary>
    private Manager FindSceneCameras()
    {
        Gui = Require(SceneObject.Find(ObjectNames.Gui), "scene object \"GUI\"");
        MainCamera = Require(FindPath(ObjectNames.MainCameraPath), "scene object \"CameraGroup/MainCamera\"");
        AircraftCamera = FindPath(ObjectNames.AircraftCameraPath);
        var manager = Require(Manager.instance, "the level scene's Manager");
        manager.MainCameraOriginalMask = MainCamera.GetComponent<Camera>()?.CullingMask ?? -1;
        return manager;
    }

    /// <summary>The helicopter's carrier on the scene's carrier route; its parked aircraft go at low quality.</summary>
    private void PlaceCarrier()
    {
        var carrierTemplate = RequireTemplate(TemplatePaths.Carrier(AircraftItem!.CarrierType));
        var carrier = SceneObject.Instantiate(carrierTemplate);
        ActiveCarrier = carrier;
        carrier.Name = ObjectNames.Carrier;
        var route = Require(SceneObject.Find(ObjectNames.TrajectoryCarrier), "scene object \"TrajectoryCarrier\"");
        if (carrier.GetComponent<TrajectoryControllerSimple>() is { } follower)
        {
            follower.Trajectory = route.Transform;
            follower.StartFromPoint = CarrierStartFromPoint;
            follower.RandomStart = RandomStartCarrier;
        }
        if (QualitySet.GlobalLevel <= 1)
            FindGO(carrier, ObjectNames.ParkedAircraft)?.SetActive(false);
    }

    /// <summary>The weather preset's wake material on every boat trail.</summary>
    private static void PaintBoatTrails()
    {
        if (WeatherSet.ActiveWeatherSet?.BoatTrailMaterial is not { } wake)
            return;
        foreach (var trail in SceneObject.FindObjectsWithTag(Tags.BoatTrail))
        {
            if (trail.GetComponent<ParticleSystem>() is { } particles)
                particles.SharedMaterial = wake;
        }
    }

    /// <summary>The helicopter, with the preset's wind and gusts, the carrier and its extra cameras.</summary>
    private Vantorix.Game.Aircraft.Aircraft PlaceHelicopter()
    {
        var aircraftObject = SceneObject.Instantiate(RequireTemplate(TemplatePaths.Aircraft(AircraftModel)));
        var aircraft = Require(aircraftObject.GetComponent<Vantorix.Game.Aircraft.Aircraft>(), $"an Aircraft component on \"{TemplatePaths.Aircraft(AircraftModel)}\"");
        ActiveAircraft = aircraft;
        if (WeatherSet.ActiveWeatherSet is { } weather)
        {
            aircraft.rafficaDuration = weather.WindDuration;
            aircraft.rafficaStrength = weather.WindStrenght;
            var d = weather.WindDirection * 0.017453292f;
            aircraft.wind = new Vector3(MathF.Sin(d) * weather.Wind, 0f, MathF.Cos(d) * weather.Wind);
        }
        aircraft.SetActiveCarrier(ActiveCarrier);
        AdditionalCameras.AddRange(aircraftObject.GetComponentsInChildren<Vantorix.Game.Cockpit.Cameras.AircraftCamera>());
        return aircraft;
    }

    /// <summary>The cockpit under the interface object with its cameras; its glass goes at low quality.</summary>
    private SceneObject PlaceCockpit()
    {
        var cockpit = SceneObject.Instantiate(RequireTemplate(TemplatePaths.AircraftCockpit(AircraftModel)), parent: Gui!.Transform);
        Cockpit = cockpit;
        InnerCockpitCamera = FindGO(cockpit, ObjectNames.InnerCockpitCamera);
        CockpitCamera = FindGO(cockpit, ObjectNames.CockpitCamera);
        if (QualitySet.GlobalLevel <= 1)
        {
            SceneSwitches.SetRenderersEnabled(SceneObject.Find(ObjectNames.GlassCanopy), false);
            SceneSwitches.SetRenderersEnabled(SceneObject.Find(ObjectNames.GlassFront), false);
        }
        return cockpit;
    }

    /// <summary>The chase camera follows the helicopter at its distance and height; remote control turns the touch camera off.</summary>
    private void SetUpChaseCamera(Vantorix.Game.Aircraft.Aircraft aircraft)
    {
        var group = Require(SceneObject.Find(ObjectNames.CameraGroup), "scene object \"CameraGroup\"");
        CameraGroup = group;
        if (group.GetComponent<CameraSmooth>() is { } chase)
        {
            chase.Target = aircraft.Transform;
            chase.distance = aircraft.CameraDistance;
            chase.height = aircraft.CameraHeight;
        }
        if (Master.RemoteControlled && group.GetComponent<CameraTouch>() is { } touch)
            touch.Enabled = false;
    }

    /// <summary>The helicopter at the start pose in flight, and the hub's gear and throttle to match.</summary>
    private void PutHelicopterAtStart(Vantorix.Game.Aircraft.Aircraft aircraft)
    {
        aircraft.SetPosition(StartX, StartY, StartZ);
        aircraft.Transform.EulerAngles = new Vector3(0f, StartRotationY, 0f);
        aircraft.Velocita = StartSpeed;
        aircraft.Stato = eAereoState.INVOLO;
        aircraft.LandingGearState = StartCarrello;
        InputManager.ActiveInputManager?.InitializeInputGUI(StartCarrello, StartPotenza);
    }

    /// <summary>
    /// The start pose: with <see cref="RandomStart"/> a random one (x and z within ±7000 m, 1200 to 2200 m
    /// up, any heading, 100 m/s up to the helicopter's <c>InitialMaxSpeed</c>); in both cases the height
    /// of the ground on layer 15 below (x, z) is added to <see cref="StartY"/>.
    /// </summary>
    protected void ChooseStartPose()
    {
        var random = RandomStart ? StartPoseRandomFactory() : null;
        if (random is not null)
        {
            StartX = (float)random.NextDouble() * 14000f - 7000f;
            StartZ = (float)random.NextDouble() * 14000f - 7000f;
            StartY = (float)random.NextDouble() * 1000f + 1200f;
        }
        if (Physics.Raycast(new Vector3(StartX, 10000f, StartZ), -Vector3.UnitY, out var hit, 20000f, GroundLayerMask))
            StartY += hit.Point.Y;
        if (random is not null)
        {
            StartRotationY = (float)random.NextDouble() * 360f;
            var maxSpeed = ActiveAircraft?.InitialMaxSpeed ?? 100;
            StartSpeed = (float)random.NextDouble() * (maxSpeed - 100f) + 100f;
        }
    }

    /// <summary>
    /// Landing lights: without the preset's night lights, or below light quality 1, the "LandingLights"
    /// objects go; without them, or at light quality 1 or less, the "LandingLights2" objects go.
    /// </summary>
    internal static void ApplyLandingLights(bool weatherLights, int qualityLights)
    {
        if (!weatherLights || qualityLights < 1)
        {
            foreach (var o in SceneObject.FindObjectsWithTag(Tags.LandingLights))
                o.SetActive(false);
        }
        if (!weatherLights || qualityLights <= 1)
        {
            foreach (var o in SceneObject.FindObjectsWithTag(Tags.LandingLights2))
                o.SetActive(false);
        }
    }

    /// <summary>The weather preset of the level: the base takes <see cref="Master.WeatherEngine"/>.</summary>
    public virtual void LoadWeatherSet() => LoadWeatherSet(Master.WeatherEngine);

    /// <summary>
    /// "random": one of <see cref="WeatherSets"/> at random. Any other mode: the player's stored weather
    /// settings fill the Settings fields and choose DAY, DAWN, NIGHT or, under heavy cloud, OVERCAST.
    /// The preset reads the Settings fields at its own creation.
    /// </summary>
    public virtual void LoadWeatherSet(string WeatherSetMode)
    {
        string path;
        if (WeatherSetMode == "random")
        {
            path = TemplatePaths.WeatherSet(WeatherSets[WeatherRandom.Next(WeatherSets.Count)]);
        }
        else
        {
            // The weather view's sliders write 0..1; a NaN or a huge wind would reach the physics.
            SettingsWind = Settings.GetFloatInRange("weatherwind", 0.2f, 0f, 1f) * 20f;
            SettingsWindDirection = (float)WeatherRandom.NextDouble() * 360f;
            SettingsClouds = Settings.GetFloatInRange("weatherclouds", 0.3f, 0f, 1f);
            SettingsFog = Settings.GetFloatInRange("weatherfog", 0.1f, 0f, 1f);
            if (SettingsClouds >= 0.8f)
            {
                SettingsCloudsHeight = 0.1f;
                SettingsStorm = true;
                SettingsRain = true;
            }
            else if (SettingsClouds >= 0.7f)
            {
                SettingsCloudsHeight = 0.4f;
                SettingsRain = true;
                SettingsStorm = false;
            }
            else
            {
                SettingsCloudsHeight = 0.7f;
                SettingsRain = false;
                SettingsStorm = false;
            }
            path = Settings.GetString("weathertime", "day") switch
            {
                "dawn" => TemplatePaths.WeatherSet(WeatherPresets.Dawn),
                "night" => TemplatePaths.WeatherSet(WeatherPresets.Night),
                _ => TemplatePaths.WeatherSet(WeatherPresets.Day),
            };
            if (SettingsClouds >= 0.7f && path != TemplatePaths.WeatherSet(WeatherPresets.Night))
                path = TemplatePaths.WeatherSet(WeatherPresets.Overcast);
        }
        SceneObject.Instantiate(RequireTemplate(path));
    }

    /// <summary>
    /// Instantiates the terrain template "Scenarios/{name}", which carries the terrain and its detail
    /// settings.
    /// </summary>
    public void LoadTerrain(string scenarioName) => SceneObject.Instantiate(RequireTemplate(TemplatePaths.Scenario(scenarioName)));

    /// <summary>
    /// A routine that writes <paramref name="texture"/> as a PNG file named <paramref name="imageName"/>
    /// at the end of the frame. Nothing in the game calls it. Only a plain ".png" file name is taken, so never
    /// the settings or the log (the caches live in their own folder), and the file goes into the game's data
    /// folder, written beside its target and renamed over it, so no caller can make it write anywhere else or
    /// through a link.
    /// </summary>
    public IEnumerator SaveTexture(Texture2D texture, string imageName)
    {
        yield return Wait.EndOfFrame;
        if (!IsPictureFileName(imageName))
        {
            Log.Error($"{nameof(SaveTexture)}: '{imageName}' is not a plain .png file name of its own; nothing is written.", "LEVEL ");
            yield break;
        }
        AppPaths.EnsureDataDirectory();
        var target = Path.Combine(AppPaths.DataDirectory, imageName);
        var temp = Path.Combine(AppPaths.DataDirectory, "." + imageName + ".tmp.png");
        try
        {
            if (texture.SaveAsPng(temp))
                File.Move(temp, target, overwrite: true);
            else
                Log.Error($"{nameof(SaveTexture)}: '{imageName}' could not be written.", "LEVEL ");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{nameof(SaveTexture)}: '{imageName}' could not be written: {e.Message}", "LEVEL ");
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }

    /// <summary>True for a name <see cref="SaveTexture"/> may write: a plain file name ending in ".png" that is not hidden.</summary>
    public static bool IsPictureFileName(string? imageName) =>
        !string.IsNullOrWhiteSpace(imageName)
        && imageName == Path.GetFileName(imageName)
        && !imageName.Contains("..", StringComparison.Ordinal)
        && !imageName.StartsWith('.')
        && imageName.Length > ".png".Length
        && imageName.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>An object by slash path: the first segment anywhere in the scene, the rest as direct children.</summary>
    internal static SceneObject? FindPath(string path)
    {
        var parts = path.Split('/');
        var current = SceneObject.Find(parts[0]);
        for (var i = 1; current is not null && i < parts.Length; i++)
            current = current.Transform.Find(parts[i])?.SceneObject;
        return current;
    }

    private static Template RequireTemplate(string path) =>
        Resources.Load<Template>(path) ?? throw new MissingPieceException($"The level needs the template \"{path}\", which is missing");

    private static T Require<T>(T? value, string what) where T : class =>
        value ?? throw new MissingPieceException($"The level needs {what}, which is missing");
}
