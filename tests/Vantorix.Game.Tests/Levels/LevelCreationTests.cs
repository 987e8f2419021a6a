/*
 * Checks what a level settles while it is being created: start pose, weather preset, landing
 * lights, quality-dependent parts and the way back to the menu when a template is missing.
 * LevelWorld.Create builds a small world around a level kind; one callback configures the level,
 * and the one named before prepares static state such as Settings or QualitySet that creation
 * reads. The tests then compare the finished level, its aircraft and the active WeatherSet. The
 * world is kept in a field so that Dispose can tear it down even after a failed assertion.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class LevelCreationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so this holds one world at most and
    /// stays null if creation throws.
    /// </summary>
    private LevelWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// StartY counts from the ground under the start: 300 over ground at 120 gives 420, and without
    /// ground it stays 300.
    /// </summary>
    [Theory]
    [InlineData(true, 420f)]
    [InlineData(false, 300f)]
    public void TheStartHeight_IsAboveTheGroundBelowTheStart(bool ground, float expectedY)
    {
        _world = LevelWorld.Create<Level_Replay>(l =>
        {
            l.StartX = 100f;
            l.StartZ = -200f;
            l.StartY = 300f;
        }, ground ? () => LevelWorld.AddGround(100f, -200f, 120f) : null);

        var p = _world.Aircraft.Transform.Position;
        Assert.Equal(expectedY, p.Y, 2);
        Assert.Equal(100f, p.X, 2);
        Assert.Equal(-200f, p.Z, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(20261226)]
    public void ARandomStart_StaysInsideItsBounds(int seed)
    {
        // The seeded factory has to be in place before creation, since the pose is drawn then. A
        // fixed seed makes a failing case repeatable.
        _world = LevelWorld.Create<Level_Replay>(l => l.RandomStart = true, before: () => Level.StartPoseRandomFactory = () => new Random(seed));
        // The factory is static, so a clock-seeded one is put back for whatever level is created
        // next.
        Level.StartPoseRandomFactory = static () => new Random(System.Environment.TickCount);
        var level = _world.Level;

        Assert.InRange(level.StartX, -7000f, 7000f);
        Assert.InRange(level.StartZ, -7000f, 7000f);
        Assert.InRange(level.StartY, 1200f, 2200f);
        Assert.InRange(level.StartRotationY, 0f, 360f);
        Assert.InRange(level.StartSpeed, 100f, _world.Aircraft.InitialMaxSpeed);
        Assert.Equal(new Vector3(level.StartX, level.StartY, level.StartZ), _world.Aircraft.Transform.Position);
        Assert.Equal(level.StartSpeed, _world.Aircraft.Velocita);
    }

    /// <summary>
    /// Clouds of 0.7 and more bring rain and an OVERCAST preset, and 0.85 adds the storm. Night
    /// keeps its own preset even then, and a time that is not known, such as foggy, ends up as DAY.
    /// The cloud height setting drops from 0.7 to 0.4 with rain and to 0.1 with a storm.
    /// </summary>
    [Theory]
    [InlineData("day", 0.3f, "DAY", false, false, 0.7f)]
    [InlineData("day", 0.75f, "OVERCAST", true, false, 0.4f)]
    [InlineData("day", 0.85f, "OVERCAST", true, true, 0.1f)]
    [InlineData("dawn", 0.5f, "DAWN", false, false, 0.7f)]
    [InlineData("dawn", 0.7f, "OVERCAST", true, false, 0.4f)]
    [InlineData("night", 0.9f, "NIGHT", true, true, 0.1f)]
    [InlineData("foggy", 0.1f, "DAY", false, false, 0.7f)]
    public void TheStoredWeather_ChoosesThePreset(string time, float clouds, string preset, bool rain, bool storm, float height)
    {
        _world = LevelWorld.Create<Level_Replay>(before: () =>
        {
            Settings.SetString("weathertime", time);
            Settings.SetFloat("weatherclouds", clouds);
            Settings.SetFloat("weatherwind", 0.5f);
        });
        var level = _world.Level;

        Assert.Equal(preset, WeatherSet.ActiveWeatherSet!.Name);
        Assert.Equal(rain, level.SettingsRain);
        Assert.Equal(storm, level.SettingsStorm);
        Assert.Equal(height, level.SettingsCloudsHeight);
        // A stored wind of 0.5 arrives as 10, a factor of 20.
        Assert.Equal(10f, level.SettingsWind);
        Assert.Equal(clouds, level.SettingsClouds);
    }

    [Fact]
    public void RandomWeather_ReadsNoStoredSettings()
    {
        _world = LevelWorld.Create<Level_Replay>();
        var level = _world.Level;
        // The stored 0.95 differs from the 0.25 set on the level, so reading the store during a
        // random choice would show up at once.
        Settings.SetFloat("weatherclouds", 0.95f);
        level.SettingsClouds = 0.25f;
        level.SettingsWind = 3f;

        level.LoadWeatherSet("random");

        Assert.Equal(0.25f, level.SettingsClouds);
        Assert.Equal(3f, level.SettingsWind);
        // The choice itself is not seeded here, so any of the four presets is accepted.
        Assert.Contains(WeatherSet.ActiveWeatherSet!.Name, new[] { "DAY", "DAWN", "OVERCAST", "NIGHT" });
    }

    /// <summary>
    /// Without night lights both groups go dark whatever the quality. With them, quality 1 lights
    /// the first group only and quality 2 both.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true, true)]
    [InlineData(true, 1, true, false)]
    [InlineData(true, 0, false, false)]
    [InlineData(false, 2, false, false)]
    public void LandingLights_FollowTheNightLightsAndTheLightQuality(bool weatherLights, int quality, bool first, bool second)
    {
        _world = LevelWorld.Create<Level_Replay>();
        // The lights are not handed to ApplyLandingLights, which has to find them by these tags.
        var lights = new SceneObject("runwaylights") { Tag = "LandingLights" };
        var lights2 = new SceneObject("approachlights") { Tag = "LandingLights2" };

        Level.ApplyLandingLights(weatherLights, quality);

        Assert.Equal(first, lights.ActiveSelf);
        Assert.Equal(second, lights2.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AtLowGlobalQuality_TheParkedAircraftAndTheCockpitGlassAreHidden(int quality, bool shown)
    {
        // The quality level is set before creation because the aircraft and glass are dealt with
        // while the level is built.
        _world = LevelWorld.Create<Level_Replay>(before: () => QualitySet.GlobalLevel = quality);

        Assert.Equal(shown, Level.FindGO(_world.Level.ActiveCarrier, "Aircrafts") is not null);
        // The glass object must exist at both qualities; only its renderer is switched off at the
        // low one.
        Assert.Equal(shown, _world.Level.Cockpit!.FindChild("glassfront")!.GetComponent<Vantorix.Engine.Rendering.MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void WithTimeSettings_ThePresetTakesThePlayersWeather()
    {
        _world = LevelWorld.Create<Level_Replay>(l => l.UseTimeSettings = true, before: () =>
        {
            Settings.SetFloat("weatherwind", 0.5f);
            Settings.SetFloat("weatherfog", 0.5f);
            Settings.SetFloat("weatherclouds", 0.6f);
        });
        var w = WeatherSet.ActiveWeatherSet!;

        Assert.Equal(10f, w.Wind, 4);
        Assert.Equal(0.55f, w.WindDuration, 4);
        // Gust strength derives from the wind: 10 / 30 + 0.01 is about 0.343.
        Assert.Equal(10f / 30f + 0.01f, w.WindStrenght, 4);
        Assert.Equal(0.00022f, w.Fog, 6);
        Assert.Equal(2340f, w.CloudsHeight, 2);
        // Clouds pass through unscaled, and 0.6 is still too low for the rain ruled out below.
        Assert.Equal(0.6f, w.CloudsLayerIntensity, 4);
        Assert.Equal(_world.Level.SettingsWindDirection, w.WindDirection, 3);
        Assert.False(w.Rain || w.Storm || w.Snow);
    }

    [Fact]
    public void TheHelicopter_TakesTheWindOfThePreset()
    {
        _world = LevelWorld.Create<Level_Replay>(l => l.UseTimeSettings = true, before: () => Settings.SetFloat("weatherwind", 0.5f));
        var w = WeatherSet.ActiveWeatherSet!;

        Assert.Equal(10f, w.Wind, 3);
        // The direction is in degrees, with 0 along +Z and 90 along +X, so wind 10 at 90 degrees
        // is (10, 0, 0). Sine belongs to X and cosine to Z; swapping them would mirror the wind.
        var d = w.WindDirection * MathF.PI / 180f;
        Assert.True(Vector3.Distance(new Vector3(MathF.Sin(d) * 10f, 0f, MathF.Cos(d) * 10f), _world.Aircraft.wind) < 1e-3f,
            $"wind {_world.Aircraft.wind} for {w.Wind} m/s from {w.WindDirection} degrees");
        Assert.Equal(w.WindDuration, _world.Aircraft.rafficaDuration);
        Assert.Equal(10f / 30f + 0.01f, _world.Aircraft.rafficaStrength, 4);
    }

    [Fact]
    public void AMissingRequiredTemplate_IsLoggedByPathAndTheLevelGoesBackToTheMenu()
    {
        var errors = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        // Subscribed before creation, because the error is logged while the level is built, and
        // removed in the finally block since Log is static and would keep calling this handler.
        Log.Logged += OnLog;
        try
        {
            _world = LevelWorld.Create<Level_FreeFlight>(before: () =>
            {
                // The aircraft is listed and matches the carrier type but has no template of its
                // own, so the missing template is what stops the level.
                Master.Aircrafts.Add(new AircraftItem { ID = "NOHELI", CarrierType = LevelWorld.CarrierType });
                Master.Aircraft = "NOHELI";
            });
            // The scene change is checked after one further host step.
            _world.Host.Step();
        }
        finally
        {
            Log.Logged -= OnLog;
        }

        Assert.Contains(errors, e => e.Contains("Aircrafts/NOHELI/Aircraft", StringComparison.Ordinal));
        Assert.Equal("menu", Scenes.ActiveName);
    }
}
