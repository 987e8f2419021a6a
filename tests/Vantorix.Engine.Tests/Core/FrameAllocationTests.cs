using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    private sealed class Busy : Component
    {
        public int Frames;

        public void Later() { }

        public IEnumerator WaitLong()
        {
            yield return Wait.Seconds(1000f);
        }

        public IEnumerator WaitForever()
        {
            yield return Wait.Until(() => Frames < 0);
        }

        protected internal override void Frame() => Frames++;
        protected internal override void LateFrame() { }
        protected internal override void PhysicsStep() { }
    }

    [Fact]
    public void AFrameWithPendingTimersAndWaitingRoutines_AllocatesNothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var b = new SceneObject("busy" + i).AddComponent<Busy>();
            b.Invoke(nameof(Busy.Later), 1000f);
            b.InvokeRepeating(nameof(Busy.Later), 1000f, 1f);
            b.StartRoutine(b.WaitLong());
            b.StartRoutine(b.WaitForever());
        }
        // Warm up so that first-call work (JIT, caches) is not counted.
        _host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
