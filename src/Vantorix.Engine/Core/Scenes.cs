using System.Collections.Concurrent;

namespace Vantorix.Engine.Core;

/// <summary>
/// Scenes registered by name. <see cref="Load"/> takes effect at the end of the frame: every object not kept across
/// loads is destroyed, then the new scene is built and set up. An unknown name is a logged error and nothing changes.
/// </summary>
public static class Scenes
{
    private static readonly ConcurrentDictionary<string, Action> Builders = new(StringComparer.Ordinal);

    /// <summary>Registers a scene; <paramref name="build"/> creates its objects (set up when it returns).</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => [.. Builders.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The name of the scene loaded last, or "" before any.</summary>
    public static string ActiveName => Runtime.Current.ActiveSceneName;

    /// <summary>Raised after a scene has been built and set up.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Asks for <paramref name="name"/> to load at the end of this frame.</summary>
    public static void Load(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"{nameof(Scenes)}.{nameof(Load)}: no scene is registered as '{name}'.");
            return;
        }
        Runtime.Current.RequestScene(name);
    }

    internal static Action? Builder(string name) => Builders.TryGetValue(name, out var b) ? b : null;

    internal static void RaiseLoaded(string name) => Loaded?.Invoke(name);
}
