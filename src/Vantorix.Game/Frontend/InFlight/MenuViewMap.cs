using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Environment;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>
/// The view "Map": the scene from above through an orthographic map camera over the helicopter, with the
/// helicopter's mark turned to its heading. The scene is lit flat and without fog while the map is open.
/// </summary>
public class MenuViewMap : MenuView
{
    /// <summary>The map camera's object, inactive while the map is closed.</summary>
    public Transform? MapCamera;
    public UISprite? SpriteAircraft;

    private bool _lightingChanged;

    public override void InitView()
    {
        if (MapCamera is not null)
        {
            MapCamera.SceneObject.SetActive(true);
            if (Level.ActiveLevel?.ActiveAircraft is { } aircraft)
            {
                var p = aircraft.Transform.Position;
                MapCamera.Position = new Vector3(p.X, MapCamera.Position.Y, p.Z);
                if (SpriteAircraft is not null)
                    SpriteAircraft.Transform.LocalEulerAngles = new Vector3(0f, 0f, -aircraft.Transform.EulerAngles.Y);
            }
        }
        // There are no lightmaps to take away; the light, fog and ambient go flat.
        if (Sun1 is { } sun)
        {
            sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            sun.Intensity = 1f;
            sun.Color = new Color(0.5f, 0.5f, 0.5f);
        }
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = Color.White;
        _lightingChanged = true;
        base.InitView();
    }

    public override void CloseView()
    {
        MapCamera?.SceneObject.SetActive(false);
        // Any way out of the map gives the scene its light back, not only Back and Resume.
        restore();
        base.CloseView();
    }

    /// <summary>The active weather preset's sun, fog and ambient light again.</summary>
    public void restore()
    {
        if (!_lightingChanged)
            return;
        _lightingChanged = false;
        var weather = WeatherSet.ActiveWeatherSet;
        if (Sun1 is { } sun && weather is not null)
        {
            sun.Transform.EulerAngles = weather.SunDirection;
            sun.Intensity = weather.SunIntensity;
            sun.Color = weather.SunColor;
        }
        RenderSettings.Fog = true;
        if (weather is not null)
            RenderSettings.AmbientLight = weather.AmbientLightColor;
    }

    public void Back()
    {
        restore();
        MenuMaster.instance?.LoadView(ViewNames.Pause);
    }

    public void Resume()
    {
        restore();
        FlightCommands.Resume();
    }

    private static Light? Sun1 => SceneObject.Find(ObjectNames.Sun1)?.GetComponent<Light>();
}
