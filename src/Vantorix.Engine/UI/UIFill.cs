using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// Geometry of filled sprites. Work is done in the unit square (0–1 both ways) and mapped to the rectangle and the
/// texture region afterwards, so a radial fill sweeps equal angles of the square, as gauges expect.
/// </summary>
internal static class UIFill
{
    /// <summary>Adds the filled part of <paramref name="rect"/> with texture region <paramref name="uv"/> (x, y = min corner).</summary>
    public static void Add(UIGeometry g, UIRectangle rect, UIRectangle uv, Color color, UIFillDirection direction, float amount, bool invert)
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
                Radial(g, rect, uv, color, Radial90Sectors, amount, invert);
                break;
            case UIFillDirection.Radial180:
                Radial(g, rect, uv, color, Radial180Sectors, amount, invert);
                break;
            default:
                Radial(g, rect, uv, color, Radial360Sectors, amount, invert);
                break;
        }
    }

    // Quarter turns in fill order: the part of the unit square each covers, the corner of that part it turns
    // about (in the part's own 0–1 units) and its starting angle (degrees clockwise from up). Each part is
    // swept in its own square units, so a half-filled quarter covers half of its part.
    private static readonly (UIRectangle Part, Vector2 Pivot, float Start)[] Radial90Sectors = [(new(0f, 0f, 1f, 1f), new(0f, 0f), 0f)];

    private static readonly (UIRectangle Part, Vector2 Pivot, float Start)[] Radial180Sectors =
        [(new(0f, 0f, 0.5f, 1f), new(1f, 0f), 270f), (new(0.5f, 0f, 0.5f, 1f), new(0f, 0f), 0f)];

    private static readonly (UIRectangle Part, Vector2 Pivot, float Start)[] Radial360Sectors =
    [
        (new(0.5f, 0.5f, 0.5f, 0.5f), new(0f, 0f), 0f),
        (new(0.5f, 0f, 0.5f, 0.5f), new(0f, 1f), 90f),
        (new(0f, 0f, 0.5f, 0.5f), new(1f, 1f), 180f),
        (new(0f, 0.5f, 0.5f, 0.5f), new(1f, 0f), 270f),
    ];

    private static void Radial(UIGeometry g, UIRectangle rect, UIRectangle uv, Color color, (UIRectangle Part, Vector2 Pivot, float Start)[] sectors, float amount, bool invert)
    {
        var n = sectors.Length;
        var left = amount * n;
        for (var k = 0; k < n && left > 0f; k++)
        {
            var sector = sectors[invert ? n - 1 - k : k];
            var share = Math.Min(1f, left);
            left -= share;
            var poly = Box(0f, 0f, 1f, 1f);
            if (share < 1f)
            {
                var from = invert ? sector.Start + 90f * (1f - share) : sector.Start;
                var to = from + 90f * share;
                var da = Direction(from);
                var db = Direction(to);
                // Keep what lies clockwise of da and counter-clockwise of db.
                poly = ClipHalfPlane(poly, sector.Pivot, v => -Cross(da, v));
                poly = ClipHalfPlane(poly, sector.Pivot, v => Cross(db, v));
            }
            for (var i = 0; i < poly.Count; i++)
                poly[i] = sector.Part.Min + poly[i] * sector.Part.Size;
            AddPolygon(g, rect, uv, color, poly);
        }
    }

    private static List<Vector2> Box(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)];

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

    private static void AddPolygon(UIGeometry g, UIRectangle rect, UIRectangle uv, Color color, List<Vector2> unit)
    {
        if (unit.Count < 3)
            return;
        var verts = new List<UIVertex>(unit.Count);
        foreach (var n in unit)
            verts.Add(new UIVertex(rect.Min + n * rect.Size, uv.Min + n * uv.Size, color));
        g.AddConvexPolygon(verts);
    }
}
