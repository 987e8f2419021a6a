/*
 * Guards the rule that a settled frame allocates no managed memory. Each test builds a scene, runs
 * 120 frames to warm up, then compares the thread's allocated byte count before and after 60 more
 * frames. Busy covers timers and routines that stay pending, while Chatty covers work done in each
 * frame: messages, material values, searches and rendering. Strings, objects and meshes are
 * created before the measured stretch, so only the frame loop and the hooks are counted.
 */
using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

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
            // The test runs 180 frames of 1/60 s, about 3 s, so this wait and the 1000 s timers
            // are still pending at the end.
            yield return Wait.Seconds(1000f);
        }

        public IEnumerator WaitForever()
        {
            // Frames starts at 0 and only grows, so the condition stays false and has to be polled
            // again and again.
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

        // The counter covers the calling thread only; allocations on other threads would not show
        // up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private sealed class Chatty : Component
    {
        public Material? Material;
        /// <summary>
        /// Kept for the component's lifetime and passed to the searches as the place for results.
        /// Once the lists have grown during warm-up, a search needs no new array.
        /// </summary>
        public readonly List<Chatty> Found = [];
        public readonly List<MeshRenderer> Renderers = [];
        public int Pings;
        public int Ticks;

        public void Ping() => Pings++;

        /// <summary>
        /// The overload with an argument is the target of BroadcastMessage, the one without of
        /// SendMessage, so both ways of calling by name are exercised. Messages from the component
        /// itself add 1, others 2.
        /// </summary>
        public void Ping(Chatty from) => Pings += from == this ? 1 : 2;

        public void Tick() => Ticks++;

        public IEnumerator Pulse()
        {
            // A new wait starts about every six frames, so creating and finishing waits falls
            // inside the measured stretch as well.
            while (true)
                yield return Wait.Seconds(0.1f);
        }

        protected internal override void Frame()
        {
            SceneObject.SendMessage(nameof(Ping));
            SceneObject.BroadcastMessage(nameof(Ping), this);
            Material!.SetVector("_Tint", new System.Numerics.Vector4(Pings, 0f, 0f, 1f));
            Material.SetMatrix("_Wave", System.Numerics.Matrix4x4.CreateTranslation(Pings, 0f, 0f));
            Material.SetFloat("_Time", Pings);
            Material.SetTextureOffset("_MainTex", new System.Numerics.Vector2(Pings * 0.01f, 0f));
            // Reads world positions, so the cost of enumerating children and working out their
            // transforms is counted too.
            foreach (var child in Transform.Children)
                _ = child.Position;
            SceneObject.FindObjectsOfType(Found);
            SceneObject.GetComponentsInChildren(Renderers, true);
        }
    }

    [Fact]
    public void AFrameThatSendsMessagesSetsMaterialsSearchesAndRendersACamera_AllocatesNothing()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var root = new SceneObject("Root");
        var chatty = root.AddComponent<Chatty>();
        chatty.Material = new Material("Diffuse");
        for (var i = 0; i < 20; i++)
        {
            var child = new SceneObject("Child" + i);
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box();
            // The material is shared by the root's Chatty and the children, so its values change
            // many times within a frame that also renders it.
            child.AddComponent<MeshRenderer>().SharedMaterial = chatty.Material;
            child.AddComponent<Chatty>().Material = chatty.Material;
        }
        chatty.StartRoutine(chatty.Pulse());
        chatty.InvokeRepeating(nameof(Chatty.Tick), 0.02f, 0.02f);
        _host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this the test could pass merely because the messages or the timer never ran.
        Assert.True(chatty.Pings > 0 && chatty.Ticks > 0);
        Assert.Equal(0, allocated);
    }
}
