using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Shared;
using static Vantorix.Content.Levels.LevelPlacement;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The six missions of scenario 3 ("level3mission01".."level3mission06") in scene3. Each brings its own enemy group
/// "WPT1" (3-1 on the western beach, 3-2 on the headland, 3-3 at the pumping station, 3-4 on the quay, 3-6 all over
/// the refinery), its landing mark "LND1", the protected pump house "RES" with its two divers (3-4), the three
/// cargo ships "CRG1".."CRG3" at anchor (3-5) and "DEL7" with its route from the carrier to the pumping station (3-3).
/// </summary>
public sealed class Campaign3Missions : IContentModule
{
    public static readonly string[] Entries = ["0301", "0302", "0303", "0304", "0305", "0306"];

    private static readonly string Tank = CombatUnitTemplates.Tank;
    private static readonly string Gun = CombatUnitTemplates.GunSite;
    private static readonly string Sam = CombatUnitTemplates.SamSite;

    private static Vector2 CarrierArea => new(Scene3World.CarrierLoopX, Scene3World.CarrierLoopZ);

    /// <summary>Where the landing-craft force came ashore, west of the marina.</summary>
    public static Vector2 Beachhead => new(-6900f, -2230f);

    /// <summary>The missile battery on the headland.</summary>
    public static Vector2 Battery => new(6820f, -3450f);

    /// <summary>The pump house at the first jetty's root, and the landing zone by the pumping station.</summary>
    public static Vector2 PumpHouse => new(-1060f, -2480f);

    public static Vector2 StationZone => Scene3World.PumpStation + new Vector2(-120f, 110f);

    /// <summary>Where the three cargo ships lie at anchor, and their headings.</summary>
    public static readonly (Vector2 At, float Heading)[] Anchorage = [(new(2300f, -5100f), 80f), (new(3400f, -5700f), 250f), (new(4400f, -5000f), 100f)];

    private static readonly string[] CargoNames = [TargetNames.CRG1, TargetNames.CRG2, TargetNames.CRG3];

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission01"), Mission01);
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission02"), Mission02);
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission03"), Mission03);
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission04"), Mission04);
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission05"), Mission05);
        Resources.RegisterTemplate(TemplatePaths.Level("level3mission06"), Mission06);
    }

    /// <summary>3-1: off the carrier to the beach where the landing force came ashore.</summary>
    private static void Mission01(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission01>();
        var at = Scene3Levels.Holder(root);
        OnCarrier(level, CarrierArea, null);
        var b = Beachhead;
        Group(at, TargetNames.WPT1, b, Scene3World.Surface,
        [
            (Tank, b + new Vector2(-80f, -30f), 150f), (Tank, b + new Vector2(80f, 30f), 200f),
            (Gun, b + new Vector2(0f, 80f), 180f), (Gun, b + new Vector2(-150f, 50f), 160f), (Sam, b + new Vector2(150f, -70f), 190f),
        ]);
    }

    /// <summary>3-2: off the carrier to the missile battery on the headland, struck from afar.</summary>
    private static void Mission02(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission02>();
        var at = Scene3Levels.Holder(root);
        OnCarrier(level, CarrierArea, null);
        var b = Battery;
        Group(at, TargetNames.WPT1, b, Scene3World.Surface,
        [
            (Sam, b + new Vector2(-70f, -100f), 200f), (Sam, b + new Vector2(130f, 50f), 220f),
            (Gun, b + new Vector2(30f, -200f), 190f), (Gun, b + new Vector2(-170f, 50f), 170f), (Tank, b + new Vector2(80f, 200f), 240f),
        ]);
    }

    /// <summary>
    /// 3-3: "DEL7" waits on the carrier's deck and leads from the carrier over the refinery to the pumping station,
    /// where its route's trigger ends the follow; it then circles the station, never 3 km from the fight or the zone.
    /// </summary>
    private static void Mission03(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission03>();
        var at = Scene3Levels.Holder(root);
        OnCarrier(level, CarrierArea, 0);
        var s = Scene3World.PumpStation;
        Group(at, TargetNames.WPT1, s, Scene3World.Surface,
        [
            (Tank, s + new Vector2(90f, 60f), 200f), (Tank, s + new Vector2(-60f, -120f), 170f),
            (Gun, s + new Vector2(120f, -80f), 190f), (Gun, s + new Vector2(-150f, -10f), 160f), (Sam, s + new Vector2(40f, 160f), 180f),
        ]);
        var zone = StationZone;
        LandingMark(at, TargetNames.LND1, new Vector3(zone.X, Scene3World.Surface(zone.X, zone.Y), zone.Y));
        // From just ahead of the carrier's start (route point 0, sailing east) to the station, then a loop round it.
        var route = Scene3Levels.Route(
            (-1100f, -6600f, 150f), (-800f, -4800f, 200f), (-400f, -3200f, 200f), (-300f, -1900f, 220f), (0f, -300f, 220f),
            (150f, 450f, 200f), (900f, 1300f, 220f), (200f, 1900f, 240f), (-600f, 1300f, 220f), (-300f, 400f, 200f));
        var del7 = FollowRoute.Build(at, route, 0f,
            new FollowRoute.Options(40f, Scene3Levels.RouteZone, new Dictionary<int, string> { [5] = MessageNames.FollowCompleted }, LoopTo: 6, FirstZone: true));
        level.DEL7 = del7;
    }

    /// <summary>3-4: saboteurs on the quay round the pump house, where two divers wait for the rope; the pump house must stand.</summary>
    private static void Mission04(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission04>();
        var at = Scene3Levels.Holder(root);
        // Beyond the missile site's reach (4 km, or 2 km under 100 m) and low: a site that sees the helicopter at its
        // start wins before a player can act.
        var start = new Vector2(-1000f, -7000f);
        Airborne(level, start, Scene3World.StartHeight(start, 80f), 0f, 40f);
        Group(at, TargetNames.WPT1, new Vector2(-1080f, -2400f), Scene3World.Surface,
        [
            (Gun, new(-1250f, -2380f), 150f), (Gun, new(-850f, -2450f), 210f), (Tank, new(-950f, -2330f), 90f), (Sam, new(-1300f, -2480f), 170f),
        ]);
        var house = PumpHouse;
        level.RES = ProtectedHouse(at, TargetNames.RES, new Vector3(house.X, Scene3World.RefineryLevel, house.Y));
        for (var i = 0; i < 2; i++)
        {
            var spot = house + new Vector2(14f + 4f * i, 10f - 6f * i);
            SoldierTemplates.PlaceSealRescue(new Vector3(spot.X, Scene3World.RefineryLevel, spot.Y), level.RES.Transform, 40f, 180f + 30f * i);
        }
    }

    /// <summary>3-5: the three cargo ships at anchor east of the jetties, each with a gun on its foredeck; back to the carrier.</summary>
    private static void Mission05(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission05>();
        var at = Scene3Levels.Holder(root);
        var start = new Vector2(-1000f, -6700f);
        Airborne(level, start, Scene3World.StartHeight(start, 200f), Heading(start, Anchorage[0].At), 40f);
        for (var i = 0; i < Anchorage.Length; i++)
            CargoShips.Build(at, CargoNames[i], Anchorage[i].At, Anchorage[i].Heading, withGun: true);
    }

    /// <summary>3-6: the enemy holds the refinery: units on its roads and its quay among the tanks and the units, at night.</summary>
    private static void Mission06(SceneObject root)
    {
        var level = root.AddComponent<Level3_Mission06>();
        var at = Scene3Levels.Holder(root);
        // Out of the missile sites' reach, so the approach is the player's to choose.
        Airborne(level, new Vector2(-300f, -7600f), Scene3World.StartHeight(new Vector2(-300f, -7600f), 220f), 0f, 40f);
        // Eight tanks, eight guns and two missile sites: the night's worth is the gold medal's when all are gone.
        Group(at, TargetNames.WPT1, new Vector2(-250f, -1800f), Scene3World.Surface,
        [
            (Tank, new(-600f, -1420f), 180f), (Tank, new(-600f, -1800f), 0f), (Tank, new(50f, -1350f), 180f), (Tank, new(50f, -1900f), 90f),
            (Tank, new(-300f, -1990f), 270f), (Tank, new(250f, -1985f), 90f), (Tank, new(-900f, -1985f), 90f), (Tank, new(560f, -1950f), 0f),
            (Gun, new(-1250f, -1600f), 180f), (Gun, new(-280f, -1600f), 180f), (Gun, new(300f, -1600f), 180f), (Gun, new(-1400f, -2050f), 180f),
            (Gun, new(-700f, -2320f), 180f), (Gun, new(100f, -2320f), 180f), (Gun, new(560f, -1280f), 180f), (Gun, new(-1300f, -1400f), 180f),
            (Sam, new(-1050f, -1990f), 180f), (Sam, new(400f, -1300f), 180f),
        ], path => path == Tank ? 360 : path == Gun ? 460 : null);
    }

    /// <summary>
    /// A small pump house that must not be destroyed: a destructible with a box collider on itself (the shots find
    /// it there), its model and its wreck, and a radar mark so the rope step points at it.
    /// </summary>
    private static DestroyableElement ProtectedHouse(SceneObject root, string name, Vector3 at)
    {
        var house = new SceneObject(name);
        house.Transform.SetParent(root.Transform, false);
        house.Transform.Position = at;
        var size = new Vector3(12f, 6f, 8f);
        var box = house.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var tag = house.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsWaypoint = true;
        var intact = CargoShips.Part(house, "Intact");
        var model = new Art.MeshAccumulator();
        model.Box(new Vector3(0f, size.Y * 0.5f, 0f), size, new Vantorix.Engine.Rendering.Color(0.86f, 0.84f, 0.78f));
        model.Box(new Vector3(0f, size.Y + 0.2f, 0f), size with { Y = 0.4f } + new Vector3(0.6f, 0f, 0.6f), Plant.SafetyRed);
        model.Box(new Vector3(0f, 2f, -size.Z * 0.5f - 0.05f), new Vector3(3f, 4f, 0.1f), Plant.DarkSteel);
        Art.SceneParts.MeshChild(intact, "House", model, Art.ArtMaterials.VertexColored("Pump House"));
        var wreck = CargoShips.Part(house, "Wreck");
        var ruin = new Art.MeshAccumulator();
        ruin.Box(new Vector3(0f, 1f, 0f), size with { Y = 2f }, new Vantorix.Engine.Rendering.Color(0.12f, 0.11f, 0.1f));
        Art.SceneParts.MeshChild(wreck, "Ruin", ruin, Art.ArtMaterials.VertexColored("Pump House Ruin"));
        var element = house.AddComponent<DestroyableElement>();
        element.ActiveGameObjects = [intact];
        element.DestroyedGameObjects = [wreck];
        element.InitialHealth = 300;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionForce = 0f;
        return element;
    }
}
