using System.Numerics;
using Vantorix.Content.Art;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Pieces of height functions that worlds share: levelling ground for pads and airfields, and the profile of
/// a sandy shore. Heights are world metres.
/// </summary>
public static class TerrainShaping
{
    /// <summary>
    /// Ground <paramref name="h"/> at (x, z) brought to <paramref name="level"/> within <paramref name="flat"/>
    /// metres of (cx, cz), easing back to <paramref name="h"/> over the next <paramref name="blend"/> metres.
    /// </summary>
    public static float LevelDisc(float h, float x, float z, float cx, float cz, float level, float flat, float blend)
    {
        var r = Vector2.Distance(new Vector2(x, z), new Vector2(cx, cz));
        return h + (level - h) * (1f - ArtNoise.SmoothStep(flat, flat + blend, r));
    }

    /// <summary>
    /// Ground <paramref name="h"/> brought to <paramref name="level"/> over a rectangle given in a local frame
    /// (x from <paramref name="minX"/> to <paramref name="maxX"/>, z within ±<paramref name="halfZ"/>), easing
    /// back over <paramref name="blend"/> metres outside it. (<paramref name="lx"/>, <paramref name="lz"/>) is the
    /// point in that frame.
    /// </summary>
    public static float LevelRect(float h, float lx, float lz, float minX, float maxX, float halfZ, float level, float blend)
    {
        var ox = MathF.Max(MathF.Max(minX - lx, lx - maxX), 0f);
        var oz = MathF.Max(MathF.Abs(lz) - halfZ, 0f);
        var outside = MathF.Sqrt(ox * ox + oz * oz);
        return h + (level - h) * (1f - ArtNoise.SmoothStep(0f, blend, outside));
    }

    /// <summary>
    /// (x, z) in the frame of a thing at (<paramref name="originX"/>, <paramref name="originZ"/>) turned to
    /// <paramref name="headingDegrees"/>: its local x points right of the heading, its local z along it.
    /// </summary>
    public static Vector2 ToLocal(float x, float z, float originX, float originZ, float headingDegrees)
    {
        var dx = x - originX;
        var dz = z - originZ;
        if (headingDegrees == 0f)
            return new Vector2(dx, dz);
        var a = headingDegrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        return new Vector2(dx * c - dz * s, dx * s + dz * c);
    }

    /// <summary>The inverse of <see cref="ToLocal"/>: a point of a thing's frame on the map.</summary>
    public static Vector2 ToWorld(Vector2 local, Vector2 origin, float headingDegrees)
    {
        if (headingDegrees == 0f)
            return origin + local;
        var a = headingDegrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        return origin + new Vector2(local.X * c + local.Y * s, -local.X * s + local.Y * c);
    }

    /// <summary>A sandy beach rising from just above the water to about 7.5 m, <paramref name="inland"/> metres from the water's edge.</summary>
    public static float Beach(float inland) => 1.5f + 6f * ArtNoise.SmoothStep(0f, 250f, inland);

    /// <summary>
    /// The sea floor <paramref name="offshore"/> metres out from the water's edge: a shelf that drops off fast
    /// below the waterline (so the shore line stays clean between the terrain's samples), then to about 180 m.
    /// </summary>
    public static float SeaFloor(float offshore, float x, float z) =>
        -7f - 40f * ArtNoise.SmoothStep(0f, 500f, offshore) - 133f * ArtNoise.SmoothStep(0f, 3000f, offshore) + 6f * ArtNoise.Fbm(x / 900f, z / 900f, 5, 3);
}
