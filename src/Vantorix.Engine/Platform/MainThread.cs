using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Platform;

/// <summary>
/// The queue through which other threads (web requests, SDK callbacks) hand work to the main thread.
/// <see cref="Post"/> may be called from any thread and never waits; the runtime calls <see cref="Drain"/>
/// once per frame, on the main thread, before the components' frame hooks.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _threadId;

    /// <summary>Number of actions waiting for the next <see cref="Drain"/>.</summary>
    public static int PendingCount => Queue.Count;

    /// <summary>
    /// True on the thread that last called <see cref="Bind"/> or <see cref="Drain"/>; before either, true
    /// on every thread (nothing has claimed the role yet).
    /// </summary>
    public static bool IsCurrent
    {
        get
        {
            var id = Volatile.Read(ref _threadId);
            return id == 0 || id == Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>Queues <paramref name="action"/> to run at the next <see cref="Drain"/>. Thread-safe; never blocks.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    /// <summary>Claims the calling thread as the main thread.</summary>
    public static void Bind() => Volatile.Write(ref _threadId, Environment.CurrentManagedThreadId);

    /// <summary>
    /// Runs, in posting order, the actions that were queued when the call began; actions they post run at the
    /// next drain, so a chain of posts cannot hold up the frame. An exception from one action is logged and the
    /// rest still run; with <paramref name="rethrow"/> (strict hosts) the first one is then thrown again.
    /// Returns the number of actions run.
    /// </summary>
    public static int Drain(bool rethrow = false)
    {
        Bind();
        var count = Queue.Count;
        ExceptionDispatchInfo? first = null;
        var ran = 0;
        for (; ran < count && Queue.TryDequeue(out var action); ran++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread job");
                first ??= ExceptionDispatchInfo.Capture(e);
            }
        }
        if (rethrow)
            first?.Throw();
        return ran;
    }

    /// <summary>Drops every queued action and forgets the bound thread (tests).</summary>
    public static void Reset()
    {
        Queue.Clear();
        Volatile.Write(ref _threadId, 0);
    }
}
