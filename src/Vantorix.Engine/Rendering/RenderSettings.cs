namespace Vantorix.Engine.Rendering;

/// <summary>
/// The scene's atmosphere, read by every built-in shader: ambient light, fog and the sky. Values belong to the
/// running engine and start at the defaults for each new runtime. Raylib backing: shader uniforms ("_Ambient",
/// "_FogColor", "_FogParams") and a full-screen sky pass drawn where nothing else was.
/// </summary>
public static class RenderSettings
{
    private static RenderSystem.Atmosphere A => RenderSystem.Current.Settings;

    /// <summary>Light added to every lit surface, default (0.2, 0.2, 0.2).</summary>
    public static Color AmbientLight
    {
        get => A.Ambient;
        set => A.Ambient = value;
    }

    public static bool Fog
    {
        get => A.Fog;
        set => A.Fog = value;
    }

    public static Color FogColor
    {
        get => A.FogColor;
        set => A.FogColor = value;
    }

    /// <summary>Per metre, default 0.01.</summary>
    public static float FogDensity
    {
        get => A.FogDensity;
        set => A.FogDensity = value;
    }

    public static FogMode FogMode
    {
        get => A.FogMode;
        set => A.FogMode = value;
    }

    /// <summary>Linear fog start in metres.</summary>
    public static float FogStartDistance
    {
        get => A.FogStart;
        set => A.FogStart = value;
    }

    /// <summary>Linear fog end in metres.</summary>
    public static float FogEndDistance
    {
        get => A.FogEnd;
        set => A.FogEnd = value;
    }

    /// <summary>The sky drawn behind cameras that clear to the sky, usually a material of the "Sky" shader; null draws the background colour.</summary>
    public static Material? Skybox
    {
        get => A.Skybox;
        set => A.Skybox = value;
    }

    /// <summary>How many point lights a surface takes (at most 4, the shaders' limit), default 4.</summary>
    public static int PixelLightCount
    {
        get => A.PixelLights;
        set => A.PixelLights = Math.Max(value, 0);
    }

    /// <summary>Reach of real-time shadows in metres, default 150; stored for the quality code (no shadow maps are drawn).</summary>
    public static float ShadowDistance
    {
        get => A.ShadowDistance;
        set => A.ShadowDistance = value;
    }

    /// <summary>The light the sky's sun disc and the flare follow; null uses the brightest directional light.</summary>
    public static Light? Sun
    {
        get => A.Sun;
        set => A.Sun = value;
    }
}
