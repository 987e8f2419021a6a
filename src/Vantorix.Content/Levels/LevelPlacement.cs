using System.Globalization;
using System.Numerics;
using Vantorix.Content.Templates.OtherAircraft;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Levels;

/// <summary>
/// What the level templates of a world set out beside its own things: the start pose, enemy groups on a waypoint,
/// landing marks with their smoke, and the route of an aircraft to follow with its triggers. Heights come from the
/// world's surface function (ground, paving or sea), given as <c>surface(x, z)</c>.
/// </summary>
internal static class LevelPlacement
{
    /// <summary>
    /// Where a level template puts the objects its steps look up by name: under the world's root
    /// <paramref name="worldRoot"/>, which the scene made before its interface, so a search by name meets the object
    /// itself before the radar blip or the target box named after it; under the level's own object when the scene
    /// has no such root.
    /// </summary>
    public static SceneObject Holder(SceneObject levelRoot, string worldRoot) => SceneObject.Find(worldRoot) ?? levelRoot;

    /// <summary>An airborne start <paramref name="height"/> metres over the ground under (x, z), heading <paramref name="heading"/>, gear up.</summary>
    public static void Airborne(Level level, Vector2 at, float height, float heading, float speed, float throttle = 0.72f)
    {
        level.RandomStart = false;
        level.StartX = at.X;
        level.StartY = height;
        level.StartZ = at.Y;
        level.StartRotationY = heading;
        level.StartSpeed = speed;
        level.StartPotenza = throttle;
        level.StartCarrello = eGearState.UP;
        level.UseTimeSettings = false;
        level.LevelAvailableTime = 0f;
    }

    /// <summary>A start standing on the ground at (x, z): gear down, the throttle low.</summary>
    public static void Standing(Level level, Vector2 at, float heading)
    {
        Airborne(level, at, 1.5f, heading, 0f, 0f);
        level.StartCarrello = eGearState.DOWN;
    }

    /// <summary>
    /// A start parked on the carrier's deck (its first step puts it there), the carrier at point
    /// <paramref name="routePoint"/> of its route or anywhere on it. The throttle starts closed and the gear down: a
    /// helicopter left at hover power would lift off the moving deck by itself and drift into the island.
    /// </summary>
    public static void OnCarrier(Level level, Vector2 carrierArea, int? routePoint)
    {
        Airborne(level, carrierArea, 50f, 90f, 0f, throttle: 0f);
        level.StartCarrello = eGearState.DOWN;
        level.RandomStartCarrier = routePoint is null;
        level.CarrierStartFromPoint = routePoint ?? 0;
    }

    /// <summary>The heading from <paramref name="from"/> to <paramref name="to"/> (x, z), degrees in [0, 360).</summary>
    public static float Heading(Vector2 from, Vector2 to)
    {
        var d = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>
    /// A group of units to destroy, <paramref name="name"/> ("WPT1") under <paramref name="root"/> at
    /// <paramref name="centre"/>: a radar waypoint with a <see cref="DestroyableGroup"/> whose members are the units of
    /// <paramref name="units"/> (template path, place on the map, heading), named after it ("WPT1_1"...).
    /// <paramref name="score"/> overrides the units' own score where given.
    /// </summary>
    public static SceneObject Group(SceneObject root, string name, Vector2 centre, Func<float, float, float> surface,
        IReadOnlyList<(string Template, Vector2 At, float Heading)> units, int? score = null)
    {
        var place = new SceneObject(name);
        place.Transform.SetParent(root.Transform, false);
        place.Transform.Position = new Vector3(centre.X, surface(centre.X, centre.Y), centre.Y);
        WorldPlan.RadarPlace(place, name);
        var group = place.AddComponent<DestroyableGroup>();
        for (var i = 0; i < units.Count; i++)
        {
            var (path, at, heading) = units[i];
            if (Resources.Load<Template>(path) is not { } template)
                continue;
            var unit = SceneObject.Instantiate(template, new Vector3(at.X, surface(at.X, at.Y), at.Y), Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, 0f, 0f), place.Transform);
            unit.Name = name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            if (unit.GetComponent<DestroyableElement>() is { } element)
            {
                if (score is { } s)
                    element.Score = s;
                group.DestroyableElements.Add(element);
            }
        }
        return place;
    }

    /// <summary>
    /// A landing mark named <paramref name="name"/> ("LND1") at <paramref name="position"/>: the spot the landing
    /// and soldier steps aim at, with the orange smoke they light.
    /// </summary>
    public static SceneObject LandingMark(SceneObject root, string name, Vector3 position)
    {
        var mark = new SceneObject(name);
        mark.Transform.SetParent(root.Transform, false);
        mark.Transform.Position = position;
        var smoke = mark.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.StartColor = new Color(1f, 0.5f, 0.1f, 0.7f);
        smoke.StartSpeed = 3f;
        smoke.RateOverTime = 15f;
        // The smoke rises whichever way the mark is turned.
        mark.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
        return mark;
    }

    /// <summary>One waypoint of a route: its place on the map, its height over the surface there, and what its trigger does.</summary>
    public readonly record struct RoutePoint(Vector2 At, float Height, float Speed, string Message = "");

    /// <summary>
    /// "DEL7" with its route "TrajectoryDEL7" under <paramref name="root"/>: a waypoint for each of
    /// <paramref name="points"/>, each but those before <paramref name="firstTrigger"/> with a trigger that sends the
    /// aircraft on to the next (the last back to <paramref name="loopTo"/>) at that point's speed and sends its
    /// message. The aircraft starts at the first point at <paramref name="speed"/> (0: parked, its physics asleep).
    /// </summary>
    public static SceneObject Del7(SceneObject root, Func<float, float, float> surface, IReadOnlyList<RoutePoint> points, int loopTo, float speed, int firstTrigger = 1)
    {
        var path = new SceneObject("TrajectoryDEL7");
        path.Transform.SetParent(root.Transform, false);
        var waypoints = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var point = new SceneObject("WP" + i.ToString(CultureInfo.InvariantCulture));
            point.Transform.SetParent(path.Transform, false);
            point.Transform.Position = new Vector3(p.At.X, surface(p.At.X, p.At.Y) + p.Height, p.At.Y);
            waypoints[i] = point.Transform;
        }
        for (var i = firstTrigger; i < points.Count; i++)
        {
            var zone = new SceneObject("Trigger" + i.ToString(CultureInfo.InvariantCulture)) { Tag = Tags.Trajectory };
            zone.Transform.SetParent(waypoints[i], false);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(300f, 400f, 300f);
            box.IsTrigger = true;
            var trigger = zone.AddComponent<TrajectoryTrigger>();
            trigger.TriggerColliderName = OtherAircraftTemplates.Del7SensorName;
            trigger.NextTarget = waypoints[i + 1 < points.Count ? i + 1 : loopTo];
            trigger.OverridesSpeed = true;
            trigger.TargetSpeed = points[i].Speed;
            trigger.Message = points[i].Message;
        }
        var template = Resources.Load<Template>(OtherAircraftTemplates.Del7Path)!;
        var del7 = SceneObject.Instantiate(template, waypoints[0].Position, Quaternion.Identity, root.Transform);
        del7.Name = TargetNames.DEL7;
        var controller = del7.GetComponent<TrajectoryControllerAircraft>()!;
        controller.Trajectory = path.Transform;
        controller.TargetSpeed = speed;
        return del7;
    }

    /// <summary>Puts "DEL7" in the air at its route's first point heading for the second; its start-up keeps the pose.</summary>
    public static void Aloft(SceneObject del7)
    {
        var controller = del7.GetComponent<TrajectoryControllerAircraft>()!;
        var route = controller.Trajectory!;
        var from = route.GetChild(0).Position;
        var to = route.GetChild(1).Position;
        del7.Transform.Position = from;
        del7.Transform.EulerAngles = new Vector3(0f, Heading(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)), 0f);
        controller.initialized = true;
    }
}
