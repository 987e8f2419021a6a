namespace Vantorix.Engine.Core;

// Loading a scene: at the end of the frame when asked, at once for the first one.
public sealed partial class Runtime
{
    internal void RequestScene(string name) => _pendingScene = name;

    /// <summary>Loads a scene at once (hosts use this for the first scene; game code uses <see cref="Scenes.Load"/>).</summary>
    public void LoadSceneNow(string name)
    {
        var build = Scenes.Builder(name);
        if (build is null)
        {
            Log.Error($"{nameof(Scenes)}: no scene is registered as '{name}'.");
            return;
        }
        foreach (var s in _systemsSnapshot)
            s.SceneUnloading();
        DestroyRoots(keepKept: true);
        CompactWhenSafe();
        _delayedDestroys.RemoveAll(d => d.Target is SceneObject { IsAlive: false } or Component { IsAlive: false });
        ActiveSceneName = name;
        SceneStartGameTime = GameTime;
        BeginStaging();
        try
        {
            build();
        }
        catch (Exception e) when (Report(e, null, $"scene '{name}'"))
        {
        }
        finally
        {
            EndStaging();
        }
        Scenes.RaiseLoaded(name);
    }
}
