using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>Painting helpers for the instrument atlas: text from the interface font, ticks round a centre.</summary>
internal static class InstrumentPaint
{
    /// <summary>Text centred on (<paramref name="cx"/>, <paramref name="cy"/>), <paramref name="size"/> pixels tall, sampled from the font's picture.</summary>
    public static void Text(UICanvas c, string text, float cx, float cy, float size, Color color)
    {
        var font = UIFont.Default;
        var img = font.Image;
        if (img.Width == 0 || img.IsNative)
            return;
        var scale = size / font.BaseSize;
        var width = font.MeasureWidth(text, size);
        var penX = cx - width * 0.5f;
        var top = cy - size * 0.5f;
        foreach (var ch in text)
        {
            var g = font.GetGlyph(ch);
            if (g.Width > 0f && g.Height > 0f)
            {
                var x0 = penX + g.OffsetX * scale;
                var y0 = top + g.OffsetY * scale;
                var w = g.Width * scale;
                var h = g.Height * scale;
                for (var py = (int)MathF.Floor(y0); py < (int)MathF.Ceiling(y0 + h); py++)
                {
                    for (var px = (int)MathF.Floor(x0); px < (int)MathF.Ceiling(x0 + w); px++)
                    {
                        var u = g.Uv.X + (px + 0.5f - x0) / w * g.Uv.Width;
                        var v = g.Uv.YMax - (py + 0.5f - y0) / h * g.Uv.Height;
                        var a = Sample(img, u, v);
                        if (a > 0.01f)
                            c.Blend(px, py, color, a);
                    }
                }
            }
            penX += g.Advance * scale;
        }
    }

    // Bilinear coverage of the font picture at (u, v), v up.
    private static float Sample(UIImage img, float u, float v)
    {
        var x = u * img.Width - 0.5f;
        var y = (1f - v) * img.Height - 0.5f;
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        float A(int px, int py)
        {
            var p = img.GetPixel(px, py);
            return p.A * MathF.Max(p.R, MathF.Max(p.G, p.B));
        }
        var top = A(ix, iy) * (1f - fx) + A(ix + 1, iy) * fx;
        var bottom = A(ix, iy + 1) * (1f - fx) + A(ix + 1, iy + 1) * fx;
        return top * (1f - fy) + bottom * fy;
    }

    /// <summary>A radial tick at <paramref name="degrees"/> clockwise from up, from radius <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    public static void Tick(UICanvas c, float cx, float cy, float degrees, float inner, float outer, float thickness, Color color)
    {
        var d = Direction(degrees);
        c.Line(cx + d.X * inner, cy + d.Y * inner, cx + d.X * outer, cy + d.Y * outer, thickness, color);
    }

    /// <summary>The unit direction on the canvas (y down) of an angle clockwise from up.</summary>
    public static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>A triangle given by three points.</summary>
    public static void Triangle(UICanvas c, Vector2 a, Vector2 b, Vector2 d, Color color) => c.FillPolygon([a, b, d], color);
}
