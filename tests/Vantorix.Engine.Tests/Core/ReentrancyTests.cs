/*
 * Each test nests a component whose hook changes the scene in the middle of an engine walk, drives
 * it with a HeadlessHost, and then checks which hooks ran and what is still alive.
 * SceneObject.Destroy takes effect during a later step, so the tests step before asserting that
 * something is gone. Named and Revives record into static lists that outlive a test, so their
 * tests clear the list before creating anything.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

/// <summary>Hooks that create, destroy or (de)activate objects while the engine is walking them.</summary>
public sealed class ReentrancyTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 50f);

    public void Dispose() => _host.Dispose();

    private sealed class Counter : Component
    {
        public int StartUps;
        public int Frames;
        public int DestroyedCalls;

        protected internal override void StartUp() => StartUps++;
        protected internal override void Frame() => Frames++;
        protected internal override void OnDestroyed() => DestroyedCalls++;
    }

    /// <summary>
    /// Undoes the activation from inside it: SetActive(true) on the object calls this hook, which
    /// switches the same object off before the outer call has returned.
    /// </summary>
    private sealed class DeactivatesOwnObject : Component
    {
        protected internal override void OnEnabled() => SceneObject.SetActive(false);
    }

    [Fact]
    public void OnEnabledThatDeactivatesItsObject_LeavesTheChildrenInactive()
    {
        var parent = new SceneObject("parent");
        // Adding the component to an inactive object holds OnEnabled back until the
        // SetActive(true) below, when the child is already attached.
        parent.SetActive(false);
        parent.AddComponent<DeactivatesOwnObject>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        var counter = child.AddComponent<Counter>();

        parent.SetActive(true);
        _host.Step();

        Assert.False(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(counter.IsActiveAndEnabled);
        // Had the outer activation carried on into the children after the hook, the child would
        // have been left enabled under an inactive parent and counted a frame.
        Assert.Equal(0, counter.Frames);
    }

    /// <summary>
    /// Destroys itself, or its whole object, in the first hook it receives, so no StartUp or Frame
    /// may follow.
    /// </summary>
    private sealed class DestroysInSetup : Component
    {
        public bool WholeObject;
        public int StartUps;
        public int Frames;

        protected internal override void Setup()
        {
            if (WholeObject)
                SceneObject.Destroy(SceneObject);
            else
                SceneObject.Destroy(this);
        }

        protected internal override void StartUp() => StartUps++;
        protected internal override void Frame() => Frames++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyedInSetupDuringASceneLoad_NeverStartsUp_AndIsGoneAfterTheLoadFrame(bool wholeObject)
    {
        Counter? child = null;
        DestroysInSetup? duplicate = null;
        // The flag is part of the name, so each theory row registers and loads a scene of its own.
        Scenes.Register("Tests/DestroyInSetup" + wholeObject, () =>
        {
            var root = new SceneObject("duplicate");
            duplicate = root.AddComponent<DestroysInSetup>();
            // Setup reads this flag, so the test relies on hooks being held back until the builder
            // returns. If Setup ran inside AddComponent, it would see false in both rows.
            duplicate.WholeObject = wholeObject;
            var c = new SceneObject("child");
            c.Transform.SetParent(root.Transform, false);
            child = c.AddComponent<Counter>();
        });

        Scenes.Load("Tests/DestroyInSetup" + wholeObject);
        _host.Step(); // the scene loads at the end of this frame
        Assert.False(duplicate!.IsAlive);
        // Further frames give the child the chance to start up, and would expose a destroyed
        // component still being called.
        _host.RunFrames(2);

        Assert.Equal(0, duplicate.StartUps);
        Assert.Equal(0, duplicate.Frames);
        // Destroying only the component leaves the child to start normally, 1 start and 0 destroy
        // calls. Destroying the object takes the child along: it never starts but still receives
        // OnDestroyed once.
        Assert.Equal(wholeObject ? 0 : 1, child!.StartUps);
        Assert.Equal(wholeObject ? 1 : 0, child.DestroyedCalls);
    }

    private sealed class LoadsSceneInFrame : Component
    {
        public Action? Load;

        protected internal override void Frame()
        {
            // The field is cleared before the call, so the load is triggered only once however
            // many frames follow.
            var load = Load;
            Load = null;
            load?.Invoke();
        }
    }

    [Fact]
    public void SceneLoadedNowFromAFrameHook_DoesNotMakeTheLoopSkipTheKeptComponents()
    {
        Scenes.Register("Tests/Empty", () => { });
        var loader = new SceneObject("loader").AddComponent<LoadsSceneInFrame>();
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossLoads(kept);
        var counter = kept.AddComponent<Counter>();
        // LoadSceneNow does not wait for the end of the frame, so the loader is destroyed while
        // the engine is still walking the Frame hooks.
        loader.Load = () => _host.Runtime.LoadSceneNow("Tests/Empty");

        _host.Step();

        Assert.False(loader.IsAlive);
        // The kept component was added after the loader, so removing the loader mid-walk could
        // shift it past the loop's position and give 0. Exactly 1 also rules out a second call.
        Assert.Equal(1, counter.Frames);
    }

    /// <summary>
    /// Creates an object while the old scene is being torn down, too late for a teardown that lists
    /// its objects only once at the start.
    /// </summary>
    private sealed class LeavesDebris : Component
    {
        protected internal override void OnDestroyed() => new SceneObject("debris").AddComponent<Counter>();
    }

    [Fact]
    public void ObjectsMadeByOnDestroyedDuringASceneLoad_DoNotSurviveIntoTheNewScene()
    {
        Scenes.Register("Tests/AfterDebris", () => new SceneObject("fresh"));
        new SceneObject("wreck").AddComponent<LeavesDebris>();

        Scenes.Load("Tests/AfterDebris");
        _host.Step();

        Assert.Null(SceneObject.Find("debris"));
        Assert.NotNull(SceneObject.Find("fresh"));
    }

    private sealed class Named : Component
    {
        public static readonly List<string> Setups = [];
        public Template? SpawnInSetup;
        public SceneObject? Spawned;
        public bool SpawnedWasSetUp;

        protected internal override void Setup()
        {
            Setups.Add(Name);
            if (SpawnInSetup is not null)
            {
                // Name was recorded before this call, so the owner precedes whatever it spawns.
                // The next line then shows whether the spawned object was set up before
                // Instantiate returned.
                Spawned = SceneObject.Instantiate(SpawnInSetup);
                SpawnedWasSetUp = Setups.Contains(Spawned.Name);
            }
        }
    }

    [Fact]
    public void InstantiateInsideABuilderAndInsideSetup_SetsEveryObjectUpOnce_InHierarchyOrder()
    {
        Named.Setups.Clear();
        var wheel = Resources.RegisterTemplate("Tests/Reentrant/Wheel", root => root.AddComponent<Named>());
        var spark = Resources.RegisterTemplate("Tests/Reentrant/Spark", root => root.AddComponent<Named>());
        var car = Resources.RegisterTemplate("Tests/Reentrant/Car", root =>
        {
            // Setting the field after AddComponent works only because Setup waits for the builder
            // to finish.
            root.AddComponent<Named>().SpawnInSetup = spark;
            var w = SceneObject.Instantiate(wheel);
            w.Transform.SetParent(root.Transform, false);
            Assert.Empty(Named.Setups); // nothing is set up before the outer builder returns
        });

        var obj = SceneObject.Instantiate(car);

        // The car comes first as the root, its Setup spawns the spark, which is set up within that
        // call, and the wheel follows as a child. Each name appears once although the wheel was
        // instantiated inside another builder.
        Assert.Equal(["Car(Clone)", "Spark(Clone)", "Wheel(Clone)"], Named.Setups);
        Assert.True(obj.GetComponent<Named>()!.SpawnedWasSetUp);
        Assert.Same(obj.Transform, obj.FindChild("Wheel(Clone)")!.Transform.Parent);
    }

    private sealed class Revives : Component
    {
        public static readonly List<string> Calls = [];

        protected internal override void OnEnabled() => Calls.Add("enabled");
        protected internal override void OnDisabled() => Calls.Add("disabled");

        protected internal override void OnDestroyed()
        {
            Calls.Add("destroyed");
            // Toggling the object during its own destruction tries to leave the component enabled
            // after the engine has begun to remove it.
            SceneObject.SetActive(false);
            SceneObject.SetActive(true);
        }
    }

    [Fact]
    public void ObjectReactivatedByItsOwnOnDestroyed_EndsDisabledAnyway()
    {
        Revives.Calls.Clear();
        var r = new SceneObject("phoenix").AddComponent<Revives>();

        SceneObject.Destroy(r.SceneObject);
        _host.Step();

        Assert.False(r.IsAlive);
        Assert.False(r.IsActiveAndEnabled);
        // Only the last entry is checked: whatever the toggling adds, a closing "disabled" must
        // follow any "enabled", so that the hooks stay paired.
        Assert.Equal("disabled", Revives.Calls[^1]);
    }
}
