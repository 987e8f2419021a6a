/*
 * Builds the head-up display and the heading tape. BuildHud hangs a pitch ladder, bank pointer,
 * boresight, flight path and sight symbols on one clipped centre panel; BuildHeadingTape lays a
 * long strip of ticks and headings behind a clipped window, with a course readout beside it. Both
 * draw the whole scale once, and the components attached to the parent objects ("Pitch", "Bank",
 * "Compass") act on the finished groups, so spacing and parenting matter more than single widgets.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

public static partial class CockpitInstruments
{
    /// <summary>Units per degree on the pitch ladder.</summary>
    public const float LadderFactor = 24f;

    private static void BuildHud(SceneObject hud, UIAtlas atlas)
    {
        var hudColor = InstrumentAtlas.Hud;
        var centre = Child(hud, "HUDCenter", 0f, 0f);
        var clip = centre.AddComponent<UIPanel>();
        clip.Depth = 2;
        clip.Clipping = UIClipping.Rect;
        // Centre and size of the window. At 24 units per degree its half height of 200 shows about
        // 8.3 degrees up and down, so in level flight the 5-degree rungs (120 units) are in view
        // and the 10-degree ones (240) are not.
        clip.BaseClipRegion = new Vector4(0f, 0f, 440f, 400f);

        var pitch = Child(centre, "Pitch", 0f, 0f);
        var ladder = Child(pitch, "Ladder", 0f, 0f);
        var hudPitch = pitch.AddComponent<GUI_HUD>();
        hudPitch.InternalScale = ladder.Transform;
        // The component gets the same factor that spaces the rungs below; with two different
        // values the ladder would no longer match its movement.
        hudPitch.factor = LadderFactor;
        var horizon = Sprite(ladder, "Horizon", atlas, "white", 0f, 0f, 420, 2, 1, hudColor);
        horizon.Alpha = 0.9f;
        for (var deg = -60; deg <= 60; deg += 5)
        {
            // The horizon line above already stands at zero.
            if (deg == 0)
                continue;
            var y = deg * LadderFactor;
            // The remainder keeps its sign in C#, but -10 % 10 is still 0, so climb and dive rungs
            // are sorted alike.
            var major = deg % 10 == 0;
            var rung = Child(ladder, "Rung" + deg.ToString(CultureInfo.InvariantCulture), 0f, y);
            var half = major ? 64 : 40;
            // Mirrors the rung about a gap of 40 units each way. A major right half is centred at
            // 40 + 32 = 72 and runs from 40 to 104.
            foreach (var side in new[] { -1f, 1f })
            {
                if (deg > 0)
                {
                    Sprite(rung, side < 0 ? "L" : "R", atlas, "white", side * (40 + half / 2f), 0f, half, 2, 1, hudColor);
                }
                else
                {
                    // Dive rungs are dashed so up and down cannot be mistaken.
                    Sprite(rung, side < 0 ? "L1" : "R1", atlas, "white", side * (40 + half * 0.2f), 0f, (int)(half * 0.4f), 2, 1, hudColor);
                    // Each dash takes 0.4 of the half, leaving the middle fifth open: on a major
                    // rung, 25 units wide about 52.8 and 91.2.
                    Sprite(rung, side < 0 ? "L2" : "R2", atlas, "white", side * (40 + half * 0.8f), 0f, (int)(half * 0.4f), 2, 1, hudColor);
                }
                // The end tick points towards the horizon, down on climb rungs and up on dive
                // rungs; the -1 keeps its 2-unit width flush with the rung's end.
                Sprite(rung, side < 0 ? "TL" : "TR", atlas, "white", side * (40 + half - 1), deg > 0 ? -5f : 5f, 2, 10, 1, hudColor);
                if (major)
                {
                    Label(rung, side < 0 ? "NL" : "NR", side * (40 + half + 20), 0f, 34, 16, 14,
                        Math.Abs(deg).ToString(CultureInfo.InvariantCulture), hudColor, 2);
                }
            }
        }

        // Picture and widget are both 320 by 64, so the top lies at 126 + 32 = 158. The arc is
        // painted about a point 158 pixels below that top, which puts its centre at 0, on the
        // display's centre and on the "Bank" object that carries the pointer. Moving or resizing
        // the scale breaks this.
        Sprite(centre, "BankScale", atlas, "hud_bank", 0f, 126f, 320, 64, 1, hudColor);
        var bank = Child(centre, "Bank", 0f, 0f);
        bank.AddComponent<GUI_HUD_Bank>();
        Sprite(bank, "BankPointer", atlas, "caret_up", 0f, 140f, 16, 12, 2, hudColor);

        Sprite(centre, "Boresight", atlas, "hud_boresight", 0f, 0f, 64, 24, 3, hudColor);
        var fpm = Sprite(centre, "FPM", atlas, "hud_fpm", 0f, 0f, 64, 32, 3, hudColor);
        fpm.SceneObject.AddComponent<hudfpm>();
        var sight = Sprite(centre, "ViewFinder", atlas, "hud_sight", 0f, 0f, 48, 48, 3, InstrumentAtlas.Amber);
        sight.SceneObject.AddComponent<HudViewFinder>();
    }

    private static void BuildHeadingTape(SceneObject parent, UIAtlas atlas)
    {
        var ink = InstrumentAtlas.Ink;
        var strip = Child(parent, "HeadingTape", 0f, 322f);
        Box(strip, "Back", atlas, 0f, 0f, 452, 48);
        var clip = Child(strip, "Window", 0f, 0f).AddComponent<UIPanel>();
        clip.Depth = 3;
        clip.Clipping = UIClipping.Rect;
        // At 20 units per degree the 440 units show 22 degrees, 11 to either side.
        clip.BaseClipRegion = new Vector4(0f, 0f, 440f, 44f);
        var tape = Child(clip.SceneObject, "Compass", 0f, 0f);
        tape.AddComponent<GUI_HUD_Compass>();
        // Thirty degrees are repeated beyond 0 and 360, more than the 11 that show to one side, so
        // the window has no empty end when the heading is near north.
        for (var d = -30; d <= 390; d += 5)
        {
            var x = d * 20f;
            var major = d % 10 == 0;
            Sprite(tape, "T" + d.ToString(CultureInfo.InvariantCulture), atlas, "white", x, -22f + (major ? 6f : 4f), 2, major ? 12 : 8, 1, ink);
            if (!major)
                continue;
            // Brings the repeated ends back into 0 to 359: -30 becomes 330 and reads "33", 390
            // becomes 30 and reads "03".
            var h = ((d % 360) + 360) % 360;
            var text = h switch
            {
                0 => "N",
                90 => "E",
                180 => "S",
                270 => "W",
                _ => (h / 10).ToString("00", CultureInfo.InvariantCulture),
            };
            Label(tape, "H" + d.ToString(CultureInfo.InvariantCulture), x, 6f, 40, 20, h % 90 == 0 ? 20 : 16, text,
                h == 0 ? InstrumentAtlas.Amber : ink, 2);
        }
        // Parented to the strip and not to "Compass", so it stays in place when the tape slides.
        Sprite(strip, "Caret", atlas, "caret_up", 0f, -18f, 16, 12, 5, InstrumentAtlas.Amber);

        var course = Child(parent, "TargetCourse", 290f, 322f);
        Box(course, "Back", atlas, 0f, 0f, 96, 48);
        Caption(course, "Caption", 0f, 13f, 80, 11, "instr_course", InstrumentAtlas.Edge);
        var label = Label(course, ControlNames.Value, 0f, -6f, 80, 24, 22, "000", InstrumentAtlas.Magenta);
        label.SceneObject.AddComponent<GUI_Compass_Target_Heading_Label>();
    }
}
