using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;

namespace Vantorix.Content.Environment;

/// <summary>
/// "Scene/Rain", "Scene/Storm" and "Scene/Snow": particle curtains that <see cref="RainFollow"/> keeps ahead of
/// the helicopter. They emit along their +Z, which the follower turns downwards. "Scene/RainReplay",
/// "Scene/StormReplay" and "Scene/SnowReplay" take their place in a replay: the same weather over a wider curtain,
/// since the replay's cameras watch the helicopter from tens of metres off rather than from its seat.
/// </summary>
public sealed class PrecipitationTemplates : IContentModule
{
    /// <summary>How much wider, and denser to match, a replay copy's curtain is.</summary>
    public const float ReplayWidening = 1.6f;

    public void Register()
    {
        foreach (var replay in new[] { false, true })
        {
            Resources.RegisterTemplate(replay ? TemplatePaths.RainReplay : TemplatePaths.Rain, root => Build(root, storm: false, rate: 1000f, speed: 38f, life: 2.2f,
                size: (0.2f, 0.3f), radius: 45f, new Color(0.85f, 0.88f, 0.92f, 0.55f), "Rain", replay));
            Resources.RegisterTemplate(replay ? TemplatePaths.StormReplay : TemplatePaths.Storm, root => Build(root, storm: true, rate: 1500f, speed: 45f, life: 2f,
                size: (0.22f, 0.32f), radius: 45f, new Color(0.82f, 0.85f, 0.9f, 0.6f), "Storm Rain", replay));
            Resources.RegisterTemplate(replay ? TemplatePaths.SnowReplay : TemplatePaths.Snow, root => Build(root, storm: false, rate: 350f, speed: 7f, life: 9f,
                size: (0.25f, 0.45f), radius: 60f, new Color(1f, 1f, 1f, 0.85f), "Snow", replay));
        }
    }

    private static void Build(SceneObject root, bool storm, float rate, float speed, float life, (float, float) size, float radius, Color tint, string name, bool replay)
    {
        if (replay)
        {
            radius *= ReplayWidening;
            rate *= ReplayWidening * ReplayWidening;
        }
        var snowy = speed < 10f;
        var ps = root.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = true;
        ps.Duration = 5f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.RateOverTime = rate;
        ps.StartSpeed = speed;
        ps.StartSpeedMax = speed * 1.15f;
        ps.StartLifetime = life;
        ps.StartSize = size.Item1;
        ps.StartSizeMax = size.Item2;
        ps.StartColor = tint;
        ps.EndColor = tint;
        ps.ShapeRadius = radius;
        ps.ShapeAngle = storm ? 8f : 4f;
        ps.MaxParticles = (int)(rate * life * 1.2f);
        ps.MinParticleSize = 0.002f;
        ps.MaxParticleSize = snowy ? 0.012f : 0.006f;
        ps.SharedMaterial = EnvironmentMaterials.Precipitation(Color.White, name);
        var follow = root.AddComponent<RainFollow>();
        follow.Storm = storm;
        follow.AngleForVelocity = 45f;
    }
}
