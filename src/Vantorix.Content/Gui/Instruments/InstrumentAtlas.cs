/*
 * Paints the pictures the instrument widgets show and hands them out through two lazily filled
 * properties. Atlas runs Paint, which adds the panel and head-up pictures itself, lets PaintRadar,
 * PaintDials and PaintLights add theirs to the same UIAtlas, and then builds it; the result is
 * cached together with the language it was painted in. TickImage is a separate cached image,
 * because the tapes repeat it. Builders refer to the pictures by name, so a renamed sprite must be
 * renamed there too.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using static Vantorix.Content.Gui.Instruments.InstrumentPaint;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>
/// The instruments' atlas "Instruments", painted in code: panel boxes, the head-up symbols, the radar
/// scope and compass rose, dials and needles, the fuel, glide-slope and threat pictures. White parts are
/// tinted by their widgets.
/// </summary>
public static class InstrumentAtlas
{
    public const string Name = "Instruments";

    public static readonly Color Hud = new(0.45f, 1f, 0.6f);
    public static readonly Color Ink = new(0.88f, 0.95f, 1f);
    /// <summary>
    /// Face and Edge are partly transparent, so the world shows through the plates. They are
    /// painted straight into the pictures, which is why those widgets keep a white tint.
    /// </summary>
    public static readonly Color Face = new(0.05f, 0.08f, 0.11f, 0.82f);
    public static readonly Color Edge = new(0.55f, 0.78f, 1f, 0.55f);
    public static readonly Color Amber = new(1f, 0.72f, 0.2f);
    public static readonly Color Danger = new(1f, 0.28f, 0.22f);
    public static readonly Color Magenta = new(1f, 0.4f, 1f);

    private static UIAtlas? _atlas;
    /// <summary>
    /// The language _atlas was painted in. It starts empty, but the null check on _atlas is what
    /// triggers the first painting.
    /// </summary>
    private static string _atlasLanguage = "";
    /// <summary>
    /// Carries no text, so it is kept when the language changes.
    /// </summary>
    private static UIImage? _ticks;

    /// <summary>
    /// The atlas, painted on first use and registered under "UI/Atlases/Instruments"; painted again when the
    /// language has changed since, because some pictures carry a caption.
    /// </summary>
    public static UIAtlas Atlas
    {
        get
        {
            // Two builds in the same language share one atlas. A change of language paints
            // everything again, so fetch the atlas through this property when building and do not
            // keep it across a change.
            if (_atlas is null || _atlasLanguage != Localization.CurrentLanguage)
            {
                _atlasLanguage = Localization.CurrentLanguage;
                _atlas = Paint().Register();
            }
            return _atlas;
        }
    }

    /// <summary>The tapes' repeating tick picture: a long tick at each repetition's foot, a short one half way.</summary>
    public static UIImage TickImage => _ticks ??= PaintTicks();

    /// <summary>
    /// The tape shows this image ten times over 160 units, so one repetition is 16 units and the
    /// numbers, 32 units apart, fall on every second long tick. Both ticks end at the right edge
    /// (10 + 22 and 22 + 10 are 32); the tape with its ticks on the left flips the image.
    /// </summary>
    private static UIImage PaintTicks()
    {
        var img = new UIImage(32, 32, "InstrumentTicks") { Repeat = true };
        var c = new UICanvas(img);
        c.FillRect(10f, 30f, 22f, 2f, Color.White);
        c.FillRect(22f, 14f, 10f, 2f, Color.White);
        img.MarkChanged();
        return img;
    }

    /// <summary>
    /// Coordinates are pixels from the top left with y growing downwards, so "caret_up" has its tip
    /// at y 1. Angles passed to Tick, Arc and Direction start at the top and run clockwise: 90 is
    /// to the right. Later strokes go over earlier ones, so the order within a painter matters.
    /// </summary>
    private static UIAtlas Paint()
    {
        var a = new UIAtlas(Name);
        // The border of 10 holds the whole rounded corner (inset 1 plus radius 8), so corners keep
        // their shape when the box is stretched. A larger radius needs a larger border.
        a.AddSlicedSprite("box", 32, 32, 10, c =>
        {
            c.FillRoundedRect(1f, 1f, 30f, 30f, 8f, Face);
            c.StrokeRoundedRect(1f, 1f, 30f, 30f, 8f, 1.5f, Edge);
        });
        a.AddSlicedSprite("frame", 32, 32, 8, c => c.StrokeRoundedRect(2f, 2f, 28f, 28f, 3f, 2.5f, Color.White));
        a.AddSprite("corners", 64, 64, c =>
        {
            // Each entry is a corner and the directions that lead inwards: (61, 3, -1, 1) draws
            // one line to (45, 3) and one to (61, 19).
            foreach (var (x, y, dx, dy) in new[] { (3f, 3f, 1f, 1f), (61f, 3f, -1f, 1f), (3f, 61f, 1f, -1f), (61f, 61f, -1f, -1f) })
            {
                c.Line(x, y, x + dx * 16f, y, 3f, Color.White);
                c.Line(x, y, x, y + dy * 16f, 3f, Color.White);
            }
        });
        a.AddSprite("diamond", 48, 48, c =>
        {
            Vector2[] p = [new(24f, 3f), new(45f, 24f), new(24f, 45f), new(3f, 24f)];
            // The remainder closes the outline: at i = 3 the line runs from the last point back to
            // the first.
            for (var i = 0; i < 4; i++)
                c.Line(p[i].X, p[i].Y, p[(i + 1) % 4].X, p[(i + 1) % 4].Y, 3f, Color.White);
            c.FillCircle(24f, 24f, 3f, Color.White);
        });
        a.AddSprite("lock", 64, 64, c =>
        {
            c.Ring(32f, 32f, 29f, 25.5f, Color.White);
            foreach (var d in new[] { 0f, 90f, 180f, 270f })
                Tick(c, 32f, 32f, d, 18f, 31f, 3f, Color.White);
        });
        a.AddSprite("airnear", 64, 64, c =>
        {
            // Twelve dashes of 18 degrees with gaps of 12 between them.
            for (var d = 0f; d < 360f; d += 30f)
                c.Arc(32f, 32f, 30f, 27f, d, d + 18f, Color.White);
            c.Ring(32f, 32f, 8f, 5.5f, Color.White);
        });
        a.AddSprite("hud_fpm", 64, 32, c =>
        {
            c.Ring(32f, 16f, 9f, 6.5f, Color.White);
            c.Line(4f, 16f, 22f, 16f, 2.5f, Color.White);
            c.Line(42f, 16f, 60f, 16f, 2.5f, Color.White);
            c.Line(32f, 6f, 32f, 1f, 2.5f, Color.White);
        });
        a.AddSprite("hud_boresight", 64, 24, c =>
        {
            Vector2[] w = [new(2f, 6f), new(16f, 6f), new(24f, 18f), new(32f, 8f), new(40f, 18f), new(48f, 6f), new(62f, 6f)];
            // Stops one point early because each pass joins a point to the next: seven points give
            // six lines, and the shape stays open.
            for (var i = 0; i + 1 < w.Length; i++)
                c.Line(w[i].X, w[i].Y, w[i + 1].X, w[i + 1].Y, 2.5f, Color.White);
        });
        a.AddSprite("hud_sight", 48, 48, c =>
        {
            c.Ring(24f, 24f, 20f, 18f, Color.White);
            c.FillCircle(24f, 24f, 2.5f, Color.White);
            foreach (var d in new[] { 0f, 90f, 180f, 270f })
                Tick(c, 24f, 24f, d, 12f, 20f, 2f, Color.White);
        });
        a.AddSprite("hud_bank", 320, 64, c =>
        {
            // An arc of radius 150 about a centre below the picture, with ticks at 10, 20, 30 and 45 degrees.
            const float cx = 160f, cy = 158f, r = 150f;
            // One degree further than the outer ticks on both sides, so the arc reaches under the
            // full width of the 45-degree marks. The centre (160, 158) is tied to the place
            // BuildHud gives this picture.
            c.Arc(cx, cy, r + 1f, r - 1f, -46f, 46f, Color.White);
            // The remainder test picks the longer tick: 30 and -30 reach out to r + 14, while 10,
            // 20 and 45 stop at r + 8.
            foreach (var d in new[] { -45f, -30f, -20f, -10f, 0f, 10f, 20f, 30f, 45f })
                Tick(c, cx, cy, d, r, r + (d % 30f == 0f ? 14f : 8f), 2.5f, Color.White);
        });
        a.AddSprite("caret_up", 20, 14, c => Triangle(c, new(10f, 1f), new(19f, 13f), new(1f, 13f), Color.White));
        a.AddSprite("caret_down", 20, 14, c => Triangle(c, new(1f, 1f), new(19f, 1f), new(10f, 13f), Color.White));
        a.AddSprite("caret_left", 14, 20, c => Triangle(c, new(1f, 10f), new(13f, 1f), new(13f, 19f), Color.White));
        a.AddSprite("caret_right", 14, 20, c => Triangle(c, new(13f, 10f), new(1f, 1f), new(1f, 19f), Color.White));
        a.AddSprite("bug", 12, 24, c =>
        {
            c.FillRect(0f, 0f, 12f, 24f, Color.White);
            // Cuts a notch into the left edge by painting clear colour over the plate, so the
            // plate has to come first. BuildTape flips the picture for the altitude tape.
            Triangle(c, new(0f, 6f), new(7f, 12f), new(0f, 18f), Color.Clear);
        });
        PaintRadar(a);
        PaintDials(a);
        PaintLights(a);
        // Comes after the three helpers, so their pictures are part of the built atlas.
        return a.Build();
    }

    private static void PaintRadar(UIAtlas a)
    {
        a.AddSprite("scope", 256, 256, c =>
        {
            const float m = 128f;
            // Shown 142 units wide, the 256-pixel picture shrinks by 0.555, so this disc of 126
            // pixels gives the 70-unit radius that ScopeScale is chosen for.
            c.FillCircle(m, m, 126f, new Color(0.02f, 0.08f, 0.06f, 0.88f));
            var grid = new Color(0.45f, 1f, 0.6f, 0.28f);
            foreach (var r in new[] { 42f, 84f, 124f })
                c.Ring(m, m, r + 0.8f, r - 0.8f, grid);
            c.Line(m, 6f, m, 250f, 1.2f, grid);
            c.Line(6f, m, 250f, m, 1.2f, grid);
            c.Ring(m, m, 127f, 124.5f, new Color(0.45f, 1f, 0.6f, 0.7f));
        });
        a.AddSprite("rose", 320, 320, c =>
        {
            const float m = 160f;
            c.Ring(m, m, 158f, 134f, new Color(0.04f, 0.07f, 0.1f, 0.85f));
            // Multiples of 30 start further in (142 instead of 148) and are thicker; all ticks end
            // at 156.
            for (var d = 0; d < 360; d += 10)
                Tick(c, m, m, d, d % 30 == 0 ? 142f : 148f, 156f, d % 30 == 0 ? 2.5f : 1.5f, Ink);
            foreach (var (d, t) in new[] { (0, "N"), (90, "E"), (180, "S"), (270, "W") })
            {
                var p = new Vector2(m, m) + Direction(d) * 146f;
                // An opaque disc hides most of the long tick at this bearing, so the letter is
                // readable. It sits at 146, the middle of the ring from 134 to 158. The letters
                // are part of the picture and turn with it.
                c.FillCircle(p.X, p.Y, 9f, new Color(0.04f, 0.07f, 0.1f, 1f));
                Text(c, t, p.X, p.Y, 16f, d == 0 ? Amber : Ink);
            }
        });
        a.AddSprite("ownship", 28, 28, c =>
        {
            c.Line(14f, 3f, 14f, 25f, 3f, Color.White);
            c.Line(4f, 11f, 24f, 11f, 3f, Color.White);
            c.Line(9f, 23f, 19f, 23f, 2.5f, Color.White);
        });
        a.AddSprite("item_target", 16, 16, c =>
        {
            c.FillCircle(8f, 8f, 6.5f, Color.White);
            // A dark rim keeps the mark apart from the scope and from neighbouring marks; being
            // black, it stays dark whatever tint the widget has.
            c.Ring(8f, 8f, 7.5f, 6.5f, new Color(0f, 0f, 0f, 0.6f));
        });
        a.AddSprite("item_selected", 24, 24, c =>
        {
            c.FillPolygon([new(12f, 1f), new(23f, 12f), new(12f, 23f), new(1f, 12f)], Color.White);
            c.FillPolygon([new(12f, 6f), new(18f, 12f), new(12f, 18f), new(6f, 12f)], new Color(0f, 0f, 0f, 0.55f));
        });
        // Painted in its final red, unlike the white marks that take their colour from a widget.
        a.AddSprite("item_missile", 14, 14, c => Triangle(c, new(7f, 1f), new(13f, 13f), new(1f, 13f), Danger));
        a.AddSprite("pointer_target", 22, 22, c => Triangle(c, new(11f, 1f), new(21f, 20f), new(1f, 20f), Color.White));
        a.AddSprite("course", 16, 200, c =>
        {
            // The shaft starts at 14, two pixels inside the head's base at 16, so no gap shows
            // between them.
            c.Line(8f, 14f, 8f, 196f, 3f, Color.White);
            Triangle(c, new(8f, 0f), new(15f, 16f), new(1f, 16f), Color.White);
        });
    }

    private static void PaintDials(UIAtlas a)
    {
        // Eleven ticks, 18 degrees apart: i = 0 is at -90 (9 o'clock), i = 5 at the top and i = 10
        // at 90 (3 o'clock). These three are longer and thicker.
        a.AddSprite("dial_engine", 160, 160, c =>
        {
            c.FillCircle(80f, 80f, 78f, Face);
            c.Ring(80f, 80f, 78f, 76f, Edge);
            // The engine needle sweeps from 9 o'clock over the top to 3 o'clock.
            for (var i = 0; i <= 10; i++)
                Tick(c, 80f, 80f, -90f + i * 18f, i % 5 == 0 ? 50f : 56f, 64f, i % 5 == 0 ? 2.5f : 1.5f, Ink);
        });
        // Same 160-pixel size as the dial's face, and both are shown at 86 units, so the ring
        // stays just outside the ticks, which end at 64.
        a.AddSprite("arc", 160, 160, c => c.Ring(80f, 80f, 72f, 66f, Color.White));
        // The tip is at the top and the round foot is centred 8 pixels above the bottom.
        // BuildEngineDial shows it at half size and sets it 3 units below the centre, so the foot
        // comes to lie under the hub.
        a.AddSprite("needle", 12, 72, c =>
        {
            c.FillPolygon([new(6f, 0f), new(10f, 60f), new(2f, 60f)], Color.White);
            c.FillCircle(6f, 64f, 5f, Color.White);
        });
        a.AddSprite("hub", 16, 16, c => c.FillCircle(8f, 8f, 6f, new Color(0.2f, 0.22f, 0.25f)));
        a.AddSprite("vs_scale", 24, 232, c =>
        {
            c.FillRoundedRect(0f, 0f, 24f, 232f, 6f, Face);
            // Nine marks, 27.5 apart, the outer ones 110 from the middle. The picture is shown at
            // its own size, so this matches the extension of 110 that BuildTapes gives the
            // pointer; change them together. The zero mark is wider than the others.
            for (var i = -4; i <= 4; i++)
                c.FillRect(i == 0 ? 2f : 10f, 115f + i * 27.5f, i == 0 ? 20f : 12f, 2f, Ink);
        });
    }

    private static void PaintLights(UIAtlas a)
    {
        for (var step = 0; step <= 6; step++)
        {
            // A for loop has one variable for all its passes, so the painter captures a copy;
            // without it, a painter run after the loop would see 7. The two loops below do the
            // same.
            var lit = step;
            a.AddSprite("FUEL_" + step.ToString(CultureInfo.InvariantCulture), 36, 132, c =>
            {
                c.FillRoundedRect(0f, 0f, 36f, 132f, 6f, Face);
                c.StrokeRoundedRect(0f, 0f, 36f, 132f, 6f, 1.5f, Edge);
                // The colour belongs to the whole gauge: 0 and 1 are red, 2 is amber, 3 to 6 are
                // green.
                var colour = lit <= 1 ? Danger : lit <= 2 ? Amber : new Color(0.35f, 0.95f, 0.45f);
                for (var i = 0; i < 6; i++)
                {
                    // Bars count from the bottom: i = 0 is at y 110 and i = 5 at y 10. With two
                    // lit, the lower two are amber and the other four are a faint white.
                    var y = 110f - i * 20f;
                    c.FillRoundedRect(7f, y, 22f, 15f, 3f, i < lit ? colour : new Color(1f, 1f, 1f, 0.08f));
                }
            });
        }
        // Glide-slope pictures: no approach, below, on and above the slope (the ball against the green datum bars).
        for (var state = 0; state <= 3; state++)
        {
            var s = state;
            a.AddSprite("IFLOLS_" + s.ToString(CultureInfo.InvariantCulture), 64, 132, c =>
            {
                c.FillRoundedRect(0f, 0f, 64f, 132f, 8f, Face);
                c.StrokeRoundedRect(0f, 0f, 64f, 132f, 8f, 1.5f, Edge);
                // Without an approach the datum bars are dimmed, and the painter returns below
                // before it draws a ball.
                var datum = s == 0 ? new Color(0.3f, 0.9f, 0.4f, 0.2f) : new Color(0.3f, 1f, 0.45f);
                c.FillRoundedRect(3f, 62f, 14f, 8f, 2f, datum);
                c.FillRoundedRect(47f, 62f, 14f, 8f, 2f, datum);
                c.FillRect(31f, 14f, 2f, 104f, new Color(1f, 1f, 1f, 0.12f));
                if (s == 0)
                    return;
                // Below the slope the ball is low (106), on it level with the datum bars, whose
                // middle is 62 + 4 = 66, and above it high (26). Red is kept for the low ball.
                var y = s switch { 1 => 106f, 2 => 66f, _ => 26f };
                var ball = s == 1 ? Danger : Amber;
                c.FillCircle(32f, y, 13f, ball with { A = 0.25f });
                c.FillCircle(32f, y, 9f, ball);
            });
        }
        // Threat pictures 0 to 3: clear, searched, tracked, seen.
        var radarCaption = Localization.Get("instr_threat");
        // The caption is fetched once for all four pictures and becomes part of them. This, like
        // the stall text below, is why Atlas repaints when the language changes.
        for (var state = 0; state <= 3; state++)
        {
            var s = state;
            a.AddSprite("RADAR_" + s.ToString(CultureInfo.InvariantCulture), 64, 64, c =>
            {
                c.FillRoundedRect(0f, 0f, 64f, 64f, 8f, Face);
                c.StrokeRoundedRect(0f, 0f, 64f, 64f, 8f, 1.5f, Edge);
                var lamp = s switch
                {
                    0 => new Color(1f, 1f, 1f, 0.1f),
                    1 => new Color(0.35f, 0.95f, 0.45f),
                    2 => Amber,
                    _ => Danger,
                };
                // A wider, fainter disc under the lamp makes it glow; the clear state has none.
                if (s > 0)
                    c.FillCircle(32f, 28f, 20f, lamp with { A = 0.25f });
                c.FillCircle(32f, 28f, 14f, lamp);
                // Three arcs across the lamp, at outer radii 8, 14 and 20. As many turn dark as
                // the state's number: state 2 has two dark arcs and one faint one.
                for (var i = 0; i < 3; i++)
                    c.Arc(32f, 28f, 8f + i * 6f, 6.5f + i * 6f, -50f, 50f, s > i ? new Color(0f, 0f, 0f, 0.6f) : new Color(1f, 1f, 1f, 0.15f));
                Text(c, radarCaption, 32f, 54f, 10f, Ink);
            });
        }
        a.AddSprite("stall", 132, 36, c =>
        {
            c.FillRoundedRect(0f, 0f, 132f, 36f, 6f, new Color(0.75f, 0.08f, 0.05f, 0.9f));
            c.StrokeRoundedRect(0f, 0f, 132f, 36f, 6f, 2f, new Color(1f, 0.6f, 0.5f));
            // The text may take 118 of the plate's 132 pixels. A word measuring 236 at size 22
            // gets 22 × 118 / 236 = 11, while one of 118 or less keeps 22. The lower limit of 1 on
            // the width prevents a division by zero when the text is empty.
            var stall = Localization.Get("instr_stall");
            // The longer words of some languages get a smaller size, so the warning stays inside its plate.
            Text(c, stall, 66f, 18f, MathF.Min(22f, 22f * 118f / MathF.Max(1f, UIFont.Default.MeasureWidth(stall, 22f))), Color.White);
        });
    }
}
