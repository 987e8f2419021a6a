/*
 * Holds the colours, light and sun disc of a weather preset as plain data, with four ready presets
 * and a list of them. EnvironmentMaterials reads a look to make the sky, sea, cloud and wake
 * materials. The properties are init-only, so a shared preset can't be changed once built; a
 * variant is made with a "with" expression. Required properties make the compiler reject a preset
 * that leaves one out, while SunSize and Flare fall back to defaults.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Environment;

/// <summary>The colours and sun of one weather preset, from which its materials are made.</summary>
public sealed record WeatherLook
{
    /// <summary>
    /// Becomes the prefix of material names, as in "DAY Sky" or "DAY Ocean Low", so changing it
    /// renames those materials too.
    /// </summary>
    public required string Name { get; init; }
    /// <summary>Euler degrees: x the sun's height above the horizon, y the heading its light travels.</summary>
    public required Vector3 SunDirection { get; init; }
    public required float SunIntensity { get; init; }
    public required Color SunColor { get; init; }
    /// <summary>
    /// Also the base of the wake's foam colour, so darkening it darkens the boat trails.
    /// </summary>
    public required Color Ambient { get; init; }
    public required Color Fog { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color Ground { get; init; }
    /// <summary>Colour of the disc (sun or moon) and its glow in the sky.</summary>
    public required Color SkySun { get; init; }
    public float SunSize { get; init; } = 0.04f;
    public required Color SeaDeep { get; init; }
    /// <summary>What the sea mirrors at a grazing look.</summary>
    public required Color SeaHorizon { get; init; }
    /// <summary>Tint of cloud decks and puffs (they are not lit by the sun in the shaders).</summary>
    public required Color Clouds { get; init; }
    /// <summary>
    /// Off unless a preset asks for it: Day and Dawn do, Night and Overcast leave it false.
    /// </summary>
    public bool Flare { get; init; }

    /// <summary>
    /// Fog and SkyHorizon hold the same colour here, so distant ground fades into the sky without a
    /// visible edge; change them together.
    /// </summary>
    public static readonly WeatherLook Day = new()
    {
        Name = "DAY",
        SunDirection = new Vector3(52f, 35f, 0f),
        SunIntensity = 1.05f,
        SunColor = new Color(1f, 0.96f, 0.88f),
        Ambient = new Color(0.36f, 0.39f, 0.44f),
        Fog = new Color(0.68f, 0.75f, 0.82f),
        SkyTop = new Color(0.2f, 0.41f, 0.76f),
        SkyHorizon = new Color(0.68f, 0.75f, 0.82f),
        Ground = new Color(0.4f, 0.43f, 0.42f),
        SkySun = new Color(1f, 0.92f, 0.75f),
        SeaDeep = new Color(0.04f, 0.16f, 0.24f),
        SeaHorizon = new Color(0.55f, 0.66f, 0.75f),
        Clouds = new Color(1f, 1f, 1f, 0.95f),
        Flare = true,
    };

    /// <summary>
    /// The lowest sun of the four, 14 degrees up, with the largest disc and a warm tint that the
    /// clouds repeat, since they take no colour from the light.
    /// </summary>
    public static readonly WeatherLook Dawn = new()
    {
        Name = "DAWN",
        SunDirection = new Vector3(14f, 300f, 0f),
        SunIntensity = 0.95f,
        SunColor = new Color(1f, 0.66f, 0.4f),
        Ambient = new Color(0.31f, 0.3f, 0.36f),
        Fog = new Color(0.7f, 0.62f, 0.62f),
        SkyTop = new Color(0.25f, 0.34f, 0.6f),
        SkyHorizon = new Color(0.86f, 0.66f, 0.56f),
        Ground = new Color(0.35f, 0.3f, 0.3f),
        SkySun = new Color(1f, 0.62f, 0.3f),
        SunSize = 0.06f,
        SeaDeep = new Color(0.05f, 0.1f, 0.17f),
        SeaHorizon = new Color(0.6f, 0.48f, 0.46f),
        Clouds = new Color(1f, 0.78f, 0.7f, 0.95f),
        Flare = true,
    };

    /// <summary>
    /// The light here is a dim, bluish moon. Clouds must be dark in their own right, about 0.16 to
    /// 0.24, because unlit decks would otherwise glow against the nearly black sky.
    /// </summary>
    public static readonly WeatherLook Night = new()
    {
        Name = "NIGHT",
        SunDirection = new Vector3(38f, 210f, 0f),
        SunIntensity = 0.32f,
        SunColor = new Color(0.55f, 0.65f, 0.9f),
        Ambient = new Color(0.07f, 0.08f, 0.12f),
        Fog = new Color(0.04f, 0.05f, 0.08f),
        SkyTop = new Color(0.01f, 0.015f, 0.04f),
        SkyHorizon = new Color(0.05f, 0.065f, 0.11f),
        Ground = new Color(0.02f, 0.02f, 0.03f),
        SkySun = new Color(0.75f, 0.8f, 0.9f),
        SunSize = 0.03f,
        SeaDeep = new Color(0.01f, 0.025f, 0.04f),
        SeaHorizon = new Color(0.06f, 0.08f, 0.13f),
        Clouds = new Color(0.16f, 0.18f, 0.24f, 0.9f),
    };

    /// <summary>
    /// Light comes mostly from the surroundings: the strongest ambient of the four with a sun of
    /// only 0.5. The disc is tiny and almost black so that it doesn't shine through, and the clouds
    /// have full alpha.
    /// </summary>
    public static readonly WeatherLook Overcast = new()
    {
        Name = "OVERCAST",
        SunDirection = new Vector3(62f, 20f, 0f),
        SunIntensity = 0.5f,
        SunColor = new Color(0.82f, 0.84f, 0.88f),
        Ambient = new Color(0.44f, 0.46f, 0.5f),
        Fog = new Color(0.56f, 0.58f, 0.61f),
        SkyTop = new Color(0.42f, 0.45f, 0.5f),
        SkyHorizon = new Color(0.58f, 0.6f, 0.63f),
        Ground = new Color(0.36f, 0.37f, 0.38f),
        SkySun = new Color(0.05f, 0.05f, 0.05f),
        SunSize = 0.01f,
        SeaDeep = new Color(0.05f, 0.11f, 0.14f),
        SeaHorizon = new Color(0.5f, 0.53f, 0.56f),
        Clouds = new Color(0.72f, 0.74f, 0.78f, 1f),
    };

    /// <summary>
    /// Must stay below the presets: static initialisers run in textual order, so a preset declared
    /// after this list would still be null when the list is filled. A new preset has to be added
    /// here by hand.
    /// </summary>
    public static IReadOnlyList<WeatherLook> All { get; } = [Day, Dawn, Night, Overcast];
}
