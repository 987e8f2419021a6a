using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

public static partial class CockpitInstruments
{
    private static void BuildWarnings(SceneObject parent, UIAtlas atlas)
    {
        var clock = Child(parent, "Clock", -566f, 322f);
        Box(clock, "Back", atlas, 0f, 0f, 112, 48);
        Caption(clock, "Caption", 0f, 13f, 90, 11, "instr_time", InstrumentAtlas.Edge);
        Label(clock, "Value", 0f, -6f, 96, 26, 24, "00:00", Color.White).SceneObject.AddComponent<GUI_CurrentTime_Label>();

        var missile = Caption(parent, "MissileWarning", 0f, 215f, 320, 30, "instr_missile", InstrumentAtlas.Danger, 8);
        missile.Effect = UILabelEffect.Outline;
        missile.EffectColor = new Color(0.2f, 0f, 0f, 0.9f);
        missile.SceneObject.AddComponent<GUIMissile>();

        var stall = Sprite(parent, "Stall", atlas, "stall", 0f, -200f, 132, 36, 8);
        stall.SceneObject.AddComponent<GUIStall>();
    }

    private static void BuildGauges(SceneObject gauges, UIAtlas atlas)
    {
        var ink = InstrumentAtlas.Ink;
        var fuel = Child(gauges, "Fuel", -612f, -262f);
        Sprite(fuel, "Gauge", atlas, "FUEL_6", 0f, 0f, 36, 132, 2).SceneObject.AddComponent<GUIFuel>();
        Caption(fuel, "Caption", 0f, -78f, 50, 11, "instr_fuel", InstrumentAtlas.Edge);

        var asi = Child(gauges, "Airspeed", -500f, -262f);
        Sprite(asi, "Face", atlas, "dial_speed", 0f, 0f, 170, 170, 1);
        var asiNeedle = Needle(asi, "Needle", atlas, "needle", 62, ink);
        var speed = asiNeedle.AddComponent<AnalogicSpeed>();
        speed.RotationInverted = true;
        Sprite(asi, "Hub", atlas, "hub", 0f, 0f, 14, 14, 4);

        var alt = Child(gauges, "Altimeter", -322f, -262f);
        Sprite(alt, "Face", atlas, "dial_alt", 0f, 0f, 170, 170, 1);
        var thousands = Needle(alt, "Thousands", atlas, "needle_short", 40, ink);
        thousands.AddComponent<AnalogicAlt>().RotationInverted = true;
        var hundreds = Needle(alt, "Hundreds", atlas, "needle", 64, InstrumentAtlas.Amber);
        var h = hundreds.AddComponent<AnalogicAlt>();
        h.mode100 = true;
        h.RotationInverted = true;
        Sprite(alt, "Hub", atlas, "hub", 0f, 0f, 14, 14, 4);

        for (var i = 0; i < 2; i++)
            BuildEngineDial(gauges, atlas, i, -172f + i * 118f, -292f);
    }

    /// <summary>A needle turning about its foot at the dial's centre.</summary>
    private static SceneObject Needle(SceneObject dial, string name, UIAtlas atlas, string sprite, int length, Color color)
    {
        var pivot = Child(dial, name, 0f, 0f);
        var n = Sprite(pivot, "Shape", atlas, sprite, 0f, -5f, sprite == "needle" ? 8 : 10, length + 6, 3, color);
        n.Pivot = UIPivot.Bottom;
        return pivot;
    }

    private static void BuildEngineDial(SceneObject gauges, UIAtlas atlas, int index, float x, float y)
    {
        var dial = Child(gauges, "Engine" + (index + 1), x, y);
        Sprite(dial, "Face", atlas, "dial_engine", 0f, 0f, 112, 112, 1);
        // The arc and its needle turn together: the arc's far end stays at 9 o'clock while its near end follows the needle.
        var arc = Sprite(dial, "Arc", atlas, "arc", 0f, 0f, 112, 112, 2);
        arc.Type = UISpriteType.Filled;
        arc.FillDirection = UIFillDirection.Radial360;
        arc.FillInvert = true;
        var display = arc.SceneObject.AddComponent<GUI_Engine_PSI_Display>();
        display.engineIndex = index;
        display.gradient = new InstrumentGradient((0f, new Color(0.35f, 0.95f, 0.45f)), (0.75f, InstrumentAtlas.Amber), (1f, InstrumentAtlas.Danger));
        var needle = Sprite(arc.SceneObject, "Needle", atlas, "needle", 0f, -4f, 6, 48, 3, Color.White);
        needle.Pivot = UIPivot.Bottom;
        Sprite(dial, "Hub", atlas, "hub", 0f, 0f, 12, 12, 4);

        var temp = Label(dial, "Temp", 0f, -22f, 60, 18, 16, "0", Color.White);
        var t = temp.SceneObject.AddComponent<GUI_Engine_Temp_Label>();
        t.engineIndex = index;
        t.gradient = new InstrumentGradient((0f, Color.White), (0.8f, Color.White), (1f, InstrumentAtlas.Danger));
        Caption(dial, "Caption", 0f, -40f, 60, 11, index == 0 ? "instr_engine1" : "instr_engine2", InstrumentAtlas.Edge);
    }

    private static void BuildTargetMarks(SceneObject parent, UIAtlas atlas)
    {
        var marks = Child(parent, "TargetMarks", 0f, 0f);
        marks.AddComponent<UIPanel>().Depth = 6;
        marks.AddComponent<GUITargetMarks>();
        _ = atlas;
    }
}
