using System.Numerics;
using Vantorix.Content.Scenes.Scene1;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft.Deck;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Templates.Carriers;

/// <summary>
/// The aircraft carrier "Carriers/CarrierE": a 330 m hull sailing its route at 10 m/s, the deck "ponte"
/// with its "over_ponte" zone, the landing target "CAR" (deck height 22.3 m in its space), a catapult, four
/// arresting wires, the glide-slope light with its meatball and wave-off light, a looped chain of centre
/// line lights and parked aircraft under "Aircrafts".
/// </summary>
public sealed class CarrierETemplate : IContentModule
{
    public const string Path = "Carriers/CarrierE";
    public const float DeckHeight = 22.3f;
    public const float Length = 330f;
    public const float Beam = 76f;

    private static readonly Color HullGrey = new(0.36f, 0.38f, 0.4f);
    private static readonly Color DeckGrey = new(0.22f, 0.23f, 0.24f);
    private static readonly Color IslandGrey = new(0.42f, 0.44f, 0.46f);

    public void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject root)
    {
        var route = root.AddComponent<TrajectoryControllerSimple>();
        route.TargetSpeed = 10f;
        route.RotationSpeed = 0.02f;
        // A kinematic body: the deck and its zones move with the ship, and the route triggers meet its sensor.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var carrier = root.AddComponent<Carrier>();
        carrier.DeckHeight = DeckHeight;
        carrier.CatapultAccel = 15f;

        var ship = Blocks.Child(root, "Ship", Vector3.Zero);
        ship.Layer = 13;
        carrier.CarrierShip = ship;
        Blocks.Box(ship, "Hull", new Vector3(0f, 10f, 0f), new Vector3(40f, 20f, Length - 20f), HullGrey);
        Blocks.Box(ship, "Bow", new Vector3(0f, 12f, Length / 2f - 5f), new Vector3(30f, 18f, 10f), HullGrey);
        Blocks.Box(ship, "Island", new Vector3(30f, DeckHeight + 12f, 20f), new Vector3(10f, 24f, 40f), IslandGrey);

        var car = Blocks.Child(ship, "CAR", Vector3.Zero);
        var tag = car.AddComponent<TargetTag>();
        tag.Name = "CAR";
        tag.IsWaypoint = true;
        tag.HasIflols = true;
        tag.Distance = 20000f;

        var deck = Blocks.Box(ship, "ponte", new Vector3(0f, DeckHeight - 0.5f, 0f), new Vector3(Beam, 1f, Length), DeckGrey);
        deck.Layer = 13;
        Blocks.Zone(ship, "over_ponte", new Vector3(0f, DeckHeight + 5f, 0f), new Vector3(Beam, 10f, Length));

        // Catapult on the bow, along the ship's axis.
        carrier.CatapultPosition = new Vector3(-10f, DeckHeight, 80f);
        carrier.CatapultAngle = 0f;
        var smoke = Blocks.Child(ship, "CatapultSmoke", new Vector3(-10f, DeckHeight, 90f)).AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 1.5f;
        smoke.StartColor = new Color(0.9f, 0.9f, 0.9f, 0.6f);
        carrier.LaunchParticleSystems.Add(smoke);
        var smoke2 = Blocks.Child(ship, "CatapultSmoke2", new Vector3(10f, DeckHeight, 90f)).AddComponent<ParticleSystem>();
        smoke2.PlayOnAwake = false;
        smoke2.Loop = false;
        carrier.LaunchParticleSystems2.Add(smoke2);

        // Four arresting wires across the landing area near the stern.
        for (var n = 1; n <= 4; n++)
        {
            var z = -110f + (n - 1) * 12f;
            var wire = Blocks.Child(ship, "cavo" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0f, DeckHeight + 0.1f, z));
            var endA = Blocks.Child(wire, "EndA", new Vector3(-15f, 0f, 0f));
            var endB = Blocks.Child(wire, "EndB", new Vector3(15f, 0f, 0f));
            var line = wire.AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = 0.15f;
            line.StartColor = line.EndColor = new Color(0.1f, 0.1f, 0.1f);
            var cw = wire.AddComponent<CarrierWire>();
            cw.WireNumber = n;
            cw.WireEndA = endA.Transform;
            cw.WireEndB = endB.Transform;
            Blocks.Zone(wire, "cavo" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Zone", Vector3.Zero, new Vector3(30f, 1f, 2f));
        }

        // The glide-slope light on the port side abreast of the wires, facing along the ship.
        var iflols = Blocks.Child(ship, "IFLOLS", new Vector3(-36f, 27.2f, -90f));
        var light = iflols.AddComponent<IflolsCarrier>();
        light.TargetName = "CAR";
        Blocks.Box(iflols, "Frame", Vector3.Zero, new Vector3(0.3f, 1.2f, 0.3f), new Color(0.1f, 0.1f, 0.1f), solid: false);
        var ball = Blocks.Box(iflols, "Meatball", new Vector3(0f, 0f, -0.2f), new Vector3(0.25f, 0.25f, 0.1f), new Color(1f, 0.6f, 0.1f), solid: false);
        var alarm = Blocks.Box(iflols, "Alarm", new Vector3(0f, 0.8f, -0.2f), new Vector3(0.6f, 0.15f, 0.1f), new Color(1f, 0.05f, 0.05f), solid: false);
        alarm.SetActive(false);
        light.Meatball = ball.Transform;
        light.Alarm = alarm.Transform;

        // A looped chain of centre-line lights leading to the wires.
        LightSequence? first = null;
        LightSequence? previous = null;
        for (var i = 0; i < 6; i++)
        {
            var lamp = Blocks.Box(ship, "CentreLight" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector3(0f, DeckHeight + 0.05f, -160f + i * 8f), new Vector3(0.6f, 0.1f, 0.6f), new Color(1f, 1f, 0.8f), solid: false);
            var seq = lamp.AddComponent<LightSequence>();
            first ??= seq;
            if (previous is not null)
                previous.NextLight = seq;
            previous = seq;
        }
        first!.First = true;
        previous!.NextLight = first;

        var parked = Blocks.Child(ship, "Aircrafts", Vector3.Zero);
        for (var i = 0; i < 4; i++)
            Blocks.Box(parked, "Parked" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector3(28f, DeckHeight + 1.5f, -40f - i * 18f), new Vector3(3f, 3f, 15f), new Color(0.5f, 0.52f, 0.55f), solid: false);

        // The collider that the route's triggers recognise.
        Blocks.Zone(root, "CarrierRouteSensor", Vector3.Zero, new Vector3(10f, 10f, 10f));
    }
}
