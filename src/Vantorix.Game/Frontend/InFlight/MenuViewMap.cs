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
/// helicopter's mark turned to its heading, the level's tagged objects marked (<see cref="Marks"/>) and the size of
/// the grid's squares in <see cref="LblGrid"/>. The scene is lit flat, without fog and without its clouds while the
/// map is open.
/// </summary>
public class MenuViewMap : MenuView
{
    /// <summary>The map camera's object, inactive while the map is closed.</summary>
    public Transform? MapCamera;
    public UISprite? SpriteAircraft;
    public MapMarks? Marks;
    /// <summary>Says how big a grid square is, from the text "map_grid".</summary>
    public UILabel? LblGrid;

    /// <summary>Objects whose renderers the map hides: the cloud fields and decks.</summary>
    public static readonly string[] CloudObjects = ["CloudsSystem", "CloudsLayer1", "CloudsLayer2"];

    private bool _lightingChanged;
    private readonly List<Renderer> _hidden = [];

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
        HideClouds();
        if (LblGrid is not null && MapCamera?.SceneObject.GetComponent<Camera>() is { } camera)
        {
            var square = 0.25f * camera.OrthographicSize;
            LblGrid.Text = string.Format(Master.AppCulture, Vantorix.Engine.Text.Localization.Get("map_grid"), square.ToString("0", Master.AppCulture));
        }
        base.InitView();
        Marks?.Refresh();
    }

    public override void CloseView()
    {
        MapCamera?.SceneObject.SetActive(false);
        // Any way out of the map gives the scene its light back, not only Back and Resume.
        restore();
        Marks?.Clear();
        base.CloseView();
    }

    /// <summary>The active weather preset's sun, fog and ambient light again.</summary>
    public void restore()
    {
        foreach (var r in _hidden)
        {
            if (r.IsAlive)
                r.Enabled = true;
        }
        _hidden.Clear();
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

    // Seen from above, the clouds would hide the ground the map is for.
    private void HideClouds()
    {
        foreach (var name in CloudObjects)
        {
            if (SceneObject.Find(name) is not { } clouds)
                continue;
            foreach (var r in clouds.GetComponentsInChildren<Renderer>())
            {
                if (!r.Enabled)
                    continue;
                r.Enabled = false;
                _hidden.Add(r);
            }
        }
    }

    private static Light? Sun1 => SceneObject.Find(ObjectNames.Sun1)?.GetComponent<Light>();
}
