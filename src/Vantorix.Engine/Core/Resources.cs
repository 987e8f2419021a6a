using System.Collections.Concurrent;

namespace Vantorix.Engine.Core;

/// <summary>
/// Templates and assets (meshes, materials, textures, clips, fonts, text and data) registered by path.
/// A missing path gives null and logs a warning once; a path with "..", a rooted path or a backslash is refused.
/// Registrations last for the whole run, across scene loads and runtimes.
/// </summary>
public static class Resources
{
    private sealed class Entry
    {
        public object? Asset;
        public Func<object>? Factory;
    }

    private static readonly ConcurrentDictionary<string, Entry> Entries = new(StringComparer.Ordinal);

    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Entries[Check(path)] = new Entry { Asset = asset };
    }

    /// <summary>Registers an asset made on first load and then cached.</summary>
    public static void RegisterFactory(string path, Func<object> factory) =>
        Entries[Check(path)] = new Entry { Factory = factory };

    /// <summary>Registers a template: <paramref name="build"/> receives the new root (named after the path's last segment) and fills it.</summary>
    public static Template RegisterTemplate(string path, Action<SceneObject> build)
    {
        var t = new Template(Check(path), build);
        Entries[t.Path] = new Entry { Asset = t };
        return t;
    }

    public static bool Exists(string path) => IsValid(path) && Entries.ContainsKey(path);

    /// <summary>The asset at <paramref name="path"/> as <typeparamref name="T"/>, or null (missing, refused or of another type).</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!IsValid(path))
        {
            Log.Error($"{nameof(Resources)}.{nameof(Load)}: the path '{path}' is refused (no '..', rooted paths or backslashes).");
            return null;
        }
        if (!Entries.TryGetValue(path, out var e))
        {
            Log.WarningOnce("resource:" + path, $"{nameof(Resources)}: nothing is registered at '{path}'.");
            return null;
        }
        if (e.Asset is null && e.Factory is not null)
        {
            lock (e)
                e.Asset ??= e.Factory();
        }
        if (e.Asset is T t)
            return t;
        Log.WarningOnce("resource-type:" + path, $"{nameof(Resources)}: '{path}' is a {e.Asset?.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every registered path that starts with <paramref name="prefix"/>, sorted.</summary>
    public static IReadOnlyList<string> PathsUnder(string prefix) =>
        [.. Entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    internal static void Unregister(string path) => Entries.TryRemove(path, out _);

    public static bool IsValid(string path) =>
        !string.IsNullOrEmpty(path)
        && !path.Contains('\\')
        && !path.StartsWith('/')
        && !System.IO.Path.IsPathRooted(path)
        && !path.Split('/').Any(s => s == "..");

    private static string Check(string path) =>
        IsValid(path) ? path : throw new ArgumentException($"{nameof(Resources)}: the path '{path}' is refused (no '..', rooted paths or backslashes).", nameof(path));
}
