namespace Vantorix.Engine.Core;

/// <summary>
/// A template registered by path: a builder that makes a fresh object tree each time it is instantiated,
/// as an editor's saved object would be copied.
/// </summary>
public sealed class Template
{
    internal Template(string path, Action<SceneObject> build)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        Build = build;
    }

    /// <summary>The resource path, such as "Aircrafts/SH60B/Aircraft".</summary>
    public string Path { get; }

    /// <summary>The last segment of the path; instances are named after it with "(Clone)" appended.</summary>
    public string Name { get; }

    internal Action<SceneObject> Build { get; }

    public override string ToString() => Path;
}
