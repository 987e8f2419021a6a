using System.Numerics;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;

namespace Vantorix.Content.Templates.Explosions;

/// <summary>
/// The impact and explosion effects under "Explosions/": bursts of fire, smoke, dust or spray that clear
/// themselves a few seconds later.
/// </summary>
public sealed class ExplosionTemplates : IContentModule
{
    public const string GroundStrike = "Explosions/GroundStrike";
    public const string WaterStrike = "Explosions/WaterStrike";
    public const string ObjectStrike = "Explosions/ObjectStrike";
    public const string Building = "Explosions/Building";

    private static readonly Color Fire = new(1f, 0.55f, 0.15f);
    private static readonly Color Smoke = new(0.18f, 0.17f, 0.16f, 0.8f);
    private static readonly Color Dust = new(0.55f, 0.48f, 0.38f, 0.8f);
    private static readonly Color Spray = new(0.85f, 0.9f, 1f, 0.85f);
    private static readonly Color Sparks = new(1f, 0.9f, 0.5f);

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Strike, root => Effect(root, 1.5f, (Fire, 30, 25f, 3f, 1f), (Smoke, 20, 8f, 5f, 2f)));
        Resources.RegisterTemplate(TemplatePaths.WaterMissileStrike, root => Effect(root, 3f, (Spray, 120, 30f, 4f, 2.5f), (Spray, 40, 10f, 8f, 3f)));
        Resources.RegisterTemplate(TemplatePaths.ArtilleryStrike, root => Effect(root, 3f, (Fire, 80, 30f, 4f, 1.2f), (Dust, 60, 14f, 8f, 3f)));
        Resources.RegisterTemplate(TemplatePaths.BasicExplosion, root => Effect(root, 4f, (Fire, 120, 35f, 5f, 1.5f), (Smoke, 80, 12f, 10f, 4f)));
        Resources.RegisterTemplate(Building, root => Effect(root, 6f, (Fire, 200, 40f, 7f, 2f), (Smoke, 150, 15f, 14f, 6f)));
        Resources.RegisterTemplate(GroundStrike, root => Effect(root, 1f, (Dust, 12, 6f, 1.2f, 0.8f)));
        Resources.RegisterTemplate(WaterStrike, root => Effect(root, 1f, (Spray, 12, 8f, 1f, 0.8f)));
        Resources.RegisterTemplate(ObjectStrike, root => Effect(root, 0.6f, (Sparks, 16, 12f, 0.4f, 0.4f)));
    }

    /// <summary>One burst per layer, a blast sound for the big ones, and the clean-up after <paramref name="seconds"/>.</summary>
    private static void Effect(SceneObject root, float seconds, params (Color Color, int Count, float Speed, float Size, float Life)[] layers)
    {
        var systems = new List<ParticleSystem>();
        for (var i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            systems.Add(CombatParts.Burst(CombatParts.Child(root, "Burst" + i, Vector3.Zero), l.Color, l.Count, l.Speed, l.Size, l.Life));
        }
        if (seconds >= 3f)
            CombatParts.Sound(root, CombatSounds.Blast, playOnAwake: true);
        var clean = root.AddComponent<DestroyRubble>();
        clean.particleSystems = [.. systems];
        clean.time = seconds;
        clean.maxTime = layers.Max(l => l.Life);
    }
}
