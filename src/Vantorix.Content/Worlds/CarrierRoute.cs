using System.Numerics;
using Vantorix.Content.Templates.Carriers;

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

    public void Build(WorldSite site) =>
        RouteZones.Points(site.Root, Name, Enumerable.Range(0, Points).Select(i =>
        {
            var a = i * MathF.PI * 2f / Points;
            return new Vector3(Centre.X + RadiusX * MathF.Sin(a), site.Terrain.SeaLevel, Centre.Y + RadiusZ * MathF.Cos(a));
        }));

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(Name) is { Transform.ChildCount: > 0 } route)
            RouteZones.Zones(route, CarrierETemplate.RouteSensorName, TurnZoneSize);
    }
}
