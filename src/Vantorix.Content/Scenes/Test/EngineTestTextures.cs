/*
 * Fills textures pixel by pixel for the terrain, box, water and projected shadow. Noise and
 * WaveNormals take their values from EngineTestNoise.FbmTiled, so they repeat without seams, while
 * Blob and Falloff clamp at their edges because a projector must not repeat them. Each method
 * writes its pixels first and calls Apply once before returning the texture.
 */
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Scenes.Test;

/// <summary>Textures drawn in code for the test scene.</summary>
internal static class EngineTestTextures
{
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(size, size) { Name = "Checker" };
        // 64 pixels in 8 cells give 8 pixels each; the minimum of 1 avoids dividing by zero below
        // when there are more cells than pixels.
        var cell = Math.Max(size / cells, 1);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                t.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        }
        t.Apply();
        return t;
    }

    public static Texture2D Noise(int size, Color dark, Color light, float frequency, int seed)
    {
        var t = new Texture2D(size, size) { Name = "Noise", FilterMode = FilterMode.Trilinear };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Dividing by size, not size - 1, keeps the coordinate below 1, so the last column
                // leads into the first instead of repeating it.
                var n = EngineTestNoise.FbmTiled(x / (float)size, y / (float)size, frequency, 4, seed);
                t.SetPixel(x, y, Color.Lerp(dark, light, n));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A tiling normal map of soft ripples (xyz packed into rgb as n·0.5 + 0.5, x along u and y along v).</summary>
    public static Texture2D WaveNormals(int size)
    {
        var h = new float[size, size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                h[y, x] = EngineTestNoise.FbmTiled(x / (float)size, y / (float)size, 6f, 4, 3);
        }
        var t = new Texture2D(size, size) { Name = "WaveNormals" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Neighbours wrap round the edge, so the slopes tile like the heights: at x = 0 of
                // 128 the left neighbour is 127. Adding size first avoids a negative index.
                var dx = h[y, (x + 1) % size] - h[y, (x + size - 1) % size];
                var dy = h[(y + 1) % size, x] - h[(y + size - 1) % size, x];
                // The normal leans against the slope, and a larger factor than 6 would make the
                // ripples steeper. Flat water gives (0, 0, 1), stored as (0.5, 0.5, 1).
                var n = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(-dx * 6f, -dy * 6f, 1f));
                t.SetPixel(x, y, new Color(n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A soft dark disc in the alpha channel.</summary>
    public static Texture2D Blob(int size)
    {
        var t = new Texture2D(size, size) { Name = "Blob", WrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples pixel centres on a scale of -1 to 1, which keeps the disc symmetrical
                // for even sizes.
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                var a = Math.Clamp(1f - MathF.Sqrt(u * u + v * v), 0f, 1f);
                // The factor 1.8 with the cap gives a solid core out to about 0.44 of the radius,
                // then a linear fade to zero at the rim.
                t.SetPixel(x, y, new Color(0f, 0f, 0f, MathF.Min(1f, a * 1.8f)));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Full strength near the projector, fading to nothing at its far plane.</summary>
    public static Texture2D Falloff(int size)
    {
        var t = new Texture2D(size, 1) { Name = "Falloff", WrapMode = TextureWrapMode.Clamp };
        for (var x = 0; x < size; x++)
            t.SetPixel(x, 0, new Color(1f, 1f, 1f, 1f - x / (float)(size - 1)));
        t.Apply();
        return t;
    }
}
