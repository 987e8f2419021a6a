/*
 * Checks that an exception thrown by a RuntimeSystem during physics is logged and survived on a
 * lenient host, and escapes from Step on a strict one. GetSystem brings BrokenSolver into the
 * runtime, where it throws on each simulation step.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class SimulationFaultTests
{
    private sealed class BrokenSolver : RuntimeSystem
    {
        public int Steps;

        protected internal override void Simulate(float stepSeconds)
        {
            Steps++;
            throw new ArithmeticException("weld joint: NaN");
        }
    }

    private sealed class Counter : Component
    {
        public int Frames;
        public int Steps;

        protected internal override void Frame() => Frames++;
        protected internal override void PhysicsStep() => Steps++;
    }

    [Fact]
    public void A_fault_in_the_simulation_ends_the_step_but_not_the_frame()
    {
        using var log = new LogCapture();
        // Frames of two fixed steps separate the two counts: 10 frames give 20 physics steps but
        // 10 Frame calls.
        using var host = new HeadlessHost(Time.FixedStep * 2, strict: false);
        var solver = host.Runtime.GetSystem<BrokenSolver>();
        var counter = new SceneObject("counter").AddComponent<Counter>();

        host.RunFrames(10);

        Assert.Equal(20, solver.Steps);
        Assert.Equal(20, counter.Steps);
        Assert.Equal(10, counter.Frames);
        // The solver threw 20 times, yet the repeated fault is logged once, so it cannot flood the
        // log.
        Assert.Equal(1, log.Count(LogLevel.Exception, "weld joint: NaN"));
    }

    [Fact]
    public void The_strict_host_still_rethrows_a_simulation_fault()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(Time.FixedStep);
        host.Runtime.GetSystem<BrokenSolver>();

        Assert.Throws<ArithmeticException>(host.Step);
    }
}
