using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Explosions;

/// <summary>
/// The impact and explosion effects under "Explosions/", each a few layers of textured particles that clear
/// themselves: a flash, a rolling fireball that burns from white through orange to red, sparks and debris that
/// fall, and smoke that rises and spreads; water takes a spray column instead of fire, bullets a puff of dust or
/// a shower of sparks.
/// </summary>
public sealed class ExplosionTemplates : IContentModule
{
    public const string GroundStrike = "Explosions/GroundStrike";
    public const string WaterStrike = "Explosions/WaterStrike";
    public const string ObjectStrike = "Explosions/ObjectStrike";
    public const string Building = "Explosions/Building";

    private static readonly Color FireHot = new(1f, 0.92f, 0.7f, 1f);
    private static readonly Color FireEnd = new(0.9f, 0.25f, 0.08f, 0f);
    private static readonly Color FlashColor = new(1f, 0.95f, 0.8f, 1f);
    private static readonly Color SparkColor = new(1f, 0.85f, 0.45f, 1f);
    private static readonly Color Soot = new(0.22f, 0.21f, 0.2f, 0.6f);
    private static readonly Color Dust = new(0.58f, 0.5f, 0.4f, 0.75f);
    private static readonly Color Spray = new(0.88f, 0.93f, 1f, 0.85f);
    private static readonly Color Debris = new(0.1f, 0.09f, 0.08f, 1f);
    private static readonly Color Fade = new(1f, 1f, 1f, 0f);
    // Smoke pales as it spreads and thins (the end colour multiplies the start one).
    private static readonly Color Thinning = new(1.9f, 1.9f, 1.9f, 0f);

    /// <summary>One particle layer of an effect; sizes in metres, speeds in m/s, times in seconds.</summary>
    public readonly record struct Layer(string Name, Texture2D Texture, bool Additive, Color Start, Color End, int Count,
        float MinSpeed, float MaxSpeed, float MinSize, float MaxSize, float Grow, float MinLife, float MaxLife,
        float Cone = 180f, float Gravity = 0f, float Drag = 0f, float Delay = 0f, float Radius = 0f);

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.BasicExplosion, root => Effect(root, 5f, CombatSounds.Blast, 1f,
            Flash(12f, 0.2f),
            Fireball(26, 4f, 13f, 4.5f, 8f, 0.5f, 1.1f),
            Sparks(40, 18f, 42f, 1.1f),
            Smoke(14, 2f, 6f, 4f, 7f, 3f, 5f, Soot, delay: 0.15f, cone: 70f, radius: 2f),
            Chunks(16, 10f, 24f)));
        Resources.RegisterTemplate(Building, root => Effect(root, 7f, CombatSounds.Blast, 1f,
            Flash(20f, 0.25f),
            Fireball(40, 6f, 18f, 7f, 12f, 0.7f, 1.5f, radius: 3f),
            Sparks(60, 20f, 50f, 1.4f),
            Smoke(24, 2.5f, 8f, 6f, 11f, 3.5f, 7f, Soot, delay: 0.2f, cone: 70f, radius: 4f),
            Chunks(30, 12f, 30f)));
        Resources.RegisterTemplate(TemplatePaths.Strike, root => Effect(root, 2.5f, CombatSounds.Blast, 0.6f,
            Flash(8f, 0.15f),
            Fireball(12, 3f, 9f, 3f, 5f, 0.35f, 0.7f),
            Sparks(18, 12f, 30f, 0.9f),
            Smoke(10, 1f, 3f, 3.5f, 6f, 2f, 3f, Soot with { A = 0.7f }, delay: 0.1f)));
        Resources.RegisterTemplate(TemplatePaths.ArtilleryStrike, root => Effect(root, 4f, CombatSounds.Blast, 0.9f,
            Flash(10f, 0.18f),
            Fireball(16, 3f, 10f, 3.5f, 6f, 0.4f, 0.8f),
            Smoke(26, 4f, 12f, 4f, 8f, 2.5f, 4f, Dust, cone: 35f, gravity: 0.25f),
            Chunks(20, 10f, 22f)));
        Resources.RegisterTemplate(TemplatePaths.WaterMissileStrike, root => Effect(root, 4f, CombatSounds.Blast, 0.8f,
            Flash(8f, 0.12f),
            Column(40, 14f, 30f, 2.5f, 5f, 1.8f, 2.8f, 10f),
            Smoke(18, 2f, 6f, 5f, 9f, 2f, 3.5f, Spray with { A = 0.55f }, cone: 60f)));
        Resources.RegisterTemplate(GroundStrike, root => Effect(root, 1.6f, CombatSounds.Impact, 0.35f,
            Flash(3f, 0.07f),
            Smoke(8, 2f, 6f, 2.5f, 4.5f, 2.2f, 1.6f, Dust, cone: 40f, gravity: 0.15f),
            Sparks(8, 6f, 14f, 0.5f)));
        Resources.RegisterTemplate(WaterStrike, root => Effect(root, 1.6f, CombatSounds.Impact, 0.3f,
            Column(12, 6f, 12f, 0.8f, 1.6f, 0.7f, 1.2f, 8f),
            Smoke(4, 0.5f, 2f, 1.5f, 2.5f, 1.5f, 1f, Spray with { A = 0.5f }, cone: 50f)));
        Resources.RegisterTemplate(ObjectStrike, root => Effect(root, 1.2f, CombatSounds.Impact, 0.35f,
            Flash(2f, 0.06f),
            Sparks(18, 8f, 20f, 0.5f),
            Smoke(4, 0.5f, 2f, 1.2f, 2f, 2f, 1f, Soot with { A = 0.6f })));
    }

    private static Layer Flash(float size, float life) =>
        new("Flash", EffectTextures.Flash, true, FlashColor, Fade, 2, 0f, 0f, size * 0.8f, size, 1.6f, life * 0.7f, life);

    private static Layer Fireball(int count, float minSpeed, float maxSpeed, float minSize, float maxSize, float minLife, float maxLife, float radius = 0.5f) =>
        new("Fireball", EffectTextures.Fire, true, FireHot, FireEnd, count, minSpeed, maxSpeed, minSize, maxSize, 1.7f, minLife, maxLife,
            Drag: 2.5f, Gravity: -0.15f, Radius: radius);

    private static Layer Sparks(int count, float minSpeed, float maxSpeed, float size) =>
        new("Sparks", EffectTextures.Spark, true, SparkColor, FireEnd, count, minSpeed, maxSpeed, size * 0.5f, size, 0.6f, 0.5f, 1.2f,
            Cone: 75f, Gravity: 1f, Drag: 0.6f);

    private static Layer Smoke(int count, float minSpeed, float maxSpeed, float minSize, float maxSize, float grow, float life, Color tint,
        float delay = 0f, float cone = 50f, float gravity = -0.05f, float radius = 0.5f) =>
        new("Smoke", EffectTextures.Smoke, false, tint, Thinning, count, minSpeed, maxSpeed, minSize, maxSize, grow, life * 0.7f, life,
            Cone: cone, Gravity: gravity, Drag: 0.8f, Delay: delay, Radius: radius);

    private static Layer Chunks(int count, float minSpeed, float maxSpeed) =>
        new("Debris", EffectTextures.Smoke, false, Debris, Debris, count, minSpeed, maxSpeed, 0.35f, 0.8f, 1f, 1.4f, 2.4f,
            Cone: 65f, Gravity: 1f, Drag: 0.2f);

    private static Layer Column(int count, float minSpeed, float maxSpeed, float minSize, float maxSize, float minLife, float maxLife, float cone) =>
        new("Spray", EffectTextures.Smoke, false, Spray, Spray with { A = 0f }, count, minSpeed, maxSpeed, minSize, maxSize, 1.8f, minLife, maxLife,
            Cone: cone, Gravity: 1f, Drag: 0.3f, Radius: 0.6f);

    /// <summary>The layers pointing up, a sound, and the clean-up once the longest layer is gone.</summary>
    public static void Effect(SceneObject root, float seconds, AudioClip sound, float volume, params Layer[] layers)
    {
        var systems = new List<ParticleSystem>();
        foreach (var l in layers)
        {
            // Fire and smoke start a little above the point struck, so the ground does not cut them in half.
            var o = CombatParts.Child(root, l.Name, new Vector3(0f, l.MinSize * (l.Additive ? 0.8f : 0.5f), 0f));
            // The emitters send along +Z: up, so cones open skyward and a full sphere stays one.
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            systems.Add(Build(o, l, playOnAwake: true));
        }
        var source = CombatParts.Sound(root, sound, playOnAwake: true);
        source.Volume = volume;
        var clean = root.AddComponent<DestroyRubble>();
        clean.particleSystems = [.. systems];
        clean.time = MathF.Max(0f, seconds - layers.Max(l => l.MaxLife + l.Delay));
        clean.maxTime = layers.Max(l => l.MaxLife + l.Delay);
    }

    /// <summary>
    /// A fire that keeps burning where it is put, for a wreck: flames licking up, embers, and a column of dark
    /// smoke that rises, spreads and pales. <paramref name="size"/> scales it; it waits to be played.
    /// </summary>
    public static SceneObject Burning(SceneObject o, float size)
    {
        Loop(o, new Layer("Flames", EffectTextures.Fire, true, FireHot with { A = 0.85f }, FireEnd, 0, 1.5f * size, 3.5f * size,
            1.6f * size, 2.8f * size, 0.6f, 0.4f, 0.8f, Cone: 18f, Gravity: -0.2f, Radius: 0.9f * size), 22f);
        Loop(o, new Layer("Embers", EffectTextures.Spark, true, SparkColor, FireEnd, 0, 2f * size, 5f * size,
            0.15f * size, 0.3f * size, 0.5f, 1f, 2f, Cone: 30f, Gravity: -0.1f, Radius: 1f * size), 6f);
        Loop(o, new Layer("Smoke", EffectTextures.Smoke, false, Soot with { A = 0.55f }, Thinning, 0, 2f * size, 4f * size,
            2.5f * size, 4f * size, 4f, 5f, 8f, Cone: 12f, Gravity: -0.06f, Drag: 0.25f, Radius: 1f * size), 5f);
        return o;
    }

    private static void Loop(SceneObject parent, Layer l, float rate)
    {
        var o = CombatParts.Child(parent, l.Name, Vector3.Zero);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var ps = Build(o, l, playOnAwake: false);
        ps.Loop = true;
        ps.Duration = 1f;
        ps.Bursts.Clear();
        ps.RateOverTime = rate;
    }

    /// <summary>One layer's particle system on a child of <paramref name="parent"/> named after the layer, sending along its +Z.</summary>
    public static ParticleSystem Emitter(SceneObject parent, Layer l, bool playOnAwake) => Build(CombatParts.Child(parent, l.Name, Vector3.Zero), l, playOnAwake);

    private static ParticleSystem Build(SceneObject o, Layer l, bool playOnAwake)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.Loop = false;
        ps.Duration = l.Delay + 0.05f;
        ps.StartLifetime = l.MinLife;
        ps.StartLifetimeMax = l.MaxLife;
        ps.StartSpeed = l.MinSpeed;
        ps.StartSpeedMax = l.MaxSpeed;
        ps.StartSize = l.MinSize;
        ps.StartSizeMax = l.MaxSize;
        ps.StartColor = l.Start;
        ps.EndColor = l.End;
        ps.EndSizeFactor = l.Grow;
        ps.GravityModifier = l.Gravity;
        ps.Drag = l.Drag;
        ps.RateOverTime = 0f;
        ps.ShapeAngle = l.Cone;
        ps.ShapeRadius = l.Radius;
        ps.Bursts.Add(new ParticleBurst(l.Delay, l.Count, l.Count));
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.MaxParticleSize = 0.6f;
        ps.SharedMaterial = Material(l);
        return ps;
    }

    // A material of its own per system (as every builder makes); the pictures behind them are shared.
    // Glowing layers draw after the smoke, so fire shines through it rather than behind it.
    private static Material Material(Layer l)
    {
        var m = new Material(ArtMaterials.ShaderOf(l.Additive ? "Particles/Additive" : "Particles/Alpha"))
        {
            Name = "Effect " + l.Texture.Name,
            MainTexture = l.Texture,
        };
        if (l.Additive)
            m.RenderQueue = GlowQueue;
        return m;
    }

    /// <summary>Draw order of the glowing layers: after the see-through ones (3000).</summary>
    public const int GlowQueue = 3100;
}
