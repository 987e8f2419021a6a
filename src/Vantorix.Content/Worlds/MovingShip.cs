using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A ship under way: the model of its <paramref name="Kind"/> on a kinematic body that a route follower sails round
/// the loop of points <paramref name="Route"/> (x, z, on the sea) at <see cref="Speed"/>, from point
/// <see cref="StartPoint"/> toward the next; its route "<c>Name</c>Route" gets its turn zones in a level scene. The hull
/// and the deckhouses are solid. With a <see cref="LandingSpot"/> its flight deck is a landing point of that name: a
/// "ponte" deck and its "over_ponte" zone under an object so named (a helicopter that sets down on it has landed "in"
/// it and rides with the ship), the radar's waypoint in a level scene, and deck lights tagged "LandingLights".
/// </summary>
/// <param name="Name">The ship's object name.</param>
/// <param name="Kind">Which ship.</param>
/// <param name="Route">The loop it sails, at least two points.</param>
public sealed record MovingShip(string Name, ShipKind Kind, IReadOnlyList<Vector2> Route) : IWorldPart
{
    /// <summary>The name the route zones know the ship's sensor by.</summary>
    public string SensorName => Name + "RouteSensor";

    public string RouteName => Name + "Route";

    /// <summary>Sailing speed, m/s.</summary>
    public float Speed { get; init; } = 6f;

    public int StartPoint { get; init; }

    /// <summary>The name of the landing point on its flight deck; none for a ship that takes no helicopter.</summary>
    public string? LandingSpot { get; init; }

    /// <summary>The number painted on its bows.</summary>
    public string Number { get; init; } = "";

    /// <summary>Size of each turn zone, metres: wide enough that the ship always passes through it.</summary>
    public Vector3 TurnZoneSize { get; init; } = new(500f, 100f, 500f);

    public void Build(WorldSite site)
    {
        if (Route.Count < 2)
            throw new InvalidOperationException($"{Name}: a ship's route needs two points or more.");
        var sea = site.Terrain.SeaLevel;
        var route = RouteZones.Points(site.Root, RouteName, Route.Select(p => new Vector3(p.X, sea, p.Y)));
        var from = Route[Math.Clamp(StartPoint, 0, Route.Count - 1)];
        var to = Route[(Math.Clamp(StartPoint, 0, Route.Count - 1) + 1) % Route.Count];
        var ship = SceneParts.Child(site.Root, Name, new Vector3(from.X, sea, from.Y), SceneParts.Yaw(MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI));
        ShipParts.Body(ship, Kind, Number, site.LowDetail);

        var body = ship.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var driver = ship.AddComponent<TrajectoryControllerSimple>();
        driver.Trajectory = route.Transform;
        driver.TargetSpeed = Speed;
        driver.RotationSpeed = 0.08f;
        driver.RandomStart = false;
        driver.StartFromPoint = Math.Clamp(StartPoint, 0, Route.Count - 1);
        SceneParts.Box(SceneParts.Child(ship, SensorName), Vector3.Zero, new Vector3(10f, 10f, 10f), trigger: true);
        if (Speed > 0f)
            ShipParts.Wake(ship, ShipModels.Size(Kind));
        if (LandingSpot is { Length: > 0 } spot && ShipModels.FlightDeck(Kind) is { } deck)
            ShipParts.LandingDeck(ship, spot, deck.Centre, deck.Size, site.LowDetail);
    }

    public void BuildForLevel(WorldSite site)
    {
        if (site.Root.FindChild(RouteName) is { Transform.ChildCount: > 0 } route)
            RouteZones.Zones(route, SensorName, TurnZoneSize);
        if (LandingSpot is { Length: > 0 } spot && site.Root.FindChild(Name)?.FindChild(spot) is { } deck)
            WorldPlan.RadarPlace(deck, spot);
    }
}
