using Vantorix.Engine.Core;

namespace Vantorix.Game.Services;

/// <summary>The object "MainThreadDispatcher": kept across scene loads, it drains its <see cref="ThreadDispatcher"/> every frame.</summary>
public sealed class MainThreadDispatcherScript : Component
{
    /// <summary>The name of the dispatcher's scene object.</summary>
    public const string ObjectName = "MainThreadDispatcher";

    public ThreadDispatcher threadDispatcher = new();

    /// <summary>Creates the dispatcher's object, kept across scene loads.</summary>
    public static MainThreadDispatcherScript Create()
    {
        var o = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(o);
        return o.AddComponent<MainThreadDispatcherScript>();
    }

    protected override void Setup() => threadDispatcher = new ThreadDispatcher();

    protected override void Frame() => threadDispatcher.PollJobs();

    /// <summary>Runs <paramref name="action"/> on the main thread (at once there, else at the next frame).</summary>
    public void RunOnMainThread(Action action) => threadDispatcher.Run(action);

    /// <summary>Runs <paramref name="function"/> on the main thread and returns its result; default when the wait ran out.</summary>
    public T? RunOnMainThread<T>(Func<T> function)
    {
        T? result = default;
        threadDispatcher.Run(() => result = function());
        return result;
    }
}
