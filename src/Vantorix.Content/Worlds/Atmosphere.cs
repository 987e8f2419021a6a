using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A world's light and air before a weather preset brings its own: the sun "Sun" and the weak fill light "Sun1"
/// (headings and elevations in degrees), the ambient light, the haze and the sky.
/// </summary>
public sealed record Atmosphere
{
    public float SunHeading { get; init; } = 35f;

    public float SunElevation { get; init; } = 48f;

    public Color SunColour { get; init; } = new(1f, 0.96f, 0.88f);

    public float SunIntensity { get; init; } = 1.05f;

    public float FillHeading { get; init; } = 215f;

    public float FillElevation { get; init; } = 30f;

    public Color FillColour { get; init; } = new(0.75f, 0.82f, 1f);

    public float FillIntensity { get; init; } = 0.3f;

    public Color Ambient { get; init; } = new(0.36f, 0.39f, 0.44f);

    /// <summary>The haze's colour, also the sky's at the horizon.</summary>
    public Color Horizon { get; init; } = new(0.68f, 0.75f, 0.82f);

    public float FogDensity { get; init; } = 0.00008f;

    public string SkyName { get; init; } = "Sky";

    public Color SkyColour { get; init; } = new(0.22f, 0.43f, 0.76f);

    public Color SkyGroundColour { get; init; } = new(0.4f, 0.43f, 0.42f);

    public Color SunDiscColour { get; init; } = new(1f, 0.92f, 0.75f);

    public float SunSize { get; init; } = 0.04f;

    /// <summary>Makes "Sun" and "Sun1" under <paramref name="root"/> and sets the scene's light, haze and sky.</summary>
    internal void Build(SceneObject root)
    {
        var sun = SceneParts.Child(root, ObjectNames.Sun, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(SceneParts.Rad(SunHeading), SceneParts.Rad(SunElevation), 0f));
        var main = sun.AddComponent<Light>();
        main.Type = LightType.Directional;
        main.Color = SunColour;
        main.Intensity = SunIntensity;
        var fill = SceneParts.Child(root, ObjectNames.Sun1, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(SceneParts.Rad(FillHeading), SceneParts.Rad(FillElevation), 0f));
        var weak = fill.AddComponent<Light>();
        weak.Type = LightType.Directional;
        weak.Color = FillColour;
        weak.Intensity = FillIntensity;
        RenderSettings.Sun = main;
        RenderSettings.AmbientLight = Ambient;
        RenderSettings.FogColor = Horizon;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.Fog = true;
        var sky = new Material(ArtMaterials.ShaderOf("Sky")) { Name = SkyName };
        sky.SetColor("_SkyColor", SkyColour);
        sky.SetColor("_HorizonColor", Horizon);
        sky.SetColor("_GroundColor", SkyGroundColour);
        sky.SetColor("_SunColor", SunDiscColour);
        sky.SetFloat("_SunSize", SunSize);
        RenderSettings.Skybox = sky;
    }
}
