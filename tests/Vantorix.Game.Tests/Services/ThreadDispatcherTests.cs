/*
 * Checks how ThreadDispatcher hands jobs to its owner thread, here the one that runs the test. Run
 * executes at once on that thread; from a worker it queues the job and blocks until PollJobs has
 * run it or WaitLimit has passed, and returns whether it ran in time. Tests with a worker wait for
 * PendingCount to reach 1 before they poll, or the poll could find an empty queue.
 */
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class ThreadDispatcherTests
{
    [Fact]
    public void OnTheOwnerThread_RunsAtOnce()
    {
        var d = new ThreadDispatcher();
        var ran = false;

        Assert.True(d.Run(() => ran = true));

        Assert.True(ran);
        Assert.Equal(0, d.PendingCount);
    }

    [Fact]
    public async Task FromAWorker_RunsInThePoll_OnTheOwnerThread()
    {
        // The limit is longer than the five seconds allowed for queueing, so the worker does not
        // give up before the poll.
        var d = new ThreadDispatcher { WaitLimit = TimeSpan.FromSeconds(10) };
        // Read before the first await, because the code after an await may continue on another
        // thread.
        var owner = System.Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var worker = Task.Run(() => d.Run(() => ranOn = System.Environment.CurrentManagedThreadId));

        Assert.True(SpinWait.SpinUntil(() => d.PendingCount == 1, TimeSpan.FromSeconds(5)));
        Assert.Equal(0, ranOn);
        d.PollJobs();

        Assert.True(await worker.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Equal(owner, ranOn);
    }

    [Fact]
    public async Task AFailingJob_IsRethrownOnTheCallingWorker()
    {
        var d = new ThreadDispatcher { WaitLimit = TimeSpan.FromSeconds(10) };
        var worker = Task.Run(() => d.Run(() => throw new InvalidOperationException("boom")));
        Assert.True(SpinWait.SpinUntil(() => d.PendingCount == 1, TimeSpan.FromSeconds(5)));

        // The job throws in here, yet the poll itself must return normally; the exception surfaces
        // only in the worker's Run.
        d.PollJobs();

        var e = await Assert.ThrowsAsync<InvalidOperationException>(() => worker.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Equal("boom", e.Message);
    }

    [Fact]
    public async Task AWorkerNeverWaitsPastTheLimit_AndItsJobStillRunsLater()
    {
        var d = new ThreadDispatcher { WaitLimit = TimeSpan.FromMilliseconds(50) };
        var ran = false;

        // Nobody polls during this await, so the 50 milliseconds run out and Run returns false,
        // while the job stays queued.
        var ranInTime = await Task.Run(() => d.Run(() => ran = true)).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.False(ranInTime);
        Assert.False(ran);
        d.PollJobs();
        Assert.True(ran);
    }

    [Fact]
    public void JobsPostedDuringThePoll_RunInTheSamePoll()
    {
        var d = new ThreadDispatcher();
        var order = new List<int>();
        d.Post(() =>
        {
            order.Add(1);
            d.Post(() => order.Add(2));
        });

        // A poll that worked through a snapshot of the queue would leave the inner job for the
        // next one, and the order would be just 1.
        d.PollJobs();

        Assert.Equal([1, 2], order);
    }
}
