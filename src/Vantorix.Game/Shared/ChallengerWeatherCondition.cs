/*
 * Holds one weather setup and turns it into the names used to show it. All ways of creating a
 * condition end in init, which stores the inputs and derives cloud cover, fog and the rain and
 * snow flags from the weather state. GetFromSettings first reduces the stored cloud and fog values
 * to a state, while the parameterless constructor draws one at random. The preset name then
 * follows from the hour and cloud cover, and the icon and description from the hour and state.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Shared;

/// <summary>The weather of one catalogue entry.</summary>
public sealed class ChallengerWeatherCondition
{
    /// <summary>
    /// The member names are part of the localisation keys, as in "meteo_DAWN", and the random
    /// constructor casts numbers to these values, so renaming or renumbering affects both.
    /// </summary>
    public enum WeatherHours
    {
        DAWN = 0,
        DAY = 1,
        NIGHT = 2,
    }

    public enum WeatherState
    {
        NORMAL = 0,
        RAIN = 1,
        SNOW = 2,
        FOG = 3,
        CLOUDS = 4,
        CLOUDSANDFOG = 5,
    }

    // Above this cloud cover the dawn and day presets turn overcast.
    private const float OvercastClouds = 0.7f;

    public WeatherHours hours;
    public float Wind;
    /// <summary>Degrees.</summary>
    public float WindDirection;
    /// <summary>Cloud cover 0..1.</summary>
    public float Clouds;
    /// <summary>
    /// Not limited to 0..1: init sets 1 for snow and 3 for the two fog states.
    /// </summary>
    public float Fog;
    /// <summary>
    /// init does not touch this, so it stays at 0.7 unless a caller changes it.
    /// </summary>
    public float CloudsHeight = 0.7f;
    public bool Storm;
    public bool Rain;
    public bool Snow;
    public int weatherTemplate;
    public WeatherState weatherState;

    public ChallengerWeatherCondition(WeatherHours _hours, float _wind, float _windDirection, WeatherState ws, int _weatherTemplate) =>
        init(_hours, _wind, _windDirection, ws, _weatherTemplate);

    /// <summary>A random condition.</summary>
    public ChallengerWeatherCondition() =>
        init((WeatherHours)RandomGen.Range(0, 3), RandomGen.Range(0, 11), RandomGen.Range(0f, 360f),
            (WeatherState)RandomGen.Range(0, 6), 0);

    public void init(WeatherHours _hours, float _wind, float _windDirection, WeatherState ws, int _weatherTemplate)
    {
        hours = _hours;
        Wind = _wind;
        WindDirection = _windDirection;
        weatherTemplate = _weatherTemplate;
        weatherState = ws;
        // Cases only raise values and NORMAL has none, so the result relies on the fields still
        // holding their defaults. Every cover set here, 0.8 or 1, exceeds OvercastClouds, so by
        // day or dawn each state but NORMAL gives the overcast preset.
        switch (ws)
        {
            case WeatherState.RAIN:
                Rain = true;
                Clouds = 1f;
                break;
            case WeatherState.SNOW:
                Snow = true;
                Clouds = 1f;
                Fog = 1f;
                break;
            case WeatherState.FOG:
            case WeatherState.CLOUDSANDFOG:
                Clouds = 0.8f;
                Fog = 3f;
                break;
            case WeatherState.CLOUDS:
                Clouds = 0.8f;
                break;
        }
    }

    /// <summary>A condition from the player's stored weather choice; the wind direction is drawn at random.</summary>
    public static ChallengerWeatherCondition GetFromSettings()
    {
        // A missing or unknown word counts as day.
        var hours = Settings.GetString("weathertime", "day") switch
        {
            "dawn" => WeatherHours.DAWN,
            "night" => WeatherHours.NIGHT,
            _ => WeatherHours.DAY,
        };
        // The weather view's sliders write 0..1; anything else in the file falls back to the defaults.
        var wind = (int)(Settings.GetFloatInRange("weatherwind", 0.2f, 0f, 1f) * 20f);
        var direction = RandomGen.Range(0f, 360f);
        var clouds = Settings.GetFloatInRange("weatherclouds", 0.3f, 0f, 1f);
        var fog = Settings.GetFloatInRange("weatherfog", 0.1f, 0f, 1f);
        WeatherState state;
        // Cloud is tested first, so 0.7 or more means rain however high the fog is. Below that,
        // clouds 0.6 with fog 0.5 gives CLOUDSANDFOG, and the defaults 0.3 and 0.1 give NORMAL.
        // SNOW is never chosen here.
        if (clouds >= 0.7f)
            state = WeatherState.RAIN;
        else if (fog >= 0.5f)
            state = clouds > 0.5f ? WeatherState.CLOUDSANDFOG : WeatherState.FOG;
        else
            state = clouds > 0.5f ? WeatherState.CLOUDS : WeatherState.NORMAL;
        // Only the state carries the sliders on: a stored cover of 0.6 becomes CLOUDS, and init
        // then sets Clouds to 0.8.
        return new ChallengerWeatherCondition(hours, wind, direction, state, 0);
    }

    /// <summary>The weather preset name: "DAY", "DAWN", "NIGHT" or "OVERCAST".</summary>
    public string getWeatherSetString() => hours switch
    {
        WeatherHours.NIGHT => WeatherPresets.Night,
        WeatherHours.DAY => Clouds > OvercastClouds ? WeatherPresets.Overcast : WeatherPresets.Day,
        _ => Clouds > OvercastClouds ? "OVERCAST" : "DAWN",
    };

    /// <summary>The weather icon's sprite name, such as "dawn_rain".</summary>
    public string getMeteoIcon()
    {
        var time = hours switch
        {
            WeatherHours.DAWN => "dawn",
            WeatherHours.NIGHT => "night",
            _ => "day",
        };
        // NORMAL adds nothing, so a plain day is just "day".
        var suffix = weatherState switch
        {
            WeatherState.RAIN => "_rain",
            WeatherState.SNOW => "_snow",
            WeatherState.FOG => "_fog",
            WeatherState.CLOUDS => "_clouds",
            WeatherState.CLOUDSANDFOG => "_clouds_fog",
            _ => "",
        };
        return time + suffix;
    }

    /// <summary>The localised time of day and weather state, on two lines.</summary>
    public string getMeteoDescription() =>
        Localization.Get("meteo_" + hours) + "\n" + Localization.Get("meteo_" + weatherState);
}
