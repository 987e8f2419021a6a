namespace Vantorix.Engine.Rendering;

/// <summary>A burst of particles at <see cref="Time"/> seconds into each cycle, a random count in [Min, Max] (both included).</summary>
public sealed record ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f);
