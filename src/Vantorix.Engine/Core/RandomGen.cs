using System.Numerics;

namespace Vantorix.Engine.Core;

/// <summary>
/// The engine-wide random generator, seeded from the clock at start-up; <see cref="Seed"/> restarts it
/// so a run repeats. Main thread only. Parts that need their own sequence use a <see cref="RandomSource"/>.
/// </summary>
public static class RandomGen
{
    private static readonly RandomSource Source = new();

    /// <summary>Restarts the engine-wide sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>
    /// When set, <see cref="SeedFromClock"/> takes this seed instead of the clock, so a test's level plays the
    /// same every run.
    /// </summary>
    public static int? FixedSeed { get; set; }

    /// <summary>Restarts the sequence from the clock (or from <see cref="FixedSeed"/> when one is set).</summary>
    public static void SeedFromClock() => Seed(FixedSeed ?? unchecked((int)DateTime.Now.Ticks));

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.InsideUnitSphere"/>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <inheritdoc cref="RandomSource.InsideUnitCircle"/>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    /// <inheritdoc cref="RandomSource.OnUnitSphere"/>
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;
}
