/*
 * Registers builders that assemble targets and enemy units from boxes, colliders and particle
 * bursts. Shell makes the two models, the collider and the tag, and Wire then hands the models to
 * the destructible element. Unit runs both and adds a detection sphere carrying a disabled
 * behaviour, which the tank, gun and SAM builders go on to tune. Training targets use Shell and
 * Wire without a sensor, while the volcano uses neither and so has no health, collider or tag.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Combat;

/// <summary>
/// Ready-made targets and enemies for the level templates to place: "Combat/TrainingTarget" (bullets only),
/// "Combat/TrainingTargetMissile" (missiles only), "Combat/Volcano", "Combat/Tank", "Combat/GunSite" and
/// "Combat/SamSite". Each destructible swaps a painted model for a charred wreck; each unit sleeps until the
/// helicopter enters its detection sphere.
/// </summary>
public sealed class CombatUnitTemplates : IContentModule
{
    public const string TrainingTarget = "Combat/TrainingTarget";
    public const string TrainingTargetMissile = "Combat/TrainingTargetMissile";
    public const string Volcano = "Combat/Volcano";
    public const string Tank = "Combat/Tank";
    public const string GunSite = "Combat/GunSite";
    public const string SamSite = "Combat/SamSite";

    /// <summary>Radius (m) of the units' detection spheres.</summary>
    public const float DetectionRadius = 4500f;

    private static readonly Color Olive = new(0.33f, 0.36f, 0.22f);
    private static readonly Color Sand = new(0.62f, 0.55f, 0.4f);
    private static readonly Color Burnt = new(0.08f, 0.08f, 0.08f);
    private static readonly Color TargetRed = new(0.8f, 0.15f, 0.1f);
    private static readonly Color TargetWhite = new(0.92f, 0.92f, 0.9f);

    public void Register()
    {
        // One builder serves both training names, and exactly one of the two flags is true in
        // each.
        Resources.RegisterTemplate(TrainingTarget, root => BuildTraining(root, bullet: true, missile: false));
        Resources.RegisterTemplate(TrainingTargetMissile, root => BuildTraining(root, bullet: false, missile: true));
        Resources.RegisterTemplate(Volcano, BuildVolcano);
        Resources.RegisterTemplate(Tank, BuildTank);
        Resources.RegisterTemplate(GunSite, BuildGunSite);
        Resources.RegisterTemplate(SamSite, BuildSamSite);
    }

    /// <summary>The intact and wreck models, a box collider and a target tag; the element itself is added by the caller.</summary>
    private static (SceneObject Intact, SceneObject Wreck) Shell(SceneObject root, Vector3 size, Color paint, string tagName, bool acquirable)
    {
        // Both models are left active here; Wire gives them to the element as its active and
        // destroyed sets.
        var intact = CombatParts.Child(root, "Intact", Vector3.Zero);
        CombatParts.Mesh(CombatParts.Child(intact, "Body", new Vector3(0f, size.Y * 0.5f, 0f)), MeshBuilder.Box(size), paint);
        var wreck = CombatParts.Child(root, "Wreck", Vector3.Zero);
        // The wreck is 40 percent of the height, and centring it at 20 percent rests it on the
        // root's origin like the intact body. A 2.2 m tank leaves a 0.88 m hulk centred at 0.44 m.
        CombatParts.Mesh(CombatParts.Child(wreck, "Hull", new Vector3(0f, size.Y * 0.2f, 0f)), MeshBuilder.Box(size with { Y = size.Y * 0.4f }), Burnt);
        // The collider sits on the root and not on a model, so it belongs to neither of the two
        // sets that are swapped.
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var tag = CombatParts.Child(root, "Tag", new Vector3(0f, size.Y, 0f)).AddComponent<TargetTag>();
        tag.Name = tagName;
        tag.IsEnemy = true;
        tag.IsAcquirable = acquirable;
        tag.Distance = 6000f;
        return (intact, wreck);
    }

    /// <summary>
    /// Takes the base element type so that DestroyableTraining and DestroyableElement are set up
    /// alike.
    /// </summary>
    private static void Wire(DestroyableElement e, SceneObject intact, SceneObject wreck, int health, int score, string explosion)
    {
        e.ActiveGameObjects = [intact];
        e.DestroyedGameObjects = [wreck];
        e.InitialHealth = health;
        e.Score = score;
        e.ExplosionName = explosion;
        e.ExplosionForce = 0f;
    }

    private static void BuildTraining(SceneObject root, bool bullet, bool missile)
    {
        // Only the missile version can be acquired, so the tag agrees with the weapon the target
        // accepts.
        var (intact, wreck) = Shell(root, new Vector3(4f, 4f, 0.5f), TargetWhite, "Target", acquirable: missile);
        // The panel is 0.5 m deep with its face at z -0.25, and the 0.1 m bullseye spans -0.35 to
        // -0.25, so it lies on the face without sharing its volume.
        CombatParts.Mesh(CombatParts.Child(intact, "Bullseye", new Vector3(0f, 2f, -0.3f)), MeshBuilder.Box(new Vector3(1.4f, 1.4f, 0.1f)), TargetRed);
        var t = root.AddComponent<DestroyableTraining>();
        Wire(t, intact, wreck, bullet ? 40 : 500, 100, bullet ? "Strike" : "BasicExplosion");
        t.Bullet = bullet;
        t.Missile = missile;
    }

    private static void BuildVolcano(SceneObject root)
    {
        var plume = CombatParts.Child(root, "Plume", new Vector3(0f, 600f, 0f));
        var ps = CombatParts.Burst(plume, new Color(0.25f, 0.2f, 0.18f, 0.85f), 400, 60f, 60f, 8f, playOnAwake: false);
        // Narrows the wide 90 degree angle that Burst sets, giving a column; the lava below keeps
        // the wide one.
        ps.ShapeAngle = 25f;
        // Neither burst plays on awake, so an eruption has to be started by other code.
        CombatParts.Burst(CombatParts.Child(root, "Lava", new Vector3(0f, 600f, 0f)), new Color(1f, 0.35f, 0.05f), 150, 80f, 12f, 4f, playOnAwake: false);
        root.AddComponent<ExplosionRandomTime>();
    }

    /// <summary>A destructible unit with a detection sphere; <paramref name="behaviour"/> is added on the same object.</summary>
    private static T Unit<T>(SceneObject root, Vector3 size, Color paint, string name, int health, int score) where T : EnBase, new()
    {
        var (intact, wreck) = Shell(root, size, paint, name, acquirable: true);
        var e = root.AddComponent<DestroyableElement>();
        Wire(e, intact, wreck, health, score, "BasicExplosion");
        // Tagged "Radar", which shots and the helicopter's sensors pass through.
        var sensor = CombatParts.Child(root, "Detection", Vector3.Zero);
        // Set on the child alone, so the root with its box collider keeps its own tag and can
        // still be hit.
        sensor.Tag = Tags.Radar;
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = DetectionRadius;
        sphere.IsTrigger = true;
        // The behaviour shares the object with the trigger sphere, not with the element on the
        // root, and is returned for the caller to fill in its ammunition and weapon.
        var unit = sensor.AddComponent<T>();
        // Left disabled so that a freshly placed unit does nothing until it is enabled.
        unit.Enabled = false;
        // The flash hangs under the sensor, at the height of the body's top, and waits to be
        // played.
        CombatParts.Burst(CombatParts.Child(sensor, "Muzzle", new Vector3(0f, size.Y, 0f)), new Color(1f, 0.8f, 0.4f), 8, 6f, 0.8f, 0.15f, playOnAwake: false);
        return unit;
    }

    private static void BuildTank(SceneObject root)
    {
        var tank = Unit<Game.Combat.Tank>(root, new Vector3(3.4f, 2.2f, 6.5f), Olive, "Tank", 60, 300);
        tank.Ammo = 40;
        tank.TankTransform = root.Transform;
        tank.Range = 300f;
        tank.WeaponResourceName = "Shell";
        // Found by the name Shell gives it, so Unit must run first and the two names must match.
        // Under Intact, the turret belongs to the model that is swapped for the wreck.
        var turret = CombatParts.Child(root.Transform.Find("Intact")!.SceneObject, "Turret", new Vector3(0f, 2.5f, 0f));
        CombatParts.Mesh(turret, MeshBuilder.Box(new Vector3(2f, 0.9f, 2.6f)), Olive);
        // A child of the turret, so it turns with it. The 3 m barrel runs from z 1.1 to 4.1 and
        // starts 0.2 m inside the turret, whose front is at 1.3, leaving no gap.
        CombatParts.Mesh(CombatParts.Child(turret, "Gun", new Vector3(0f, 0f, 2.6f)), MeshBuilder.Box(new Vector3(0.2f, 0.2f, 3f)), Olive);
        tank.Turrett = turret.Transform;
    }

    private static void BuildGunSite(SceneObject root)
    {
        // The box from Shell is the whole visible model; nothing is added to it as on the tank.
        var site = Unit<StationGUN>(root, new Vector3(4f, 2f, 4f), Sand, "AAA", 80, 400);
        site.Ammo = 200;
        site.LaunchDelay = 0.4f;
        site.LaunchDelayRandom = 0.4f;
        site.WeaponResourceName = "Shell";
    }

    private static void BuildSamSite(SceneObject root)
    {
        // The toughest of the three units, at 120 health against 80 for the gun site and 60 for
        // the tank, but with only 6 rounds.
        var site = Unit<StationSAM>(root, new Vector3(5f, 2.5f, 8f), Sand, "SAM", 120, 600);
        site.Ammo = 6;
        site.LaunchDelay = 6f;
        site.WeaponResourceName = "SAM";
    }
}
