using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Environment;

/// <summary>
/// A weather preset ("WeatherSets/DAY", "DAWN", "NIGHT", "OVERCAST"): sun, ambient light, fog, sky, water and
/// cloud materials, precipitation and the ranges from which wind, gusts, fog, cloud height and cover are drawn.
/// It applies itself at its creation (inside the instantiation call) and becomes <see cref="ActiveWeatherSet"/>.
/// </summary>
public partial class WeatherSet : Component
{
    /// <summary>The preset's name.</summary>
    public new string Name = "";
    /// <summary>World rotation of the sun lights, Euler degrees.</summary>
    public Vector3 SunDirection = Vector3.Zero;
    public float SunIntensity = 0.5f;
    /// <summary>Materials whose "_IFactor" follows <see cref="Lights"/>.</summary>
    public Material[] IlluminMaterials = [];
    public Material? SkyboxMaterial;
    /// <summary>The ships' wake material.</summary>
    public Material? BoatTrailMaterial;
    public Material? CloudsMaterial;
    /// <summary>Medium cover (layer 1 and 2).</summary>
    public Material? CloudsLayer1Material;
    /// <summary>Heavy cover (layer 1 and 2).</summary>
    public Material? CloudsLayer2Material;
    public Material? CloudsLayer1aMaterial;
    public Material? CloudsLayer2aMaterial;
    /// <summary>Water at ocean quality 0.</summary>
    public Material? OceanMateriallow;
    /// <summary>Water at the higher ocean qualities.</summary>
    public Material? OceanMaterial;
    public Color AmbientLightColor = new(0.2f, 0.2f, 0.2f);
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    public Color SunColor = Color.White;
    /// <summary>Flare of "Sun1" at the highest light quality.</summary>
    public Flare? SunFlare;
    /// <summary>Fog density range, per metre.</summary>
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
    public List<CloudsSetting> CloudsSettings = [];
    /// <summary>The second cloud layer sits just above the first instead of at twice the height.</summary>
    public bool CloudsLayerDouble;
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
        var level = LevelBase.ActiveLevel;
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

        ApplySun();
        ApplyAtmosphere();
        ApplyWater();
        ApplyClouds();
        ApplyCloudLayers();
        ApplyPrecipitation(Master.SelectedPlayBox?.sceneName ?? Scenes.ActiveName);
        // There are no baked lightmaps: lighting is real time, so the lightmap list is left alone.
        if (SkyboxMaterial is not null)
            RenderSettings.Skybox = SkyboxMaterial;
        ApplyIllumination();
    }

    /// <summary>Collapses the ranges to the level's own weather settings.</summary>
    private void UseLevelSettings(LevelBase level)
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
        CloudsSettings.Clear();
        CloudsSettings.Add(new CloudsSetting
        {
            ActiveFromQualityLevel = 1,
            CloudsQuantityMin = (int)MathF.Floor(level.SettingsClouds * 7f),
            CloudsQuantityMax = (int)MathF.Floor(level.SettingsClouds * 7f),
            HalfSideWidth = 6000f,
        });
        CloudsSettings.Add(new CloudsSetting
        {
            ActiveFromQualityLevel = 3,
            CloudsQuantityMin = (int)MathF.Floor(level.SettingsClouds * 40f),
            CloudsQuantityMax = (int)MathF.Floor(level.SettingsClouds * 40f),
            HalfSideWidth = 10000f,
        });
    }

    /// <summary>Uniform in [min, max], both ends included.</summary>
    private static float Draw(float min, float max) => min + (float)(Random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1)) * (max - min);

    /// <summary>Does nothing; nothing calls it.</summary>
    public void EnableCloudsLayers(bool Enabled)
    {
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(ActiveWeatherSet, this))
            ActiveWeatherSet = null;
    }
}
