using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Environment;

/// <summary>
/// A weather preset ("WeatherSets/DAY", "DAWN", "NIGHT", "OVERCAST"): the ranges from which wind, gusts,
/// fog, cloud height and cover are drawn at its creation, its precipitation and night-light flags. It
/// becomes <see cref="ActiveWeatherSet"/> when instantiated. Sun, fog, cloud layers, precipitation and
/// materials are applied by the environment work that follows; this holds what level creation reads.
/// </summary>
public class WeatherSet : Component
{
    public new string Name = "";
    /// <summary>The ships' wake material.</summary>
    public Material? BoatTrailMaterial;
    public float FogMin;
    public float FogMax;
    /// <summary>Wind speed range, m/s.</summary>
    public float WindMin;
    public float WindMax;
    /// <summary>Gust duration range, seconds.</summary>
    public float WindDurationMin;
    public float WindDurationMax;
    public float WindStrenghtMin;
    public float WindStrenghtMax;
    /// <summary>Wind direction range, degrees.</summary>
    public float WindDirectionMin;
    public float WindDirectionMax = 360f;
    /// <summary>Cloud height range, metres.</summary>
    public float CloudsHeightMin = 800f;
    public float CloudsHeightMax = 2000f;
    /// <summary>Cloud cover range, 0 to 1.</summary>
    public float CloudsLayerIntensityMin;
    public float CloudsLayerIntensityMax;
    /// <summary>Night lighting: lit materials glow and the landing lights stay on.</summary>
    public bool Lights;
    public bool RandomRain;
    public bool Rain;
    public bool Storm;
    public bool Snow;

    /// <summary>The preset in use, set at its creation.</summary>
    public static WeatherSet? ActiveWeatherSet;

    // The values drawn at creation.
    public float Fog;
    public float Wind;
    public float WindDuration;
    public float WindDirection;
    public float WindStrenght;
    public float CloudsHeight;
    public float CloudsLayerIntensity;

    /// <summary>The generator the values are drawn from; tests seed their own.</summary>
    internal static Random Random { get; set; } = new();

    protected override void Setup()
    {
        ActiveWeatherSet = this;
        var level = Level.ActiveLevel;
        if (level is not null && level.UseTimeSettings)
            UseLevelSettings(level);
        else if (RandomRain && Draw(0f, 1f) > 0.5f)
        {
            var v = Draw(0f, 1f);
            Storm = v > 0.5f;
            Rain = !Storm;
        }

        Fog = Draw(FogMin, FogMax);
        CloudsLayerIntensity = Draw(CloudsLayerIntensityMin, CloudsLayerIntensityMax);
        CloudsHeight = Draw(CloudsHeightMin, CloudsHeightMax);
        WindDuration = Draw(WindDurationMin, WindDurationMax);
        WindStrenght = Draw(WindStrenghtMin, WindStrenghtMax);
        Wind = Draw(WindMin, WindMax);
        WindDirection = Draw(WindDirectionMin, WindDirectionMax);
    }

    /// <summary>Collapses the ranges to the level's own weather settings.</summary>
    private void UseLevelSettings(Level level)
    {
        Rain = level.SettingsRain;
        Storm = level.SettingsStorm;
        Snow = level.SettingsSnow;
        WindMin = WindMax = level.SettingsWind;
        WindDurationMin = WindDurationMax = level.SettingsWind / 20f * 0.3f + 0.4f;
        WindStrenghtMin = WindStrenghtMax = level.SettingsWind / 30f + 0.01f;
        WindDirectionMin = WindDirectionMax = level.SettingsWindDirection;
        FogMin = FogMax = level.SettingsFog * 0.0003f + 0.00007f;
        CloudsHeightMin = CloudsHeightMax = level.SettingsCloudsHeight * 1200f + 1500f;
        CloudsLayerIntensityMin = CloudsLayerIntensityMax = level.SettingsClouds;
    }

    private static float Draw(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(ActiveWeatherSet, this))
            ActiveWeatherSet = null;
    }
}
