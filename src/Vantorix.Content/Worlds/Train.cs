using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A train on <paramref name="Line"/>: its locomotive at <paramref name="Along"/> metres along the line, heading for
/// the line's end (or its start when <see cref="Reversed"/>), its <paramref name="Cars"/> coupled behind, each vehicle
/// the object <paramref name="Name"/> plus its place in the train ("Train0" the locomotive). A level scene sets it
/// running at <see cref="Speed"/> on a route of its own, "{Name}Route" (a waypoint every
/// <see cref="WaypointSpacing"/> metres along the line, each with the trigger that sends every vehicle on to the
/// next): the locomotive leads (<see cref="TrainController"/>), each car takes its speed from the one in front, and
/// the train brakes to a stand at <see cref="StopAlong"/>. Each vehicle is a destructible whose wreck stops it; a
/// <see cref="TrainCarKind.LandingFlat"/> wagon carries a deck named <see cref="DeckName"/> ("LND1") with its
/// landing surface "ponte" and its radar tag, for the helicopter to land on the moving train.
/// </summary>
public sealed record Train(string Name, Railway Line, float Along, IReadOnlyList<TrainCarKind> Cars) : IWorldPart
{
    /// <summary>The sensor on every vehicle that the route's triggers recognise.</summary>
    public const string SensorName = "TrainSensor";

    /// <summary>Speed the train runs at, m/s; 0 leaves it standing.</summary>
    public float Speed { get; init; } = 14f;

    public bool Reversed { get; init; }

    /// <summary>Where the train comes to a stand, metres along the line; none: 150 m before the end it runs to.</summary>
    public float? StopAlong { get; init; }

    /// <summary>Name of the landing wagon's deck; none: the deck has no name of its own ("Deck").</summary>
    public string? DeckName { get; init; }

    public float WaypointSpacing { get; init; } = 40f;

    /// <summary>Space between two vehicles' buffers, metres.</summary>
    private const float Gap = 0.6f;

    private float Direction => Reversed ? -1f : 1f;

    /// <summary>How far along the line the middle of each vehicle stands, the locomotive first.</summary>
    public IReadOnlyList<float> Places
    {
        get
        {
            var places = new List<float>();
            var nose = Along + Direction * TrainCars.Length(TrainCarKind.Locomotive) * 0.5f;
            foreach (var kind in Cars.Prepend(TrainCarKind.Locomotive))
            {
                var length = TrainCars.Length(kind);
                places.Add(nose - Direction * length * 0.5f);
                nose -= Direction * (length + Gap);
            }
            return places;
        }
    }

    /// <summary>The vehicles' kinds, the locomotive first.</summary>
    public IReadOnlyList<TrainCarKind> Vehicles => [TrainCarKind.Locomotive, .. Cars];

    public float Stop => StopAlong ?? (Reversed ? 150f : Line.Track.Length - 150f);

    public void Build(WorldSite site)
    {
        var places = Places;
        var kinds = Vehicles;
        var material = ArtMaterials.Textured(RailwayTextures.Track, Vector2.One, Name);
        for (var i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            var (p, d) = Line.RailAt(places[i]);
            var heading = MathF.Atan2(d.X * Direction, d.Y * Direction) * 180f / MathF.PI;
            var vehicle = SceneParts.Child(site.Root, Name + i.ToString(CultureInfo.InvariantCulture), p, SceneParts.Yaw(heading));
            vehicle.Layer = Layers.Ground;
            var mesh = TrainCars.Model(kind);
            var model = SceneParts.Child(vehicle, "Model");
            SceneParts.Show(model, mesh, material);
            var wreck = SceneParts.Child(vehicle, "Wreck", new Vector3(0f, -0.3f, 0f), SceneParts.Roll(i % 2 == 0 ? 4f : -4f));
            var burnt = mesh.Clone();
            burnt.Colors = [.. burnt.Colors.Select(c => new Color(c.R * 0.25f, c.G * 0.23f, c.B * 0.22f, c.A))];
            SceneParts.Show(wreck, burnt, material);
            wreck.SetActive(false);
            var length = TrainCars.Length(kind);
            var height = kind == TrainCarKind.LandingFlat ? TrainCars.DeckTop - 0.45f : TrainCars.Height(kind);
            SceneParts.Box(vehicle, new Vector3(0f, height * 0.5f + 0.2f, 0f), new Vector3(3.1f, height - 0.2f, length - 0.5f));
            if (kind == TrainCarKind.LandingFlat)
            {
                var deck = SceneParts.Child(vehicle, DeckName ?? "Deck", new Vector3(0f, TrainCars.DeckTop, 0f));
                var surface = SceneParts.Child(deck, SurfaceNames.Deck, new Vector3(0f, -0.5f, 0f));
                SceneParts.Box(surface, Vector3.Zero, new Vector3(TrainCars.DeckWidth, 1f, TrainCars.DeckLength));
            }
        }
    }

    public void BuildForLevel(WorldSite site)
    {
        var places = Places;
        var vehicles = new List<SceneObject>();
        for (var i = 0; i < places.Count; i++)
        {
            if (site.Root.FindChild(Name + i.ToString(CultureInfo.InvariantCulture)) is { } v)
                vehicles.Add(v);
        }
        if (vehicles.Count != places.Count)
            return;
        var route = Speed > 0f ? Route(site.Root, places[^1]) : null;
        TrainController? ahead = null;
        for (var i = 0; i < vehicles.Count; i++)
        {
            var vehicle = vehicles[i];
            var model = vehicle.FindChild("Model")!;
            var element = vehicle.AddComponent<DestroyableElement>();
            element.ActiveGameObjects = [model];
            element.DestroyedGameObjects = vehicle.FindChild("Wreck") is { } wreck ? [wreck] : [];
            element.InitialHealth = 700;
            element.Score = 250;
            element.ExplosionName = "BasicExplosion";
            element.ExplosionOffset = new Vector3(0f, 2f, 0f);
            element.ExplosionForce = 0f;
            if (DeckName is not null && vehicle.FindChild(DeckName) is { } deck)
            {
                var tag = deck.AddComponent<TargetTag>();
                tag.Name = DeckName;
                tag.IsWaypoint = true;
            }
            if (route is null)
                continue;
            var body = vehicle.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var controller = vehicle.AddComponent<TrainController>();
            controller.IsLocomotore = i == 0;
            controller.Precedente = ahead;
            controller.Trajectory = route.Transform;
            controller.RandomStart = false;
            controller.StartFromPoint = FirstWaypointAhead(places[^1], places[i]);
            controller.TargetSpeed = Speed;
            controller.RotationSpeed = 4f;
            controller.SpeedFactor = 0.25f;
            var follower = vehicle.AddComponent<TrackFollower>();
            follower.Track = Line.Track;
            follower.Model = model.Transform;
            // Low in the frame, under any deck, and tagged as a route's zone, which the helicopter passes through.
            var sensor = SceneParts.Child(vehicle, SensorName, new Vector3(0f, 0.5f, 0f));
            sensor.Tag = Tags.Trajectory;
            SceneParts.Box(sensor, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
            ahead = controller;
        }
    }

    /// <summary>Metres along the line of the route's waypoint <paramref name="k"/>, the route starting at the last vehicle.</summary>
    private float WaypointAlong(float first, int k) => first + Direction * k * WaypointSpacing;

    private int FirstWaypointAhead(float first, float along)
    {
        var k = 0;
        while ((WaypointAlong(first, k) - along) * Direction < 1f)
            k++;
        return k;
    }

    /// <summary>The route from the last vehicle to beyond the stop; the triggers from 300 m before the stop bring the train to a stand.</summary>
    private SceneObject Route(SceneObject root, float first)
    {
        var route = SceneParts.Child(root, Name + "Route");
        var points = new List<SceneObject>();
        var brake = Stop - Direction * 300f;
        for (var k = 0; ; k++)
        {
            var along = WaypointAlong(first, k);
            if ((along - (Stop + Direction * 100f)) * Direction > 0f || along < 0f || along > Line.Track.Length)
                break;
            points.Add(SceneParts.Child(route, "P" + k.ToString(CultureInfo.InvariantCulture), Line.RailAt(along).Position));
        }
        for (var k = 0; k < points.Count; k++)
        {
            var zone = SceneParts.Child(points[k], "Turn", new Vector3(0f, 0.5f, 0f));
            zone.Tag = Tags.Trajectory;
            SceneParts.Box(zone, Vector3.Zero, new Vector3(14f, 14f, 14f), trigger: true);
            var trigger = zone.AddComponent<TrajectoryTrigger>();
            trigger.TriggerColliderName = SensorName;
            trigger.NextTarget = k + 1 < points.Count ? points[k + 1].Transform : null;
            if ((WaypointAlong(first, k) - brake) * Direction > 0f)
            {
                trigger.OverridesSpeed = true;
                trigger.TargetSpeed = 0f;
            }
        }
        return route;
    }
}
