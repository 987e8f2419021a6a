using System.Numerics;
using Vantorix.Content.Templates.Explosions;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Combat;

/// <summary>
/// The projectiles: the gun's tracer "Weapons/Bullet", the decoy "Weapons/Flare", the enemy shell "Weapons/Shell"
/// and missile "Weapons/SAM", and the helicopter's missiles "Aircrafts/Shared/AIM9" (guided) and
/// "Aircrafts/Shared/AIM9b" (unguided). Each has a body, a sphere collider that stays off until armed, and
/// meshes and trails that come on at launch.
/// </summary>
public sealed class WeaponTemplates : IContentModule
{
    public const string ShellPath = "Weapons/Shell";
    public const string SamPath = "Weapons/SAM";
    public const string Aim9Path = "Aircrafts/Shared/AIM9";

    /// <summary>Turn rate of the guided missile, degrees per second.</summary>
    public const float GuidedTurnRate = 45f;
    public const string Aim9bPath = "Aircrafts/Shared/AIM9b";

    private static readonly Color Tracer = new(1f, 0.85f, 0.35f);
    private static readonly Color FlareGlow = new(1f, 0.75f, 0.3f);
    private static readonly Color MissileWhite = new(0.86f, 0.87f, 0.85f);
    private static readonly Color MissileDark = new(0.2f, 0.21f, 0.22f);
    private static readonly Color TrailSmoke = new(0.85f, 0.85f, 0.85f, 0.6f);

    public void Register()
    {
        // Tracers fly at a machine gun's muzzle speed, slow enough to be followed by eye.
        Resources.RegisterTemplate(TemplatePaths.Bullet, root => BuildBullet(root, Tracer, 900f, 2f, 10));
        Resources.RegisterTemplate(ShellPath, root => BuildBullet(root, new Color(1f, 0.4f, 0.25f), 1500f, 3f, 10));
        Resources.RegisterTemplate(TemplatePaths.Flare, BuildFlare);
        Resources.RegisterTemplate(TemplatePaths.GuidedMissile, root => BuildMissile(root, guided: true));
        Resources.RegisterTemplate(TemplatePaths.UnguidedMissile, root => BuildMissile(root, guided: false));
        Resources.RegisterTemplate(SamPath, BuildSam);
    }

    private static Rigidbody Body(SceneObject root, float mass, bool gravity, float drag = 0f)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        body.Drag = drag;
        body.IsKinematic = true;
        return body;
    }

    private static void ArmingSphere(SceneObject root, float radius)
    {
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        sphere.Enabled = false;
    }

    private static void Strikes(Bullet b)
    {
        b.GroundStrike = Resources.Load<Template>(ExplosionTemplates.GroundStrike);
        b.WaterStrike = Resources.Load<Template>(ExplosionTemplates.WaterStrike);
        b.ObjectStrike = Resources.Load<Template>(ExplosionTemplates.ObjectStrike);
    }

    private static void BuildBullet(SceneObject root, Color color, float speed, float life, int damage)
    {
        root.Tag = Tags.Bullet;
        Body(root, 0.05f, gravity: false);
        ArmingSphere(root, 0.6f);
        // A glowing streak about one frame of flight long, so at any frame rate it reads as a line of fire: a
        // white-hot core inside a soft coloured glow.
        var length = speed / 60f;
        var core = CombatParts.Child(root, "Tracer", new Vector3(0f, 0f, -length * 0.5f));
        core.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.16f, 0.16f, length));
        core.AddComponent<MeshRenderer>().SharedMaterial = Art.ArtMaterials.Lamp(Color.Lerp(color, Color.White, 0.6f), "Tracer Core");
        core.GetComponent<MeshRenderer>()!.Enabled = false;
        var glow = CombatParts.Child(root, "Glow", new Vector3(0f, 0f, -length * 0.5f));
        glow.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(1.1f, 1.1f, length * 1.2f));
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.SharedMaterial = new Material(Art.ArtMaterials.ShaderOf("Particles/Additive")) { Name = "Tracer Glow", Color = color with { A = 0.8f } };
        glowRenderer.Enabled = false;
        var streak = root.AddComponent<TracerStreak>();
        streak.Length = length;
        streak.Parts = [core.Transform, glow.Transform];
        streak.Collapse();
        var b = root.AddComponent<Bullet>();
        b.MaxSpeed = speed;
        b.LifeTime = life;
        b.Damage = damage;
        b.Enabled = false;
        Strikes(b);
    }

    private static void BuildFlare(SceneObject root)
    {
        root.Tag = Tags.Bullet;
        Body(root, 1f, gravity: true, drag: 0.6f);
        ArmingSphere(root, 1f);
        CombatParts.Mesh(CombatParts.Child(root, "Glow", Vector3.Zero), MeshBuilder.Sphere(0.35f, 10, 8), FlareGlow, visible: false);
        var smoke = CombatParts.Trail(CombatParts.Child(root, "Smoke", Vector3.Zero), new Color(0.95f, 0.92f, 0.85f, 0.5f), 40f, 0.8f, 2.5f);
        smoke.PlayOnAwake = true;
        var b = root.AddComponent<Bullet>();
        b.MaxSpeed = 45f;
        b.LifeTime = 4f;
        b.ArmTime = 0.5f;
        b.Damage = 10;
        b.Enabled = false;
        Strikes(b);
    }

    /// <summary>A white missile body along +Z with a dark nose and four fins; two exhaust trails at the tail.</summary>
    private static (Transform Trail1, Transform Trail2) MissileBody(SceneObject root, float length, float radius, bool visible = false)
    {
        var model = CombatParts.Child(root, "Model", Vector3.Zero);
        var tube = CombatParts.Child(model, "Tube", Vector3.Zero);
        tube.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        CombatParts.Mesh(tube, MeshBuilder.Cylinder(radius, length, 10), MissileWhite, visible);
        var nose = CombatParts.Child(model, "Nose", new Vector3(0f, 0f, length * 0.5f + radius * 1.5f));
        nose.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        CombatParts.Mesh(nose, MeshBuilder.Cone(radius, radius * 3f, 10), MissileDark, visible);
        for (var k = 0; k < 4; k++)
        {
            var fin = CombatParts.Child(model, "Fin" + k, new Vector3(0f, 0f, -length * 0.4f));
            fin.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, k * MathF.PI / 2f);
            var skin = CombatParts.Child(fin, "Skin", new Vector3(0f, radius * 2f, 0f));
            CombatParts.Mesh(skin, MeshBuilder.Box(new Vector3(0.02f, radius * 2.5f, length * 0.15f)), MissileDark, visible);
        }
        // The trails sit 2 m either side (the missile jitters them about x = ±2), behind the tail.
        var t1 = CombatParts.Child(root, "Trail1", new Vector3(2f, 0f, -length * 0.5f));
        var t2 = CombatParts.Child(root, "Trail2", new Vector3(-2f, 0f, -length * 0.5f));
        CombatParts.Trail(t1, TrailSmoke, 60f, 0.6f, 2.5f).PlayOnAwake = visible;
        CombatParts.Trail(t2, TrailSmoke, 60f, 0.6f, 2.5f).PlayOnAwake = visible;
        return (t1.Transform, t2.Transform);
    }

    private static void BuildMissile(SceneObject root, bool guided)
    {
        root.Tag = Tags.Bullet;
        Body(root, 1f, gravity: false, drag: guided ? 0f : 0.15f);
        ArmingSphere(root, 1.5f);
        var (trail1, trail2) = MissileBody(root, 2.9f, 0.065f);
        if (guided)
        {
            var m = root.AddComponent<MissileAGM>();
            // Fired from beyond its terminal distance it flies high and then dives onto the target; at 10 degrees a
            // second it overshoots by a few hundred metres, so it turns harder.
            m.MaxAngle = GuidedTurnRate;
            m.trail1 = trail1;
            m.trail2 = trail2;
            m.Enabled = false;
        }
        else
        {
            var m = root.AddComponent<MissileAGMb>();
            m.trail1 = trail1;
            m.trail2 = trail2;
            m.Enabled = false;
        }
    }

    private static void BuildSam(SceneObject root)
    {
        root.Tag = Tags.EnemyMissile;
        Body(root, 1f, gravity: false);
        ArmingSphere(root, 2f);
        var (trail, _) = MissileBody(root, 4.5f, 0.15f, visible: true);
        var m = root.AddComponent<MissileSAM>();
        m.InitialAltitude = 300f;
        m.Enabled = false;
        m.trail = trail;
    }
}
