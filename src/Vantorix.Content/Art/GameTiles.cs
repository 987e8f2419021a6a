using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Art;

/// <summary>
/// The tiles of the other games on the "more games" list, painted in code: a cargo route over a map with the freighter
/// flying it, an airliner climbing out over a runway at sunset, and a speedboat racing a coast with its wake. Each is
/// <see cref="Size"/>² with rounded corners, a light rim and a soft vignette.
/// </summary>
public static class GameTiles
{
    /// <summary>Side of a tile in pixels.</summary>
    public const int Size = 192;

    private const float Corner = 18f;

    /// <summary>The cargo game: a route across a coast map, waypoints and the freighter seen from above.</summary>
    public static Texture2D Cargo() => PaintedTexture.From(() => Finish(PaintCargo(), new Color(1f, 0.62f, 0.25f)), "TileCargo");

    /// <summary>The airliner game: a runway at dusk, the sun on the horizon and an airliner climbing away.</summary>
    public static Texture2D Airliner() => PaintedTexture.From(() => Finish(PaintAirliner(), new Color(0.55f, 0.75f, 1f)), "TileAirliner");

    /// <summary>The boat game: a speedboat in spray and wake before a green coast under a clear sky.</summary>
    public static Texture2D Boat() => PaintedTexture.From(() => Finish(PaintBoat(), new Color(0.5f, 1f, 0.9f)), "TileBoat");

    private static UIImage PaintCargo()
    {
        var img = new UIImage(Size, Size, "TileCargo");
        var c = new UICanvas(img);
        // The map: sea and land from noise, shaded by height, with contour lines on the land.
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var u = x / (float)Size;
                var v = y / (float)Size;
                var h = ArtNoise.Fbm(u * 3.2f + 1.3f, v * 3.2f + 0.4f, 91, 5) + 0.25f * (u - v);
                Color col;
                if (h < 0.5f)
                {
                    var depth = Math.Clamp((0.5f - h) * 4f, 0f, 1f);
                    col = Color.Lerp(new Color(0.16f, 0.42f, 0.55f), new Color(0.05f, 0.16f, 0.3f), depth);
                    if (h > 0.47f)
                        col = Color.Lerp(col, new Color(0.6f, 0.8f, 0.82f), (h - 0.47f) / 0.03f * 0.6f);
                }
                else
                {
                    var land = Math.Clamp((h - 0.5f) * 3.5f, 0f, 1f);
                    col = Color.Lerp(new Color(0.62f, 0.66f, 0.42f), new Color(0.78f, 0.62f, 0.4f), land);
                    var band = MathF.Abs((h * 22f) % 1f - 0.5f);
                    if (band < 0.06f)
                        col = Color.Lerp(col, new Color(0.35f, 0.3f, 0.2f), 0.35f);
                }
                c.Blend(x, y, col);
            }
        }
        // A faint grid of the chart.
        for (var k = 1; k < 6; k++)
        {
            var g = k * Size / 6f;
            c.Line(g, 0f, g, Size, 1f, new Color(1f, 1f, 1f, 0.12f));
            c.Line(0f, g, Size, g, 1f, new Color(1f, 1f, 1f, 0.12f));
        }

        // The route: a dashed curve between two waypoints.
        var a = new Vector2(30f, 160f);
        var m = new Vector2(36f, 58f);
        var b = new Vector2(162f, 40f);
        Vector2 At(float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * m + t * t * b;
        const int dashes = 16;
        for (var k = 0; k < dashes; k++)
        {
            var p0 = At(k / (float)dashes);
            var p1 = At((k + 0.55f) / dashes);
            c.Line(p0.X, p0.Y, p1.X, p1.Y, 4f, new Color(0.1f, 0.08f, 0.05f, 0.35f));
            c.Line(p0.X, p0.Y - 1f, p1.X, p1.Y - 1f, 3f, new Color(1f, 0.96f, 0.85f));
        }
        c.FillCircle(a.X, a.Y, 9f, new Color(0.1f, 0.1f, 0.1f, 0.4f));
        c.Ring(a.X, a.Y - 1f, 9f, 5f, Color.White);
        c.FillCircle(b.X, b.Y, 11f, new Color(0.95f, 0.5f, 0.12f));
        c.Ring(b.X, b.Y, 11f, 8f, Color.White);
        c.FillCircle(b.X, b.Y, 3f, Color.White);

        // The freighter from above along the route: shadow first, then the aircraft.
        var t0 = 0.58f;
        var pos = At(t0);
        var dir = Vector2.Normalize(At(t0 + 0.01f) - pos);
        Plane(c, pos + new Vector2(7f, 9f), dir, 1.05f, new Color(0f, 0f, 0f, 0.35f));
        Plane(c, pos, dir, 1.05f, new Color(0.96f, 0.96f, 0.94f));
        return img;
    }

    // A high-winged freighter seen from above, nose along dir; outline in units of about 60 px.
    private static void Plane(UICanvas c, Vector2 centre, Vector2 dir, float scale, Color color)
    {
        var side = new Vector2(-dir.Y, dir.X);
        Vector2[] Shape(params float[] xy)
        {
            var pts = new Vector2[xy.Length / 2];
            for (var i = 0; i < pts.Length; i++)
                pts[i] = centre + (dir * xy[2 * i + 1] + side * xy[2 * i]) * scale;
            return pts;
        }
        // Fuselage, wings, tailplane, and four engines under the wing.
        c.FillPolygon(Shape(-4f, 30f, 4f, 30f, 5f, 20f, 5f, -20f, 3f, -30f, -3f, -30f, -5f, -20f, -5f, 20f), color);
        c.FillPolygon(Shape(-38f, 6f, 38f, 6f, 38f, 0f, 5f, -2f, -5f, -2f, -38f, 0f), color);
        c.FillPolygon(Shape(-14f, -22f, 14f, -22f, 14f, -27f, -14f, -27f), color);
        foreach (var x in new[] { -26f, -14f, 14f, 26f })
            c.FillPolygon(Shape(x - 2f, 11f, x + 2f, 11f, x + 2f, 2f, x - 2f, 2f), (color * 0.92f) with { A = color.A });
    }

    private static UIImage PaintAirliner()
    {
        var img = new UIImage(Size, Size, "TileAirliner");
        var c = new UICanvas(img);
        const float horizon = 122f;
        var sun = new Vector2(138f, horizon - 6f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                Color col;
                if (y < horizon)
                {
                    var t = y / horizon;
                    col = t < 0.6f
                        ? Color.Lerp(new Color(0.05f, 0.09f, 0.28f), new Color(0.35f, 0.3f, 0.55f), t / 0.6f)
                        : Color.Lerp(new Color(0.35f, 0.3f, 0.55f), new Color(1f, 0.62f, 0.35f), (t - 0.6f) / 0.4f);
                    // The sun's glow and thin streaks of cloud.
                    var d = Vector2.Distance(new Vector2(x, y), sun);
                    col = Color.Lerp(col, new Color(1f, 0.85f, 0.6f), MathF.Exp(-d / 28f) * 0.8f);
                    var streak = ArtNoise.Fbm(x / 60f, y / 7f, 93, 3);
                    if (t > 0.35f)
                        col = Color.Lerp(col, new Color(0.95f, 0.55f, 0.45f), ArtNoise.SmoothStep(0.55f, 0.75f, streak) * 0.45f);
                }
                else
                {
                    var t = (y - horizon) / (Size - horizon);
                    col = Color.Lerp(new Color(0.2f, 0.17f, 0.25f), new Color(0.06f, 0.07f, 0.1f), t);
                    var grass = ArtNoise.Fbm(x / 14f, y / 4f, 94, 3);
                    col = Color.Lerp(col, new Color(0.12f, 0.16f, 0.14f), grass * 0.5f);
                }
                c.Blend(x, y, col);
            }
        }
        c.FillCircle(sun.X, sun.Y, 12f, new Color(1f, 0.95f, 0.8f));
        // The runway to the vanishing point, its edge lights and centre line.
        var vp = new Vector2(92f, horizon);
        c.FillPolygon([new Vector2(vp.X - 4f, horizon + 1f), new Vector2(vp.X + 4f, horizon + 1f), new Vector2(168f, Size), new Vector2(16f, Size)], new Color(0.12f, 0.12f, 0.14f));
        for (var k = 0; k < 9; k++)
        {
            var t0 = MathF.Pow(k / 9f, 2f);
            var t1 = MathF.Pow((k + 0.45f) / 9f, 2f);
            var y0 = horizon + 2f + t0 * (Size - horizon);
            var y1 = horizon + 2f + t1 * (Size - horizon);
            c.Line(vp.X, y0, vp.X, y1, 1f + 3f * t1, new Color(0.95f, 0.95f, 0.9f, 0.85f));
        }
        for (var k = 1; k < 12; k++)
        {
            var t = MathF.Pow(k / 12f, 1.8f);
            var y = horizon + 1f + t * (Size - horizon);
            var half = 4f + t * 76f;
            var r = 0.8f + 2.4f * t;
            c.FillCircle(vp.X - half - 2f, y, r, new Color(1f, 0.85f, 0.45f));
            c.FillCircle(vp.X + half + 2f, y, r, new Color(1f, 0.85f, 0.45f));
        }

        // The airliner climbing away to the upper left, a dark shape against the evening sky, its contrail behind.
        var nose = new Vector2(-0.94f, -0.34f);
        var centre = new Vector2(84f, 58f);
        c.Line(centre.X - nose.X * 30f, centre.Y - nose.Y * 30f, 186f, 98f, 2.5f, new Color(1f, 0.92f, 0.85f, 0.35f));
        Airliner(c, centre, nose, new Color(0.07f, 0.08f, 0.15f));
        c.FillCircle(centre.X + nose.X * 30f, centre.Y + nose.Y * 30f + 2f, 1.6f, new Color(1f, 0.3f, 0.25f));
        return img;
    }

    // An airliner seen from the side, nose along dir (on screen), about 70 px long.
    private static void Airliner(UICanvas c, Vector2 centre, Vector2 dir, Color color)
    {
        var up = new Vector2(dir.Y, -dir.X);
        if (up.Y > 0f)
            up = -up;
        Vector2[] Shape(params float[] xy)
        {
            var pts = new Vector2[xy.Length / 2];
            for (var i = 0; i < pts.Length; i++)
                pts[i] = centre + dir * xy[2 * i] + up * xy[2 * i + 1];
            return pts;
        }
        // Fuselage with a rounded nose, the fin, the near wing swept back, the engine under it.
        c.FillPolygon(Shape(36f, 0f, 33f, 3.5f, 26f, 5f, -26f, 5f, -36f, 3f, -37f, 1f, -30f, -3f, 28f, -4.5f, 34f, -3f), color);
        c.FillPolygon(Shape(-24f, 4f, -34f, 20f, -39f, 20f, -36f, 2f), color);
        c.FillPolygon(Shape(-26f, 1f, -38f, 1f, -40f, -2f, -30f, -2f), color);
        c.FillPolygon(Shape(8f, -2f, -14f, -16f, -20f, -16f, -8f, -2f), color);
        c.FillPolygon(Shape(4f, -6f, -6f, -6f, -6f, -11f, 4f, -11f), color);
    }

    private static UIImage PaintBoat()
    {
        var img = new UIImage(Size, Size, "TileBoat");
        var c = new UICanvas(img);
        const float horizon = 74f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                Color col;
                if (y < horizon)
                {
                    var t = y / horizon;
                    col = Color.Lerp(new Color(0.18f, 0.48f, 0.8f), new Color(0.78f, 0.9f, 0.95f), t * t);
                    // The coast: two ridges of hills, the far one hazier.
                    var far = horizon - 14f - 16f * ArtNoise.Fbm(x / 40f, 1f, 95, 4);
                    var near = horizon - 4f - 14f * ArtNoise.Fbm(x / 28f + 5f, 2f, 96, 4) * ArtNoise.SmoothStep(0f, 90f, x);
                    if (y > far)
                        col = new Color(0.45f, 0.62f, 0.66f);
                    if (y > near)
                        col = Color.Lerp(new Color(0.18f, 0.42f, 0.3f), new Color(0.26f, 0.5f, 0.34f), ArtNoise.Fbm(x / 6f, y / 6f, 97, 2));
                }
                else
                {
                    var t = (y - horizon) / (Size - horizon);
                    col = Color.Lerp(new Color(0.22f, 0.62f, 0.7f), new Color(0.03f, 0.3f, 0.38f), MathF.Sqrt(t));
                    var ripple = ArtNoise.Fbm(x / (10f + 30f * t), y / (2f + 6f * t), 98, 3);
                    col = Color.Lerp(col, new Color(0.75f, 0.95f, 0.95f), ArtNoise.SmoothStep(0.62f, 0.8f, ripple) * 0.6f);
                }
                c.Blend(x, y, col);
            }
        }

        // The wake: a widening fan of foam behind the boat, torn by noise.
        var stern = new Vector2(92f, 132f);
        for (var y = (int)horizon + 20; y < Size; y++)
        {
            for (var x = 0; x < (int)stern.X + 4; x++)
            {
                var along = stern.X - x;
                var across = y - stern.Y + along * 0.22f;
                var width = 4f + along * 0.34f;
                var edge = MathF.Abs(across) / width;
                if (edge > 1.3f || along < 0f)
                    continue;
                var foam = ArtNoise.Fbm(x / 6f, y / 4f, 99, 3);
                var ridge = MathF.Max(ArtNoise.SmoothStep(1.25f, 0.8f, edge) - ArtNoise.SmoothStep(0.7f, 0.1f, edge) * 0.6f, 0f);
                var a = ridge * ArtNoise.SmoothStep(0.3f, 0.6f, foam) * Math.Clamp(1.2f - along / 110f, 0f, 1f);
                c.Blend(x, y, new Color(0.95f, 0.98f, 1f), a);
            }
        }

        // The boat: a white deep-vee hull with a red stripe, the windscreen and the driver, bow spray.
        Vector2[] At(params float[] xy)
        {
            var pts = new Vector2[xy.Length / 2];
            for (var i = 0; i < pts.Length; i++)
                pts[i] = stern + new Vector2(xy[2 * i], xy[2 * i + 1]);
            return pts;
        }
        c.FillPolygon(At(-6f, 4f, 70f, -6f, 76f, -12f, 60f, -16f, -4f, -10f), new Color(0f, 0.1f, 0.15f, 0.35f));
        c.FillPolygon(At(-4f, 0f, 62f, -14f, 74f, -22f, 50f, -26f, -2f, -20f), new Color(0.97f, 0.97f, 0.96f));
        c.FillPolygon(At(-4f, -1f, 62f, -15f, 68f, -19f, -3f, -8f), new Color(0.85f, 0.12f, 0.1f));
        c.FillPolygon(At(-4f, 0f, 62f, -14f, 64f, -15.5f, -4f, -2.5f), new Color(0.55f, 0.6f, 0.65f));
        c.FillPolygon(At(16f, -25f, 34f, -25f, 26f, -35f, 20f, -35f), new Color(0.2f, 0.3f, 0.4f, 0.85f));
        c.FillCircle(stern.X + 12f, stern.Y - 31f, 4.5f, new Color(0.95f, 0.75f, 0.2f));
        c.Line(stern.X - 2f, stern.Y - 21f, stern.X + 50f, stern.Y - 26f, 2f, new Color(0.7f, 0.72f, 0.75f));
        for (var k = 0; k < 26; k++)
        {
            var s = ArtNoise.Hash(k, 3, 100);
            var r = ArtNoise.Hash(k, 7, 100);
            var p = stern + new Vector2(60f + 18f * s, -10f - 16f * r * s);
            c.FillCircle(p.X, p.Y, 1f + 2.5f * (1f - s), new Color(1f, 1f, 1f, 0.55f + 0.4f * r));
        }
        return img;
    }

    // Rounded corners, a vignette, a gloss on the upper half and a thin rim in the game's colour.
    private static UIImage Finish(UIImage img, Color rim)
    {
        var c = new UICanvas(img);
        var half = Size * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - half, y + 0.5f - half);
                var r = p.Length() / half;
                c.Blend(x, y, new Color(0f, 0f, 0f), ArtNoise.SmoothStep(0.8f, 1.45f, r) * 0.55f);
                if (y < half)
                    c.Blend(x, y, new Color(1f, 1f, 1f), 0.08f * (1f - y / half));
            }
        }
        c.StrokeRoundedRect(0f, 0f, Size, Size, Corner, 3f, rim with { A = 0.9f });
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - Corner);
                var d = Vector2.Max(q, Vector2.Zero).Length() - Corner;
                if (d > -1f)
                {
                    var px = img.GetPixel(x, y);
                    img.SetPixel(x, y, px with { A = px.A * Math.Clamp(-d, 0f, 1f) });
                }
            }
        }
        return img;
    }
}
