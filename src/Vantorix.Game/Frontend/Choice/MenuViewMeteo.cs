using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// The view "Meteo": whether free flights draw their weather at random or take the player's time of day,
/// clouds, fog and wind. Everything is stored when the player goes back, and the catalogue is rebuilt with it.
/// </summary>
public class MenuViewMeteo : MenuView
{
    /// <summary>0 random, 1 settings.</summary>
    public UISlider? SldMode;
    /// <summary>0 day, 0.5 dawn, 1 night.</summary>
    public UISlider? SldTime;
    public UISlider? SldClouds;
    public UISlider? SldFog;
    public UISlider? SldWind;
    /// <summary>The detail sliders, shown in settings mode only.</summary>
    public SceneObject? PanelSettings;
    public UILabel? LblMeteoTime;
    /// <summary>Opened from a free flight's start panel: going back reopens that panel, not only the list.</summary>
    public bool BackToStartPanel;

    public override void InitView()
    {
        base.InitView();
        SldMode?.Set(Settings.GetString("weatherengine", "random") == "random" ? 0f : 1f, true);
        var time = Settings.GetString("weathertime", "day") switch
        {
            "day" => 0f,
            "dawn" => 0.5f,
            "night" => 1f,
            _ => (float?)null,
        };
        if (time is { } t)
            SldTime?.Set(t, true);
        SldClouds?.Set(Settings.GetFloatInRange("weatherclouds", 0.4f, 0f, 1f), true);
        SldFog?.Set(Settings.GetFloatInRange("weatherfog", 0f, 0f, 1f), true);
        SldWind?.Set(Settings.GetFloatInRange("weatherwind", 0f, 0f, 1f), true);
        // A slider that did not move (or had not started) sent no change: the label still names the time.
        MeteoTime();
    }

    /// <summary>The mode slider moved: the details show exactly in settings mode.</summary>
    public void Mode() => PanelSettings?.SetActive(SldMode is not null && SldMode.Value >= 1f);

    /// <summary>The time slider moved: the time label follows it.</summary>
    public void MeteoTime()
    {
        if (SldTime is null || LblMeteoTime is null)
            return;
        var key = TimeKey(SldTime.Value);
        if (key is not null)
            LblMeteoTime.Text = Localization.Get(key);
    }

    /// <summary>"DAY", "DAWN" or "NIGHT" for floor(2 × value) of 0, 1 or 2; null otherwise.</summary>
    public static string? TimeKey(float value) => (int)MathF.Floor(2f * value) switch
    {
        0 => WeatherPresets.Day,
        1 => WeatherPresets.Dawn,
        2 => WeatherPresets.Night,
        _ => null,
    };

    /// <summary>The stored "weathertime" for a time slider value.</summary>
    public static string StoredTime(float value) => (int)MathF.Floor(2f * value) switch
    {
        2 => "night",
        1 => "dawn",
        _ => "day",
    };

    /// <summary>
    /// Stores the choice, rebuilds the catalogue so the free flights take it, and goes back to "Campaign" (and to
    /// the start panel it was opened from).
    /// </summary>
    public void Home()
    {
        Master.WeatherEngine = SldMode is not null && SldMode.Value >= 1f ? "settings" : "random";
        Settings.SetString("weatherengine", Master.WeatherEngine);
        Settings.SetString("weathertime", StoredTime(SldTime?.Value ?? 0f));
        Settings.SetFloat("weatherclouds", SldClouds?.Value ?? 0.4f);
        Settings.SetFloat("weatherfog", SldFog?.Value ?? 0f);
        Settings.SetFloat("weatherwind", SldWind?.Value ?? 0f);
        PlayBox.LoadPlayBoxes();
        if (!BackToStartPanel)
        {
            MenuMaster.instance?.LoadView(ViewNames.Campaign);
            return;
        }
        BackToStartPanel = false;
        // At once rather than through the fade: a view opening after the panel would show through it and take
        // the keys from its start button.
        MenuMaster.instance?.LoadViewImmediate(ViewNames.Campaign);
        // The rebuilt catalogue holds the entry with its new weather.
        if (Master.SelectedPlayBox is { } chosen && PlayBox.PlayBoxes.Find(p => p.ID == chosen.ID) is { } entry
            && MenuMaster.instance?.Loading is { IsAlive: true } loading)
        {
            Master.SelectedPlayBox = entry;
            loading.SetActive(true);
        }
    }

    /// <summary>Escape goes back as the back button does, storing the choice.</summary>
    public void OnEscapeKey() => Home();
}
