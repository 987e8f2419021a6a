using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

public static partial class CockpitInstruments
{
    /// <summary>The scope draws its 4300-metre range (143 units) within its 96-unit radius.</summary>
    public const float ScopeScale = 0.64f;

    private static void BuildRadar(SceneObject radar, UIAtlas atlas)
    {
        radar.Transform.LocalPosition = new Vector3(512f, -230f, 0f);
        var rose = Sprite(radar, "Rose", atlas, "rose", 0f, 0f, 240, 240, 1);
        rose.SceneObject.AddComponent<GUI_Compass>();
        Sprite(radar, "Scope", atlas, "scope", 0f, 0f, 192, 192, 2);

        var course = Sprite(radar, "Course", atlas, "course", 0f, 0f, 10, 160, 3, InstrumentAtlas.Amber with { A = 0.85f });
        course.SceneObject.AddComponent<GUI_Compass_Target_Heading>();

        var blips = Child(radar, "RadarTargets", 0f, 0f);
        blips.Transform.LocalScale = new Vector3(ScopeScale, ScopeScale, 1f);
        blips.AddComponent<GUIRadarTargetMarks>();
        var missiles = Child(radar, "RadarMissiles", 0f, 0f);
        missiles.Transform.LocalScale = new Vector3(ScopeScale, ScopeScale, 1f);
        missiles.AddComponent<GUIRadarMissileMarks>();
        Sprite(radar, "Ownship", atlas, "ownship", 0f, 0f, 24, 24, 5, InstrumentAtlas.Hud);

        var pointer = Child(radar, "TargetPointer", 0f, 0f);
        var pointTo = Sprite(pointer, "PointTo", atlas, "pointer_target", 0f, 99f, 16, 16, 6, InstrumentAtlas.Magenta);
        pointer.AddComponent<GUI_Compass_Target>().PointTo = pointTo;
        Label(radar, "Range", 84f, -110f, 60, 14, 11, "2.3 NM", InstrumentAtlas.Edge, 6);

        var info = Child(radar, "TargetInfo", -222f, -72f);
        Box(info, "Back", atlas, 0f, 0f, 176, 100);
        var name = Label(info, "Name", 0f, 34f, 160, 20, 17, "", InstrumentAtlas.Magenta);
        name.SceneObject.AddComponent<GUI_Target_Name_Label>();
        InfoRow<GUI_Target_Distance_Label>(info, "Distance", 10f, "instr_distance", "instr_nm");
        InfoRow<GUI_Target_Altidute_Label>(info, "Altitude", -12f, "instr_altitude", "instr_feet");
        InfoRow<GUI_Target_Speed_Label>(info, "Speed", -34f, "instr_speed", "instr_knots");
    }

    private static void InfoRow<T>(SceneObject info, string name, float y, string captionKey, string unitKey) where T : GUI_UpdateEvery_Label, new()
    {
        var row = Child(info, name, 0f, y);
        var caption = Caption(row, "Caption", -52f, 0f, 56, 11, captionKey, InstrumentAtlas.Edge);
        caption.Pivot = UIPivot.Center;
        var value = Label(row, "Value", 18f, 0f, 70, 18, 16, "-", Color.White);
        value.Alignment = UITextAlignment.Right;
        value.SceneObject.AddComponent<T>();
        Caption(row, "Unit", 68f, 0f, 28, 11, unitKey, InstrumentAtlas.Edge);
    }

    private static void BuildLandingAids(SceneObject ils, UIAtlas atlas)
    {
        var iflols = Sprite(ils, "Iflols", atlas, "IFLOLS_0", 270f, -190f, 56, 116, 2);
        iflols.SceneObject.AddComponent<GUIIflols>();
        Caption(ils, "IflolsCaption", 270f, -258f, 70, 11, "instr_glideslope", InstrumentAtlas.Edge);
        var threat = Sprite(ils, "Threat", atlas, "RADAR_0", 196f, -200f, 56, 56, 2);
        threat.SceneObject.AddComponent<GUIIls>();
    }

    private static void BuildTargetCamera(SceneObject root, UIAtlas atlas)
    {
        // The camera's window is 15 % of the screen's width, square, at the upper right.
        var frame = Sprite(root, "TargetCameraFrame", atlas, "frame", 531f, 240f, 198, 198, 1, InstrumentAtlas.Edge);
        frame.Type = UISpriteType.Sliced;
        frame.FillCenter = false;
        frame.SceneObject.AddComponent<TargetCameraFrame>();
        var camera = Child(root, "TargetCamera", 0f, 0f);
        var c = camera.AddComponent<Camera>();
        c.Depth = 10f;
        c.FieldOfView = 20f;
        c.NearClipPlane = 1f;
        c.FarClipPlane = 20000f;
        c.ClearFlags = CameraClearFlags.Skybox;
        camera.AddComponent<GUITargetCamera>();
    }
}
