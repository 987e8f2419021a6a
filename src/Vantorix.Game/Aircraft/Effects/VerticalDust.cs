using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>
/// The dust cloud under the rotor while hovering low: laid on the ground below the helicopter, larger and thinner
/// the higher the helicopter is.
/// </summary>
public class VerticalDust : Component
{
    public const float MaxAltitude = 35f;
    public const float RayLength = 50f;
    /// <summary>Local height of the dust when no ground is found.</summary>
    public const float NoGroundHeight = -30f;

    /// <summary>Layers 13 and 15.</summary>
    public int layermask = 40960;
    public AircraftBase? aircraft;

    /// <summary>
    /// The share of the puffs kept at the low detail level: each blends a large square near the chase camera, and a
    /// thinner cloud still shows the rotor wash.
    /// </summary>
    public const float LowDetailRate = 0.5f;

    private ParticleSystem? Dust => GetComponent<ParticleSystem>();

    protected override void Setup()
    {
        aircraft = Transform.Parent?.SceneObject.GetComponent<AircraftBase>();
        if (QualitySet.GlobalLevel == 0 && Dust is { } dust)
            dust.RateOverTime *= LowDetailRate;
    }

    protected override void Frame()
    {
        aircraft ??= Transform.Parent?.SceneObject.GetComponent<AircraftBase>();
        if (Dust is not { } dust || aircraft is null)
            return;
        if (aircraft.Altitude < MaxAltitude && aircraft.Vertical
            && aircraft.Stato is not (eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA))
        {
            if (!dust.IsPlaying)
                dust.Play();
            var t = aircraft.Transform;
            if (Physics.Raycast(t.Position, -t.Up, out var hit, RayLength, layermask))
                Transform.Position = hit.Point + new Vector3(0f, 0.3f, 0f);
            else
                Transform.LocalPosition = Transform.LocalPosition with { Y = NoGroundHeight };
            var (size, alpha) = Look(Transform.LocalPosition.Y);
            dust.StartSize = size;
            dust.StartColor = new Color(1f, 1f, 1f, alpha);
        }
        else if (dust.IsPlaying)
        {
            dust.Pause();
            dust.Clear();
        }
    }

    /// <summary>Start size and alpha for the dust's local height: size |h/5| in 1.5..5, alpha 0.8 − |h|/35 (at least 0).</summary>
    public static (float Size, float Alpha) Look(float localHeight) =>
        (Math.Clamp(MathF.Abs(localHeight / 5f), 1.5f, 5f), 0.8f - Math.Clamp(MathF.Abs(localHeight) / 35f, 0f, 0.8f));
}
