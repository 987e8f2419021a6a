/*
 * Checks how ChallengerWeatherCondition is made and what it derives from its hours and state.
 * GetFromSettings reads the stored weather keys, while the constructor takes the values directly
 * and turns the state into clouds, fog, rain and snow. The preset name, icon and description then
 * follow from hours and state together. Free flights get their state from the same stored clouds
 * and fog when PlayBox.LoadPlayBoxes runs, so Settings must be filled before that call.
 */
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;
using static Vantorix.Game.Shared.ChallengerWeatherCondition;

namespace Vantorix.Game.Tests.Shared;

public class ChallengerWeatherConditionTests : GameTestState
{
    /// <summary>
    /// The rows sit around the limits: fog counts at 0.5 but not at 0.4, clouds count at 0.6 but
    /// not at 0.5, and clouds of 0.7 already mean rain. Rain wins over fog, as 0.75 with 0.9 shows.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, WeatherState.CLOUDSANDFOG)]
    [InlineData(0.6f, 0.2f, WeatherState.CLOUDS)]
    [InlineData(0.75f, 0f, WeatherState.RAIN)]
    [InlineData(0.75f, 0.9f, WeatherState.RAIN)]
    [InlineData(0.7f, 0f, WeatherState.RAIN)]
    [InlineData(0.5f, 0.5f, WeatherState.FOG)]
    [InlineData(0.5f, 0.4f, WeatherState.NORMAL)]
    public void FreeFlights_TakeTheStateOfTheStoredCloudsAndFog(float clouds, float fog, WeatherState state)
    {
        Settings.SetFloat("weatherclouds", clouds);
        Settings.SetFloat("weatherfog", fog);

        PlayBox.LoadPlayBoxes();

        Assert.All(PlayBox.PlayBoxes.Where(b => b.playBoxType == PlayBox.PlayBoxType.FreeFlight),
            box => Assert.Equal(state, box.weatherCondition.weatherState));
    }

    /// <summary>
    /// A word that is not known, such as "noon", falls back to DAY.
    /// </summary>
    [Theory]
    [InlineData("dawn", WeatherHours.DAWN)]
    [InlineData("night", WeatherHours.NIGHT)]
    [InlineData("day", WeatherHours.DAY)]
    [InlineData("noon", WeatherHours.DAY)]
    public void GetFromSettings_ReadsTheTimeOfDay(string stored, WeatherHours hours)
    {
        Settings.SetString("weathertime", stored);

        Assert.Equal(hours, GetFromSettings().hours);
    }

    [Fact]
    public void GetFromSettings_ScalesTheWindAndDrawsADirection()
    {
        Settings.SetFloat("weatherwind", 0.37f);

        var weather = GetFromSettings();

        // The stored 0.37 comes out as exactly 7, so the scaled wind is brought to a whole number.
        Assert.Equal(7f, weather.Wind);
        // The direction is drawn at random, so only its range can be checked.
        Assert.InRange(weather.WindDirection, 0f, 360f);
        Assert.Equal(0, weather.weatherTemplate);
    }

    [Fact]
    public void GetFromSettings_WithNothingStored_UsesTheDefaults()
    {
        // Start-up has already stored defaults, among them a wind of 0. Without this call that 0
        // would be read, not the fallback that gives 4.
        Settings.DeleteAll();

        var weather = GetFromSettings();

        Assert.Equal(WeatherHours.DAY, weather.hours);
        Assert.Equal(4f, weather.Wind);
        Assert.Equal(WeatherState.NORMAL, weather.weatherState);
    }

    /// <summary>
    /// Rain and snow bring full cloud, and snow adds a light fog of 1. FOG and CLOUDSANDFOG give
    /// the same figures and differ only in the state itself, which the icon name still tells apart.
    /// Storm stays false in these rows, and the cloud height is 0.7 whatever the state.
    /// </summary>
    [Theory]
    [InlineData(WeatherState.NORMAL, 0f, 0f, false, false)]
    [InlineData(WeatherState.RAIN, 1f, 0f, true, false)]
    [InlineData(WeatherState.SNOW, 1f, 1f, false, true)]
    [InlineData(WeatherState.FOG, 0.8f, 3f, false, false)]
    [InlineData(WeatherState.CLOUDSANDFOG, 0.8f, 3f, false, false)]
    [InlineData(WeatherState.CLOUDS, 0.8f, 0f, false, false)]
    public void States_SetCloudsFogRainAndSnow(WeatherState state, float clouds, float fog, bool rain, bool snow)
    {
        var weather = new ChallengerWeatherCondition(WeatherHours.DAY, 3f, 20f, state, 0);

        Assert.Equal((clouds, fog, rain, snow, false), (weather.Clouds, weather.Fog, weather.Rain, weather.Snow, weather.Storm));
        Assert.Equal(0.7f, weather.CloudsHeight);
    }

    /// <summary>
    /// Night keeps its own preset even in rain, while by day or at dawn a state other than NORMAL
    /// turns the preset to OVERCAST. The icon joins hours and state in lower case: DAWN with
    /// CLOUDSANDFOG gives "dawn_clouds_fog", and NORMAL adds nothing.
    /// </summary>
    [Theory]
    [InlineData(WeatherHours.NIGHT, WeatherState.RAIN, "NIGHT", "night_rain")]
    [InlineData(WeatherHours.DAY, WeatherState.RAIN, "OVERCAST", "day_rain")]
    [InlineData(WeatherHours.DAY, WeatherState.CLOUDS, "OVERCAST", "day_clouds")]
    [InlineData(WeatherHours.DAY, WeatherState.NORMAL, "DAY", "day")]
    [InlineData(WeatherHours.DAWN, WeatherState.SNOW, "OVERCAST", "dawn_snow")]
    [InlineData(WeatherHours.DAWN, WeatherState.FOG, "OVERCAST", "dawn_fog")]
    [InlineData(WeatherHours.DAWN, WeatherState.CLOUDSANDFOG, "OVERCAST", "dawn_clouds_fog")]
    [InlineData(WeatherHours.DAWN, WeatherState.NORMAL, "DAWN", "dawn")]
    public void Weather_NamesItsPresetAndIcon(WeatherHours hours, WeatherState state, string preset, string icon)
    {
        var weather = new ChallengerWeatherCondition(hours, 0f, 0f, state, 0);

        Assert.Equal(preset, weather.getWeatherSetString());
        Assert.Equal(icon, weather.getMeteoIcon());
    }

    [Fact]
    public void MeteoDescription_JoinsTheLocalisedTimeAndState()
    {
        // The keys are "meteo_" plus the enum name, so renaming an enum member would also cut its
        // link to the translations.
        Localization.Add("english", "meteo_NIGHT", "Night");
        Localization.Add("english", "meteo_SNOW", "Snow");

        var weather = new ChallengerWeatherCondition(WeatherHours.NIGHT, 0f, 0f, WeatherState.SNOW, 0);

        Assert.Equal("Night\nSnow", weather.getMeteoDescription());
    }
}
