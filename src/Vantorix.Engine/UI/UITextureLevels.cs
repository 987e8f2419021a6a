using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// A picture's halved copies and which of them a triangle samples. The window draws a widget from the copy nearest
/// the size it is shown at, smoothly but without mipmaps: a software rasteriser pays more than twice per pixel to
/// work out and blend mipmap levels, while the copy a mipmap would mostly pick looks the same.
/// </summary>
internal static class UITextureLevels
{
    /// <summary>The most copies kept: the original and its halves down to a 32nd.</summary>
    public const int MaxLevels = 6;

    /// <summary>How many copies a picture of that size gets: halves while both sides keep at least 8 pixels.</summary>
    public static int CountFor(int width, int height)
    {
        var n = 1;
        while (n < MaxLevels && Math.Min(width >> n, height >> n) >= 8)
            n++;
        return n;
    }

    /// <summary>The RGBA picture at half size, each pixel the mean of the 2 × 2 it covers (a lone last row or column is averaged with itself).</summary>
    public static byte[] Halve(byte[] rgba, int width, int height, out int halfWidth, out int halfHeight)
    {
        halfWidth = Math.Max(1, width / 2);
        halfHeight = Math.Max(1, height / 2);
        var dst = new byte[halfWidth * halfHeight * 4];
        for (var y = 0; y < halfHeight; y++)
        {
            var y0 = Math.Min(2 * y, height - 1) * width;
            var y1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var o = (y * halfWidth + x) * 4;
                for (var c = 0; c < 4; c++)
                    dst[o + c] = (byte)((rgba[(y0 + x0) * 4 + c] + rgba[(y0 + x1) * 4 + c] + rgba[(y1 + x0) * 4 + c] + rgba[(y1 + x1) * 4 + c] + 2) >> 2);
            }
        }
        return dst;
    }

    /// <summary>
    /// The copy (0 = the original) for a triangle with screen corners <paramref name="p0"/>–<paramref name="p2"/> and
    /// texture corners <paramref name="t0"/>–<paramref name="t2"/> (0–1) of a <paramref name="width"/> × <paramref name="height"/>
    /// picture: the level of detail a mipmap works out (the longer of the two screen steps in texels), rounded to the
    /// nearest copy.
    /// </summary>
    public static int Of(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, int width, int height, int levels)
    {
        if (levels <= 1)
            return 0;
        var size = new Vector2(width, height);
        Vector2 e1 = p1 - p0, e2 = p2 - p0;
        Vector2 f1 = (t1 - t0) * size, f2 = (t2 - t0) * size;
        var det = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(det) < 1e-6f)
            return 0;
        var dudx = (f1.X * e2.Y - f2.X * e1.Y) / det;
        var dudy = (f2.X * e1.X - f1.X * e2.X) / det;
        var dvdx = (f1.Y * e2.Y - f2.Y * e1.Y) / det;
        var dvdy = (f2.Y * e1.X - f1.Y * e2.X) / det;
        var rho2 = MathF.Max(dudx * dudx + dvdx * dvdx, dudy * dudy + dvdy * dvdy);
        if (!(rho2 > 1f))
            return 0;
        var lod = 0.5f * MathF.Log2(rho2);
        return Math.Clamp((int)MathF.Floor(lod + 0.5f), 0, levels - 1);
    }
}
