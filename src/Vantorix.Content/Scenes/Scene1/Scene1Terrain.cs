using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Scene1;

/// <summary>
/// The land of "Hydroelectric": 20 km × 20 km of hills round the origin; the coast runs north–south at
/// x ≈ 4 km with the sea to the east; a valley west of the airbase holds the lake and its dam; the airbase
/// plain at the origin is flat at <see cref="AirbaseHeight"/>.
/// </summary>
internal static class Scene1Terrain
{
    public const float Half = 10000f;
    public const float Bottom = -80f;
    public const float Top = 900f;
    public const int Resolution = 257;
    public const float AirbaseHeight = 20f;
    public const float LakeLevel = 95f;

    /// <summary>The dam across the valley.</summary>
    public static readonly Vector3 DamPosition = new(-3600f, 0f, 1200f);

    /// <summary>Ground height in metres at world (x, z).</summary>
    public static float Height(float x, float z)
    {
        var hills = 220f + 160f * MathF.Sin(x / 1300f) * MathF.Cos(z / 1700f) + 90f * MathF.Sin(x / 610f + 1.3f) * MathF.Sin(z / 830f + 0.4f)
            + 35f * MathF.Sin(x / 230f) * MathF.Cos(z / 270f);
        // The valley: a trough along z west of the airbase, deepest on its axis, closed by the dam to the north.
        var fromAxis = MathF.Abs(x - DamPosition.X);
        var trough = SmoothStep(900f, 250f, fromAxis);
        var valleyFloor = z < DamPosition.Z ? 70f : 140f;
        var h = Lerp(hills, valleyFloor, trough * 0.9f);
        // The airbase plain, just below the paved surfaces so that wheels meet the pavement.
        var d = MathF.Sqrt(x * x + z * z);
        h = Lerp(h, AirbaseHeight - 0.6f, SmoothStep(2600f, 1500f, d));
        // The coast and the sea bed.
        h = Lerp(h, -60f, SmoothStep(2500f, 5000f, x));
        return Math.Clamp(h, Bottom, Top);
    }

    /// <summary>The terrain object "terrain" on layer 15 with its height field and collider.</summary>
    public static SceneObject Build()
    {
        var heights = new float[Resolution, Resolution];
        var step = 2f * Half / (Resolution - 1);
        for (var iz = 0; iz < Resolution; iz++)
        {
            for (var ix = 0; ix < Resolution; ix++)
                heights[iz, ix] = (Height(-Half + ix * step, -Half + iz * step) - Bottom) / (Top - Bottom);
        }
        var o = new SceneObject("terrain") { Layer = 15 };
        o.Transform.Position = new Vector3(-Half, Bottom, -Half);
        var data = new TerrainData(Resolution, new Vector3(2f * Half, Top - Bottom, 2f * Half));
        data.SetHeights(heights);
        var terrain = o.AddComponent<Terrain>();
        terrain.TerrainData = data;
        terrain.MaterialTemplate = Blocks.Material("Diffuse", "Scene1Ground", new Color(0.36f, 0.45f, 0.26f));
        var collider = o.AddComponent<TerrainCollider>();
        collider.Size = new Vector2(2f * Half, 2f * Half);
        collider.HeightScale = Top - Bottom;
        collider.SetHeights(heights);
        return o;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
