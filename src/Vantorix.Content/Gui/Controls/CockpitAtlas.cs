/*
 * Paints, with canvas calls at run time, the sprite atlas shown by the cockpit controls and the
 * message box. Get is the way in: it returns the atlas already registered under the shared name,
 * or has Paint chain one drawing callback per sprite onto a new atlas, then builds and registers
 * that. The longer drawings are private methods that paint on the canvas handed to them in the
 * shared colours. Canvas y grows downward, as the arrow shapes show, whereas widget positions grow
 * upward. Widgets ask for sprites by the string names given here, so a renamed sprite must be
 * renamed at its users too.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Gui.Controls;

/// <summary>
/// The atlas "Cockpit" of the on-screen controls and the message box, painted in code: round button faces, the
/// weapon, view, radar, gear and hover icons, rudder and hint arrows, the throttle track and grip, switch plates,
/// LEDs, the finger sprites "finger_up" and "finger" and plain white for bars.
/// </summary>
public static class CockpitAtlas
{
    /// <summary>
    /// Serves both the lookup and the creation of the atlas, so that Get finds on a later call what
    /// an earlier one registered.
    /// </summary>
    public const string Name = "Cockpit";

    private static readonly Color Glass = new(0.06f, 0.09f, 0.12f, 0.78f);
    private static readonly Color Rim = new(0.72f, 0.86f, 0.95f, 0.95f);
    private static readonly Color Ink = new(0.93f, 0.97f, 1f);
    private static readonly Color Amber = new(1f, 0.72f, 0.18f);
    private static readonly Color Danger = new(1f, 0.36f, 0.25f);
    private static readonly Color Go = new(0.35f, 1f, 0.45f);

    /// <summary>The atlas, painted and registered on first use.</summary>
    public static UIAtlas Get()
    {
        // Load runs only once the resource is known to exist, and an atlas found without an image
        // does not count: it is painted and registered anew.
        if (Resources.Exists(UIAtlas.ResourcePath(Name)) && UIAtlas.Load(Name) is { Image: not null } existing)
            return existing;
        return Paint().Build().Register();
    }

    /// <summary>
    /// Sprites painted white take their colour from the widget that shows them: "pill" turns dark
    /// behind the health bar and amber in the message box. Within a callback later calls paint over
    /// earlier ones, so fills come before outlines.
    /// </summary>
    private static UIAtlas Paint() => new UIAtlas(Name)
        .AddSprite("white", 8, 8, c => c.Clear(Color.White))
        .AddSlicedSprite("panel", 48, 48, 18, c =>
        {
            // The corner radius of 16 stays within the slice size of 18, so stretching affects
            // only the middle 48 - 2 * 18 = 12 pixels and the corners keep their shape.
            c.FillRoundedRect(0f, 0f, 48f, 48f, 16f, Glass);
            c.StrokeRoundedRect(1f, 1f, 46f, 46f, 15f, 2f, Rim.WithAlpha(0.55f));
        })
        .AddSlicedSprite("pill", 32, 32, 15, c => c.FillRoundedRect(0f, 0f, 32f, 32f, 15.5f, Color.White))
        .AddSprite("button", 128, 128, c => Face(c, Rim))
        .AddSprite("button_hot", 128, 128, c => Face(c, Danger))
        .AddSprite("ring", 128, 128, c => c.Ring(64f, 64f, 63f, 55f, Color.White))
        .AddSprite("icon_gun", 96, 96, Gun)
        .AddSprite("icon_missile", 96, 96, Missile)
        .AddSprite("icon_flare", 96, 96, Flare)
        .AddSprite("icon_view", 96, 96, View)
        .AddSprite("icon_radar", 96, 96, Radar)
        .AddSprite("icon_gear", 96, 96, Gear)
        .AddSprite("icon_hover", 96, 96, Hover)
        .AddSprite("icon_launch", 96, 96, Launch)
        .AddSprite("arrow_left", 96, 96, c => Chevron(c, -1f, Ink))
        .AddSprite("arrow_right", 96, 96, c => Chevron(c, 1f, Ink))
        .AddSprite("arrow_up", 64, 64, c => Triangle(c, true, Amber))
        .AddSprite("arrow_down", 64, 64, c => Triangle(c, false, Amber))
        .AddSprite("hint_rotate", 128, 128, RotateHint)
        .AddSprite("hint_pitch", 128, 128, PitchHint)
        .AddSlicedSprite("track", 48, 96, 22, c =>
        {
            c.FillRoundedRect(0f, 0f, 48f, 96f, 22f, Glass);
            c.StrokeRoundedRect(1f, 1f, 46f, 94f, 21f, 2f, Rim.WithAlpha(0.7f));
        })
        .AddSlicedSprite("track_fill", 32, 64, 14, c =>
        {
            c.FillRoundedRect(0f, 0f, 32f, 64f, 14f, Amber);
            // The pale stripe covers x 6 to 14, just inside the left slice of 14, so it keeps its
            // width when the fill is stretched sideways.
            c.FillRoundedRect(6f, 6f, 8f, 52f, 4f, Color.White.WithAlpha(0.35f));
        })
        .AddSprite("grip", 128, 56, c =>
        {
            c.FillRoundedRect(2f, 4f, 124f, 48f, 12f, new Color(0.15f, 0.18f, 0.22f));
            c.StrokeRoundedRect(2f, 4f, 124f, 48f, 12f, 3f, Ink);
            // Three grip bars start at x 40, 58 and 76, the last ending at 86, about the middle of
            // the 128 wide grip.
            for (var i = 0; i < 3; i++)
                c.FillRect(40f + i * 18f, 18f, 10f, 20f, Amber);
        })
        .AddSprite("switch_off", 96, 140, c => Plate(c, false))
        .AddSprite("switch_on", 96, 140, c => Plate(c, true))
        .AddSprite("led", 32, 32, c =>
        {
            // The faint disc is a halo, 5 pixels wider in radius than the solid one; both are
            // white, so one tint colours the two alike.
            c.FillCircle(16f, 16f, 15f, Color.White.WithAlpha(0.25f));
            c.FillCircle(16f, 16f, 10f, Color.White);
        })
        .AddSprite("finger_up", 96, 128, c => Finger(c, false))
        .AddSprite(ControlNames.Finger, 96, 128, c => Finger(c, true));

    // A round glass button face with a coloured rim.
    private static void Face(UICanvas c, Color rim)
    {
        // Radius 62 around the centre 64 leaves 2 pixels clear at the canvas edge, and the rim
        // covers the outer 6 pixels of the glass.
        c.FillCircle(64f, 64f, 62f, Glass);
        c.Ring(64f, 64f, 62f, 56f, rim);
        c.Ring(64f, 64f, 50f, 48f, rim.WithAlpha(0.3f));
    }

    private static void Gun(UICanvas c)
    {
        // The four lines run from 40 to 18 pixels off the centre, so they cut through the ring (25
        // to 30) and leave a gap around the dot.
        c.Ring(48f, 48f, 30f, 25f, Ink);
        c.Line(48f, 8f, 48f, 30f, 5f, Ink);
        c.Line(48f, 66f, 48f, 88f, 5f, Ink);
        c.Line(8f, 48f, 30f, 48f, 5f, Ink);
        c.Line(66f, 48f, 88f, 48f, 5f, Ink);
        c.FillCircle(48f, 48f, 6f, Danger);
    }

    /// <summary>
    /// Nose and fins share the body's edges at x 40 and 56; a change to the body's width or place
    /// has to be carried over to their points.
    /// </summary>
    private static void Missile(UICanvas c)
    {
        c.FillRoundedRect(40f, 18f, 16f, 58f, 7f, Ink);
        c.FillPolygon([new(40f, 24f), new(48f, 6f), new(56f, 24f)], Ink);
        c.FillPolygon([new(40f, 62f), new(28f, 80f), new(40f, 76f)], Ink);
        c.FillPolygon([new(56f, 62f), new(68f, 80f), new(56f, 76f)], Ink);
        c.FillPolygon([new(42f, 78f), new(48f, 92f), new(54f, 78f)], Amber);
    }

    private static void Flare(UICanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            // The discs land at (26, 36), (48, 20) and (70, 36), and the trails end at x 20, 48
            // and 76, so the outer two spread away from the middle one.
            var x = 26f + i * 22f;
            var y = 30f + (i == 1 ? -10f : 6f);
            c.FillCircle(x, y, 9f, Amber);
            c.FillCircle(x, y, 4f, Color.White);
            c.Line(x, y + 10f, x + (i - 1) * 6f, 86f, 3f, Amber.WithAlpha(0.6f));
        }
    }

    private static void View(UICanvas c)
    {
        // An eye shape: the overlap of two circles of radius 44. Each distance minus 44 is
        // negative inside its circle, so the larger of the two is negative only inside both; the
        // centre (48, 48) gives -32. The "is var" patterns always match and serve to name the two
        // values inside one expression.
        c.FillShape(p => (Vector2.Distance(p, new Vector2(48f, 60f)) - 44f) is var a && (Vector2.Distance(p, new Vector2(48f, 36f)) - 44f) is var b ? MathF.Max(a, b) : 0f, Ink);
        // Alpha is raised to 1 because Glass is translucent and would let the white of the eye
        // show through.
        c.FillCircle(48f, 48f, 13f, Glass with { A = 1f });
        c.FillCircle(48f, 48f, 7f, Ink);
    }

    private static void Radar(UICanvas c)
    {
        c.Ring(48f, 48f, 40f, 36f, Go);
        c.Ring(48f, 48f, 26f, 23f, Go.WithAlpha(0.6f));
        c.Arc(48f, 48f, 36f, 0f, -20f, 30f, Go.WithAlpha(0.45f));
        // The sweep line is about 35 long, so it stops just short of the rim's inner radius of 36.
        c.Line(48f, 48f, 78f, 30f, 3f, Go);
        c.FillCircle(64f, 62f, 4f, Color.White);
    }

    private static void Gear(UICanvas c)
    {
        // The strut ends at y 56, within the tyre (48 to 57 at the top), so the two join without
        // the strut showing in the gap around the hub.
        c.Line(48f, 10f, 48f, 56f, 7f, Ink);
        c.Line(48f, 30f, 26f, 52f, 5f, Ink);
        c.Ring(48f, 68f, 20f, 11f, Ink);
        c.FillCircle(48f, 68f, 5f, Ink);
    }

    private static void Hover(UICanvas c)
    {
        c.Line(10f, 22f, 86f, 22f, 5f, Ink);
        c.FillRoundedRect(40f, 26f, 16f, 10f, 3f, Ink);
        c.FillRoundedRect(26f, 34f, 44f, 22f, 10f, Ink);
        c.Line(58f, 44f, 84f, 40f, 4f, Ink);
        c.Line(30f, 64f, 66f, 64f, 3f, Ink.WithAlpha(0.8f));
        c.FillPolygon([new(38f, 72f), new(48f, 90f), new(58f, 72f)], Amber);
    }

    private static void Launch(UICanvas c)
    {
        c.FillPolygon([new(16f, 70f), new(48f, 18f), new(80f, 70f), new(48f, 56f)], Amber);
        c.Line(16f, 84f, 80f, 84f, 5f, Ink);
    }

    /// <summary>
    /// Expects dir as 1 or -1, for right or left. For 1 the tip lies at x 78 and the back at 30,
    /// for -1 at 18 and 66. The left list holds the mirrored points in reverse order, so both
    /// outlines run the same way round.
    /// </summary>
    private static void Chevron(UICanvas c, float dir, Color ink)
    {
        var tip = 48f + dir * 30f;
        var back = 48f - dir * 18f;
        c.FillPolygon(dir > 0f
            ? [new(back, 14f), new(tip, 48f), new(back, 82f), new(back - 16f * dir, 82f - 8f), new(tip - 22f * dir, 48f), new(back - 16f * dir, 22f)]
            : [new(back - 16f * dir, 22f), new(tip - 22f * dir, 48f), new(back - 16f * dir, 74f), new(back, 82f), new(tip, 48f), new(back, 14f)], ink);
    }

    /// <summary>
    /// The two shapes mirror each other about the middle line y 32: the tip at 10 becomes 54 and
    /// the base at 50 becomes 14.
    /// </summary>
    private static void Triangle(UICanvas c, bool up, Color ink)
    {
        c.FillPolygon(up
            ? [new(8f, 50f), new(32f, 10f), new(56f, 50f)]
            : [new(8f, 14f), new(56f, 14f), new(32f, 54f)], ink);
    }

    private static void RotateHint(UICanvas c)
    {
        c.Arc(64f, 64f, 56f, 46f, 200f, 340f, Amber);
        // The arrowheads mirror each other about x 64, so 10, 24 and 34 become 118, 104 and 94.
        c.FillPolygon([new(10f, 58f), new(24f, 86f), new(34f, 58f)], Amber);
        c.FillPolygon([new(94f, 58f), new(104f, 86f), new(118f, 58f)], Amber);
        c.FillRoundedRect(40f, 60f, 48f, 30f, 12f, Ink);
    }

    private static void PitchHint(UICanvas c)
    {
        c.FillRoundedRect(24f, 52f, 80f, 24f, 10f, Ink);
        c.FillPolygon([new(64f, 6f), new(44f, 40f), new(84f, 40f)], Amber);
        c.FillPolygon([new(64f, 122f), new(44f, 88f), new(84f, 88f)], Amber);
    }

    private static void Plate(UICanvas c, bool on)
    {
        c.FillRoundedRect(2f, 2f, 92f, 136f, 18f, Glass);
        c.StrokeRoundedRect(2f, 2f, 92f, 136f, 18f, 3f, on ? Go : Rim.WithAlpha(0.7f));
        c.FillRoundedRect(30f, 18f, 36f, 104f, 16f, new Color(0f, 0f, 0f, 0.55f));
        // Switched on, the knob sits low, as y grows downward. Both places are 22 from the slot's
        // middle at 70, and with radius 20 the knob stays within the slot's 18 to 122.
        var knobY = on ? 92f : 48f;
        c.FillCircle(48f, knobY, 20f, on ? Go : Ink);
        c.FillCircle(48f, knobY, 9f, new Color(0.1f, 0.12f, 0.15f));
    }

    private static void Finger(UICanvas c, bool down)
    {
        var shade = down ? new Color(0.85f, 0.85f, 0.88f) : Color.White;
        c.FillRoundedRect(34f, 6f, 26f, 70f, 13f, shade);
        c.FillRoundedRect(18f, 56f, 66f, 64f, 22f, shade);
        // Both outlines follow both fills; otherwise the hand's fill would cover the finger's
        // outline where they overlap, y 56 to 76.
        c.StrokeRoundedRect(34f, 6f, 26f, 70f, 13f, 2f, new Color(0.2f, 0.2f, 0.25f));
        c.StrokeRoundedRect(18f, 56f, 66f, 64f, 22f, 2f, new Color(0.2f, 0.2f, 0.25f));
        if (down)
            c.Ring(47f, 8f, 14f, 10f, Amber);
    }
}
