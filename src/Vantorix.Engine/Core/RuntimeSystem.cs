namespace Vantorix.Engine.Core;

/// <summary>
/// A layer of the engine that takes part in the frame (input, physics, rendering, audio). One instance per runtime,
/// created on first use by <see cref="Runtime.GetSystem{T}"/>. Systems run in <see cref="Order"/>, then creation order.
/// </summary>
public abstract class RuntimeSystem
{
    /// <summary>The runtime this system belongs to.</summary>
    public Runtime Runtime { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>At the start of a frame, before physics (input is read here).</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>Once per physics step, after every <c>PhysicsStep</c> hook.</summary>
    protected internal virtual void Simulate(float stepSeconds) { }

    /// <summary>After <see cref="Simulate"/>: transforms of moved bodies and contact events.</summary>
    protected internal virtual void AfterSimulate() { }

    /// <summary>After every <c>LateFrame</c> hook: drawing and audio.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>Before the objects of the old scene are destroyed by a scene load.</summary>
    protected internal virtual void SceneUnloading() { }

    /// <summary>When the runtime is disposed.</summary>
    protected internal virtual void Shutdown() { }

    /// <summary>Returns <paramref name="next"/> to take the place of <paramref name="current"/>, which is disposed unless it is the same object.</summary>
    protected static T Replace<T>(T current, T next) where T : class, IDisposable
    {
        ArgumentNullException.ThrowIfNull(next);
        if (!ReferenceEquals(current, next))
            current.Dispose();
        return next;
    }
}
