/*
 * Registers three builders under template paths; each receives a root object and turns it into one
 * mark. The two scope blips carry sprite and behaviour on the root itself, while the head-up mark
 * keeps its pictures as children and hands them to its component as references.
 * InstrumentsTestFlight loads the radar template, instantiates it under the scope's holder and
 * then gives the blip its tag.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Instruments;
using static Vantorix.Content.Gui.Instruments.CockpitInstruments;

namespace Vantorix.Content.Gui.Instruments;

/// <summary>
/// The templates the instruments create per target: the scope's target and missile blips and the
/// head-up box with its six pictures.
/// </summary>
public sealed class InstrumentMarkTemplates : IContentModule
{
    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.RadarTargetMark, BuildRadarTargetMark);
        Resources.RegisterTemplate(TemplatePaths.MissileTargetMark, BuildMissileTargetMark);
        Resources.RegisterTemplate(TemplatePaths.TargetMark, BuildTargetMark);
    }

    private static void BuildRadarTargetMark(SceneObject root)
    {
        var s = root.AddComponent<UISprite>();
        s.Atlas = InstrumentAtlas.Atlas;
        s.SpriteName = "item_target";
        s.SetDimensions(16, 16);
        s.Depth = 7;
        var blip = root.AddComponent<GUIRadarTargetMark>();
        blip.FriendColor = new Color(0.4f, 0.85f, 1f);
        blip.EnemyColor = InstrumentAtlas.Danger;
    }

    private static void BuildMissileTargetMark(SceneObject root)
    {
        var s = root.AddComponent<UISprite>();
        s.Atlas = InstrumentAtlas.Atlas;
        s.SpriteName = "item_missile";
        s.SetDimensions(14, 14);
        // One above the target blip's 7, so a missile is drawn over a contact at the same spot.
        s.Depth = 8;
        root.AddComponent<GUIRadarMissileMark>();
    }

    private static void BuildTargetMark(SceneObject root)
    {
        var atlas = InstrumentAtlas.Atlas;
        var hud = InstrumentAtlas.Hud;
        var enemy = InstrumentAtlas.Danger;
        // The component is given each child's scene object, not its widget. The lock picture (72
        // wide, depth 2) surrounds the corners (52 wide, depth 1), and the two labels sit 40 units
        // above and below the centre, empty when built.
        var mark = root.AddComponent<GUITargetMark>();
        mark.Waypoint = Sprite(root, "Waypoint", atlas, "diamond", 0f, 0f, 40, 40, 1, InstrumentAtlas.Magenta).SceneObject;
        mark.TargetAquired = Sprite(root, "TargetAquired", atlas, "lock", 0f, 0f, 72, 72, 2, enemy).SceneObject;
        mark.Target = Sprite(root, "Target", atlas, "corners", 0f, 0f, 52, 52, 1, enemy).SceneObject;
        mark.TargetID = Label(root, "TargetID", 0f, 40f, 140, 18, 15, "", enemy, 3).SceneObject;
        mark.TargetDistance = Label(root, "TargetDistance", 0f, -40f, 80, 18, 15, "", enemy, 3).SceneObject;
        mark.TargetAirNear = Sprite(root, "TargetAirNear", atlas, "airnear", 0f, 0f, 60, 60, 1, hud).SceneObject;
    }
}
