namespace Vantorix.Game.Shared.Names;

/// <summary>The weather presets by time of day, and the one for heavy cloud; each is a template under "WeatherSets/".</summary>
public static class WeatherPresets
{
    public const string Day = "DAY";
    public const string Dawn = "DAWN";
    public const string Night = "NIGHT";
    public const string Overcast = "OVERCAST";
}
