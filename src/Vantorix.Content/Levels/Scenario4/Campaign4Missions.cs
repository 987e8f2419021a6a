using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Campaign;
using static Vantorix.Content.Levels.Scenario4.Scenario4Sites;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The six missions of scenario 4 ("level4mission01".."level4mission06") in scene4. Each brings its own places: the
/// enemy groups "WPT1" (and "WPT2") where its steps send the helicopter, the landing point "LND1", the submarines
/// "SUB1" and "SUB2" and the stranded team's rock "RES"; patrols outside the groups pay for the gold medal.
/// </summary>
public sealed class Campaign4Missions : IContentModule
{
    public static readonly string[] Entries = ["0401", "0402", "0403", "0404", "0405", "0406"];

    private const string Ship = EnemyUnitTemplates.Ship;
    private const string Soldier = EnemyUnitTemplates.Soldier;
    private const string Tank = CombatUnitTemplates.Tank;
    private const string Gun = CombatUnitTemplates.GunSite;
    private const string Sam = CombatUnitTemplates.SamSite;

    /// <summary>How far a patrol boat strays from its place, metres: it keeps to open water.</summary>
    private const float BoatLeash = 500f;

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission01"), Mission01);
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission02"), Mission02);
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission03"), Mission03);
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission04"), Mission04);
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission05"), Mission05);
        Resources.RegisterTemplate(TemplatePaths.Level("level4mission06"), Mission06);
    }

    /// <summary>4-1, at dawn: off the carrier to a boat and a gun on the skerries, then to the battery on the coast west of Skarvik.</summary>
    private static void Mission01(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission01>();
        LevelPlacement.OnCarrier(level, CarrierWaters, null);
        var at = Holder(root);
        Group(at, TargetNames.WPT1, new(-4200f, -2300f),
        [
            new(Ship, new(-4000f, -2500f), 300f, BoatLeash),
            new(Gun, new(-4660f, -1870f), 150f),
        ]);
        Group(at, TargetNames.WPT2, new(-2600f, 2200f),
        [
            new(Gun, new(-2480f, 2200f), 150f),
            new(Tank, new(-2700f, 2280f), 120f, 150f),
        ]);
        Patrol(at, "Patrol1", new(Ship, new(-3500f, -2000f), 0f, BoatLeash));
    }

    /// <summary>4-2, by night: the radar site on the western island's low eastern point, watching the strait, and its guard boats.</summary>
    private static void Mission02(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission02>();
        // Low over the water, under the site's radar.
        var site = Surface(-8270f, 2400f);
        Airborne(level, Surface(-4300f, 700f), 50f, site, 45f);
        level.RandomStartCarrier = true;
        var at = Holder(root);
        var group = Group(at, TargetNames.WPT1, Flat(site),
        [
            new(Sam, new(-8280f, 2580f), 120f),
            new(Gun, new(-8280f, 2380f), 60f),
            new(Gun, new(-8320f, 2500f), 90f),
            new(Gun, new(-8240f, 2340f), 30f),
            new(Tank, new(-8280f, 2460f), 200f, 60f),
        ]);
        if (RadarStation(group.SceneObject, Surface(-8240f, 2290f)).GetComponent<DestroyableElement>() is { } radar)
            group.DestroyableElements.Add(radar);
        Patrol(at, "Patrol1", new(Ship, new(-7000f, 2000f), 0f, BoatLeash));
        Patrol(at, "Patrol2", new(Ship, new(-7000f, 600f), 0f, BoatLeash));
    }

    /// <summary>4-3, by day: the enemy dug in by Nordvik, then a landing on the meadow beside the village.</summary>
    private static void Mission03(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission03>();
        var wpt = new Vector2(-5100f, 3800f);
        Airborne(level, Surface(-1500f, 2600f), 200f, Surface(wpt.X, wpt.Y), 40f);
        var at = Holder(root);
        Group(at, TargetNames.WPT1, wpt,
        [
            new(Tank, new(-5000f, 3900f), 90f, 120f),
            new(Tank, new(-5200f, 3700f), 270f, 120f),
            new(Gun, new(-5100f, 3800f), 0f),
            new(Soldier, new(-5050f, 3760f), 45f),
        ]);
        Patrol(at, "Guard1", new(Soldier, new(-4950f, 3700f)));
        Patrol(at, "Guard2", new(Tank, new(-5250f, 3900f)));
        LevelPlacement.LandingMark(at, TargetNames.LND1, Surface(-4930f, 3560f));
    }

    /// <summary>4-4, by day: off the carrier to the airfield the enemy holds on the big island, then the team dropped on its apron.</summary>
    private static void Mission04(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission04>();
        LevelPlacement.OnCarrier(level, CarrierWaters, null);
        var arp2 = Scenario4World.Arp2;
        Vector2 On(float x, float z) => Flat(arp2.PointAt(x, 0f, z));
        var at = Holder(root);
        Group(at, TargetNames.WPT1, On(300f, 0f),
        [
            new(Gun, On(250f, -200f), 100f),
            new(Gun, On(360f, 160f), 60f),
            // The missile site covers the field from beyond the runway, out of the way in from the sea.
            new(Sam, On(-120f, -40f), 100f),
            new(Tank, On(220f, 320f), 190f, 150f),
            new(Tank, On(-60f, 100f), 10f, 150f),
            new(Tank, On(300f, -320f), 270f, 150f),
        ]);
        var drop = On(320f, -60f);
        LevelPlacement.LandingMark(at, TargetNames.LND1, Surface(drop.X, drop.Y));
    }

    /// <summary>
    /// 4-5, by night: the boats guarding the skerries, the two submarines circling the rock where the team waits, and the
    /// team lifted off the rock on the rope.
    /// </summary>
    private static void Mission05(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission05>();
        var wpt = new Vector2(-4900f, -2900f);
        Airborne(level, Surface(-1800f, -1500f), 200f, Surface(wpt.X, wpt.Y), 45f);
        var at = Holder(root);
        Group(at, TargetNames.WPT1, wpt,
        [
            new(Ship, new(-4800f, -2800f), 250f, BoatLeash),
            new(Ship, new(-5100f, -2950f), 80f, BoatLeash),
        ]);
        Add(at, new Submarine(TargetNames.SUB1, [new(-6000f, -3100f), new(-5300f, -2800f), new(-4700f, -3500f), new(-5300f, -4300f), new(-6100f, -4000f)]) { Target = true, Speed = 4f, Score = 600 });
        Add(at, new Submarine(TargetNames.SUB2, [new(-4600f, -4200f), new(-5700f, -4600f), new(-6300f, -3600f), new(-5600f, -2700f)]) { Target = true, Speed = 3.5f, StartPoint = 1, Score = 600 });
        Patrol(at, "Battery", new(Gun, new(-5400f, -3700f)));
        // The team on the rock's top, where the rope reaches them, and their life raft on the rocks below.
        var rock = Surface(-5360f, -3580f);
        var res = Place(at, TargetNames.RES, rock);
        WorldPlan.RadarPlace(res, TargetNames.RES);
        foreach (var (dx, dz, heading) in new[] { (-6f, 3f, 120f), (5f, -4f, 300f) })
            SoldierTemplates.PlaceSealRescue(Surface(rock.X + dx, rock.Z + dz), res.Transform, 40f, heading);
        LifeRaft(at, Surface(-5330f, -3530f) with { Y = 0.3f });
    }

    /// <summary>4-6, in rain and wind: the gun outpost on the south-eastern island and its guard boat, then back to the carrier.</summary>
    private static void Mission06(SceneObject root)
    {
        var level = root.AddComponent<Level4_Mission06>();
        var wpt = new Vector2(8200f, -7600f);
        Airborne(level, Surface(4500f, -3500f), 200f, Surface(wpt.X, wpt.Y), 45f);
        level.RandomStartCarrier = true;
        Group(Holder(root), TargetNames.WPT1, wpt,
        [
            new(Gun, new(8150f, -7620f), 300f),
            new(Gun, new(8050f, -7450f), 330f),
            new(Gun, new(8070f, -7650f), 270f),
            new(Tank, new(8360f, -7560f), 200f, 100f),
            new(Tank, new(8390f, -7640f), 240f, 100f),
            new(Tank, new(8120f, -7390f), 20f, 100f),
            new(Soldier, new(8150f, -7560f), 0f),
            new(Soldier, new(8190f, -7590f), 90f),
            new(Soldier, new(8120f, -7500f), 200f),
        ]);
        Patrol(Holder(root), "Patrol1", new(Ship, new(6600f, -6000f), 0f, BoatLeash));
        Patrol(Holder(root), "Guard1", new(Tank, new(8150f, -7540f)));
    }

    /// <summary>
    /// The radar station: a block with a turning dish on its roof, a destructible of the site's group that missiles
    /// lock on.
    /// </summary>
    private static SceneObject RadarStation(SceneObject parent, Vector3 at)
    {
        var station = new SceneObject("Radar");
        station.Transform.SetParent(parent.Transform, false);
        station.Transform.Position = at;
        var concrete = new Color(0.68f, 0.68f, 0.64f);
        var intact = CombatParts.Child(station, "Intact", Vector3.Zero);
        CombatParts.Mesh(CombatParts.Child(intact, "Block", new Vector3(0f, 3f, 0f)), MeshBuilder.Box(new Vector3(12f, 6f, 9f)), concrete);
        CombatParts.Mesh(CombatParts.Child(intact, "Mast", new Vector3(0f, 9f, 0f)), MeshBuilder.Cylinder(0.8f, 6f, 10), concrete);
        var dish = CombatParts.Child(intact, "Dish", new Vector3(0f, 13f, 0f));
        CombatParts.Mesh(dish, MeshBuilder.Box(new Vector3(10f, 2.5f, 0.6f)), new Color(0.9f, 0.9f, 0.88f));
        var wreck = CombatParts.Child(station, "Wreck", Vector3.Zero);
        CombatParts.Mesh(CombatParts.Child(wreck, "Ruin", new Vector3(0f, 1.5f, 0f)), MeshBuilder.Box(new Vector3(12f, 3f, 9f)), new Color(0.12f, 0.12f, 0.12f));
        var box = station.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 6f, 0f);
        box.Size = new Vector3(12f, 12f, 9f);
        var e = station.AddComponent<DestroyableElement>();
        e.ActiveGameObjects = [intact];
        e.DestroyedGameObjects = [wreck];
        e.InitialHealth = 300;
        e.Score = 1500;
        e.ExplosionName = "BasicExplosion";
        var tag = CombatParts.Child(station, "Tag", new Vector3(0f, 15f, 0f)).AddComponent<TargetTag>();
        tag.Name = "Radar";
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.Distance = 6000f;
        return station;
    }

    /// <summary>An orange life raft with its canopy, drifting among the rocks.</summary>
    private static void LifeRaft(SceneObject root, Vector3 at)
    {
        var raft = Place(root, "LifeRaft", at);
        CombatParts.Mesh(raft, MeshBuilder.Cylinder(1.6f, 0.5f, 12), new Color(0.95f, 0.45f, 0.1f));
        CombatParts.Mesh(CombatParts.Child(raft, "Canopy", new Vector3(0f, 0.6f, 0f)), MeshBuilder.Sphere(1.3f, 12, 6), new Color(0.95f, 0.55f, 0.15f));
    }
}
