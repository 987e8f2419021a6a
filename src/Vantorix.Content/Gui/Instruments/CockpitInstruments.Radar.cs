/*
 * Builds the radar scope with its compass rose, the target information strip, the landing and
 * threat lights, and the target camera with its frame. BuildRadar stacks pictures by depth around
 * one centre and hands the strip to BuildTargetInfo, which makes its number fields through
 * InfoValue. BuildLandingAids and BuildTargetCamera are called separately by Build. The game
 * components attached here receive their links and settings during building.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Content.Gui.Instruments;

public static partial class CockpitInstruments
{
    /// <summary>The scope draws its 4300-metre range (143 units) within its 70-unit radius.</summary>
    public const float ScopeScale = 0.46f;

    /// <summary>
    /// The radar object must already have a parent when this runs: the target strip is hung on that
    /// parent, beside the radar, so hiding the radar object does not hide the strip.
    /// </summary>
    private static void BuildRadar(SceneObject radar, UIAtlas atlas)
    {
        radar.Transform.LocalPosition = new Vector3(0f, -262f, 0f);
        // Above the head-up display's panel, whose horizon can reach down this far.
        radar.AddComponent<UIPanel>().Depth = 3;
        // At 178 units the rose's ring has its inner edge 89 × 134 / 160, or about 74.5 units,
        // from the centre, which leaves room for the scope's radius of 71.
        var rose = Sprite(radar, "Rose", atlas, "rose", 0f, 0f, 178, 178, 1);
        rose.SceneObject.AddComponent<GUI_Compass>();
        Sprite(radar, "Scope", atlas, "scope", 0f, 0f, 142, 142, 2);

        var course = Sprite(radar, "Course", atlas, "course", 0f, 0f, 8, 118, 3, InstrumentAtlas.Amber with { A = 0.85f });
        course.SceneObject.AddComponent<GUI_Compass_Target_Heading>();

        var blips = Child(radar, "RadarTargets", 0f, 0f);
        // 143 units × 0.46 is about 66, inside the scope's 70. The missiles' holder below needs
        // the same scale, or equal ranges would appear at different distances from the centre.
        blips.Transform.LocalScale = new Vector3(ScopeScale, ScopeScale, 1f);
        blips.AddComponent<GUIRadarTargetMarks>();
        var missiles = Child(radar, "RadarMissiles", 0f, 0f);
        missiles.Transform.LocalScale = new Vector3(ScopeScale, ScopeScale, 1f);
        missiles.AddComponent<GUIRadarMissileMarks>();
        Sprite(radar, "Ownship", atlas, "ownship", 0f, 0f, 18, 18, 5, InstrumentAtlas.Hud);

        var pointer = Child(radar, "TargetPointer", 0f, 0f);
        // The mark sits 73 units above an empty parent that shares the scope's centre, so turning
        // the parent carries it round the rim. The component therefore goes on the parent and is
        // given the mark.
        var pointTo = Sprite(pointer, "PointTo", atlas, "pointer_target", 0f, 73f, 14, 14, 6, InstrumentAtlas.Magenta);
        pointer.AddComponent<GUI_Compass_Target>().PointTo = pointTo;
        // A fixed text for the scope's range: 4300 metres / 1852 is about 2.3 nautical miles. It
        // does not follow ScopeScale, and its unit is looked up once, here, unlike a Caption's.
        Label(radar, "Range", 0f, -55f, 60, 14, 10, string.Format(Master.AppCulture, "{0:0.0} {1}", 2.3f, Localization.Get("instr_nm")), InstrumentAtlas.Edge, 6);

        // Narrowed a little, so it fits between the vertical speed and the screen's edge on a 16:10 window.
        var info = Child(radar.Transform.Parent!.SceneObject, "TargetInfo", 544f, 51f);
        info.Transform.LocalScale = new Vector3(0.86f, 0.86f, 1f);
        BuildTargetInfo(info, atlas);
    }

    /// <summary>The current target's name, distance, altitude and speed, in a strip under the target camera's window.</summary>
    private static void BuildTargetInfo(SceneObject info, UIAtlas atlas)
    {
        Box(info, "Back", atlas, 0f, 0f, 196, 50);
        var name = Label(info, "Name", -30f, 11f, 120, 20, 17, "", InstrumentAtlas.Magenta);
        name.Alignment = UITextAlignment.Left;
        name.SceneObject.AddComponent<GUI_Target_Name_Label>();
        InfoValue<GUI_Target_Distance_Label>(info, "Distance", 42f, 11f, 48, 17, "instr_nm", 84f);
        InfoValue<GUI_Target_Altidute_Label>(info, "Altitude", -36f, -12f, 56, 13, "instr_feet", -2f);
        InfoValue<GUI_Target_Speed_Label>(info, "Speed", 50f, -12f, 40, 13, "instr_knots", 82f);
    }

    /// <summary>
    /// The type argument chooses the component that goes on the value label; "-" stands there as
    /// the starting text. The value is right-aligned so its digits grow away from the unit, which
    /// is a caption of its own: "Distance" ends at 42 + 24 = 66 and its unit's field starts at 84 -
    /// 12 = 72.
    /// </summary>
    private static void InfoValue<T>(SceneObject info, string name, float x, float y, int width, int size, string unitKey, float unitX) where T : GUI_UpdateEvery_Label, new()
    {
        var value = Label(info, name, x, y, width, size + 2, size, "-", Color.White);
        value.Alignment = UITextAlignment.Right;
        value.SceneObject.AddComponent<T>();
        Caption(info, name + "Unit", unitX, y, 24, 10, unitKey, InstrumentAtlas.Edge);
    }

    private static void BuildLandingAids(SceneObject ils, UIAtlas atlas)
    {
        // Both lights start with picture 0, no approach and no threat. The names must match those
        // painted by InstrumentAtlas. The threat picture has its caption painted in, so only the
        // glide-slope light gets a caption widget.
        var iflols = Sprite(ils, "Iflols", atlas, "IFLOLS_0", -470f, -40f, 46, 96, 2);
        iflols.SceneObject.AddComponent<GUIIflols>();
        Caption(ils, "IflolsCaption", -470f, -96f, 60, 10, "instr_glideslope", InstrumentAtlas.Edge);
        var threat = Sprite(ils, "Threat", atlas, "RADAR_0", -470f, 60f, 50, 50, 2);
        threat.SceneObject.AddComponent<GUIIls>();
    }

    private static void BuildTargetCamera(SceneObject root, UIAtlas atlas)
    {
        // The camera's window is 15 % of the screen's width, square, at the upper right.
        var frame = Sprite(root, "TargetCameraFrame", atlas, "frame", 531f, 240f, 198, 198, 1, InstrumentAtlas.Edge);
        frame.Type = UISpriteType.Sliced;
        // Leaves the middle open, so the frame does not cover the camera's picture.
        frame.FillCenter = false;
        var window = frame.SceneObject.AddComponent<TargetCameraFrame>();
        var camera = Child(root, "TargetCamera", 0f, 0f);
        var c = camera.AddComponent<Camera>();
        c.Depth = 10f;
        c.FieldOfView = 20f;
        c.NearClipPlane = 1f;
        c.FarClipPlane = 20000f;
        c.ClearFlags = CameraClearFlags.Skybox;
        // A whole view of the world in a small window: drawn at half its pixels, every other frame.
        c.RenderScale = 0.5f;
        c.RenderInterval = 2;
        // The frame's component is made before the camera exists, so the link between them can be
        // set only now. The camera is a sibling of the frame and not its child.
        window.targetCamera = camera.AddComponent<GUITargetCamera>();
    }
}
