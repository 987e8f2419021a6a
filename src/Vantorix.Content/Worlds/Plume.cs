using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A column of particles rising from a point, whatever way its object is turned: a flame (<see cref="Glows"/>: drawn
/// additively, bright where the puffs overlap) licking up and fading, or a plume of smoke drifting up and spreading.
/// Sizes are metres, speeds metres a second, times seconds; each range runs from its value to its "Max" one.
/// </summary>
public sealed record Plume(string Name)
{
    public bool Glows { get; init; }

    /// <summary>The material's colour: its alpha scales every puff's.</summary>
    public Color Tint { get; init; } = Color.White;

    public Color StartColour { get; init; } = Color.White;

    /// <summary>What a puff's colour is multiplied by at the end of its life.</summary>
    public Color EndColour { get; init; } = new(1f, 1f, 1f, 0f);

    public float Life { get; init; } = 1f;

    public float LifeMax { get; init; } = 1f;

    public float Speed { get; init; } = 5f;

    public float SpeedMax { get; init; } = 5f;

    public float Size { get; init; } = 1f;

    public float SizeMax { get; init; } = 1f;

    /// <summary>How much a puff has grown at the end of its life.</summary>
    public float Growth { get; init; } = 1f;

    /// <summary>Half-angle of the cone the puffs leave in, degrees, and the radius of the disc they leave from.</summary>
    public float Spread { get; init; } = 10f;

    public float Radius { get; init; }

    /// <summary>Puffs a second and at most alive.</summary>
    public float Rate { get; init; } = 10f;

    public int Most { get; init; } = 50;

    /// <summary>No puff is drawn taller than this share of the screen.</summary>
    public float ScreenShare { get; init; } = 0.5f;

    /// <summary>Makes the plume on a new child of <paramref name="parent"/> at the local point <paramref name="at"/>, playing.</summary>
    public ParticleSystem Emit(SceneObject parent, Vector3 at)
    {
        // The particles leave along the object's +z: turned to rise.
        var o = SceneParts.Child(parent, Name, at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f));
        var ps = o.AddComponent<ParticleSystem>();
        ps.SharedMaterial = new Material(ArtMaterials.ShaderOf(Glows ? "Particles/Additive" : "Particles/Alpha")) { Name = Name, Color = Tint };
        ps.StartColor = StartColour;
        ps.EndColor = EndColour;
        ps.StartLifetime = Life;
        ps.StartLifetimeMax = LifeMax;
        ps.StartSpeed = Speed;
        ps.StartSpeedMax = SpeedMax;
        ps.StartSize = Size;
        ps.StartSizeMax = SizeMax;
        ps.EndSizeFactor = Growth;
        ps.ShapeAngle = Spread;
        ps.ShapeRadius = Radius;
        ps.RateOverTime = Rate;
        ps.MaxParticles = Most;
        ps.MaxParticleSize = ScreenShare;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        return ps;
    }
}
