using Vantorix.Engine.Core;
using Vantorix.Game.Environment;

namespace Vantorix.Content.Templates.WeatherSets;

/// <summary>The weather presets "WeatherSets/DAY", "DAWN", "NIGHT" and "OVERCAST" with their ranges.</summary>
public sealed class WeatherSetTemplates : IContentModule
{
    public static readonly string[] Names = ["DAY", "DAWN", "NIGHT", "OVERCAST"];

    public void Register()
    {
        Resources.RegisterTemplate("WeatherSets/DAY", root => Fill(root.AddComponent<WeatherSet>(), "DAY",
            fog: (0.00007f, 0.00012f), wind: (0f, 6f), cover: (0.1f, 0.4f), lights: false, randomRain: false));
        Resources.RegisterTemplate("WeatherSets/DAWN", root => Fill(root.AddComponent<WeatherSet>(), "DAWN",
            fog: (0.0001f, 0.0002f), wind: (0f, 4f), cover: (0.2f, 0.5f), lights: false, randomRain: false));
        Resources.RegisterTemplate("WeatherSets/NIGHT", root => Fill(root.AddComponent<WeatherSet>(), "NIGHT",
            fog: (0.0001f, 0.0002f), wind: (0f, 5f), cover: (0.1f, 0.5f), lights: true, randomRain: false));
        Resources.RegisterTemplate("WeatherSets/OVERCAST", root => Fill(root.AddComponent<WeatherSet>(), "OVERCAST",
            fog: (0.0002f, 0.00037f), wind: (4f, 12f), cover: (0.8f, 1f), lights: false, randomRain: true));
    }

    private static void Fill(WeatherSet w, string name, (float, float) fog, (float, float) wind, (float, float) cover, bool lights, bool randomRain)
    {
        w.Name = name;
        (w.FogMin, w.FogMax) = fog;
        (w.WindMin, w.WindMax) = wind;
        // Gusts as the custom weather would give for the same winds.
        w.WindDurationMin = wind.Item1 / 20f * 0.3f + 0.4f;
        w.WindDurationMax = wind.Item2 / 20f * 0.3f + 0.4f;
        w.WindStrenghtMin = wind.Item1 / 30f + 0.01f;
        w.WindStrenghtMax = wind.Item2 / 30f + 0.01f;
        w.WindDirectionMin = 0f;
        w.WindDirectionMax = 360f;
        w.CloudsHeightMin = name == "OVERCAST" ? 800f : 1200f;
        w.CloudsHeightMax = name == "OVERCAST" ? 1400f : 2000f;
        (w.CloudsLayerIntensityMin, w.CloudsLayerIntensityMax) = cover;
        w.Lights = lights;
        w.RandomRain = randomRain;
    }
}
