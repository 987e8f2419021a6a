namespace Vantorix.Engine.Core;

/// <summary>What a routine can yield. Yielding <c>null</c> waits for the next frame; yielding an
/// <see cref="System.Collections.IEnumerator"/> runs it as a child routine and waits for it (stopping the parent stops
/// the child); yielding a <see cref="RoutineHandle"/> waits for that routine, which goes on if the waiting one stops.</summary>
public abstract class Wait
{
    private protected Wait() { }

    // Waits are immutable, and a routine that waits in a loop asks for the same few lengths again and again:
    // handing out one object per length keeps such loops from allocating. Bounded, for lengths drawn at random.
    private const int MaxCached = 512;
    private static readonly Dictionary<(float, bool), Wait> Cache = [];

    /// <summary>Waits <paramref name="seconds"/> of game time (stands still at time scale 0).</summary>
    public static Wait Seconds(float seconds) => Cached(seconds, false);

    /// <summary>Waits <paramref name="seconds"/> of real time (goes on while paused).</summary>
    public static Wait RealSeconds(float seconds) => Cached(seconds, true);

    private static Wait Cached(float seconds, bool real)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((seconds, real), out var wait))
                return wait;
            wait = new WaitSeconds(seconds, real);
            if (Cache.Count < MaxCached)
                Cache[(seconds, real)] = wait;
            return wait;
        }
    }

    /// <summary>Resumes after drawing, at the end of the current frame.</summary>
    public static Wait EndOfFrame { get; } = new WaitMarker(WaitKind.EndOfFrame);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new WaitMarker(WaitKind.PhysicsStep);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, true);

    /// <summary>Resumes in the first frame in which <paramref name="condition"/> is false.</summary>
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, false);
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    PhysicsStep,
    Condition,
    Routine,
}

internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    public float Duration { get; } = seconds;

    public bool Real { get; } = real;
}

internal sealed class WaitMarker(WaitKind kind) : Wait
{
    public WaitKind Kind { get; } = kind;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
{
    public bool IsSatisfied() => condition() == until;
}
