/*
 * Turns a WeatherLook's colours into the materials for sky, sea, clouds and boat wake, by setting
 * shader colours and numbers under their property names. Each of these methods puts the look's
 * name at the front of the material's name, so the presets' materials can be told apart.
 * Precipitation stands apart: it takes a plain tint and a name, with no look. Nothing is cached
 * here, so a caller that wants to share a material must keep the one it got.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Environment;

/// <summary>The materials a weather preset hands out, made from its <see cref="WeatherLook"/>.</summary>
public static class EnvironmentMaterials
{
    /// <summary>Time-driven wave drift (texture units per 1000 s), two layers.</summary>
    public static readonly Vector4 WaveSpeed = new(9f, 4.5f, -8f, -3.5f);

    public static Material Sky(WeatherLook look)
    {
        var sky = new Material(ArtMaterials.ShaderOf("Sky")) { Name = look.Name + " Sky" };
        sky.SetColor("_SkyColor", look.SkyTop);
        sky.SetColor("_HorizonColor", look.SkyHorizon);
        sky.SetColor("_GroundColor", look.Ground);
        sky.SetColor("_SunColor", look.SkySun);
        sky.SetFloat("_SunSize", look.SunSize);
        return sky;
    }

    /// <summary>The sea; <paramref name="high"/> is the higher ocean quality's, whose material may mirror.</summary>
    public static Material Ocean(WeatherLook look, bool high)
    {
        var m = ArtMaterials.Water(look.SeaDeep, look.Name + (high ? " Ocean" : " Ocean Low"));
        m.SetColor("_HorizonColor", look.SeaHorizon);
        m.SetVector("WaveSpeed", WaveSpeed);
        m.SetFloat("_WaveScale", 0.02f);
        // The low quality forces the water mode through an override tag; the high one keeps
        // whatever mode the water material came with.
        if (!high)
            m.SetOverrideTag("WATERMODE", "ReflectiveCube");
        return m;
    }

    /// <summary>A cloud deck: <paramref name="texture"/> tiled <paramref name="tiles"/> times over the layer.</summary>
    public static Material CloudLayer(WeatherLook look, Texture2D texture, float tiles, string name)
    {
        // The alpha of Clouds goes in with its colour, so a preset also sets how dense its deck
        // looks.
        var m = new Material(ArtMaterials.ShaderOf("Cloud")) { Name = look.Name + " " + name, Color = look.Clouds };
        m.MainTexture = texture;
        m.MainTextureScale = new Vector2(tiles, tiles);
        return m;
    }

    public static Material CloudPuffs(WeatherLook look)
    {
        var m = new Material(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = look.Name + " Clouds", Color = look.Clouds };
        m.MainTexture = EnvironmentTextures.CloudPuff;
        return m;
    }

    public static Material BoatTrail(WeatherLook look)
    {
        // Foam goes 60 % of the way from the ambient light to white, so it dims at night without
        // vanishing: red is 0.36 + 0.64 * 0.6 = 0.74 by day and 0.07 + 0.93 * 0.6 = 0.63 at night.
        // The blend's own alpha is dropped for a fixed 0.55.
        var foam = Color.Lerp(look.Ambient, Color.White, 0.6f);
        return new Material(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = look.Name + " Wake", Color = new Color(foam.R, foam.G, foam.B, 0.55f) };
    }

    /// <summary>
    /// PrecipitationTemplates passes white here and carries the weather's tint in the particles'
    /// start and end colours instead.
    /// </summary>
    public static Material Precipitation(Color tint, string name) =>
        new(ArtMaterials.ShaderOf("Particles/Alpha")) { Name = name, Color = tint };
}
