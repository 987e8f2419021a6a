using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Scripts;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Content.Art;

namespace Vantorix.Content.Templates.OtherAircraft;

/// <summary>
/// The aircraft besides the player's: "Aircrafts/Other/DEL7", the tiltrotor that missions ask the player to
/// follow (an <see cref="Aircraft2"/> on a route, its banking model the first child, its route sensor
/// "DEL7Sensor"); "Aircrafts/Other/MD500", the chasing light helicopter, whose chase wakes when the helicopter
/// comes within reach of its sensor; "Aircrafts/Other/E767", the point a refuelling step flies its tanker from (the
/// tanker's behaviour, asleep until the step wakes it, and no model); "Aircrafts/E767/E767R", the tanker's model
/// that the step hangs on it, with the "RefuelTrigger" round its left basket; and "Elements/Parachute", the canopy
/// that an <see cref="Aircraft2"/> drops, drifting down until it is gone.
/// </summary>
public sealed class OtherAircraftTemplates : IContentModule
{
    public const string Del7Path = "Aircrafts/Other/DEL7";
    public const string Md500Path = "Aircrafts/Other/MD500";
    public const string E767Path = "Aircrafts/Other/E767";
    public const string ParachutePath = TemplatePaths.Parachute;

    /// <summary>How far the chasing helicopter's sensor reaches, metres.</summary>
    public const float Md500Detection = 3000f;
    /// <summary>The collider of "DEL7" that its route triggers answer to.</summary>
    public const string Del7SensorName = "DEL7Sensor";

    private static readonly Color Grey = new(0.46f, 0.5f, 0.52f);
    private static readonly Color Dark = new(0.18f, 0.19f, 0.2f);
    private static readonly Color Flame = new(1f, 0.55f, 0.15f);

    public void Register()
    {
        Resources.RegisterTemplate(Del7Path, BuildDel7);
        Resources.RegisterTemplate(Md500Path, BuildMd500);
        Resources.RegisterTemplate(E767Path, BuildE767);
        Resources.RegisterTemplate(TemplatePaths.Tanker, BuildTanker);
        Resources.RegisterTemplate(ParachutePath, BuildParachute);
    }

    private static void BuildDel7(SceneObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 15000f;
        body.UseGravity = false;
        body.IsKinematic = true;
        var controller = root.AddComponent<TrajectoryControllerAircraft>();
        controller.TargetSpeed = 0f;
        controller.RotationSpeed = 40f;
        // Eases to a new speed in a couple of seconds, so a route zone that slows it down is felt at once.
        controller.SpeedFactor = 0.5f;

        // The banking model, turned 180 degrees by the controller: its nose points along -Z.
        var model = CombatParts.Child(root, "Model", Vector3.Zero);
        model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var intact = CombatParts.Child(model, "Intact", Vector3.Zero);
        CombatParts.Mesh(intact, MeshBuilder.Box(new Vector3(3f, 3f, 17f)), Grey);
        CombatParts.Mesh(CombatParts.Child(intact, "Wing", new Vector3(0f, 1.6f, -1f)), MeshBuilder.Box(new Vector3(14f, 0.4f, 2.4f)), Grey);
        CombatParts.Mesh(CombatParts.Child(intact, "Fin", new Vector3(0f, 2.8f, 7.5f)), MeshBuilder.Box(new Vector3(0.4f, 3.5f, 2f)), Grey);
        var main = CombatParts.Child(intact, "RotorMain", new Vector3(0f, 2.6f, -1f));
        CombatParts.Mesh(CombatParts.Child(main, "BladeA", Vector3.Zero), MeshBuilder.Box(new Vector3(16f, 0.1f, 0.6f)), Dark);
        CombatParts.Mesh(CombatParts.Child(main, "BladeB", Vector3.Zero), MeshBuilder.Box(new Vector3(0.6f, 0.1f, 16f)), Dark);
        var tail = CombatParts.Child(intact, "RotorTail", new Vector3(0.5f, 3f, 8.2f));
        CombatParts.Mesh(CombatParts.Child(tail, "Blade", Vector3.Zero), MeshBuilder.Box(new Vector3(0.1f, 3f, 0.3f)), Dark);
        var burnDx = CombatParts.Child(intact, "BurnDx", new Vector3(1f, 0f, 9f));
        CombatParts.Mesh(burnDx, MeshBuilder.Box(new Vector3(0.6f, 0.6f, 2f)), Flame);
        var burnSx = CombatParts.Child(intact, "BurnSx", new Vector3(-1f, 0f, 9f));
        CombatParts.Mesh(burnSx, MeshBuilder.Box(new Vector3(0.6f, 0.6f, 2f)), Flame);
        var gears = new[] { new Vector3(0f, -2f, -6f), new Vector3(1.4f, -2f, 1f), new Vector3(-1.4f, -2f, 1f) }
            .Select((at, i) =>
            {
                var gear = CombatParts.Child(intact, "Gear" + i, at);
                CombatParts.Mesh(gear, MeshBuilder.Box(new Vector3(0.4f, 1f, 0.8f)), Dark);
                return gear;
            }).ToArray();
        var smoke = CombatParts.Child(model, "Smoke", new Vector3(0f, 1f, 3f));
        CombatParts.Trail(smoke, new Color(0.2f, 0.2f, 0.2f, 0.8f), 25f, 4f, 4f).PlayOnAwake = false;
        var wreck = CombatParts.Child(model, "Wreck", Vector3.Zero);
        CombatParts.Mesh(wreck, MeshBuilder.Box(new Vector3(3f, 2.5f, 15f)), Dark);

        var sensor = CombatParts.Child(root, Del7SensorName, Vector3.Zero);
        var zone = sensor.AddComponent<BoxCollider>();
        zone.Size = new Vector3(12f, 6f, 18f);
        zone.IsTrigger = true;

        var del7 = root.AddComponent<Aircraft2>();
        del7.InitialHealth = 200;
        del7.ActiveGameObjects = [intact];
        del7.DestroyedGameObjects = [wreck];
        del7.ExplosionName = "BasicExplosion";
        del7.ExplosionForce = 0f;
        del7.GearsGo = gears;
        del7.Smoke = smoke;
        del7.BurnDx = burnDx;
        del7.BurnSx = burnSx;
        del7.Rotor_Main_Speed = main.Transform;
        del7.Rotor_Tail_Speed = tail.Transform;
        del7.LandingGearState = eGearState.UP;
        var tag = root.AddComponent<TargetTag>();
        tag.Name = TargetNames.DEL7;
    }

    private static void BuildMd500(SceneObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1400f;
        body.UseGravity = false;
        CombatParts.Mesh(CombatParts.Child(root, "Cabin", Vector3.Zero), MeshBuilder.Box(new Vector3(1.8f, 2f, 3.2f)), Dark);
        CombatParts.Mesh(CombatParts.Child(root, "Boom", new Vector3(0f, 0.4f, -3.4f)), MeshBuilder.Box(new Vector3(0.4f, 0.4f, 4f)), Dark);
        CombatParts.Mesh(CombatParts.Child(root, "Rotor", new Vector3(0f, 1.4f, 0f)), MeshBuilder.Box(new Vector3(8f, 0.08f, 0.3f)), Dark);
        root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 2f, 6f);
        var element = root.AddComponent<DestroyableElement>();
        element.InitialHealth = 60;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionForce = 0f;
        // The chase runs only while its enemy behaviour is awake: the helicopter within reach wakes it. It carries no
        // gun, so it never engages; the sensor is tagged "Radar", which shots and the helicopter's sensors pass through.
        var sensor = CombatParts.Child(root, "Detection", Vector3.Zero);
        sensor.Tag = Tags.Radar;
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = Md500Detection;
        sphere.IsTrigger = true;
        sensor.AddComponent<EnBase>().Enabled = false;
        var chase = sensor.AddComponent<MD500>();
        chase.MainTransform = root.Transform;
        var tag = root.AddComponent<TargetTag>();
        tag.Name = "MD500";
        tag.IsAcquirable = true;
        tag.IsEnemy = true;
        tag.IsAirTarget = true;
    }

    private static void BuildE767(SceneObject root) => root.AddComponent<E767>().Enabled = false;

    private static void BuildTanker(SceneObject root)
    {
        TankerModel.Build(root);
        var basket = CombatParts.Child(root, ObjectNames.RefuelTrigger, TankerModel.LeftBasket);
        // A route-zone tag: the helicopter's fuselage sensor flies through it, the probe finds it by name.
        basket.Tag = Tags.Trajectory;
        var zone = basket.AddComponent<BoxCollider>();
        zone.Size = new Vector3(4f, 4f, 4f);
        zone.IsTrigger = true;
    }

    private static void BuildParachute(SceneObject root)
    {
        var canopy = new MeshAccumulator();
        var orange = new Color(0.95f, 0.5f, 0.12f);
        var white = new Color(0.92f, 0.92f, 0.9f);
        // Gores of the canopy in two colours, the lines and the jumper under them.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            canopy.Add(MeshBuilder.Sphere(4f, 6, 4), new Vector3(0f, 6f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), new Vector3(1f, 0.45f, 1f), i % 2 == 0 ? orange : white);
            canopy.Add(MeshBuilder.Cylinder(0.02f, 6.3f, 4), new Vector3(MathF.Sin(a) * 1.9f, 3.2f, MathF.Cos(a) * 1.9f), Quaternion.CreateFromAxisAngle(new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)), 0.55f), Dark);
        }
        canopy.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.45f, 1.1f, 0.3f), new Color(0.25f, 0.28f, 0.2f));
        canopy.Add(MeshBuilder.Sphere(0.15f, 8, 6), new Vector3(0f, 1.6f, 0f), new Color(0.2f, 0.2f, 0.18f));
        Art.SceneParts.MeshChild(root, "Canopy", canopy, ArtMaterials.VertexColored("Parachute"));
        root.AddComponent<TranslateController>().Speed = new Vector3(0f, -5f, 0f);
        root.AddComponent<TimeDestroyer>().Delay = 90f;
    }
}
