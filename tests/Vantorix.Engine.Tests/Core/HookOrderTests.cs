/*
 * Pins down when the runtime calls component hooks: on instantiation, in the first frame, on
 * activation, on destruction and after an exception. Recorder components append "label.hook" to
 * the static Calls list, and the tests compare that list with the expected order. The list is
 * shared by all instances of the class, so the constructor empties it before each test, and tests
 * clear it again to drop the calls of their own preparation. The host steps 1/50 s a frame unless
 * a test changes it.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class HookOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 50f);
    private static readonly List<string> Calls = [];

    public HookOrderTests() => Calls.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public string Label = "";
        /// <summary>
        /// Takes a snapshot of Value when StartUp runs; -1 means that StartUp has not run yet.
        /// </summary>
        public int ValueSeenAtStartUp = -1;
        public int Value;

        protected internal override void Setup() => Calls.Add(Label + ".Setup");
        protected internal override void OnEnabled() => Calls.Add(Label + ".OnEnabled");
        protected internal override void OnDisabled() => Calls.Add(Label + ".OnDisabled");
        protected internal override void StartUp()
        {
            ValueSeenAtStartUp = Value;
            Calls.Add(Label + ".StartUp");
        }
        protected internal override void Frame() => Calls.Add(Label + ".Frame");
        protected internal override void LateFrame() => Calls.Add(Label + ".LateFrame");
        protected internal override void PhysicsStep() => Calls.Add(Label + ".PhysicsStep");
        protected internal override void OnDestroyed() => Calls.Add(Label + ".OnDestroyed");
    }

    /// <summary>
    /// The flag is part of the template name, so the active and inactive variants do not share a
    /// registration. Building the template adds nothing to Calls: the first test registers and
    /// instantiates without clearing and expects only the four calls of the instance.
    /// </summary>
    private static Template ParentChildTemplate(bool childActive) =>
        Resources.RegisterTemplate("Tests/HookOrder" + childActive, root =>
        {
            root.AddComponent<Recorder>().Label = "parent";
            var child = new SceneObject("child");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Recorder>().Label = "child";
            child.SetActive(childActive);
        });

    [Fact]
    public void Instantiate_RunsSetupAndOnEnabledInHierarchyOrder_BeforeReturning()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));

        Assert.Equal(["parent.Setup", "parent.OnEnabled", "child.Setup", "child.OnEnabled"], Calls);
        // The name is the last part of the template path, "HookOrder" + true, with "(Clone)"
        // added.
        Assert.Equal("HookOrderTrue(Clone)", obj.Name);
    }

    [Fact]
    public void FirstFrame_RunsStartUpBeforePhysicsStepAndFrame_AndSeesFieldsSetAfterInstantiate()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));
        var rec = obj.GetComponent<Recorder>()!;
        // Set after Instantiate has returned. Setup is already over by then, while StartUp waits
        // for the first frame and so sees 42.
        rec.Value = 42;
        Calls.Clear();

        _host.Step(); // 0.02 s: exactly one physics step

        Assert.Equal(
            ["parent.StartUp", "child.StartUp", "parent.PhysicsStep", "child.PhysicsStep", "parent.Frame", "child.Frame", "parent.LateFrame", "child.LateFrame"],
            Calls);
        Assert.Equal(42, rec.ValueSeenAtStartUp);
    }

    [Fact]
    public void InactiveChild_IsSetUpOnlyWhenFirstActivated()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(false));
        Assert.DoesNotContain("child.Setup", Calls);

        obj.FindChild("child")!.SetActive(true);

        // The first two calls are the parent's Setup and OnEnabled from Instantiate; the child's
        // follow only on activation.
        Assert.Equal(["child.Setup", "child.OnEnabled"], Calls.Skip(2));
    }

    [Fact]
    public void Deactivate_DisablesChildrenToo_AndSetupNeverRunsTwice()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));
        Calls.Clear();

        obj.SetActive(false);
        obj.SetActive(true);

        // The child's own active flag was never touched; it follows its parent both ways. Setup
        // belongs to the first activation only and is missing here.
        Assert.Equal(["parent.OnDisabled", "child.OnDisabled", "parent.OnEnabled", "child.OnEnabled"], Calls);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));
        var child = obj.FindChild("child")!;
        _host.Step();
        Calls.Clear();

        SceneObject.Destroy(obj);
        // Destroy only marks the object; it stays alive until the step below has run its hooks.
        Assert.True(obj.IsAlive);
        _host.Step();

        Assert.False(obj.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Null(SceneObject.Find("child"));
        Assert.Contains("parent.OnDestroyed", Calls);
        Assert.Contains("child.OnDestroyed", Calls);
        // Its hooks still ran in the frame of the destroy call, and never again.
        Calls.Clear();
        _host.Step();
        Assert.Empty(Calls);
    }

    private sealed class SeesChildWhenDestroyed : Component
    {
        /// <summary>
        /// True only if, during this component's OnDestroyed, the child can still be found, is
        /// alive and still has its Recorder.
        /// </summary>
        public bool ChildAlive;

        protected internal override void OnDestroyed()
        {
            Calls.Add("watcher.OnDestroyed");
            ChildAlive = SceneObject.FindChild("child") is { IsAlive: true } child && child.GetComponent<Recorder>() is not null;
        }
    }

    [Fact]
    public void DestroyingATree_DisablesEveryComponent_ThenEndsThemInHierarchyOrder_WhileTheTreeIsStillWhole()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));
        var watcher = obj.AddComponent<SeesChildWhenDestroyed>();
        _host.Step();
        Calls.Clear();

        SceneObject.Destroy(obj);
        _host.Step();

        // The filter "OnD" keeps OnDisabled and OnDestroyed and drops the frame hooks of the last
        // step. The watcher does not override OnDisabled, so it appears only once.
        Assert.Equal(
            ["parent.OnDisabled", "child.OnDisabled", "parent.OnDestroyed", "watcher.OnDestroyed", "child.OnDestroyed"],
            Calls.Where(c => c.Contains("OnD")));
        Assert.True(watcher.ChildAlive);
        // Either outcome is accepted afterwards: the child is no longer found, or it is found but
        // not alive.
        Assert.False(obj.FindChild("child")?.IsAlive ?? false);
    }

    [Fact]
    public void DisabledComponent_GetsNoFrameHooks()
    {
        var obj = SceneObject.Instantiate(ParentChildTemplate(true));
        var rec = obj.GetComponent<Recorder>()!;
        _host.Step();
        Calls.Clear();
        rec.Enabled = false;

        _host.Step();

        // Clearing Enabled calls OnDisabled at once, before the step. The child is a separate
        // object with its own component and goes on as before.
        Assert.Equal(["parent.OnDisabled", "child.PhysicsStep", "child.Frame", "child.LateFrame"], Calls);
    }

    /// <summary>
    /// Creates one Recorder from the hook named in When, so that a component can be born at a
    /// chosen point of the frame. The other hooks also call Spawn but do nothing when the name
    /// differs.
    /// </summary>
    private sealed class Spawner : Component
    {
        public string When = "";
        private bool _done;

        private void Spawn(string when)
        {
            if (_done || When != when)
                return;
            // Hooks such as PhysicsStep run more than once in the test; the flag limits the
            // spawner to a single new object.
            _done = true;
            // The recorder is built before it is added, so its label is already set when adding it
            // triggers Setup. With the generic AddComponent, Setup would be logged under an empty
            // label.
            new SceneObject("spawned").AddComponent(new Recorder { Label = "new" });
        }

        public void Timer() => Spawn(nameof(Timer));

        public void ContactEvent() => Spawn("AfterSimulate");

        protected internal override void Frame() => Spawn(nameof(Frame));
        protected internal override void PhysicsStep() => Spawn(nameof(PhysicsStep));
        protected internal override void LateFrame() => Spawn(nameof(LateFrame));
        protected internal override void OnDestroyed() => Spawn(nameof(OnDestroyed));
    }

    private sealed class ContactEvents : RuntimeSystem
    {
        /// <summary>
        /// Null until the test sets it, in which case AfterSimulate does nothing.
        /// </summary>
        public Spawner? Target;

        // Stands for the trigger and collision hooks that the physics layer calls after the simulation.
        protected internal override void AfterSimulate() => Target?.ContactEvent();
    }

    [Theory]
    [InlineData("AfterSimulate")]
    [InlineData("PhysicsStep")]
    [InlineData("Frame")]
    [InlineData("LateFrame")]
    [InlineData("Timer")]
    [InlineData("OnDestroyed")]
    public void ComponentCreatedByAHook_StartsUpBeforeItsFirstPhysicsStepAndFrame(string when)
    {
        _host.FrameSeconds = 0.04f; // two physics steps a frame
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.When = when;
        if (when == "Timer")
            spawner.Invoke(nameof(Spawner.Timer), 0.01f);
        // The object is destroyed at the end of the first frame, so OnDestroyed spawns there and
        // two frames remain for the new component's hooks.
        if (when == "OnDestroyed")
            SceneObject.Destroy(spawner.SceneObject);
        _host.Runtime.GetSystem<ContactEvents>().Target = spawner;

        _host.RunFrames(3);

        // Only the new recorder uses the label "new", so the filter isolates its calls.
        var calls = Calls.Where(c => c.StartsWith("new.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["new.Setup", "new.OnEnabled", "new.StartUp"], calls.Take(3));
        Assert.Contains("new.PhysicsStep", calls);
        Assert.Contains("new.Frame", calls);
        // StartUp must come third and must not be repeated, whichever phase created the component.
        Assert.Single(calls, "new.StartUp");
    }

    private sealed class FrameOnly : Component
    {
        protected internal override void Frame() { }
    }

    private sealed class Nothing : Component
    {
    }

    [Fact]
    public void OnlyOverriddenHooksAreScheduled()
    {
        Assert.Equal(HookFlags.Frame, HookTable.Get(typeof(FrameOnly)));
        Assert.Equal(HookFlags.None, HookTable.Get(typeof(Nothing)));
        // Recorder also overrides Setup, OnEnabled, OnDisabled and OnDestroyed, but the table
        // lists only the hooks run by the frame loop.
        Assert.Equal(HookFlags.StartUp | HookFlags.Frame | HookFlags.LateFrame | HookFlags.PhysicsStep, HookTable.Get(typeof(Recorder)));
    }

    private sealed class Thrower : Component
    {
        public int Frames;

        protected internal override void Frame()
        {
            // Counted before the throw, so the number shows how often the hook was entered.
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void LenientRuntime_LogsHookExceptionWithObjectName_AndGoesOn()
    {
        using var log = new LogCapture();
        _host.Runtime.Strict = false;
        var t = new SceneObject("faulty").AddComponent<Thrower>();

        _host.RunFrames(3);

        // The component stays enabled after a failure: three frames give three calls and three log
        // entries, each naming hook, type and object.
        Assert.Equal(3, t.Frames);
        Assert.Equal(3, log.Count(LogLevel.Exception, "Frame of Thrower on 'faulty'"));
    }

    [Fact]
    public void StrictRuntime_RethrowsHookExceptions()
    {
        new SceneObject("faulty").AddComponent<Thrower>();

        // The host was created without a strict argument, so this also depends on strict being its
        // default.
        Assert.Throws<InvalidOperationException>(() => _host.Step());
    }
}
