using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// Geometry of filled sprites. Work is done in the unit square (0–1 both ways) and mapped to the rectangle and the
/// texture region afterwards, so a radial fill sweeps equal angles of the square, as gauges expect.
/// </summary>
internal static class UIFill
{
    /// <summary>Adds the filled part of <paramref name="rect"/> with texture region <paramref name="uv"/> (x, y = min corner).</summary>
    public static void Add(UIGeometry g, UIRectangle rect, UIRectangle uv, UIColor color, UIFillDirection direction, float amount, bool invert)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        switch (direction)
        {
            case UIFillDirection.Horizontal:
                AddPolygon(g, rect, uv, color, invert ? Box(1f - amount, 0f, 1f, 1f) : Box(0f, 0f, amount, 1f));
                break;
            case UIFillDirection.Vertical:
                AddPolygon(g, rect, uv, color, invert ? Box(0f, 1f - amount, 1f, 1f) : Box(0f, 0f, 1f, amount));
                break;
            case UIFillDirection.Radial90:
                Radial(g, rect, uv, color, new Vector2(0f, 0f), 0f, 90f, amount, invert);
                break;
            case UIFillDirection.Radial180:
                Radial(g, rect, uv, color, new Vector2(0.5f, 0f), -90f, 180f, amount, invert);
                break;
            default:
                Radial(g, rect, uv, color, new Vector2(0.5f, 0.5f), 0f, 360f, amount, invert);
                break;
        }
    }

    private static List<Vector2> Box(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)];

    // Angles in degrees clockwise from straight up. Inverted fills sweep the other way from the other end.
    private static void Radial(UIGeometry g, UIRectangle rect, UIRectangle uv, UIColor color, Vector2 centre, float start, float sweep, float amount, bool invert)
    {
        var a0 = invert ? start + sweep : start;
        var total = sweep * amount * (invert ? -1f : 1f);
        if (amount >= 1f)
        {
            AddPolygon(g, rect, uv, color, Box(0f, 0f, 1f, 1f));
            return;
        }
        // Convex pieces of at most 90 degrees each.
        var pieces = (int)MathF.Ceiling(MathF.Abs(total) / 90f);
        for (var i = 0; i < pieces; i++)
        {
            var from = a0 + total * i / pieces;
            var to = a0 + total * (i + 1) / pieces;
            var da = Direction(Math.Min(from, to));
            var db = Direction(Math.Max(from, to));
            var poly = Box(0f, 0f, 1f, 1f);
            // Keep what lies clockwise of da and counter-clockwise of db.
            poly = ClipHalfPlane(poly, centre, v => -Cross(da, v));
            poly = ClipHalfPlane(poly, centre, v => Cross(db, v));
            AddPolygon(g, rect, uv, color, poly);
        }
    }

    private static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Sutherland–Hodgman against one half-plane through the centre: keeps points where side(p - centre) >= 0.
    private static List<Vector2> ClipHalfPlane(List<Vector2> poly, Vector2 centre, Func<Vector2, float> side)
    {
        var result = new List<Vector2>(poly.Count + 2);
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            var sa = side(a - centre);
            var sb = side(b - centre);
            if (sa >= 0f)
                result.Add(a);
            if ((sa >= 0f) != (sb >= 0f))
            {
                var t = sa / (sa - sb);
                result.Add(a + (b - a) * t);
            }
        }
        return result;
    }

    private static void AddPolygon(UIGeometry g, UIRectangle rect, UIRectangle uv, UIColor color, List<Vector2> unit)
    {
        if (unit.Count < 3)
            return;
        var verts = new List<UIVertex>(unit.Count);
        foreach (var n in unit)
            verts.Add(new UIVertex(rect.Min + n * rect.Size, uv.Min + n * uv.Size, color));
        g.AddConvexPolygon(verts);
    }
}
