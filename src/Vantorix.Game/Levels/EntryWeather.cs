using Vantorix.Engine.Core;

namespace Vantorix.Game.Levels;

/// <summary>The fixed weather of a mission or challenge: the selected entry's condition, whatever the player chose.</summary>
internal static class EntryWeather
{
    /// <summary>
    /// Copies the selected entry's condition into the level's weather settings (the cloud height keeps the
    /// template's value) and creates its preset. False when no entry is selected.
    /// </summary>
    public static bool Load(Level level)
    {
        if (Master.SelectedPlayBox?.weatherCondition is not { } condition)
            return false;
        level.SettingsWind = condition.Wind;
        level.SettingsWindDirection = condition.WindDirection;
        level.SettingsClouds = condition.Clouds;
        level.SettingsFog = condition.Fog;
        level.SettingsStorm = condition.Storm;
        level.SettingsRain = condition.Rain;
        level.SettingsSnow = condition.Snow;
        var path = TemplatePaths.WeatherSet(condition.getWeatherSetString());
        if (Resources.Load<Template>(path) is { } preset)
            SceneObject.Instantiate(preset);
        else
            Log.Error($"The weather preset \"{path}\" is missing; the level flies without one.", "LEVEL ");
        return true;
    }
}
