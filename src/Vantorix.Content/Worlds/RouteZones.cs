using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Worlds;

/// <summary>
/// Routes for the world's movers: a route object whose children "P0", "P1"... are the waypoints in order, and in a
/// level scene a turn zone on each (tagged "Trajectory", so a helicopter flies through it) that sends the mover whose
/// sensor bears a given name on to the next point, the last back to the first.
/// </summary>
internal static class RouteZones
{
    /// <summary>Makes the route <paramref name="name"/> under <paramref name="parent"/> with one child per point.</summary>
    public static SceneObject Points(SceneObject parent, string name, IEnumerable<Vector3> points)
    {
        var route = SceneParts.Child(parent, name);
        var i = 0;
        foreach (var p in points)
            SceneParts.Child(route, "P" + (i++).ToString(CultureInfo.InvariantCulture), p);
        return route;
    }

    /// <summary>Puts a turn zone of <paramref name="size"/> on every point of <paramref name="route"/> for the sensor <paramref name="sensorName"/>.</summary>
    public static void Zones(SceneObject route, string sensorName, Vector3 size)
    {
        var t = route.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var zone = SceneParts.Child(t.GetChild(i).SceneObject, "Turn" + i.ToString(CultureInfo.InvariantCulture), Vector3.Zero);
            zone.Tag = Tags.Trajectory;
            SceneParts.Box(zone, Vector3.Zero, size, trigger: true);
            var trigger = zone.AddComponent<TrajectoryTrigger>();
            trigger.TriggerColliderName = sensorName;
            trigger.NextTarget = t.GetChild((i + 1) % t.ChildCount);
        }
    }
}
