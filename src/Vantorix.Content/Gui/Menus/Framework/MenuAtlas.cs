/*
 * Paints the menu sprites into one atlas and shares it as a registered resource. Get is the way
 * in: under a lock it returns the registered atlas if that has an image, and otherwise has Paint
 * describe each sprite as a name, a size and a drawing callback, then builds and registers the
 * result. The badge, star-row and helicopter painters are such callbacks, drawing in pixels with y
 * pointing down. StarPoints supplies the star outline to several of them.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The menus' sprite atlas "Menu", painted in code at first use. White shapes, tinted by each widget:
/// "white", "panel" and "button" (sliced rounded boxes), "frame" (sliced outline), "bar" (sliced pill),
/// "ring", "dot", "glow", "star", "arrow", "spinner", the rank badges "m0"…"m7" and the star rows "stars_00"…"stars_50".
/// </summary>
public static class MenuAtlas
{
    public const string Name = "Menu";

    /// <summary>
    /// Held through both the check and the painting, so two threads asking at once cannot each
    /// paint and register an atlas.
    /// </summary>
    private static readonly object Gate = new();

    /// <summary>The atlas, painted and registered as a resource on the first call.</summary>
    public static UIAtlas Get()
    {
        lock (Gate)
        {
            // A registered atlas without an image does not count; it is painted and registered
            // again.
            if (Resources.Exists(UIAtlas.ResourcePath(Name)) && UIAtlas.Load(Name) is { Image: not null } existing)
                return existing;
            return Paint().Build().Register();
        }
    }

    /// <summary>The star-row sprite names, lowest first.</summary>
    public static readonly string[] StarRows = ["stars_00", "stars_10", "stars_15", "stars_20", "stars_25", "stars_30", "stars_35", "stars_40", "stars_45", "stars_50"];

    /// <summary>
    /// Sliced sprites need borders wide enough to hold the rounded corners, or stretching would
    /// distort them: "panel" has radius 20 inside a border of 24, "button" 12 inside 18. In "glow",
    /// 61 discs of radius 63 down to 3 overlap at the centre and only one reaches the rim, which
    /// makes the falloff.
    /// </summary>
    private static UIAtlas Paint()
    {
        var atlas = new UIAtlas(Name)
            .AddSprite("white", 8, 8, c => c.Clear(Color.White))
            .AddSlicedSprite("panel", 64, 64, 24, c => c.FillRoundedRect(0f, 0f, 64f, 64f, 20f, Color.White))
            .AddSlicedSprite("button", 48, 48, 18, c => c.FillRoundedRect(0f, 0f, 48f, 48f, 12f, Color.White))
            .AddSlicedSprite("frame", 48, 48, 18, c => c.StrokeRoundedRect(1f, 1f, 46f, 46f, 12f, 2f, Color.White))
            .AddSlicedSprite("bar", 24, 24, 11, c => c.FillRoundedRect(0f, 0f, 24f, 24f, 11.5f, Color.White))
            .AddSprite("ring", 128, 128, c => c.Ring(64f, 64f, 62f, 52f, Color.White))
            .AddSprite("dot", 32, 32, c => c.FillCircle(16f, 16f, 15f, Color.White))
            .AddSprite("glow", 128, 128, c =>
            {
                // Stacked faint discs make a soft falloff.
                for (var r = 63f; r > 2f; r -= 1f)
                    c.FillCircle(64f, 64f, r, new Color(1f, 1f, 1f, 0.018f));
            })
            .AddSprite("star", 64, 64, c => c.FillPolygon(StarPoints(32f, 32f, 30f, 12f), Color.White))
            .AddSprite("arrow", 64, 64, c => c.FillPolygon([new Vector2(18f, 8f), new Vector2(50f, 32f), new Vector2(18f, 56f)], Color.White))
            .AddSprite("gradient", 8, 256, c => c.VerticalGradient(0f, 0f, 8f, 256f, Color.White, new Color(0.35f, 0.35f, 0.35f)))
            .AddSprite("heli", 512, 200, PaintHelicopter)
            .AddSprite("spinner", 96, 96, c => c.Arc(48f, 48f, 46f, 36f, 0f, 270f, Color.White));
        for (var rank = 0; rank <= 7; rank++)
        {
            // The callback captures this copy. A for loop has one variable for all its passes, so
            // a callback run after the loop would otherwise see rank as 8.
            var r = rank;
            atlas.AddSprite("m" + r, 128, 128, c => PaintBadge(c, r));
        }
        for (var i = 0; i < StarRows.Length; i++)
        {
            // The names skip a half star, so from index 1 on the count is one more than the index:
            // "stars_10" at 1 gives 2 halves, "stars_15" at 2 gives 3, "stars_50" at 9 gives 10.
            var halfStars = i == 0 ? 0 : i + 1;
            atlas.AddSprite(StarRows[i], 320, 64, c => PaintStars(c, halfStars));
        }
        return atlas;
    }

    private static void PaintHelicopter(UICanvas c)
    {
        // A side view of a utility helicopter, nose to the left: cabin, tail boom, fin, rotor, wheels.
        var w = Color.White;
        // The function is zero on the edge of an ellipse with radii 120 and 46, negative inside
        // and positive outside: the centre gives (0 - 1) * 40 = -40. The factor brings the
        // normalised distance nearer to pixels.
        c.FillShape(p =>
        {
            var q = (p - new Vector2(170f, 112f)) / new Vector2(120f, 46f);
            return (q.Length() - 1f) * 40f;
        }, w);
        // The boom starts at x 230, inside the cabin ellipse that ends at 290, so no gap shows
        // between the two.
        c.FillPolygon([new Vector2(230f, 96f), new Vector2(440f, 104f), new Vector2(440f, 116f), new Vector2(230f, 136f)], w);
        c.FillPolygon([new Vector2(420f, 104f), new Vector2(452f, 52f), new Vector2(470f, 52f), new Vector2(446f, 116f)], w);
        c.Line(430f, 118f, 470f, 130f, 6f, w);
        c.FillRect(150f, 52f, 80f, 20f, w);
        c.FillRect(184f, 36f, 12f, 20f, w);
        c.Line(10f, 34f, 380f, 30f, 5f, w);
        c.Line(380f, 30f, 500f, 28f, 3f, w);
        c.FillCircle(461f, 52f, 16f, new Color(1f, 1f, 1f, 0.5f));
        c.Line(120f, 150f, 120f, 170f, 5f, w);
        c.Line(230f, 150f, 230f, 170f, 5f, w);
        c.FillCircle(120f, 176f, 10f, w);
        c.FillCircle(230f, 176f, 10f, w);
        // A smaller dark ellipse near the nose, drawn last because the white cabin would otherwise
        // cover it.
        c.FillShape(p =>
        {
            var q = (p - new Vector2(100f, 100f)) / new Vector2(46f, 26f);
            return (q.Length() - 1f) * 20f;
        }, new Color(0.2f, 0.25f, 0.35f));
    }

    private static void PaintBadge(UICanvas c, int rank)
    {
        // A shield with one chevron per rank; gold from the fourth rank on.
        var gold = new Color(1f, 0.78f, 0.25f);
        var silver = new Color(0.78f, 0.84f, 0.92f);
        var metal = rank >= 4 ? gold : silver;
        // The dark shield goes first and the smaller, lighter one on top, leaving the dark one
        // visible as a rim.
        c.FillPolygon([new Vector2(12f, 10f), new Vector2(116f, 10f), new Vector2(116f, 70f), new Vector2(64f, 122f), new Vector2(12f, 70f)], new Color(0.1f, 0.14f, 0.22f));
        c.FillPolygon([new Vector2(18f, 16f), new Vector2(110f, 16f), new Vector2(110f, 68f), new Vector2(64f, 114f), new Vector2(18f, 68f)], new Color(0.16f, 0.24f, 0.38f));
        if (rank == 0)
        {
            c.FillPolygon(StarPoints(64f, 58f, 26f, 11f), metal);
            return;
        }
        // The shield has room for four chevrons, so higher ranks add small white stars instead:
        // rank 6 gets four chevrons and two stars, at x 40 and 64. Up to rank 4 the star loop does
        // not run.
        var chevrons = Math.Min(rank, 4);
        for (var k = 0; k < chevrons; k++)
        {
            var y = 30f + k * 16f;
            c.Line(30f, y, 64f, y + 18f, 8f, metal);
            c.Line(64f, y + 18f, 98f, y, 8f, metal);
        }
        for (var s = 0; s < rank - 4; s++)
            c.FillPolygon(StarPoints(40f + s * 24f, 24f, 9f, 4f), Color.White);
    }

    private static void PaintStars(UICanvas c, int halfStars)
    {
        for (var s = 0; s < 5; s++)
        {
            var cx = 32f + s * 64f;
            c.FillPolygon(StarPoints(cx, 32f, 28f, 12f), new Color(1f, 1f, 1f, 0.25f));
            // Half stars left for this position. With 3 in all, the first star sees 3 and is full,
            // the second sees 1 and is half, the third sees -1 and stays faint. The half star
            // comes from clamping each point's x to the centre, which flattens the right side onto
            // the vertical axis.
            var filled = halfStars - s * 2;
            if (filled >= 2)
                c.FillPolygon(StarPoints(cx, 32f, 28f, 12f), Color.White);
            else if (filled == 1)
                c.FillPolygon(StarPoints(cx, 32f, 28f, 12f).Select(p => p with { X = Math.Min(p.X, cx) }).ToArray(), Color.White);
        }
    }

    /// <summary>The ten corners of a five-pointed star, point up.</summary>
    public static Vector2[] StarPoints(float cx, float cy, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            // Corners are 36 degrees apart, clockwise from the top, with even ones on the outer
            // radius. For i = 0 the point is (cx, cy - outer), which is up because canvas y grows
            // downwards.
            var a = i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        })];
}
