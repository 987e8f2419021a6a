/*
 * Checks when routines start, wait, resume and stop, on a host running at 60 frames a second
 * unless a test changes it. StartRoutine runs the body to its first yield at once, and later parts
 * run while the host steps. Runner's enumerators append to Marks around their yields, so the list
 * is a trace of what ran and in which order. Stopping is tested through a handle, StopAllRoutines,
 * and the deactivation or destruction of the owner.
 */
using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component
    {
        public readonly List<string> Marks = [];

        public IEnumerator WaitThen(Wait wait, string mark)
        {
            yield return wait;
            Marks.Add(mark);
        }

        public IEnumerator AwaitThen(RoutineHandle other, string mark)
        {
            yield return other;
            Marks.Add(mark);
        }

        /// <summary>
        /// Marks before each yield, so the first mark appears inside StartRoutine and n marks need
        /// only n - 1 steps. With n = 0 it ends without yielding at all.
        /// </summary>
        public IEnumerator Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Marks.Add("f" + i);
                yield return null;
            }
        }

        public IEnumerator Parent()
        {
            Marks.Add("parent-start");
            // Yielding an enumerator runs it as a child routine, and the parent goes on only after
            // the child has ended.
            yield return Frames(2);
            Marks.Add("parent-end");
        }
    }

    private Runner NewRunner() => new SceneObject("runner").AddComponent<Runner>();

    [Fact]
    public void GameTimeWait_StandsStillWhilePaused_RealTimeWaitDoesNot()
    {
        var r = NewRunner();
        Time.TimeScale = 0f;
        r.StartRoutine(r.WaitThen(Wait.Seconds(0.5f), "game"));
        r.StartRoutine(r.WaitThen(Wait.RealSeconds(0.5f), "real"));

        // One real second passes while game time stands still, so only the real-time wait can end.
        _host.RunSeconds(1f);
        Assert.Equal(["real"], r.Marks);

        Time.TimeScale = 1f;
        // Game time starts moving only now, and 0.6 s covers the whole 0.5 s wait with some room
        // for rounding.
        _host.RunSeconds(0.6f);
        Assert.Equal(["real", "game"], r.Marks);
    }

    [Fact]
    public void Routine_RunsAtOnceToItsFirstYield_ThenOncePerFrame()
    {
        var r = NewRunner();
        r.StartRoutine(r.Frames(3));
        Assert.Equal(["f0"], r.Marks);

        _host.Step();
        _host.Step();
        Assert.Equal(["f0", "f1", "f2"], r.Marks);
    }

    [Fact]
    public void Routine_StopsWhenItsObjectIsDeactivated()
    {
        var r = NewRunner();
        var h = r.StartRoutine(r.Frames(10));
        _host.Step();

        r.SceneObject.SetActive(false);
        _host.RunFrames(5);
        // Reactivation must not revive the routine: the marks stay at f0 from the start and f1
        // from the single step before.
        r.SceneObject.SetActive(true);
        _host.RunFrames(5);

        Assert.Equal(["f0", "f1"], r.Marks);
        Assert.True(h.IsDone);
    }

    [Fact]
    public void Routine_StopsWhenItsObjectIsDestroyed()
    {
        var r = NewRunner();
        var h = r.StartRoutine(r.Frames(10));
        // The object lives on into the next frame, so f1 is still marked there before the routine
        // ends.
        SceneObject.Destroy(r.SceneObject);
        _host.RunFrames(3);

        Assert.True(h.IsDone);
        Assert.Equal(["f0", "f1"], r.Marks);
    }

    [Fact]
    public void YieldingAnEnumerator_WaitsForTheChildRoutine()
    {
        var r = NewRunner();
        r.StartRoutine(r.Parent());
        _host.RunFrames(4);

        Assert.Equal(["parent-start", "f0", "f1", "parent-end"], r.Marks);
    }

    [Fact]
    public void StoppingAParent_StopsTheChildRoutineItIsWaitingFor()
    {
        var r = NewRunner();
        var parent = r.StartRoutine(r.Parent());
        Assert.Equal(["parent-start", "f0"], r.Marks);

        // The child was about to mark f1 on the next frame, so stopping the parent has to reach
        // down to it as well.
        parent.Stop();
        _host.RunFrames(4);

        Assert.Equal(["parent-start", "f0"], r.Marks);
    }

    [Fact]
    public void ConditionAndPhaseWaits_ResumeAtTheirPoints()
    {
        var r = NewRunner();
        var go = false;
        // The lambda captures the variable itself, so setting go to true later is seen when the
        // condition is next tested.
        r.StartRoutine(r.WaitThen(Wait.Until(() => go), "until"));
        r.StartRoutine(r.WaitThen(Wait.PhysicsStep, "step"));
        r.StartRoutine(r.WaitThen(Wait.EndOfFrame, "end"));

        _host.Step();
        Assert.Equal(["end"], r.Marks); // the first 1/60 s frame runs no physics step
        _host.Step();
        // Physics steps are 0.02 s apart: one frame of 1/60 s falls short, while two give about
        // 0.033 s and so one step.
        Assert.Equal(["end", "step"], r.Marks);

        go = true;
        _host.Step();
        Assert.Equal(["end", "step", "until"], r.Marks);
    }

    [Fact]
    public void StoppingAHandle_StopsOnlyThatRoutine()
    {
        var r = NewRunner();
        var a = r.StartRoutine(r.WaitThen(Wait.Seconds(0.1f), "a"));
        r.StartRoutine(r.WaitThen(Wait.Seconds(0.1f), "b"));
        a.Stop();
        // Stopping twice must be harmless and must not touch routine b, which waits for the same
        // time.
        a.Stop();

        _host.RunSeconds(0.2f);

        Assert.Equal(["b"], r.Marks);
    }

    [Fact]
    public void StopAllRoutines_StopsEveryRoutineOfTheComponent()
    {
        var r = NewRunner();
        r.StartRoutine(r.Frames(10));
        r.StartRoutine(r.WaitThen(Wait.Seconds(0.1f), "a"));
        r.StopAllRoutines();

        _host.RunSeconds(0.5f);

        // The f0 was marked inside StartRoutine, before the stop; neither routine may add anything
        // later.
        Assert.Equal(["f0"], r.Marks);
    }

    /// <summary>
    /// Starts an endless routine from the very hook that runs while the component is being switched
    /// off, so only the engine can end it.
    /// </summary>
    private sealed class FadesOnDisable : Component
    {
        public int Steps;

        public IEnumerator Fade()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }

        protected internal override void OnDisabled() => StartRoutine(Fade());
    }

    /// <summary>
    /// Disabling the component leaves its object active, so the routine goes on. In the other three
    /// rows the object is inactive or the owner is gone, and a routine started this late must not
    /// escape the clean-up.
    /// </summary>
    [Theory]
    [InlineData("component disabled", true)]
    [InlineData("object deactivated", false)]
    [InlineData("component destroyed", false)]
    [InlineData("object destroyed", false)]
    public void RoutineStartedInOnDisabled_RunsOnlyWhileItsObjectStaysActiveAndAlive(string how, bool keepsRunning)
    {
        using var log = new LogCapture();
        var f = new SceneObject("fader").AddComponent<FadesOnDisable>();
        _host.Step();

        switch (how)
        {
            case "component disabled": f.Enabled = false; break;
            case "object deactivated": f.SceneObject.SetActive(false); break;
            case "component destroyed": SceneObject.Destroy(f); break;
            default: SceneObject.Destroy(f.SceneObject); break;
        }
        // This step lets a pending destroy take effect before the count is read. A live routine
        // then adds one per frame, so three frames give after + 3.
        _host.Step();
        var after = f.Steps;
        _host.RunFrames(3);

        Assert.Equal(keepsRunning ? after + 3 : after, f.Steps);
    }

    private sealed class Messaged : Component
    {
        public int Steps;

        public IEnumerator Countdown(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void RoutineReturnedByAMessageHandler_RunsAsARoutine_AndStopsWithItsObject()
    {
        var m = new SceneObject("messaged").AddComponent<Messaged>();

        // The handler returns an IEnumerator, which the message call starts as a routine: one step
        // at once, then one for each of two frames, making 3.
        m.SendMessage(nameof(Messaged.Countdown), 10);
        Assert.Equal(1, m.Steps);
        _host.RunFrames(2);
        Assert.Equal(3, m.Steps);

        m.SceneObject.SetActive(false);
        m.SceneObject.SetActive(true);
        _host.RunFrames(2);
        Assert.Equal(3, m.Steps);
    }

    [Fact]
    public void YieldingAFinishedHandle_ResumesWithoutWaitingForever()
    {
        var r = NewRunner();
        // Zero iterations means no yield, so the routine has finished before StartRoutine returns.
        var done = r.StartRoutine(r.Frames(0));
        Assert.True(done.IsDone);

        r.StartRoutine(r.AwaitThen(done, "after"));
        // The awaited handle will not finish a second time, so the waiting routine must notice
        // that it is already done instead of waiting for an end that has passed.
        _host.Step();

        Assert.Equal(["after"], r.Marks);
    }

    /// <summary>
    /// Each wait is a whole number of frames, such as 5 * 0.02 = 0.1, but a float sum can land just
    /// below it. The wait must end on that frame, not one later, and the check after frames - 1
    /// shows that it does not end early.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.02f, 0.3f, 15)]
    public void GameSecondsWait_EndsOnTheFrameThatReachesIt_DespiteFloatRounding(float frame, float wait, int frames)
    {
        _host.FrameSeconds = frame;
        var r = NewRunner();
        r.StartRoutine(r.WaitThen(Wait.Seconds(wait), "done"));

        _host.RunFrames(frames - 1);
        Assert.Empty(r.Marks);
        _host.Step();
        Assert.Equal(["done"], r.Marks);
    }
}
