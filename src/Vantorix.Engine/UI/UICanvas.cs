using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// Paints into a region of a <see cref="UIImage"/> on the CPU, with smooth (one-pixel) edges. Coordinates are pixels of
/// the region, x right and y down from its top-left corner, as in a paint program. Shapes blend over what is there.
/// </summary>
public sealed class UICanvas
{
    private readonly UIImage _image;
    private readonly int _ox;
    private readonly int _oy;

    /// <summary>A canvas over the region of <paramref name="image"/> at (<paramref name="x"/>, <paramref name="y"/>) from its top left.</summary>
    public UICanvas(UIImage image, int x, int y, int width, int height)
    {
        _image = image;
        _ox = x;
        _oy = y;
        Width = width;
        Height = height;
    }

    /// <summary>A canvas over a whole picture.</summary>
    public UICanvas(UIImage image) : this(image, 0, 0, image.Width, image.Height) { }

    /// <summary>Width of the region in pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the region in pixels.</summary>
    public int Height { get; }

    /// <summary>Sets every pixel of the region (no blending).</summary>
    public void Clear(Color c)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                _image.SetPixel(_ox + x, _oy + y, c);
        }
    }

    /// <summary>Blends one pixel by a coverage 0–1.</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f)
            return;
        var a = c.A * Math.Min(coverage, 1f);
        var dst = _image.GetPixel(_ox + x, _oy + y);
        var outA = a + dst.A * (1f - a);
        if (outA <= 0f)
        {
            _image.SetPixel(_ox + x, _oy + y, Color.Clear);
            return;
        }
        var r = (c.R * a + dst.R * dst.A * (1f - a)) / outA;
        var g = (c.G * a + dst.G * dst.A * (1f - a)) / outA;
        var b = (c.B * a + dst.B * dst.A * (1f - a)) / outA;
        _image.SetPixel(_ox + x, _oy + y, new Color(r, g, b, outA));
    }

    /// <summary>Fills where a signed distance (negative inside, in pixels) says, within a bounding box.</summary>
    public void FillShape(Func<Vector2, float> distance, Color c, float x0 = 0f, float y0 = 0f, float x1 = float.MaxValue, float y1 = float.MaxValue)
    {
        var xa = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var ya = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var xb = Math.Min(Width - 1, (int)MathF.Ceiling(Math.Min(x1, Width)) + 1);
        var yb = Math.Min(Height - 1, (int)MathF.Ceiling(Math.Min(y1, Height)) + 1);
        for (var y = ya; y <= yb; y++)
        {
            for (var x = xa; x <= xb; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                Blend(x, y, c, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }
    }

    /// <summary>A filled rectangle (x, y: top left).</summary>
    public void FillRect(float x, float y, float w, float h, Color c) => FillRoundedRect(x, y, w, h, 0f, c);

    /// <summary>A rectangle with rounded corners of radius <paramref name="r"/>.</summary>
    public void FillRoundedRect(float x, float y, float w, float h, float r, Color c)
    {
        var centre = new Vector2(x + w * 0.5f, y + h * 0.5f);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        r = Math.Min(r, Math.Min(half.X, half.Y));
        FillShape(p => RoundedBox(p - centre, half, r), c, x, y, x + w, y + h);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float r, float thickness, Color c)
    {
        var centre = new Vector2(x + w * 0.5f, y + h * 0.5f);
        var half = new Vector2(w * 0.5f, h * 0.5f);
        r = Math.Min(r, Math.Min(half.X, half.Y));
        FillShape(p =>
        {
            var d = RoundedBox(p - centre, half, r);
            return MathF.Max(d, -d - thickness);
        }, c, x, y, x + w, y + h);
    }

    /// <summary>A filled disc.</summary>
    public void FillCircle(float cx, float cy, float radius, Color c) =>
        FillShape(p => Vector2.Distance(p, new Vector2(cx, cy)) - radius, c, cx - radius, cy - radius, cx + radius, cy + radius);

    /// <summary>A ring between two radii.</summary>
    public void Ring(float cx, float cy, float outer, float inner, Color c) =>
        FillShape(p =>
        {
            var d = Vector2.Distance(p, new Vector2(cx, cy));
            return MathF.Max(d - outer, inner - d);
        }, c, cx - outer, cy - outer, cx + outer, cy + outer);

    /// <summary>Part of a ring, clockwise from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (0 = up).</summary>
    public void Arc(float cx, float cy, float outer, float inner, float startDegrees, float endDegrees, Color c)
    {
        var span = endDegrees - startDegrees;
        FillShape(p =>
        {
            var v = p - new Vector2(cx, cy);
            var d = v.Length();
            var ring = MathF.Max(d - outer, inner - d);
            // Clockwise on screen with y down, 0 at the top.
            var a = MathF.Atan2(v.X, -v.Y) * 180f / MathF.PI;
            var rel = ((a - startDegrees) % 360f + 360f) % 360f;
            var inside = rel <= span ? 0f : MathF.Min(rel - span, 360f - rel) * MathF.PI / 180f * d;
            return MathF.Max(ring, inside > 0f ? inside : -1f);
        }, c, cx - outer, cy - outer, cx + outer, cy + outer);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        var half = thickness * 0.5f;
        FillShape(p =>
        {
            var ab = b - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            return Vector2.Distance(p, a + ab * t) - half;
        }, c, MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half);
    }

    /// <summary>A filled polygon (any winding, non-self-intersecting).</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color c)
    {
        if (points.Count < 3)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        FillShape(p => PolygonDistance(points, p), c, min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Top to bottom blend of two colours over a rectangle.</summary>
    public void VerticalGradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        for (var py = Math.Max(0, (int)y); py < Math.Min(Height, (int)(y + h)); py++)
        {
            var c = Color.Lerp(top, bottom, h > 1f ? (py - y) / (h - 1f) : 0f);
            for (var px = Math.Max(0, (int)x); px < Math.Min(Width, (int)(x + w)); px++)
                Blend(px, py, c);
        }
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    private static float PolygonDistance(IReadOnlyList<Vector2> v, Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = e.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f) : 0f;
            d = MathF.Min(d, (w - e * t).LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }
}
