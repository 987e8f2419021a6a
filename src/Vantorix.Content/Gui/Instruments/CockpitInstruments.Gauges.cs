/*
 * Builds the clock, the missile and stall warnings, the engine dials, the fuel gauge and the layer
 * for the target boxes. Build passes "HUDNumbers" to BuildWarnings and BuildTargetMarks, and its
 * "Gauges" child to BuildGauges, which calls BuildEngineDial once per engine. The methods create
 * widgets through Child, Sprite, Label and Caption and attach the game component that belongs to
 * them; the texts and pictures given here are starting values. Positions are relative to the
 * parent, in units of the 720-unit layout.
 */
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
        // At x -290 the 112-unit box ends at -234, eight units short of the 452-unit heading tape,
        // which starts at -226 on the same height.
        var clock = Child(parent, "Clock", -290f, 322f);
        Box(clock, "Back", atlas, 0f, 0f, 112, 48);
        Caption(clock, "Caption", 0f, 13f, 90, 11, "instr_time", InstrumentAtlas.Edge);
        Label(clock, ControlNames.Value, 0f, -6f, 96, 26, 24, "00:00", Color.White).SceneObject.AddComponent<GUI_CurrentTime_Label>();

        var missile = Caption(parent, "MissileWarning", 0f, 150f, 320, 30, "instr_missile", InstrumentAtlas.Danger, 8);
        missile.Effect = UILabelEffect.Outline;
        // Caption has already set its own dark blue rim, so this dark red one has to be assigned
        // after that call.
        missile.EffectColor = new Color(0.2f, 0f, 0f, 0.9f);
        missile.SceneObject.AddComponent<GUIMissile>();

        var stall = Sprite(parent, "Stall", atlas, "stall", 0f, -128f, 132, 36, 8);
        stall.SceneObject.AddComponent<GUIStall>();
    }

    private static void BuildGauges(SceneObject gauges, UIAtlas atlas)
    {
        // In a row under the score, above the throttle: the two engines and the fuel.
        BuildEngineDial(gauges, atlas, 0, -568f, 208f);
        BuildEngineDial(gauges, atlas, 1, -444f, 208f);
        var fuel = Child(gauges, "Fuel", -360f, 208f);
        Sprite(fuel, "Gauge", atlas, "FUEL_6", 0f, 0f, 26, 96, 2).SceneObject.AddComponent<GUIFuel>();
        Caption(fuel, "Caption", 0f, -58f, 40, 10, "instr_fuel", InstrumentAtlas.Edge);
    }

    /// <summary>
    /// The index counts from zero and goes to both engine components, while the object's name
    /// counts from one: index 0 gives "Engine1".
    /// </summary>
    private static void BuildEngineDial(SceneObject gauges, UIAtlas atlas, int index, float x, float y)
    {
        var dial = Child(gauges, "Engine" + (index + 1), x, y);
        Sprite(dial, "Face", atlas, "dial_engine", 0f, 0f, 86, 86, 1);
        // The arc and its needle turn together: the arc's far end stays at 9 o'clock while its near end follows the needle.
        var arc = Sprite(dial, "Arc", atlas, "arc", 0f, 0f, 86, 86, 2);
        // The "arc" picture is a complete ring; the radial fill decides how much of it shows.
        arc.Type = UISpriteType.Filled;
        arc.FillDirection = UIFillDirection.Radial360;
        arc.FillInvert = true;
        var display = arc.SceneObject.AddComponent<GUI_Engine_PSI_Display>();
        display.engineIndex = index;
        display.gradient = new InstrumentGradient((0f, new Color(0.35f, 0.95f, 0.45f)), (0.75f, InstrumentAtlas.Amber), (1f, InstrumentAtlas.Danger));
        var needle = Sprite(arc.SceneObject, "Needle", atlas, "needle", 0f, -3f, 5, 36, 3, Color.White);
        needle.Pivot = UIPivot.Bottom;
        Sprite(dial, "Hub", atlas, "hub", 0f, 0f, 10, 10, 4);

        var temp = Label(dial, "Temp", 0f, -16f, 50, 16, 14, "0", Color.White);
        var t = temp.SceneObject.AddComponent<GUI_Engine_Temp_Label>();
        t.engineIndex = index;
        // Two white stops keep the number white up to 0.8; the change towards red starts there.
        t.gradient = new InstrumentGradient((0f, Color.White), (0.8f, Color.White), (1f, InstrumentAtlas.Danger));
        Caption(dial, "Caption", 0f, -30f, 50, 9, index == 0 ? "instr_engine1" : "instr_engine2", InstrumentAtlas.Edge);
    }

    private static void BuildTargetMarks(SceneObject parent, UIAtlas atlas)
    {
        var marks = Child(parent, "TargetMarks", 0f, 0f);
        // The boxes are placed in the root's own units (the panel's size), so this object undoes the layout's scale.
        var scale = parent.Transform.LossyScale.X;
        // A scale of 1.25 gives 1 / 1.25 = 0.8, and the two cancel out. The X scale serves for
        // both axes because Build scales its root evenly, and it is read once, so the parent must
        // already be attached and scaled. A zero scale skips the division.
        if (scale > 0f)
            marks.Transform.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        marks.AddComponent<UIPanel>().Depth = 6;
        marks.AddComponent<GUITargetMarks>();
        _ = atlas;
    }
}
