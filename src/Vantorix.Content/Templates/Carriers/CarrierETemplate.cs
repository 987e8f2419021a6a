using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Scenes.Scene1;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Missions.Traffic;

namespace Vantorix.Content.Templates.Carriers;

/// <summary>
/// The aircraft carrier "Carriers/CarrierE": the art's Nimitz-class model (hull "Hull", the deck "ponte"
/// and its "over_ponte" zones under "CAR", four wires, the glide-slope light, parked aircraft under
/// "Aircrafts") with what makes it work: it sails its route at 10 m/s on a kinematic body, "CAR" is the
/// landing target with its glide-slope light, the wires draw their cables, the catapult has its smoke and
/// a looped chain of lights leads along the landing deck.
/// </summary>
public sealed class CarrierETemplate : IContentModule
{

    /// <summary>The sensor the route triggers recognise.</summary>
    public const string RouteSensorName = "CarrierRouteSensor";

    public void Register() => Resources.RegisterTemplate(TemplatePaths.CarrierE, Build);

    private static void Build(SceneObject root)
    {
        CarrierModel.Build(root);

        // A kinematic body: the deck and its zones move with the ship, and the route triggers meet its sensor.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var route = root.AddComponent<TrajectoryControllerSimple>();
        route.TargetSpeed = 10f;
        route.RotationSpeed = 0.1f;

        var hull = root.FindChild("Hull")!;
        var car = hull.FindChild(TargetNames.CAR)!;
        // The decks are ground to fly over: the altimeter's ray and the cameras' clearance see them.
        foreach (var t in car.Transform.Children)
        {
            if (t.SceneObject.Name == SurfaceNames.Deck)
                t.SceneObject.Layer = Layers.Ground;
        }
        var carrier = root.AddComponent<Carrier>();
        carrier.CarrierShip = hull;
        carrier.DeckHeight = CarrierModel.DeckHeight;
        carrier.CatapultPosition = CarrierModel.CatapultPosition;
        carrier.CatapultAngle = CarrierModel.CatapultAngle;
        carrier.CatapultAccel = 15f;

        var tag = car.AddComponent<TargetTag>();
        tag.Name = TargetNames.CAR;
        tag.IsWaypoint = true;
        tag.HasIflols = true;
        tag.Distance = 20000f;

        carrier.LaunchParticleSystems.Add(Smoke(car, "CatapultSmoke", CarrierModel.CatapultPosition + new Vector3(0f, 0.5f, 6f)));
        carrier.LaunchParticleSystems2.Add(Smoke(car, "CatapultSmoke2", CarrierModel.CatapultPosition + new Vector3(-20f, 0.5f, 6f)));

        for (var n = 1; n <= 4; n++)
        {
            var wireObject = car.FindChild("Wire" + n.ToString(CultureInfo.InvariantCulture));
            if (wireObject is null)
                continue;
            var line = wireObject.AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = 0.1f;
            line.StartColor = line.EndColor = new Color(0.15f, 0.15f, 0.15f);
            var wire = wireObject.AddComponent<CarrierWire>();
            wire.WireNumber = n;
            wire.WireEndA = wireObject.FindChild("WireEndA")?.Transform;
            wire.WireEndB = wireObject.FindChild("WireEndB")?.Transform;
        }

        if (car.FindChild("Iflols") is { } lens)
        {
            var light = lens.AddComponent<IflolsCarrier>();
            light.TargetName = TargetNames.CAR;
            light.Meatball = lens.FindChild("Meatball")?.Transform;
            light.Alarm = lens.FindChild("Alarm")?.Transform;
            light.Alarm?.SceneObject.SetActive(false);
        }

        // Centre-line lights of the landing deck, flashing toward the wires.
        var lampMaterial = Blocks.Material("Unlit", "Deck Lamp", new Color(1f, 0.95f, 0.75f));
        LightSequence? first = null;
        LightSequence? previous = null;
        for (var i = 0; i < 6; i++)
        {
            var lamp = Blocks.Child(car, "CentreLight" + i.ToString(CultureInfo.InvariantCulture),
                CarrierModel.AngledDeckPoint(4f + i * 7f, 0f, CarrierModel.DeckHeight + 0.05f));
            lamp.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.6f, 0.08f, 0.6f));
            lamp.AddComponent<MeshRenderer>().SharedMaterial = lampMaterial;
            var seq = lamp.AddComponent<LightSequence>();
            first ??= seq;
            if (previous is not null)
                previous.NextLight = seq;
            previous = seq;
        }
        first!.First = true;
        previous!.NextLight = first;

        Blocks.Zone(root, RouteSensorName, Vector3.Zero, new Vector3(10f, 10f, 10f));
    }

    private static ParticleSystem Smoke(SceneObject parent, string name, Vector3 at)
    {
        var smoke = Blocks.Child(parent, name, at).AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 1.5f;
        smoke.StartColor = new Color(0.92f, 0.92f, 0.92f, 0.6f);
        return smoke;
    }
}
