using System.Globalization;
using System.Numerics;
using Vantorix.Content.Templates.OtherAircraft;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Levels;

/// <summary>
/// "DEL7", the aircraft a level asks the player to follow, with its route "TrajectoryDEL7": waypoints "WP0", "WP1"...
/// each but the first holding a route zone (tagged "Trajectory", so the helicopter flies through it) that sends
/// "DEL7" on to the next waypoint at the route's speed and may announce a message ("FollowCompleted",
/// "MissileWarning") to the level. "DEL7" starts on the first waypoint heading for the second.
/// </summary>
public static class FollowRoute
{
    /// <summary>How a route ends and what its zones say.</summary>
    /// <param name="Speed">Speed each zone gives "DEL7", m/s.</param>
    /// <param name="ZoneSize">Size of each zone, metres: small enough that a zone lies between its neighbours.</param>
    /// <param name="Messages">Messages by waypoint index.</param>
    /// <param name="LoopTo">The waypoint the last zone sends "DEL7" back to; none: it circles the last one.</param>
    /// <param name="LastSpeed">Speed the last zone gives, m/s; none: <paramref name="Speed"/>.</param>
    /// <param name="FirstZone">A zone on the first waypoint too, for a "DEL7" that starts elsewhere (on a ship) and is sent to it.</param>
    public sealed record Options(float Speed, Vector3 ZoneSize, IReadOnlyDictionary<int, string> Messages, int? LoopTo = null, float? LastSpeed = null, bool FirstZone = false);

    /// <summary>Builds "DEL7" and its route through <paramref name="points"/> under <paramref name="root"/>, moving off at <paramref name="startSpeed"/>.</summary>
    public static SceneObject Build(SceneObject root, IReadOnlyList<Vector3> points, float startSpeed, Options options)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(options);
        var path = new SceneObject("TrajectoryDEL7");
        path.Transform.SetParent(root.Transform, false);
        var waypoints = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var point = new SceneObject("WP" + i.ToString(CultureInfo.InvariantCulture));
            point.Transform.SetParent(path.Transform, false);
            point.Transform.Position = points[i];
            waypoints[i] = point.Transform;
        }
        // None on the first point unless asked: the aircraft starts there, and a parked one must keep its speed 0 until set off.
        for (var i = options.FirstZone ? 0 : 1; i < waypoints.Length; i++)
        {
            var last = i == waypoints.Length - 1;
            var zone = new SceneObject("Trigger" + i.ToString(CultureInfo.InvariantCulture));
            zone.Transform.SetParent(waypoints[i], false);
            zone.Tag = Tags.Trajectory;
            var box = zone.AddComponent<BoxCollider>();
            box.Size = options.ZoneSize;
            box.IsTrigger = true;
            var trigger = zone.AddComponent<TrajectoryTrigger>();
            trigger.TriggerColliderName = OtherAircraftTemplates.Del7SensorName;
            trigger.NextTarget = !last ? waypoints[i + 1] : options.LoopTo is { } loop ? waypoints[loop] : null;
            // Whatever speed a mission sets it off with, the route settles it at one a helicopter can keep up with.
            trigger.OverridesSpeed = true;
            trigger.TargetSpeed = last ? options.LastSpeed ?? options.Speed : options.Speed;
            trigger.Message = options.Messages.TryGetValue(i, out var message) ? message : "";
        }
        var template = Resources.Load<Template>(OtherAircraftTemplates.Del7Path)!;
        var del7 = SceneObject.Instantiate(template, waypoints[0].Position, Quaternion.Identity, root.Transform);
        del7.Name = TargetNames.DEL7;
        var controller = del7.GetComponent<TrajectoryControllerAircraft>()!;
        controller.Trajectory = path.Transform;
        controller.TargetSpeed = startSpeed;
        controller.RandomStart = false;
        controller.StartFromPoint = 0;
        return del7;
    }

    /// <summary>
    /// Waypoints low over the ground along <paramref name="path"/> (x, z): a point every <paramref name="spacing"/>
    /// metres or so, each <paramref name="clearance"/> metres above the highest ground (or sea) on the legs to
    /// and from it, so the straight legs between them clear every hill.
    /// </summary>
    public static Vector3[] Low(IReadOnlyList<Vector2> path, Func<float, float, float> ground, float seaLevel, float clearance, float spacing)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(ground);
        var flat = new List<Vector2> { path[0] };
        for (var i = 1; i < path.Count; i++)
        {
            var pieces = Math.Max(1, (int)MathF.Round(Vector2.Distance(path[i - 1], path[i]) / spacing));
            for (var k = 1; k <= pieces; k++)
                flat.Add(Vector2.Lerp(path[i - 1], path[i], k / (float)pieces));
        }
        float Highest(Vector2 a, Vector2 b)
        {
            var top = float.MinValue;
            for (var s = 0; s <= 20; s++)
            {
                var p = Vector2.Lerp(a, b, s / 20f);
                top = MathF.Max(top, MathF.Max(ground(p.X, p.Y), seaLevel));
            }
            return top;
        }
        var points = new Vector3[flat.Count];
        for (var i = 0; i < flat.Count; i++)
        {
            var top = MathF.Max(i > 0 ? Highest(flat[i - 1], flat[i]) : float.MinValue, i + 1 < flat.Count ? Highest(flat[i], flat[i + 1]) : float.MinValue);
            points[i] = new Vector3(flat[i].X, top + clearance, flat[i].Y);
        }
        return points;
    }
}
