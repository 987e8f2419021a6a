using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

public static partial class CockpitInstruments
{
    /// <summary>Labels on a tape: enough for its 160-unit window however far the numbers have slid.</summary>
    public const int TapeLabelCount = 7;

    /// <summary>The tapes are drawn 1.5 times their working size.</summary>
    private const float TapeScale = 1.5f;

    private static void BuildTapes(SceneObject parent, UIAtlas atlas)
    {
        var (speed, speedBox) = BuildTape<GUI_Ruler_Speed>(parent, "SpeedTape", -337f, atlas, true);
        var speedReadout = Label(speedBox, "SpeedValue", 0f, 0f, 56, 22, 17, "0", Color.White, 6);
        var speedLabel = speedReadout.SceneObject.AddComponent<GUI_CurrentSpeed_Label>();
        speedLabel.NormalColor = Color.White;
        speedLabel.SpeedLockedColor = InstrumentAtlas.Amber;
        Caption(speed, "Unit", 0f, -92f, 60, 11, "instr_knots", InstrumentAtlas.Edge);
        var trend = Sprite(speed, "SpeedTrend", atlas, "white", 41f, 0f, 3, 0, 6, InstrumentAtlas.Magenta);
        trend.Pivot = UIPivot.Bottom;
        var delta = trend.SceneObject.AddComponent<GUI_CurrentSpeedDelta>();
        delta.maxLenght = 50f;
        // Metres per second per second for a full bar: a helicopter's brisk acceleration.
        delta.scale = 5f;

        var (altitude, altitudeBox) = BuildTape<GUI_Ruler_Alt>(parent, "AltitudeTape", 337f, atlas, false);
        var altReadout = Label(altitudeBox, "AltitudeValue", 0f, 0f, 56, 22, 17, "0", Color.White, 6);
        altReadout.SceneObject.AddComponent<GUI_CurrentAltidute_Label>().Mode = GUI_CurrentAltidute_Label.AltitudeMode.Total;
        Caption(altitude, "Unit", 0f, -92f, 60, 11, "instr_feet", InstrumentAtlas.Edge);

        var vs = Child(parent, "VerticalSpeed", 419f, 0f);
        Sprite(vs, "Scale", atlas, "vs_scale", 0f, 0f, 24, 232, 1);
        var pointer = Sprite(vs, "Pointer", atlas, "caret_left", 16f, 0f, 14, 20, 3);
        var vsi = pointer.SceneObject.AddComponent<GUI_PFD_Vertical_Speed>();
        vsi.startPosition = 0f;
        vsi.extension = 110f;
        vsi.scale = 2000f;
        vsi.normalColor = InstrumentAtlas.Hud;
        vsi.outOfScaleColor = InstrumentAtlas.Amber;
        pointer.Color = InstrumentAtlas.Hud;
        Caption(vs, "Caption", 0f, -128f, 40, 11, "instr_vs", InstrumentAtlas.Edge);
    }

    /// <summary>
    /// A tape: a clipped window 160 units tall over the tick picture, numbers every 32 units on the first
    /// child of the ruler, the target bug and a readout box over the centre.
    /// </summary>
    private static (SceneObject Tape, SceneObject Readout) BuildTape<T>(SceneObject parent, string name, float x, UIAtlas atlas, bool ticksRight) where T : GUI_Ruler, new()
    {
        var tape = Child(parent, name, x, 0f);
        tape.Transform.LocalScale = new Vector3(TapeScale, TapeScale, 1f);
        Box(tape, "Back", atlas, 0f, 0f, 80, 172);
        var window = Child(tape, "Window", 0f, 0f).AddComponent<UIPanel>();
        window.Depth = 3;
        window.Clipping = UIClipping.Rect;
        window.BaseClipRegion = new Vector4(0f, 0f, 76f, 164f);

        var rulerObject = Child(window.SceneObject, "Ruler", 0f, 0f);
        var texture = rulerObject.AddComponent<UITexture>();
        texture.Image = InstrumentAtlas.TickImage;
        texture.SetDimensions(72, 160);
        texture.Color = InstrumentAtlas.Ink with { A = 0.8f };
        texture.Flip = ticksRight ? UISpriteFlip.Nothing : UISpriteFlip.Horizontally;
        texture.UVRect = new UIRectangle(0f, 0f, 1f, 10f);
        var numbers = Child(rulerObject, "Numbers", 0f, 0f);
        var side = ticksRight ? -1f : 1f;
        for (var i = 0; i < TapeLabelCount; i++)
            Label(numbers, "N" + i, side * 10f, 80f - 32f * i, 44, 14, 13, "", InstrumentAtlas.Ink, 2);
        var bug = Sprite(rulerObject, "Target", atlas, "bug", -side * 32f, 0f, 8, 16, 4, InstrumentAtlas.Magenta);
        if (!ticksRight)
            bug.Flip = UISpriteFlip.Horizontally;
        var ruler = rulerObject.AddComponent<T>();
        ruler.targetValue = bug.Transform;

        // The readout box draws over the scrolling numbers, so it has a panel above the window's.
        var readoutPanel = Child(tape, "Readout", 0f, 0f);
        readoutPanel.AddComponent<UIPanel>().Depth = 4;
        var readout = Box(readoutPanel, "Box", atlas, 0f, 0f, 64, 28, 5);
        readout.Color = new Color(0.7f, 0.85f, 1f);
        return (tape, readoutPanel);
    }
}
