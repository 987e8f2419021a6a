using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Combat;

/// <summary>
/// The enemy units with models of their own, for the level templates to place: "Combat/Ship" (a patrol ship that
/// sails at its guns' range and fires on the move), "Combat/Helicopter" (an attack helicopter that holds its height
/// over the ground and fires on the move) and "Combat/Soldier" (a rifleman who runs and stops to fire). Each is a
/// destructible with its wreck; its behaviour sleeps on a "Detection" child (tagged "Radar", which shots and the
/// helicopter's sensors pass through) until the helicopter enters its sphere, and shots leave from that child.
/// A level may give the mobile units a <see cref="EnMobile.Center"/> to keep them near a place.
/// </summary>
public sealed class EnemyUnitTemplates : IContentModule
{
    public const string Ship = "Combat/Ship";
    public const string Helicopter = "Combat/Helicopter";
    public const string Soldier = "Combat/Soldier";

    /// <summary>How far a rifleman sees the helicopter, metres: less than the vehicles' sensors.</summary>
    public const float SoldierDetectionRadius = 1500f;

    /// <summary>The riflemen's desert uniform and their darker gear.</summary>
    public static readonly Color EnemyUniform = new(0.6f, 0.54f, 0.4f);

    public static readonly Color EnemyGear = new(0.32f, 0.3f, 0.24f);

    public void Register()
    {
        Resources.RegisterTemplate(Ship, BuildShip);
        Resources.RegisterTemplate(Helicopter, BuildHelicopter);
        Resources.RegisterTemplate(Soldier, BuildSoldier);
    }

    private static void BuildShip(SceneObject root)
    {
        var (intact, _, wreck) = PatrolBoatModel.Build(root);
        Solid(root, PatrolBoatModel.HullBoxCentre, PatrolBoatModel.HullBoxSize);
        var e = Destructible(root, intact, wreck, health: 400, score: 900, "Ship", air: false);
        e.CouldFallInWater = false;
        var ship = Behaviour<Game.Combat.Ship>(root, PatrolBoatModel.TurretPosition + new Vector3(0f, 0.6f, 3f), CombatUnitTemplates.DetectionRadius);
        ship.TankTransform = root.Transform;
        ship.Range = 2500f;
        ship.Speed = 12f;
        ship.RotationTime = 6f;
        ship.Ammo = 120;
        ship.WeaponResourceName = "Shell";
    }

    private static void BuildHelicopter(SceneObject root)
    {
        var (intact, wreck) = GunshipModel.Build(root);
        Solid(root, GunshipModel.BodyBoxCentre, GunshipModel.BodyBoxSize);
        // The wreck falls out of the sky once it shows.
        var body = wreck.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 8000f;
        var hulk = wreck.AddComponent<BoxCollider>();
        hulk.Center = GunshipModel.BodyBoxCentre;
        hulk.Size = GunshipModel.BodyBoxSize * 0.8f;
        Destructible(root, intact, wreck, health: 160, score: 700, "Helicopter", air: true);
        var chopper = Behaviour<Chopper>(root, new Vector3(0f, 0.75f, 8.2f), CombatUnitTemplates.DetectionRadius);
        chopper.MainTransform = root.Transform;
        chopper.Range = 3000f;
        chopper.Speed = 40f;
        chopper.RotationTime = 3f;
        chopper.TargetAltitude = 150f;
        chopper.targetAltitude = 150f;
        chopper.Ammo = 80;
        chopper.WeaponResourceName = "Shell";
    }

    private static void BuildSoldier(SceneObject root)
    {
        var figure = SoldierFigure.Build(root, EnemyUniform, EnemyGear);
        var anim = SoldierFigure.AddAnimation(root);
        SoldierFigure.ArmWithRifle(figure, anim);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var e = root.AddComponent<DestroyableElement>();
        e.ActiveGameObjects = [];
        e.DestroyedGameObjects = [];
        e.InitialHealth = 10;
        e.Score = 100;
        e.ExplosionName = "";
        e.ExplosionForce = 0f;
        Tag(root, "Soldier", 1.9f, air: false);
        var soldier = Behaviour<Game.Combat.Soldier>(root, new Vector3(0.2f, 1.4f, 0.5f), SoldierDetectionRadius);
        soldier.SoldierTransform = root.Transform;
        soldier.SoldierAnimation = anim;
        soldier.Range = 80f;
        soldier.Ammo = 150;
        soldier.WeaponResourceName = "Bullet";
        soldier.AcquireFromDistance = 1200f;
        soldier.AcquireMinDistance = 800f;
    }

    private static void Solid(SceneObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    private static DestroyableElement Destructible(SceneObject root, SceneObject intact, SceneObject wreck, int health, int score, string tagName, bool air)
    {
        var e = root.AddComponent<DestroyableElement>();
        e.ActiveGameObjects = [intact];
        e.DestroyedGameObjects = [wreck];
        e.InitialHealth = health;
        e.Score = score;
        e.ExplosionName = "BasicExplosion";
        e.ExplosionForce = 0f;
        Tag(root, tagName, 6f, air);
        return e;
    }

    private static void Tag(SceneObject root, string name, float height, bool air)
    {
        var tag = CombatParts.Child(root, "Tag", new Vector3(0f, height, 0f)).AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.IsAirTarget = air;
        tag.Distance = 6000f;
    }

    /// <summary>The sleeping behaviour on its detection sphere at <paramref name="gun"/>, with a muzzle flash there.</summary>
    private static T Behaviour<T>(SceneObject root, Vector3 gun, float radius) where T : EnBase, new()
    {
        var sensor = CombatParts.Child(root, "Detection", gun);
        sensor.Tag = Tags.Radar;
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        var unit = sensor.AddComponent<T>();
        unit.Enabled = false;
        CombatParts.Burst(CombatParts.Child(sensor, "Muzzle", Vector3.Zero), new Color(1f, 0.8f, 0.4f), 8, 6f, 0.6f, 0.12f, playOnAwake: false);
        return unit;
    }
}
