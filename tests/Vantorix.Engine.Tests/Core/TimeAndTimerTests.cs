/*
 * Checks the game and real clocks, the fixed physics steps, and the timers started with Invoke,
 * InvokeRepeating and delayed Destroy. The timers run on game time, so a time scale of zero holds
 * them back while real time goes on. Counter and SelfCancelling record calls that the engine makes
 * by method name, and the host's frame length and the number of frames decide how much time has
 * passed. Expected counts follow from that arithmetic.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class TimeAndTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    private sealed class Counter : Component
    {
        public int Ticks;
        public int Steps;
        public int Faults;

        public void Tick() => Ticks++;

        public void Fault()
        {
            Faults++;
            throw new InvalidOperationException("timer fault");
        }

        protected internal override void PhysicsStep() => Steps++;
    }

    private sealed class SelfCancelling : Component
    {
        public readonly List<string> Calls = [];

        public void Once()
        {
            Calls.Add("once");
            // Cancels the timer that is being run at this moment, so the engine must cope with its
            // timers changing in the middle of a call.
            CancelInvoke(nameof(Once));
        }

        public void Other() => Calls.Add("other");

        public void StopsEveryTimer()
        {
            Calls.Add("stop");
            CancelInvoke();
        }
    }

    [Fact]
    public void TimerCancelledFromItsOwnCall_StopsRepeating_AndTheOtherDueTimersStillRun()
    {
        var c = new SceneObject("c").AddComponent<SelfCancelling>();
        var d = new SceneObject("d").AddComponent<SelfCancelling>();
        c.InvokeRepeating(nameof(SelfCancelling.Once), 0.1f, 0.1f);
        c.Invoke(nameof(SelfCancelling.Other), 0.1f);
        d.Invoke(nameof(SelfCancelling.Other), 0.1f);
        // Falls due together with the timer above it, then cancels itself and the pending 0.5 s
        // timer, which is why d records "other" only once.
        d.InvokeRepeating(nameof(SelfCancelling.StopsEveryTimer), 0.1f, 0.1f);
        d.Invoke(nameof(SelfCancelling.Other), 0.5f);

        _host.RunSeconds(1f);

        // All timers due at 0.1 s still run in the order they were asked for; c cancelling Once
        // does not take Other with it.
        Assert.Equal(["once", "other"], c.Calls);
        Assert.Equal(["other", "stop"], d.Calls);
        Assert.False(c.IsInvoking());
        Assert.False(d.IsInvoking());
    }

    /// <summary>
    /// Steps are 0.02 s of scaled time: 60 frames of 1/60 s make 1 s, so 50 steps, or 25 at half
    /// scale. The two long frames come to 2 s and 0.25 * 4 = 1 s, and both are cut to a third of a
    /// second, which holds 16 whole steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(1f / 50f, 50, 1f, 50)]
    [InlineData(1f / 60f, 60, 0f, 0)]
    [InlineData(1f / 60f, 60, 0.5f, 25)]
    [InlineData(2f, 1, 1f, 16)] // one long frame adds at most a third of a second
    [InlineData(0.25f, 1, 4f, 16)] // also when the time scale makes it long
    [InlineData(1f / 60f, 60, 2f, 100)]
    public void PhysicsSteps_AreFixedAtFiftyPerSecondOfGameTime(float frame, int frames, float scale, int expectedSteps)
    {
        _host.FrameSeconds = frame;
        var c = new SceneObject("c").AddComponent<Counter>();
        Time.TimeScale = scale;

        _host.RunFrames(frames);

        Assert.Equal(expectedSteps, c.Steps);
    }

    [Fact]
    public void Clocks_GameTimeStandsStillAtScaleZero_RealTimeGoesOn()
    {
        _host.RunFrames(60);
        var game = Time.GameTime;
        Time.TimeScale = 0f;
        _host.RunFrames(60);

        Assert.Equal(game, Time.GameTime, 4);
        // Both halves count towards real time, 120 frames / 60 = 2 s, although game time stopped
        // after the first 60.
        Assert.Equal(2f, Time.RealTime, 3);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(120, Time.FrameCount);
    }

    /// <summary>
    /// The first row matters because infinity times zero is NaN, which would spoil any sum it is
    /// added to.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.1f, -2f)] // set on the runtime, past the clock's own check
    [InlineData(0.1f, float.NaN)]
    public void NonsenseFrameTimesAndScales_NeverMakeGameTimeInvalidOrRunBackwards(float frame, float scale)
    {
        _host.Runtime.TimeScale = scale;
        _host.Runtime.Tick(frame);
        _host.Runtime.TimeScale = 1f;
        // An ordinary tick follows the bad one, and its 0.1 s must show in full. NaN, or time that
        // had run backwards, would fail the checks below.
        _host.Runtime.Tick(0.1f);

        Assert.True(double.IsFinite(_host.Runtime.GameTime));
        Assert.True(_host.Runtime.GameTime >= 0.1 - 1e-6);
        Assert.True(double.IsFinite(_host.Runtime.RealTime));
    }

    [Fact]
    public void Invoke_WaitsForGameTime_AndStandsStillWhilePaused()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Tick), 0.5f);
        _host.RunFrames(20);
        Time.TimeScale = 0f;
        _host.RunFrames(100);
        Assert.Equal(0, c.Ticks);
        Assert.True(c.IsInvoking(nameof(Counter.Tick)));

        Time.TimeScale = 1f;
        // Before the pause 20 frames gave about 0.333 s, and the 100 paused frames add nothing.
        // These 11 bring it to 31 / 60, about 0.517 s, just past the 0.5 s delay.
        _host.RunFrames(11);

        Assert.Equal(1, c.Ticks);
        Assert.False(c.IsInvoking(nameof(Counter.Tick)));
    }

    [Fact]
    public void Invoke_ZeroDelay_RunsAtTheNextFrameEvenAtScaleZero()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        Time.TimeScale = 0f;
        c.Invoke(nameof(Counter.Tick), 0f);
        // Even with no delay the method is not called inside Invoke but waits for the next frame.
        Assert.Equal(0, c.Ticks);

        _host.Step();

        Assert.Equal(1, c.Ticks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // asked for on a disabled component of an inactive object
    public void InvokeRepeating_KeepsRepeatingWhileDisabled_UntilCancelled(bool objectInactive)
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        c.Enabled = false;
        if (objectInactive)
            c.SceneObject.SetActive(false);
        // Unlike routines, timers are not tied to the component being enabled or its object
        // active, so this one starts and repeats in both rows.
        c.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.25f);

        _host.RunSeconds(1.05f); // calls at 0.1, 0.35, 0.6, 0.85
        // The next call would come at 1.1 s, just after the 1.05 s run ends.
        Assert.Equal(4, c.Ticks);

        c.CancelInvoke(nameof(Counter.Tick));
        _host.RunSeconds(1f);
        Assert.Equal(4, c.Ticks);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void InvokeRepeating_WithNonPositiveInterval_IsRefusedWithAnError(float interval)
    {
        using var log = new LogCapture();
        var c = new SceneObject("c").AddComponent<Counter>();

        // The zero delay makes a timer that was accepted by mistake fire within the three frames
        // below.
        c.InvokeRepeating(nameof(Counter.Tick), 0f, interval);
        _host.RunFrames(3);

        Assert.Equal(0, c.Ticks);
        Assert.Equal(1, log.Count(LogLevel.Error, "interval"));
    }

    [Fact]
    public void RepeatingTimer_KeepsRepeatingAfterAFault_WhenLenient()
    {
        using var log = new LogCapture();
        // Strict mode would rethrow the exception, so it is turned off to see what the timer does
        // after a fault.
        _host.Runtime.Strict = false;
        var c = new SceneObject("c").AddComponent<Counter>();
        c.InvokeRepeating(nameof(Counter.Fault), 0.1f, 0.1f);

        _host.RunSeconds(0.55f);

        // Calls fall at 0.1 to 0.5 s, five in the 0.55 s run. Each one is logged, so a fault
        // neither ends the timer nor hides the next.
        Assert.Equal(5, c.Faults);
        Assert.Equal(5, log.Count(LogLevel.Exception, "timer fault"));
    }

    [Fact]
    public void Timers_SharingANameAllRun_AndCancelInvokeStopsEveryOne()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Tick), 0.1f);
        // The same name makes a second timer instead of replacing the first, so both calls arrive.
        c.Invoke(nameof(Counter.Tick), 0.2f);
        _host.RunSeconds(0.3f);
        Assert.Equal(2, c.Ticks);

        c.Invoke(nameof(Counter.Tick), 0.1f);
        c.Invoke(nameof(Counter.Tick), 0.2f);
        // Without a name it clears the component's whole list, so the count stays at 2.
        c.CancelInvoke();
        _host.RunSeconds(0.3f);
        Assert.Equal(2, c.Ticks);
    }

    [Fact]
    public void DelayedDestroy_CountsGameTime()
    {
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 0.5f);
        _host.RunSeconds(0.4f);
        Assert.True(o.IsAlive);
        // Brings the total to 0.6 s, past the 0.5 s delay, whereas 0.4 s was still short of it.
        _host.RunSeconds(0.2f);
        Assert.False(o.IsAlive);
    }
}
