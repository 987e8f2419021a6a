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

    private sealed class DeactivatesOwnObject : Component
    {
        protected internal override void OnEnabled() => SceneObject.SetActive(false);
    }

    [Fact]
    public void OnEnabledThatDeactivatesItsObject_LeavesTheChildrenInactive()
    {
        var parent = new SceneObject("parent");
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
        Assert.Equal(0, counter.Frames);
    }
}
