using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>
/// Spray on the water under the helicopter while its trigger touches "Ocean": a main burst that grows with speed,
/// and three side trails above a speed of 10.
/// </summary>
public class AircraftBoatTrail : Component
{
    public const string OceanName = "Ocean";
    public const float SideTrailSpeed = 10f;
    /// <summary>World height of the main spray.</summary>
    public const float SprayHeight = 0.2f;

    public SceneObject? BoatTrail;
    public SceneObject? BoatTrail1;
    public SceneObject? BoatTrail2;
    public SceneObject? BoatTrail3;

    /// <summary>A random value between two constants.</summary>
    public readonly record struct MinMax(float Min, float Max);

    private IEnumerable<ParticleSystem> Sides =>
        new[] { BoatTrail1, BoatTrail2, BoatTrail3 }.Select(o => o?.GetComponent<ParticleSystem>()).OfType<ParticleSystem>();

    private ParticleSystem? Main => BoatTrail?.GetComponent<ParticleSystem>();

    public static MinMax ConvertToMinMaxCurve(float i_Min, float i_Max) => new(i_Min, i_Max);

    /// <summary>Main burst for a slowness f (1 at a standstill, 0 at stall speed): (1 − f + 0.1) × 18, plus up to 5.</summary>
    public static MinMax MainBurst(float f)
    {
        var k = 1f - f + 0.1f;
        return ConvertToMinMaxCurve(k * 18f, k * 18f + 5f);
    }

    /// <summary>Each side trail's burst: (1 − f + 0.1) × 20 to (1 − f + 0.1) × 30 + 5.</summary>
    public static MinMax SideBurst(float f)
    {
        var k = 1f - f + 0.1f;
        return ConvertToMinMaxCurve(k * 20f, k * 30f + 5f);
    }

    /// <summary>The slowness f = max(0, (stall − speed) / stall).</summary>
    public static float Slowness(float speed, float stallSpeed) =>
        stallSpeed > 0f ? Math.Max(0f, (stallSpeed - speed) / stallSpeed) : 0f;

    protected override void StartUp()
    {
        foreach (var p in All())
        {
            p.Clear();
            p.Stop();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != OceanName)
            return;
        Main?.Play();
        LowerMain();
        foreach (var p in Sides)
            p.Play();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Name != OceanName || EffectAircraft.Active is not { } aircraft)
            return;
        var f = Slowness(aircraft.Velocita, aircraft.StallSpeed);
        if (Main is { } main)
            SetBurst(main, MainBurst(f));
        foreach (var side in Sides)
        {
            if (aircraft.Velocita > SideTrailSpeed)
            {
                if (!side.IsPlaying)
                    side.Play();
                SetBurst(side, SideBurst(f));
            }
            else
            {
                side.Stop();
            }
        }
        LowerMain();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name != OceanName)
            return;
        foreach (var p in All())
            p.Stop();
    }

    private IEnumerable<ParticleSystem> All() => Main is { } m ? Sides.Prepend(m) : Sides;

    private void LowerMain()
    {
        if (BoatTrail is not null)
            BoatTrail.Transform.Position = BoatTrail.Transform.Position with { Y = SprayHeight };
    }

    private static void SetBurst(ParticleSystem p, MinMax count)
    {
        p.RateOverTime = 0f;
        p.Bursts.Clear();
        p.Bursts.Add(new ParticleBurst(0f, (int)MathF.Round(count.Min), (int)MathF.Round(count.Max)));
    }
}
