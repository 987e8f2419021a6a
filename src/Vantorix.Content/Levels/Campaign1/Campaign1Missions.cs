using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Templates.OtherAircraft;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Levels.Campaign1;

/// <summary>
/// The six missions of scenario 1 ("level1mission01".."level1mission06") in scene1. The enemy group of each
/// goes onto the world's "WPT1" (which becomes its <see cref="DestroyableGroup"/>); the pads are the world's
/// "LND1" and "LND2". The follow missions bring "DEL7" with its own route, whose triggers send
/// "FollowCompleted" (and "MissileWarning" in 1-2).
/// </summary>
public sealed class Campaign1Missions : IContentModule
{
    public static readonly string[] Entries = ["0101", "0102", "0103", "0104", "0105", "0106"];

    /// <summary>Cruise height of "DEL7"'s route over the ground, metres.</summary>
    private const float RouteHeight = 250f;
    /// <summary>Speed that each route trigger gives "DEL7", m/s.</summary>
    private const float CruiseSpeed = 45f;

    private static Vector2 Wpt1 => Scene1World.Waypoints[0];
    private static Vector2 Lnd1 => new(Scene1World.Lnd1X, Scene1World.Lnd1Z);
    private static Vector2 Lnd2 => new(Scene1World.Lnd2X, Scene1World.Lnd2Z);

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission01"), Mission01);
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission02"), Mission02);
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission03"), root =>
        {
            CarrierStrike<Level1_Mission03>(root, [CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.Tank]);
            SoldiersAtLnd1();
        });
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission04"), root => CarrierStrike<Level1_Mission04>(root, [CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite, CombatUnitTemplates.Tank, CombatUnitTemplates.Tank]));
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission05"), Mission05);
        Resources.RegisterTemplate(TemplatePaths.Level("level1mission06"), Mission06);
    }

    /// <summary>1-1: airborne south of "WPT1" behind "DEL7", which leads to the target and then shuttles to "LND1".</summary>
    private static void Mission01(SceneObject root)
    {
        var level = root.AddComponent<Level1_Mission01>();
        var start = new Vector2(0f, -2500f);
        Airborne(level, start, 200f, Heading(start, Wpt1), 35f);
        Enemies(root, [CombatUnitTemplates.Tank, CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite]);
        var ahead = start + Vector2.Normalize(Wpt1 - start) * 400f;
        level.DEL7 = Del7(root, [ahead, new(800f, -300f), new(1300f, 800f), new(2100f, 2300f), new(2600f, -2500f), new(2200f, -6000f), new(900f, -2000f)],
            completeAt: 2, warnAt: -1, speed: 45f);
        Place(level.DEL7, ahead, Scene1World.GroundHeight(start.X, start.Y) + 200f, Heading(start, Wpt1));
    }

    /// <summary>1-2: on "LND1"; "DEL7" waits beside the pad, sets off 8 s in toward "WPT1", then shuttles to "LND2".</summary>
    private static void Mission02(SceneObject root)
    {
        var level = root.AddComponent<Level1_Mission02>();
        Grounded(level, Lnd1, Heading(Lnd1, Wpt1));
        Enemies(root, [CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite]);
        var park = new SceneObject("DEL7Park");
        park.Transform.SetParent(root.Transform, false);
        var parkAt = Lnd1 + new Vector2(120f, 60f);
        park.Transform.Position = new Vector3(parkAt.X, Scene1World.GroundHeight(parkAt.X, parkAt.Y) + 3f, parkAt.Y);
        var del7 = Del7(root, [parkAt, new(2200f, -3500f), new(1600f, 600f), new(2600f, 2600f), Lnd2, new(5200f, 2600f)],
            completeAt: 2, warnAt: 1, speed: 0f);
        // The mission sets it off at 115 m/s; just after the pad the route takes it down to a speed the helicopter keeps.
        Depart(del7, park.Transform.Position, toPoint: 1);
        del7.Transform.SetParent(park.Transform, false);
        del7.Transform.LocalPosition = Vector3.Zero;
        del7.Transform.LocalEulerAngles = new Vector3(0f, Heading(Lnd1, Wpt1), 0f);
        del7.GetComponent<TrajectoryControllerAircraft>()!.initialized = true;
        del7.GetComponent<Aircraft2>()!.LandingGearState = eGearState.DOWN;
        level.DEL7 = del7;
    }

    /// <summary>1-5: airborne high north-east of "WPT1", near where the mission puts "DEL7".</summary>
    private static void Mission05(SceneObject root)
    {
        var level = root.AddComponent<Level1_Mission05>();
        var start = new Vector2(4800f, 2000f);
        var target = new Vector2(Level1_Mission05.Del7Start.X, Level1_Mission05.Del7Start.Z);
        Airborne(level, start, MathF.Max(150f, Level1_Mission05.Del7Start.Y - 50f - Scene1World.GroundHeight(start.X, start.Y)), Heading(start, target), 45f);
        Enemies(root, [CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite]);
        level.DEL7 = Del7(root, [new(4300f, 4300f), new(2600f, 3400f), new(1800f, 2500f), new(1000f, 600f), new(2000f, -3000f), new(2400f, -6000f), new(1200f, -1500f)],
            completeAt: 2, warnAt: -1, speed: 0f);
        // The mission puts it in the air at 115 m/s heading for the route's first point: it slows down just after.
        level.DEL7.GetComponent<TrajectoryControllerAircraft>()!.StartFromPoint = 6;
        Depart(level.DEL7, Level1_Mission05.Del7Start, toPoint: 0);
    }

    /// <summary>1-6: airborne south of "WPT1"; after "LND1" the flight ends on the carrier.</summary>
    private static void Mission06(SceneObject root)
    {
        var level = root.AddComponent<Level1_Mission06>();
        var start = new Vector2(-500f, -2200f);
        Airborne(level, start, 200f, Heading(start, Wpt1), 35f);
        Enemies(root, [CombatUnitTemplates.Tank, CombatUnitTemplates.Tank, CombatUnitTemplates.GunSite, CombatUnitTemplates.SamSite]);
        SoldiersAtLnd1();
    }

    /// <summary>The three soldiers that wait at the edge of "LND1" for the helicopter to land (the rescue step's count).</summary>
    private static void SoldiersAtLnd1()
    {
        var pad = SceneObject.Find(TargetNames.LND1)?.Transform;
        for (var i = 0; i < 3; i++)
        {
            var angle = (i * 40f - 40f) * MathF.PI / 180f;
            var at = Lnd1 + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 35f;
            var position = new Vector3(at.X, Scene1World.GroundHeight(at.X, at.Y), at.Y);
            SoldierTemplates.PlaceSealRescue(position, pad, 100f, 180f + i * 40f - 40f);
        }
    }

    /// <summary>1-3 and 1-4: a take-off from the carrier's deck (the first step parks the helicopter there).</summary>
    private static void CarrierStrike<T>(SceneObject root, string[] units) where T : Level, new()
    {
        var level = root.AddComponent<T>();
        Airborne(level, new Vector2(Scene1World.CarrierLoopX, Scene1World.CarrierLoopZ), 50f, 90f, 0f);
        // Parked on the catapult at deck idle, gear down: it rides with the deck until the pilot launches or lifts
        // off (above hover power it would lift straight off the deck before the player can launch).
        level.StartPotenza = DeckIdle;
        level.StartCarrello = eGearState.DOWN;
        level.RandomStartCarrier = true;
        Enemies(root, units);
    }

    /// <summary>The collective of a helicopter waiting on the catapult: the engines turn, the rotor does not lift.</summary>
    public const float DeckIdle = 0.45f;

    private static void Airborne(Level level, Vector2 at, float height, float heading, float speed) => LevelPlacement.Airborne(level, at, height, heading, speed);

    private static void Grounded(Level level, Vector2 at, float heading) => LevelPlacement.Standing(level, at, heading);

    /// <summary>Heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    private static float Heading(Vector2 from, Vector2 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// The enemy group on the world's "WPT1" (made under the level when the world has none): the units in a
    /// ring round it, each a member of the group.
    /// </summary>
    private static void Enemies(SceneObject root, string[] units)
    {
        var centre = Wpt1;
        var place = SceneObject.Find(TargetNames.WPT1);
        if (place is null)
        {
            place = new SceneObject(TargetNames.WPT1);
            place.Transform.SetParent(root.Transform, false);
            place.Transform.Position = new Vector3(centre.X, MathF.Max(Scene1World.GroundHeight(centre.X, centre.Y), Scene1World.SeaLevel), centre.Y);
        }
        var group = place.GetComponent<DestroyableGroup>() ?? place.AddComponent<DestroyableGroup>();
        group.DestroyableElements.Clear();
        for (var i = 0; i < units.Length; i++)
        {
            if (Resources.Load<Template>(units[i]) is not { } template)
                continue;
            var angle = i * MathF.Tau / units.Length;
            var at = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 180f;
            var position = new Vector3(at.X, Scene1World.GroundHeight(at.X, at.Y), at.Y);
            var unit = SceneObject.Instantiate(template, position, Quaternion.CreateFromYawPitchRoll(angle + MathF.PI, 0f, 0f), place.Transform);
            unit.Name = "WPT1_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (unit.GetComponent<DestroyableElement>() is { } element)
                group.DestroyableElements.Add(element);
        }
    }

    /// <summary>
    /// "DEL7" with its route "TrajectoryDEL7": waypoints <paramref name="route"/> (x, z) at cruise height, each
    /// but the first with a zone that sends it on to the next (the last back to the second) at the cruise speed, the zone at
    /// <paramref name="completeAt"/> sending "FollowCompleted" and the one at <paramref name="warnAt"/> "MissileWarning".
    /// </summary>
    private static SceneObject Del7(SceneObject root, Vector2[] route, int completeAt, int warnAt, float speed)
    {
        var points = route.Select(p => new Vector3(p.X, MathF.Max(Scene1World.GroundHeight(p.X, p.Y), Scene1World.SeaLevel) + RouteHeight, p.Y)).ToArray();
        var messages = new Dictionary<int, string> { [completeAt] = MessageNames.FollowCompleted };
        if (warnAt > 0)
            messages[warnAt] = MessageNames.MissileWarning;
        return FollowRoute.Build(root, points, speed, new FollowRoute.Options(CruiseSpeed, new Vector3(400f, 600f, 400f), messages, LoopTo: 1));
    }

    /// <summary>Metres from where "DEL7" sets off to the zone that slows it to the cruise speed.</summary>
    private const float DepartureDistance = 300f;

    /// <summary>
    /// A zone on the first leg of "DEL7"'s route, <see cref="DepartureDistance"/> from where it sets off (x, z of
    /// <paramref name="from"/>) toward route point <paramref name="toPoint"/>: it takes the aircraft down to the cruise
    /// speed and sends it on to that point. The missions set it off at 115 m/s, more than twice what the helicopter flies.
    /// </summary>
    private static void Depart(SceneObject del7, Vector3 from, int toPoint)
    {
        var route = del7.GetComponent<TrajectoryControllerAircraft>()!.Trajectory!;
        var to = route.GetChild(toPoint);
        var flat = new Vector2(to.Position.X - from.X, to.Position.Z - from.Z);
        var at = new Vector2(from.X, from.Z) + Vector2.Normalize(flat) * DepartureDistance;
        var zone = new SceneObject("Departure");
        zone.Transform.SetParent(route, false);
        // Tall, from where it sets off up past the route's height, and short along the leg, so that it starts outside.
        zone.Transform.Position = new Vector3(at.X, MathF.Max(from.Y, Scene1World.GroundHeight(at.X, at.Y) + RouteHeight * 0.5f), at.Y);
        zone.Tag = Tags.Trajectory;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 1200f, 300f);
        zone.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Y), 0f, 0f);
        box.IsTrigger = true;
        var trigger = zone.AddComponent<TrajectoryTrigger>();
        trigger.TriggerColliderName = OtherAircraftTemplates.Del7SensorName;
        trigger.NextTarget = to;
        trigger.OverridesSpeed = true;
        trigger.TargetSpeed = CruiseSpeed;
        // 1-5 sets it off toward the first point, which has no zone of its own: one there sends it on round the route.
        if (toPoint == 0 && route.ChildCount > 1)
        {
            var first = new SceneObject("Trigger0");
            first.Transform.SetParent(to, false);
            first.Tag = Tags.Trajectory;
            var firstBox = first.AddComponent<BoxCollider>();
            firstBox.Size = new Vector3(400f, 600f, 400f);
            firstBox.IsTrigger = true;
            var onward = first.AddComponent<TrajectoryTrigger>();
            onward.TriggerColliderName = OtherAircraftTemplates.Del7SensorName;
            onward.NextTarget = route.GetChild(1);
            onward.OverridesSpeed = true;
            onward.TargetSpeed = CruiseSpeed;
        }
    }

    /// <summary>Puts "DEL7" in the air at (x, z) <paramref name="at"/>, <paramref name="height"/> up, heading <paramref name="heading"/>; its start-up keeps the pose.</summary>
    private static void Place(SceneObject del7, Vector2 at, float height, float heading)
    {
        del7.Transform.Position = new Vector3(at.X, height, at.Y);
        del7.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        del7.GetComponent<TrajectoryControllerAircraft>()!.initialized = true;
    }
}
