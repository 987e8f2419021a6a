using System.Runtime.ExceptionServices;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Services;

/// <summary>
/// A locked job queue that hands work from other threads to the thread that created it (the main thread),
/// which drains it with <see cref="PollJobs"/> once per frame. A caller on another thread waits for its job,
/// but never longer than <see cref="WaitLimit"/>, so it cannot hang while the main thread waits on it.
/// </summary>
public sealed class ThreadDispatcher
{
    private readonly Queue<Job> queue = new();

    public ThreadDispatcher() => ownerThreadId = System.Environment.CurrentManagedThreadId;

    /// <summary>The thread that drains the queue.</summary>
    public readonly int ownerThreadId;

    /// <summary>Longest wait of a calling thread for its job; after it the job still runs at the next poll.</summary>
    public TimeSpan WaitLimit { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Jobs waiting for the next poll.</summary>
    public int PendingCount
    {
        get
        {
            lock (queue)
                return queue.Count;
        }
    }

    /// <summary>True on the owner thread.</summary>
    public bool ManagesThisThread() => System.Environment.CurrentManagedThreadId == ownerThreadId;

    /// <summary>
    /// Runs <paramref name="action"/> at once on the owner thread; from another thread queues it and waits up to
    /// <see cref="WaitLimit"/> for it, rethrowing its failure on the calling thread. Returns false when the wait
    /// ran out (the job stays queued).
    /// </summary>
    public bool Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (ManagesThisThread())
        {
            action();
            return true;
        }
        var job = new Job(action);
        lock (queue)
            queue.Enqueue(job);
        if (!job.Done.Wait(WaitLimit))
        {
            Log.Warning("ThreadDispatcher: the main thread did not run the job in time; it stays queued");
            return false;
        }
        job.Failure?.Throw();
        return true;
    }

    /// <summary>Queues <paramref name="action"/> for the next poll without waiting (any thread).</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (queue)
            queue.Enqueue(new Job(action));
    }

    /// <summary>
    /// Runs the queued jobs one by one outside the lock, jobs added meanwhile included. A job's failure goes back
    /// to its waiting caller; a failure nobody waits for is logged.
    /// </summary>
    public void PollJobs()
    {
        while (true)
        {
            Job job;
            lock (queue)
            {
                if (!queue.TryDequeue(out job!))
                    return;
            }
            job.Execute();
        }
    }

    private sealed class Job(Action action)
    {
        public ManualResetEventSlim Done { get; } = new(false);

        public ExceptionDispatchInfo? Failure { get; private set; }

        public void Execute()
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Failure = ExceptionDispatchInfo.Capture(e);
                Log.Exception(e, "main-thread job");
            }
            finally
            {
                Done.Set();
            }
        }
    }
}
