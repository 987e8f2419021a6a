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
using Vantorix.Game.Shared;

namespace Vantorix.Game.Levels;

public partial class Level
{
    /// <summary>Physics layer 15 only: the ground the start-height ray looks for.</summary>
    public const int GroundLayerMask = 0x8000;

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
        // 1.
        if (Master.SelectedPlayBox is { } entry)
            SceneObject.Name = entry.levelName;
        Master.GameState = eGameState.INTRO;
        ActiveLevel = this;
        ReplayObject.ActiveReplayObjectList = static () => ActiveLevel?.ReplayObjectList;

        // 2. Scenarios 2 to 5 load their terrain; scene1 carries its own.
        var terrain = Scenes.ActiveName switch
        {
            "scene2" or "scene2low" => "Scenario2Terrain",
            "scene3" or "scene3low" => "Scenario3Terrain",
            "scene4" or "scene4low" => "Scenario4Terrain",
            "scene5" or "scene5low" => "Scenario5Terrain",
            _ => null,
        };
        if (terrain is not null)
            LoadTerrain(terrain + QualitySet.MaterialsLevel.ToString(CultureInfo.InvariantCulture));

        // 3.
        if (SceneObject.Find("Manager") is null)
            SceneObject.Instantiate(RequireTemplate("Menu/Manager"));

        // 4.
        LoadWeatherSet();

        // 5.
        Gui = Require(SceneObject.Find("GUI"), "scene object \"GUI\"");
        MainCamera = Require(FindPath("CameraGroup/MainCamera"), "scene object \"CameraGroup/MainCamera\"");
        AircraftCamera = FindPath("CameraGroup/MainCamera/AircraftCamera");
        var manager = Require(Manager.instance, "the level scene's Manager");
        manager.MainCameraOriginalMask = MainCamera.GetComponent<Camera>()?.CullingMask ?? -1;

        // 6. The stored choice was checked against the catalogue by Master; a level kind's own ID is ours.
        AircraftItem = Require(Master.Aircrafts.Find(a => a.ID == AircraftModel), $"aircraft \"{AircraftModel}\" in the catalogue");

        // 7.
        var carrierTemplate = RequireTemplate("Carriers/" + AircraftItem.CarrierType);
        ActiveCarrier = SceneObject.Instantiate(carrierTemplate);
        ActiveCarrier.Name = "Carrier";
        var route = Require(SceneObject.Find("TrajectoryCarrier"), "scene object \"TrajectoryCarrier\"");
        if (ActiveCarrier.GetComponent<TrajectoryControllerSimple>() is { } follower)
        {
            follower.Trajectory = route.Transform;
            follower.StartFromPoint = CarrierStartFromPoint;
            follower.RandomStart = RandomStartCarrier;
        }
        if (QualitySet.GlobalLevel <= 1)
            FindGO(ActiveCarrier, "Aircrafts")?.SetActive(false);

        // 8.
        if (WeatherSet.ActiveWeatherSet?.BoatTrailMaterial is { } wake)
        {
            foreach (var trail in SceneObject.FindObjectsWithTag("BoatTrail"))
            {
                if (trail.GetComponent<ParticleSystem>() is { } particles)
                    particles.SharedMaterial = wake;
            }
        }

        // 9.
        var aircraftObject = SceneObject.Instantiate(RequireTemplate($"Aircrafts/{AircraftModel}/Aircraft"));
        ActiveAircraft = Require(aircraftObject.GetComponent<Vantorix.Game.Aircraft.Aircraft>(), $"an Aircraft component on \"Aircrafts/{AircraftModel}/Aircraft\"");
        if (WeatherSet.ActiveWeatherSet is { } weather)
        {
            ActiveAircraft.rafficaDuration = weather.WindDuration;
            ActiveAircraft.rafficaStrength = weather.WindStrenght;
            var d = weather.WindDirection * 0.017453292f;
            ActiveAircraft.wind = new Vector3(MathF.Sin(d) * weather.Wind, 0f, MathF.Cos(d) * weather.Wind);
        }
        ActiveAircraft.SetActiveCarrier(ActiveCarrier);
        AdditionalCameras.AddRange(aircraftObject.GetComponentsInChildren<Vantorix.Game.Cockpit.Cameras.AircraftCamera>());

        // 10.
        Shadow = SceneObject.Instantiate(RequireTemplate($"Aircrafts/{AircraftModel}/Shadow"));

        // 11.
        Cockpit = SceneObject.Instantiate(RequireTemplate($"Aircrafts/{AircraftModel}/Cockpit"), parent: Gui.Transform);
        InnerCockpitCamera = FindGO(Cockpit, "innercockpitcamera");
        CockpitCamera = FindGO(Cockpit, "CockpitCamera");
        if (QualitySet.GlobalLevel <= 1)
        {
            SceneParts.SetRenderersEnabled(SceneObject.Find("glasscanopy"), false);
            SceneParts.SetRenderersEnabled(SceneObject.Find("glassfront"), false);
        }

        // 12.
        CameraGroup = Require(SceneObject.Find("CameraGroup"), "scene object \"CameraGroup\"");
        if (CameraGroup.GetComponent<CameraSmooth>() is { } chase)
        {
            chase.Target = ActiveAircraft.Transform;
            chase.distance = ActiveAircraft.CameraDistance;
            chase.height = ActiveAircraft.CameraHeight;
        }
        if (Master.RemoteControlled && CameraGroup.GetComponent<CameraTouch>() is { } touch)
            touch.Enabled = false;

        // 13.
        Ocean = SceneObject.Find("Ocean");
        viewRect = Rect.Unit;

        // 14.
        if (FindGO(Cockpit, "Refuel") is { } refuel)
            ActiveAircraft.goRefuels.Add(refuel);

        // 15.
        ApplyLandingLights(WeatherSet.ActiveWeatherSet?.Lights ?? false, QualitySet.Lights);

        // 16.
        Cockpit.SetActive(false);

        // 17.
        if (InputManager.ActiveInputManager is { } hub)
            hub.OffsetPitch = Settings.GetFloatInRange("OffsetPitch", -55f, -180f, 180f);

        // 18.
        ChooseStartPose();

        // 19.
        ActiveAircraft.SetPosition(StartX, StartY, StartZ);
        ActiveAircraft.Transform.EulerAngles = new Vector3(0f, StartRotationY, 0f);
        ActiveAircraft.Velocita = StartSpeed;
        ActiveAircraft.Stato = eAereoState.INVOLO;
        ActiveAircraft.LandingGearState = StartCarrello;
        InputManager.ActiveInputManager?.InitializeInputGUI(StartCarrello, StartPotenza);

        // 20.
        GUIMessage = manager.GUIMessage?.GetComponent<IMessageBox>();

        // 21.
        Time.TimeScale = 0f;

        // 22.
        SetView(0);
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
            foreach (var o in SceneObject.FindObjectsWithTag("LandingLights"))
                o.SetActive(false);
        }
        if (!weatherLights || qualityLights <= 1)
        {
            foreach (var o in SceneObject.FindObjectsWithTag("LandingLights2"))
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
            path = "WeatherSets/" + WeatherSets[WeatherRandom.Next(WeatherSets.Count)];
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
                "dawn" => "WeatherSets/DAWN",
                "night" => "WeatherSets/NIGHT",
                _ => "WeatherSets/DAY",
            };
            if (SettingsClouds >= 0.7f && path != "WeatherSets/NIGHT")
                path = "WeatherSets/OVERCAST";
        }
        SceneObject.Instantiate(RequireTemplate(path));
    }

    /// <summary>
    /// Instantiates the terrain template "Scenarios/{name}". Its terrain materials, textures and trees are
    /// applied by the terrain-detail component that comes with the environment work.
    /// </summary>
    public void LoadTerrain(string scenarioName) => SceneObject.Instantiate(RequireTemplate("Scenarios/" + scenarioName));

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
