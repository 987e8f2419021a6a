using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Carriers;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Worlds;

/// <summary>
/// "TrajectoryCarrier", the carrier's route at sea: <see cref="Points"/> points "P0", "P1"... on an ellipse round
/// <paramref name="Centre"/> (x, z), clockwise seen from above from its north end. A level scene puts a turn zone
/// on every point (tagged "Trajectory", so a helicopter flies through it) that sends the carrier on to the next.
/// </summary>
public sealed record CarrierRoute(Vector2 Centre, float RadiusX, float RadiusZ) : IWorldPart
{
    public const string Name = ObjectNames.TrajectoryCarrier;

    public int Points { get; init; } = 8;

    /// <summary>Size of each turn zone, metres: wide enough that the carrier always passes through it.</summary>
    public Vector3 TurnZoneSize { get; init; } = new(800f, 200f, 800f);

    public void Build(WorldSite site)
    {
        var route = SceneParts.Child(site.Root, Name);
        for (var i = 0; i < Points; i++)
        {
            var a = i * MathF.PI * 2f / Points;
            var p = new Vector3(Centre.X + RadiusX * MathF.Sin(a), site.Terrain.SeaLevel, Centre.Y + RadiusZ * MathF.Cos(a));
            SceneParts.Child(route, "P" + i.ToString(CultureInfo.InvariantCulture), p);
        }
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name)?.Transform is not { ChildCount: > 0 } route)
            return;
        for (var i = 0; i < route.ChildCount; i++)
        {
            var zone = SceneParts.Child(route.GetChild(i).SceneObject, "Turn" + i.ToString(CultureInfo.InvariantCulture), Vector3.Zero);
            zone.Tag = Tags.Trajectory;
            SceneParts.Box(zone, Vector3.Zero, TurnZoneSize, trigger: true);
            var trigger = zone.AddComponent<TrajectoryTrigger>();
            trigger.TriggerColliderName = CarrierETemplate.RouteSensorName;
            trigger.NextTarget = route.GetChild((i + 1) % route.ChildCount);
        }
    }
}
