using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A submarine on the surface. On a route of one point it lies there, turned to <see cref="Heading"/>; on two or more
/// it sails the loop at <see cref="Speed"/> like a <see cref="MovingShip"/>, its route "<c>Name</c>Route" getting
/// its turn zones in a level scene. As a <see cref="Target"/> it is a destructible of its name with an enemy radar
/// tag that missiles lock on: it pays <see cref="Score"/> and its wreck settles by the stern.
/// </summary>
/// <param name="Name">The boat's object name, and its radar tag's as a target ("SUB1").</param>
/// <param name="Route">Where it lies, or the loop it sails.</param>
public sealed record Submarine(string Name, IReadOnlyList<Vector2> Route) : IWorldPart
{
    public string SensorName => Name + "RouteSensor";

    public string RouteName => Name + "Route";

    /// <summary>Heading of a boat that lies still, degrees.</summary>
    public float Heading { get; init; }

    /// <summary>Sailing speed on a route, m/s.</summary>
    public float Speed { get; init; } = 4f;

    public int StartPoint { get; init; }

    public bool Target { get; init; }

    public int Health { get; init; } = 300;

    public int Score { get; init; } = 800;

    public Vector3 TurnZoneSize { get; init; } = new(300f, 100f, 300f);

    private bool Sails => Route.Count > 1;

    public void Build(WorldSite site)
    {
        if (Route.Count == 0)
            throw new InvalidOperationException($"{Name}: a submarine needs a place or a route.");
        var sea = site.Terrain.SeaLevel;
        var start = Math.Clamp(StartPoint, 0, Route.Count - 1);
        var from = Route[start];
        var heading = Heading;
        if (Sails)
        {
            var to = Route[(start + 1) % Route.Count];
            heading = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;
        }
        var boat = SceneParts.Child(site.Root, Name, new Vector3(from.X, sea, from.Y), SceneParts.Yaw(heading));
        var (intact, wreck) = SubmarineModel.Build(boat);
        SceneParts.Box(boat, SubmarineModel.BoxCentre, SubmarineModel.BoxSize);
        var body = boat.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        if (Sails)
        {
            var route = RouteZones.Points(site.Root, RouteName, Route.Select(p => new Vector3(p.X, sea, p.Y)));
            var driver = boat.AddComponent<TrajectoryControllerSimple>();
            driver.Trajectory = route.Transform;
            driver.TargetSpeed = Speed;
            driver.RotationSpeed = 0.1f;
            driver.RandomStart = false;
            driver.StartFromPoint = start;
            SceneParts.Box(SceneParts.Child(boat, SensorName), Vector3.Zero, new Vector3(8f, 8f, 8f), trigger: true);
            ShipParts.Wake(boat, new ShipModels.Dimensions(SubmarineModel.Length, SubmarineModel.Diameter, SubmarineModel.CasingHeight, 6f));
        }
        if (!Target)
            return;
        var element = boat.AddComponent<DestroyableElement>();
        element.ActiveGameObjects = [intact];
        element.DestroyedGameObjects = [wreck];
        element.InitialHealth = Health;
        element.Score = Score;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionOffset = new Vector3(0f, 3f, 0f);
        element.ExplosionForce = 0f;
    }

    public void BuildForLevel(WorldSite site)
    {
        if (Sails && site.Root.FindChild(RouteName) is { Transform.ChildCount: > 0 } route)
            RouteZones.Zones(route, SensorName, TurnZoneSize);
        if (!Target || site.Root.FindChild(Name) is not { } boat)
            return;
        var tag = SceneParts.Child(boat, "Tag", new Vector3(0f, SubmarineModel.SailTop, SubmarineModel.SailZ)).AddComponent<TargetTag>();
        tag.Name = Name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.Distance = 6000f;
    }
}
