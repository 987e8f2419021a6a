using System.Collections;

namespace Vantorix.Engine.Core;

/// <summary>A running routine. Handles are never reused, so stopping an old handle cannot stop other work.</summary>
public sealed class RoutineHandle
{
    private readonly RoutineScheduler _scheduler;

    internal RoutineHandle(RoutineScheduler scheduler, Component owner, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    internal WaitKind WaitKind { get; set; }

    internal double WaitUntilTime { get; set; }

    internal int WaitFrame { get; set; }

    internal WaitCondition? Condition { get; set; }

    internal RoutineHandle? Awaited { get; set; }

    /// <summary>The routine started by yielding an enumerator; it is part of this one and stops with it.</summary>
    internal RoutineHandle? Child { get; set; }

    internal int PhysicsStepsSeen { get; set; }

    /// <summary>Stops the routine and any child routine it is waiting for; stopping a finished one does nothing.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Child?.Stop();
        Child = null;
        _scheduler.Removed(this);
    }
}
