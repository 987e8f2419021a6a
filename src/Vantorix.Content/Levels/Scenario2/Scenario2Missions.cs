using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Campaign;
using static Vantorix.Content.Levels.Scenario2.Scenario2Sites;

namespace Vantorix.Content.Levels.Scenario2;

/// <summary>
/// The six missions of scenario 2 ("level2mission01".."level2mission06") in scene2. Each brings its own "WPT1" (an enemy
/// group where the mission fights) and the other places its steps name ("LND1", "RES", the frigate "FRI1"); the
/// world holds the bridge "BDG" and the buildings "BUI1" and "BUI2". At difficulty 1 and 2 more units join.
/// </summary>
public sealed class Scenario2Missions : IContentModule
{
    public static readonly string[] Entries = ["0201", "0202", "0203", "0204", "0205", "0206"];

    private static Vector2 CarrierWaters => Scenario2World.CarrierLoopCentre;

    /// <summary>Where mission 2-1 drops its soldiers: the open quay between the docks and the harbour bay.</summary>
    public static readonly Vector2 DropQuay = new(-6250f, -6760f);

    /// <summary>The coastal battery of mission 2-2, east of the river's mouth, and the frigate's anchorage off the harbour.</summary>
    public static readonly Vector2 Battery = new(1950f, -7850f);

    public static readonly Vector2 Anchorage = new(-3600f, -9300f);

    /// <summary>Where mission 2-6's soldiers wait: at the landing site in the fields north-west of the city, out of reach of the missiles on "ARP2".</summary>
    public static Vector2 Stranded => new(Scenario2World.Pad4.Position.X + 35f, Scenario2World.Pad4.Position.Z);

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission01"), Mission01);
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission02"), Mission02);
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission03"), Mission03);
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission04"), Mission04);
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission05"), Mission05);
        Resources.RegisterTemplate(TemplatePaths.Level("level2mission06"), Mission06);
    }

    /// <summary>2-1: off the carrier to the guns on the headland east of the harbour, then the drop on the quay.</summary>
    private static void Mission01(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission01>();
        FromTheDeck(level);
        Group(root, new Vector2(-4300f, -7850f), 160f, [CombatUnitTemplates.GunSite, CombatUnitTemplates.Tank, CombatUnitTemplates.Tank],
            medium: [CombatUnitTemplates.GunSite], hard: [EnemyUnitTemplates.Soldier, EnemyUnitTemplates.Soldier]);
        Place(root, TargetNames.LND1, DropQuay);
    }

    /// <summary>2-2: from the sea to the coastal battery, then the frigate patrolling off the harbour, then home to the carrier.</summary>
    private static void Mission02(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission02>();
        // In low over the sea from beyond the missile site's reach: started nearer or higher, it fires before the player has flown.
        Toward(level, Battery, 145f, 4600f, 80f, 40f);
        Group(root, Battery, 170f, [CombatUnitTemplates.GunSite, CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite],
            medium: [CombatUnitTemplates.Tank], hard: [CombatUnitTemplates.SamSite]);
        var anchor = new SceneObject("FRI1Anchorage");
        anchor.Transform.SetParent(root.Transform, false);
        anchor.Transform.Position = new Vector3(Anchorage.X, 0f, Anchorage.Y);
        if (Unit(EnemyUnitTemplates.Ship, Anchorage, 1.2f, root.Transform, TargetNames.FRI1) is { } frigate)
        {
            if (frigate.GetComponentInChildren<TargetTag>(true) is { } tag)
                tag.Name = TargetNames.FRI1;
            foreach (var patrol in frigate.GetComponentsInChildren<EnMobile>(true))
            {
                patrol.Center = anchor.Transform;
                patrol.Range = 900f;
            }
        }
    }

    /// <summary>2-3: at dawn, the guns in the works yard north of the city, then the goods depot and the command post by the station.</summary>
    private static void Mission03(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission03>();
        var yard = Scenario2World.Beside(16150f, -110f);
        Toward(level, yard, 250f, 4200f, 160f, 40f);
        Group(root, yard, 130f, [CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.Tank],
            medium: [CombatUnitTemplates.SamSite], hard: [EnemyUnitTemplates.Helicopter]);
        foreach (var name in new[] { TargetNames.BUI1, TargetNames.BUI2 })
        {
            if (SceneObject.Find(name)?.GetComponentInChildren<TargetTag>(true) is { } tag)
                tag.Enabled = true;
        }
    }

    /// <summary>2-4: at night, from the coast up the river to the bridge, then back to the carrier's deck.</summary>
    private static void Mission04(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission04>();
        var bridge = Scenario2World.RailBridgeAt;
        Toward(level, bridge, 185f, 4600f, 150f, 40f);
        // Guards at the bridge's ends from difficulty 1 on, a missile site and a helicopter besides at 2.
        var medium = Difficulty(root, level, hard: false).Transform;
        var hard = Difficulty(root, level, hard: true).Transform;
        var span = Scenario2World.Track.Spans[0];
        Unit(CombatUnitTemplates.GunSite, Scenario2World.Beside(span.From - 120f, 60f), 0f, medium, "BDG_Guard1");
        Unit(CombatUnitTemplates.GunSite, Scenario2World.Beside(span.To + 120f, -60f), MathF.PI, medium, "BDG_Guard2");
        Unit(CombatUnitTemplates.SamSite, Scenario2World.Beside(span.To + 260f, 90f), MathF.PI, hard, "BDG_Guard3");
        Unit(EnemyUnitTemplates.Helicopter, bridge + new Vector2(300f, 400f), MathF.PI, hard, "BDG_Guard4");
    }

    /// <summary>2-5: at night, with the bridge down, off the carrier to the crew repairing it on the west bank, and back.</summary>
    private static void Mission05(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission05>();
        FromTheDeck(level);
        Group(root, Scenario2World.Beside(Scenario2World.Track.Spans[0].From - 150f, 90f), 150f,
            [CombatUnitTemplates.Tank, CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite],
            medium: [CombatUnitTemplates.GunSite], hard: [EnemyUnitTemplates.Helicopter]);
    }

    /// <summary>2-6: with the bridge down, lift two soldiers out of the fields below the hills, clear the enemy off "ARP2" and land on the carrier.</summary>
    private static void Mission06(SceneObject root)
    {
        var level = root.AddComponent<Level2_Mission06>();
        Toward(level, Stranded, 200f, 3800f, 180f, 40f);
        var res = Place(root, TargetNames.RES, Stranded);
        Soldiers(res, 2);
        // Along the runway, on the airfield's levelled ground, clear of the hangar and the tower.
        var field = Scenario2World.Arp2.PointAt(30f, 0f, -150f);
        Group(root, Flat(field), 120f, [CombatUnitTemplates.Tank, CombatUnitTemplates.SamSite, CombatUnitTemplates.GunSite, CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite],
            medium: [CombatUnitTemplates.GunSite], hard: [EnemyUnitTemplates.Helicopter, EnemyUnitTemplates.Soldier]);
    }

    /// <summary>A take-off from the carrier's deck: the first step parks the helicopter there, wherever the carrier sails.</summary>
    private static void FromTheDeck(Level level)
    {
        Airborne(level, CarrierWaters, 50f, 90f, 0f);
        level.RandomStartCarrier = true;
    }
}
