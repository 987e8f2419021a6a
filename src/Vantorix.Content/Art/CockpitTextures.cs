/*
 * Paints the cockpit's textures pixel by pixel into a UIImage and hands each to PaintedTexture,
 * the first time its property is read; the Lazy fields then keep the result for later reads. The
 * two atlases are keyed by enum value: the painter and the matching UV method each work out column
 * and row from the same number, so the two calculations must change together. PaintFaces and
 * PaintDisplays give each cell its own canvas, draw the picture for that enum value and finish
 * with a shared overlay. Dial angles go through Around, scales through Ticks and figures through
 * Digit. PaintPanel has no cells: it lays down noise, then draws joints and screws over it.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Art;

/// <summary>
/// The cockpit's pictures, painted in code once and shared: the instrument faces (one atlas of eight, in a 4 × 2 grid:
/// airspeed, attitude bezel, altimeter, vertical speed, torque, rotor speed, heading and clock), the four
/// multifunction displays (flight, map, engines, tactical) and the panel's anti-glare finish with its screws.
/// </summary>
public static class CockpitTextures
{
    /// <summary>Faces in the atlas, in grid order (row 0 left to right, then row 1).</summary>
    public enum Face
    {
        /// <summary>
        /// The order fixes the layout, since value % 4 is the column and value / 4 the row.
        /// Reordering moves picture and UVs together, but a ninth face would get row 2, below the
        /// two rows the image has.
        /// </summary>
        Airspeed, Attitude, Altimeter, VerticalSpeed, Torque, RotorSpeed, Heading, Clock,
    }

    /// <summary>Displays in the display atlas, in grid order (2 × 2).</summary>
    public enum Display
    {
        /// <summary>
        /// The value gives column (value % 2) and row (value / 2), so a fifth display would fall
        /// outside the 2 × 2 image.
        /// </summary>
        Flight, Map, Engines, Tactical,
    }

    /// <summary>
    /// Side of one face in pixels. The needle, aircraft symbol and bezel pointer use plain pixel
    /// positions such as 64 for the middle, so they would not follow a change here.
    /// </summary>
    private const int Cell = 128;
    /// <summary>
    /// Side of one display in pixels. Many offsets in PaintDisplays are fixed pixel counts and
    /// would not scale with it.
    /// </summary>
    private const int DisplayCell = 256;

    private static readonly Color Ink = new(0.92f, 0.93f, 0.9f);
    private static readonly Color FaceBlack = new(0.05f, 0.05f, 0.06f);
    private static readonly Color Amber = new(1f, 0.7f, 0.2f);
    private static readonly Color Green = new(0.35f, 1f, 0.45f);
    private static readonly Color Cyan = new(0.4f, 0.9f, 1f);
    private static readonly Color Magenta = new(1f, 0.4f, 0.9f);

    /// <summary>
    /// Lazy runs the painter once even when several threads ask together. It also keeps an
    /// exception: if painting throws, later reads throw the same one and do not paint again.
    /// </summary>
    private static readonly Lazy<Texture2D> _faces = new(() => PaintedTexture.From(PaintFaces, "CockpitFaces"));
    private static readonly Lazy<Texture2D> _displays = new(() => PaintedTexture.From(PaintDisplays, "CockpitDisplays"));
    /// <summary>
    /// Only this texture asks for repeat, because the panel is tiled; the atlases are addressed by
    /// cell.
    /// </summary>
    private static readonly Lazy<Texture2D> _panel = new(() => PaintedTexture.From(PaintPanel, "CockpitPanel", repeat: true));

    /// <summary>The instrument faces, 512 × 256.</summary>
    public static Texture2D Faces => _faces.Value;

    /// <summary>The displays, 512 × 512.</summary>
    public static Texture2D Displays => _displays.Value;

    /// <summary>Dark grey anti-glare paint with panel joints and screws, tiling, 256².</summary>
    public static Texture2D Panel => _panel.Value;

    /// <summary>The UV rectangle (min, max) of a face in <see cref="Faces"/>.</summary>
    public static (Vector2 Min, Vector2 Max) FaceUv(Face face)
    {
        // RotorSpeed is 5, giving column 1 and row 1, so its rectangle runs from (0.25, 0) to
        // (0.5, 0.5).
        var i = (int)face;
        var col = i % 4;
        var row = i / 4;
        // Rows count from the top of the picture; UVs from its bottom.
        return (new Vector2(col * 0.25f, 0.5f - row * 0.5f), new Vector2((col + 1) * 0.25f, 1f - row * 0.5f));
    }

    /// <summary>The UV rectangle (min, max) of a display in <see cref="Displays"/>.</summary>
    public static (Vector2 Min, Vector2 Max) DisplayUv(Display display)
    {
        var i = (int)display;
        var col = i % 2;
        var row = i / 2;
        // Flips rows as FaceUv does: Engines is 2, so column 0, row 1, and the rectangle (0, 0) to
        // (0.5, 0.5), the lower left quarter.
        return (new Vector2(col * 0.5f, 0.5f - row * 0.5f), new Vector2((col + 1) * 0.5f, 1f - row * 0.5f));
    }

    private static UIImage PaintFaces()
    {
        var img = new UIImage(Cell * 4, Cell * 2, "CockpitFaces");
        foreach (var face in Enum.GetValues<Face>())
        {
            var i = (int)face;
            // The canvas starts at the face's cell, so the drawing below uses coordinates from 0
            // to 128 whatever the face.
            var c = new UICanvas(img, (i % 4) * Cell, (i / 4) * Cell, Cell, Cell);
            c.Clear(Color.Clear);
            // 62 pixels, which leaves a 2 pixel margin between the disc and the edge of its cell.
            const float r = Cell * 0.5f - 2f;
            c.FillCircle(Cell * 0.5f, Cell * 0.5f, r, FaceBlack);
            switch (face)
            {
                case Face.Attitude:
                    // The bezel of the attitude ball: the ball behind shows through the clear middle.
                    c.Ring(Cell * 0.5f, Cell * 0.5f, r, r - 14f, new Color(0.12f, 0.12f, 0.13f));
                    // Has to follow the disc fill, which it cuts away, and come before the pointer
                    // and aircraft symbol, which reach into the cleared middle. It writes to the
                    // image itself, so it needs the cell's offset.
                    ClearInside(img, (i % 4) * Cell, (i / 4) * Cell, r - 14f);
                    // A mark each 10 degrees from -60 to 60, longer each 20. The longest ends 48.1
                    // pixels from the centre, just short of the opening at 48.
                    Ticks(c, r - 2f, 7f, 12, -60f, 60f, 2f, Ink, 2);
                    c.FillPolygon([new(Cell * 0.5f, 18f), new(Cell * 0.5f - 6f, 8f), new(Cell * 0.5f + 6f, 8f)], Amber);
                    // The fixed aircraft symbol.
                    c.Line(30f, 64f, 50f, 64f, 3f, Amber);
                    c.Line(78f, 64f, 98f, 64f, 3f, Amber);
                    c.FillCircle(64f, 64f, 3f, Amber);
                    break;
                case Face.Heading:
                    // 36 steps of 10 degrees, longer each 30. Digit draws a single figure, so the
                    // quarters show the last digit of the angle divided by ten: 180 gives 18 and
                    // shows 8, 270 gives 27 and shows 7.
                    Ticks(c, r - 2f, 8f, 36, 0f, 360f, 2f, Ink, 3);
                    foreach (var (angle, digit) in new[] { (0f, 0), (90f, 9), (180f, 8), (270f, 7) })
                        Digit(c, Around(r - 22f, angle), digit, 8f, Ink);
                    c.FillPolygon([new(64f, 30f), new(56f, 90f), new(64f, 80f), new(72f, 90f)], Amber);
                    break;
                case Face.Clock:
                    // 60 steps of 6 degrees, with each fifth one longer, which puts the long marks
                    // 30 degrees apart.
                    Ticks(c, r - 2f, 8f, 60, 0f, 360f, 1.5f, Ink, 5);
                    Digit(c, Around(r - 22f, 0f), 1, 8f, Ink);
                    Digit(c, Around(r - 22f, 90f), 3, 8f, Ink);
                    Digit(c, Around(r - 22f, 180f), 6, 8f, Ink);
                    Digit(c, Around(r - 22f, 270f), 9, 8f, Ink);
                    break;
                default:
                    // Dials with a scale over 300 degrees, a coloured arc and figures at the major ticks.
                    Ticks(c, r - 2f, 9f, 30, -150f, 150f, 2f, Ink, 5);
                    var (from, to, arc) = face switch
                    {
                        Face.Torque => (-150f, 90f, Green),
                        Face.RotorSpeed => (60f, 120f, Green),
                        Face.VerticalSpeed => (-20f, 20f, Green),
                        _ => (-120f, 60f, Green),
                    };
                    // Brings a negative start into 0 to 360, while the end is start plus sweep and
                    // may pass 360. Torque's -150 to 90 becomes 210 to 450.
                    var start = (from + 360f) % 360f;
                    c.Arc(Cell * 0.5f, Cell * 0.5f, r - 12f, r - 17f, start, start + (to - from), arc);
                    // Seven figures 50 degrees apart, matching the long ticks (each fifth step of
                    // 10 degrees). Vertical speed counts outwards from the middle: 6 4 2 0 2 4 6.
                    // The altimeter runs 0 to 6, and the others go up in twos keeping only the
                    // last digit: 0 2 4 6 8 0 2.
                    for (var k = 0; k <= 6; k++)
                        Digit(c, Around(r - 30f, -150f + k * 50f), face == Face.VerticalSpeed ? Math.Abs(k - 3) * 2 : k * (face == Face.Altimeter ? 1 : 2) % 10, 6f, Ink);
                    break;
            }
            // A glint on the glass.
            c.Arc(Cell * 0.5f, Cell * 0.5f, r - 4f, r - 8f, 290f, 340f, new Color(1f, 1f, 1f, 0.25f));
        }
        return img;
    }

    // The attitude face's middle is left clear for the ball.
    private static void ClearInside(UIImage img, int ox, int oy, float radius)
    {
        // Tests pixel centres, hence the half pixel, against a circle around the middle of the
        // cell.
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Cell * 0.5f, Cell * 0.5f)) < radius)
                    img.SetPixel(ox + x, oy + y, Color.Clear);
            }
        }
    }

    /// <summary>
    /// Turns a dial angle into a point in a face cell: 0 is at the top and angles grow clockwise,
    /// because y runs downwards. Around(60, 90) gives (124, 64). The centre is that of a 128 pixel
    /// face, so it doesn't suit the displays.
    /// </summary>
    private static Vector2 Around(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(Cell * 0.5f + MathF.Sin(a) * radius, Cell * 0.5f - MathF.Cos(a) * radius);
    }

    /// <summary>
    /// Draws radial marks inwards from the outer radius. The range is split into count steps, so an
    /// open scale gets count + 1 marks and a full circle gets count. Both count and majorEvery must
    /// be above zero, as they are divisors.
    /// </summary>
    private static void Ticks(UICanvas c, float outer, float length, int count, float from, float to, float width, Color color, int majorEvery)
    {
        var full = MathF.Abs(to - from - 360f) < 0.01f;
        var steps = full ? count : count;
        for (var k = 0; k <= steps; k++)
        {
            // On a full circle the last mark would fall on the first, at 360 and 0 degrees.
            if (full && k == steps)
                break;
            var angle = from + (to - from) * k / count;
            var major = k % majorEvery == 0;
            var a = Around(outer, angle);
            var b = Around(outer - (major ? length * 1.7f : length), angle);
            c.Line(a.X, a.Y, b.X, b.Y, major ? width * 1.4f : width, color);
        }
    }

    // A seven-segment figure centred at p, h pixels tall.
    private static void Digit(UICanvas c, Vector2 p, int digit, float h, Color color)
    {
        // One string per figure, one character per segment: top, upper right, lower right, bottom,
        // lower left, upper left, middle. The 7 is 1110000, the top and both right-hand bars.
        string[] segs = ["1111110", "0110000", "1101101", "1111001", "0110011", "1011011", "1011111", "1110000", "1111111", "1111011"];
        // A value outside 0 to 9 is drawn as the nearest end, so 12 would show 9; callers reduce
        // larger numbers first.
        var on = segs[Math.Clamp(digit, 0, 9)];
        var w = h * 0.6f;
        // The 1.2 pixel floor takes effect below a height of 7.5, as with the dials' 6 pixel
        // figures, where 16 percent would be only 0.96.
        var t = MathF.Max(1.2f, h * 0.16f);
        float x0 = p.X - w * 0.5f, y0 = p.Y - h * 0.5f;
        if (on[0] == '1') c.FillRect(x0, y0, w, t, color);
        if (on[1] == '1') c.FillRect(x0 + w - t, y0, t, h * 0.5f, color);
        if (on[2] == '1') c.FillRect(x0 + w - t, y0 + h * 0.5f, t, h * 0.5f, color);
        if (on[3] == '1') c.FillRect(x0, y0 + h - t, w, t, color);
        if (on[4] == '1') c.FillRect(x0, y0 + h * 0.5f, t, h * 0.5f, color);
        if (on[5] == '1') c.FillRect(x0, y0, t, h * 0.5f, color);
        if (on[6] == '1') c.FillRect(x0, y0 + h * 0.5f - t * 0.5f, w, t, color);
    }

    private static UIImage PaintDisplays()
    {
        var img = new UIImage(DisplayCell * 2, DisplayCell * 2, "CockpitDisplays");
        foreach (var display in Enum.GetValues<Display>())
        {
            var i = (int)display;
            var c = new UICanvas(img, (i % 2) * DisplayCell, (i / 2) * DisplayCell, DisplayCell, DisplayCell);
            c.Clear(new Color(0.02f, 0.03f, 0.03f));
            const float s = DisplayCell;
            switch (display)
            {
                case Display.Flight:
                    c.VerticalGradient(16f, 16f, s - 32f, s * 0.5f - 16f, new Color(0.1f, 0.35f, 0.75f), new Color(0.35f, 0.6f, 0.95f));
                    c.VerticalGradient(16f, s * 0.5f, s - 32f, s * 0.5f - 16f, new Color(0.5f, 0.32f, 0.15f), new Color(0.3f, 0.18f, 0.08f));
                    c.Line(16f, s * 0.5f, s - 16f, s * 0.5f, 2f, Ink);
                    // Pitch marks 22 pixels apart, positive k above the horizon, with the even
                    // ones longer. Zero is skipped because the horizon line is already there.
                    for (var k = -3; k <= 3; k++)
                    {
                        if (k == 0)
                            continue;
                        var y = s * 0.5f - k * 22f;
                        var half = k % 2 == 0 ? 30f : 16f;
                        c.Line(s * 0.5f - half, y, s * 0.5f + half, y, 1.5f, Ink);
                    }
                    c.Line(s * 0.5f - 40f, s * 0.5f, s * 0.5f - 14f, s * 0.5f, 4f, Amber);
                    c.Line(s * 0.5f + 14f, s * 0.5f, s * 0.5f + 40f, s * 0.5f, 4f, Amber);
                    c.FillRect(20f, s * 0.5f - 14f, 40f, 28f, new Color(0f, 0f, 0f, 0.7f));
                    c.FillRect(s - 60f, s * 0.5f - 14f, 40f, 28f, new Color(0f, 0f, 0f, 0.7f));
                    Digit(c, new Vector2(40f, s * 0.5f), 8, 16f, Green);
                    Digit(c, new Vector2(s - 40f, s * 0.5f), 5, 16f, Green);
                    c.Arc(s * 0.5f, s * 0.5f, 90f, 86f, 300f, 420f, Ink);
                    break;
                case Display.Map:
                    // Each ring grows by 16 pixels while its centre shifts by about 10.8, so the
                    // contours bunch on one side without crossing.
                    for (var k = 0; k < 7; k++)
                        c.Ring(s * 0.5f + 18f - k * 6f, s * 0.55f + k * 9f, 20f + k * 16f, 18.5f + k * 16f, new Color(0.2f, 0.55f, 0.3f, 0.8f));
                    c.Ring(s * 0.5f, s * 0.62f, 70f, 67f, Cyan with { A = 0.7f });
                    c.Line(s * 0.5f, s * 0.62f, s * 0.72f, s * 0.2f, 2.5f, Magenta);
                    c.Line(s * 0.72f, s * 0.2f, s * 0.35f, s * 0.1f, 2.5f, Magenta);
                    c.FillPolygon([new(s * 0.5f, s * 0.58f), new(s * 0.47f, s * 0.66f), new(s * 0.53f, s * 0.66f)], Ink);
                    c.FillCircle(s * 0.72f, s * 0.2f, 5f, Magenta);
                    break;
                case Display.Engines:
                    for (var k = 0; k < 4; k++)
                    {
                        var x = 30f + k * 52f;
                        var level = new[] { 0.78f, 0.74f, 0.62f, 0.9f }[k];
                        c.StrokeRoundedRect(x, 40f, 30f, 150f, 3f, 2f, Ink with { A = 0.8f });
                        // The bar hangs from a computed top so that its foot stays at y 186,
                        // inside the frame. Level 0.78 gives a height of about 110.8 and a top at
                        // about 75.2.
                        c.FillRect(x + 4f, 44f + 142f * (1f - level), 22f, 142f * level, k == 3 ? Cyan : Green);
                        // The mark at y 62.5 stands for a level of about 0.87, so only the last
                        // bar, at 0.9, rises past it.
                        c.Line(x - 4f, 40f + 150f * 0.15f, x + 34f, 40f + 150f * 0.15f, 2f, Amber);
                        // The cast drops the fraction, so the figures read 7, 7, 6 and 9.
                        Digit(c, new Vector2(x + 15f, 212f), (int)(level * 10f), 14f, Ink);
                    }
                    break;
                case Display.Tactical:
                    c.Ring(s * 0.5f, s * 0.5f, 100f, 98f, Green with { A = 0.7f });
                    c.Ring(s * 0.5f, s * 0.5f, 60f, 58.5f, Green with { A = 0.5f });
                    c.Line(s * 0.5f, 28f, s * 0.5f, s - 28f, 1.5f, Green with { A = 0.5f });
                    c.Line(28f, s * 0.5f, s - 28f, s * 0.5f, 1.5f, Green with { A = 0.5f });
                    foreach (var (x, y) in new[] { (0.7f, 0.3f), (0.62f, 0.36f), (0.3f, 0.72f) })
                        c.FillPolygon([new(s * x, s * y - 7f), new(s * x - 7f, s * y + 6f), new(s * x + 7f, s * y + 6f)], new Color(1f, 0.3f, 0.25f));
                    c.FillCircle(s * 0.5f, s * 0.5f, 5f, Ink);
                    break;
            }
            // A dark bezel with its soft keys.
            c.StrokeRoundedRect(2f, 2f, s - 4f, s - 4f, 10f, 10f, new Color(0.09f, 0.09f, 0.1f));
            for (var k = 0; k < 5; k++)
            {
                c.FillRect(30f + k * 44f, 4f, 24f, 6f, new Color(0.35f, 0.36f, 0.38f));
                c.FillRect(30f + k * 44f, s - 10f, 24f, 6f, new Color(0.35f, 0.36f, 0.38f));
            }
        }
        return img;
    }

    private static UIImage PaintPanel()
    {
        const int size = 256;
        var img = new UIImage(size, size, "CockpitPanel");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var n = ArtNoise.Fbm(x / 40f, y / 40f, 61, 4, 6);
                // Noise shifts the grey slightly around a dark base, 0.25 for a noise value of
                // 0.5; green and blue are raised a little for a cool tint.
                var g = 0.22f + 0.06f * n;
                img.SetPixel(x, y, new Color(g, g * 1.02f, g * 1.06f));
            }
        }
        var c = new UICanvas(img);
        // Panel joints every half picture, and screws at the corners of each plate.
        foreach (var k in new[] { 0f, 128f })
        {
            // The 1 pixel offset keeps the whole 2 pixel joint inside the picture, covering 0 to 2
            // and 128 to 130. Joints therefore stay 128 pixels apart across the seam when the
            // panel repeats.
            c.Line(k + 1f, 0f, k + 1f, size, 2f, new Color(0.08f, 0.08f, 0.09f));
            c.Line(0f, k + 1f, size, k + 1f, 2f, new Color(0.08f, 0.08f, 0.09f));
        }
        // Ten pixels in from both edges of each 128 pixel plate: 10 and 118 for the first, 138 and
        // 246 for the second. Crossing x with y gives four screws per plate.
        foreach (var x in new[] { 10f, 118f, 138f, 246f })
        {
            foreach (var y in new[] { 10f, 118f, 138f, 246f })
            {
                c.FillCircle(x, y, 3.5f, new Color(0.45f, 0.46f, 0.48f));
                c.Line(x - 2.5f, y, x + 2.5f, y, 1f, new Color(0.15f, 0.15f, 0.16f));
            }
        }
        return img;
    }
}
