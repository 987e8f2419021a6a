using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Content.Templates.OtherAircraft;

/// <summary>
/// The aircraft besides the player's: "Aircrafts/Other/DEL7", the tiltrotor that missions ask the player to
/// follow (an <see cref="Aircraft2"/> on a route, its banking model the first child, its route sensor
/// "DEL7Sensor"); "Aircrafts/Other/MD500", the chasing light helicopter; "Aircrafts/Other/E767", the tanker.
/// Simple painted boxes, each at its real size.
/// </summary>
public sealed class OtherAircraftTemplates : IContentModule
{
    public const string Del7Path = "Aircrafts/Other/DEL7";
    public const string Md500Path = "Aircrafts/Other/MD500";
    public const string E767Path = "Aircrafts/Other/E767";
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
        tag.Name = "DEL7";
    }

    private static void BuildMd500(SceneObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1400f;
        body.UseGravity = false;
        CombatParts.Mesh(CombatParts.Child(root, "Cabin", Vector3.Zero), MeshBuilder.Box(new Vector3(1.8f, 2f, 3.2f)), Dark);
        CombatParts.Mesh(CombatParts.Child(root, "Boom", new Vector3(0f, 0.4f, -3.4f)), MeshBuilder.Box(new Vector3(0.4f, 0.4f, 4f)), Dark);
        CombatParts.Mesh(CombatParts.Child(root, "Rotor", new Vector3(0f, 1.4f, 0f)), MeshBuilder.Box(new Vector3(8f, 0.08f, 0.3f)), Dark);
        var chase = root.AddComponent<MD500>();
        chase.MainTransform = root.Transform;
        var tag = root.AddComponent<TargetTag>();
        tag.Name = "MD500";
        tag.IsAcquirable = true;
    }

    private static void BuildE767(SceneObject root)
    {
        var model = CombatParts.Child(root, "Model", Vector3.Zero);
        CombatParts.Mesh(model, MeshBuilder.Box(new Vector3(5f, 5f, 48f)), Grey);
        CombatParts.Mesh(CombatParts.Child(model, "Wing", new Vector3(0f, -1f, 2f)), MeshBuilder.Box(new Vector3(47f, 0.8f, 7f)), Grey);
        CombatParts.Mesh(CombatParts.Child(model, "Fin", new Vector3(0f, 5f, -21f)), MeshBuilder.Box(new Vector3(0.6f, 9f, 5f)), Grey);
        CombatParts.Mesh(CombatParts.Child(model, "Dome", new Vector3(0f, 5f, -2f)), MeshBuilder.Box(new Vector3(9f, 1.5f, 9f)), Dark);
        root.AddComponent<E767>();
    }
}
