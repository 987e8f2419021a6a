/*
 * Registers one template per weather preset, each pairing a WeatherLook with its own numeric
 * ranges and flags. When a template's callback runs, it adds a WeatherSet to the root and passes
 * it to Fill, which copies the look's colours and sun, makes the materials from the look and
 * derives the gust values from the wind range. The static Adjust hook, shared by the presets, gets
 * the finished set last.
 */
using Vantorix.Content.Environment;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;

namespace Vantorix.Content.Templates.WeatherSets;

/// <summary>
/// The weather presets "WeatherSets/DAY", "DAWN", "NIGHT" and "OVERCAST": their ranges and flags, and the sun,
/// atmosphere, sky, sea and cloud materials of their <see cref="WeatherLook"/>.
/// </summary>
public sealed class WeatherSetTemplates : IContentModule
{
    /// <summary>
    /// Register does not read this list, so a new preset needs an entry here and a registration of
    /// its own.
    /// </summary>
    public static readonly string[] Names = ["DAY", "DAWN", "NIGHT", "OVERCAST"];

    /// <summary>Changes the next presets' template values before they apply (tests).</summary>
    internal static Action<WeatherSet>? Adjust { get; set; }

    /// <summary>
    /// The callbacks hold the ranges, so nothing is filled in at registration. Only NIGHT turns
    /// lights on, and only OVERCAST allows random rain.
    /// </summary>
    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.WeatherSet(WeatherPresets.Day), root => Fill(root.AddComponent<WeatherSet>(), WeatherLook.Day,
            fog: (0.00007f, 0.00012f), wind: (0f, 6f), cover: (0.1f, 0.55f), heights: (1200f, 2000f), lights: false, randomRain: false));
        Resources.RegisterTemplate(TemplatePaths.WeatherSet(WeatherPresets.Dawn), root => Fill(root.AddComponent<WeatherSet>(), WeatherLook.Dawn,
            fog: (0.0001f, 0.0002f), wind: (0f, 4f), cover: (0.3f, 0.6f), heights: (1200f, 2000f), lights: false, randomRain: false));
        Resources.RegisterTemplate(TemplatePaths.WeatherSet(WeatherPresets.Night), root => Fill(root.AddComponent<WeatherSet>(), WeatherLook.Night,
            fog: (0.0001f, 0.0002f), wind: (0f, 5f), cover: (0.1f, 0.5f), heights: (1200f, 2000f), lights: true, randomRain: false));
        Resources.RegisterTemplate(TemplatePaths.WeatherSet(WeatherPresets.Overcast), root => Fill(root.AddComponent<WeatherSet>(), WeatherLook.Overcast,
            fog: (0.0002f, 0.00037f), wind: (4f, 12f), cover: (0.8f, 1f), heights: (800f, 1400f), lights: false, randomRain: true));
    }

    /// <summary>
    /// Each pair is minimum then maximum, stored as given with no check of the order.
    /// </summary>
    private static void Fill(WeatherSet w, WeatherLook look, (float, float) fog, (float, float) wind, (float, float) cover,
        (float, float) heights, bool lights, bool randomRain)
    {
        w.Name = look.Name;
        w.SunDirection = look.SunDirection;
        w.SunIntensity = look.SunIntensity;
        w.SunColor = look.SunColor;
        w.AmbientLightColor = look.Ambient;
        w.FogColor = look.Fog;
        // A look without a flare leaves this null.
        w.SunFlare = look.Flare ? new Flare { Name = look.Name + " Flare" } : null;
        w.SkyboxMaterial = EnvironmentMaterials.Sky(look);
        w.BoatTrailMaterial = EnvironmentMaterials.BoatTrail(look);
        w.CloudsMaterial = EnvironmentMaterials.CloudPuffs(look);
        // Layers 1 and 1a take the broken-cloud textures, 2 and 2a the overcast ones; each "a"
        // layer uses the high variant.
        w.CloudsLayer1Material = EnvironmentMaterials.CloudLayer(look, EnvironmentTextures.CloudsBroken, 5f, "Clouds 1");
        w.CloudsLayer1aMaterial = EnvironmentMaterials.CloudLayer(look, EnvironmentTextures.CloudsBrokenHigh, 3f, "Clouds 1a");
        w.CloudsLayer2Material = EnvironmentMaterials.CloudLayer(look, EnvironmentTextures.CloudsOvercast, 5f, "Clouds 2");
        w.CloudsLayer2aMaterial = EnvironmentMaterials.CloudLayer(look, EnvironmentTextures.CloudsOvercastHigh, 3f, "Clouds 2a");
        w.OceanMateriallow = EnvironmentMaterials.Ocean(look, high: false);
        w.OceanMaterial = EnvironmentMaterials.Ocean(look, high: true);
        (w.FogMin, w.FogMax) = fog;
        (w.WindMin, w.WindMax) = wind;
        // Gusts as the custom weather would give for the same winds.
        w.WindDurationMin = wind.Item1 / 20f * 0.3f + 0.4f;
        // For OVERCAST, winds of 4 to 12 give durations of 0.46 to 0.58.
        w.WindDurationMax = wind.Item2 / 20f * 0.3f + 0.4f;
        // The added 0.01 keeps the strength above zero in still air: DAY's winds of 0 to 6 give
        // 0.01 to 0.21.
        w.WindStrenghtMin = wind.Item1 / 30f + 0.01f;
        w.WindStrenghtMax = wind.Item2 / 30f + 0.01f;
        w.WindDirectionMin = 0f;
        w.WindDirectionMax = 360f;
        (w.CloudsHeightMin, w.CloudsHeightMax) = heights;
        (w.CloudsLayerIntensityMin, w.CloudsLayerIntensityMax) = cover;
        // Decided by the look's exact name, not by a parameter, so renaming the look changes this
        // flag.
        w.CloudsLayerDouble = look.Name == "OVERCAST";
        w.Lights = lights;
        w.RandomRain = randomRain;
        // Kept last so that the hook sees the finished values and its changes are not overwritten.
        Adjust?.Invoke(w);
    }
}
