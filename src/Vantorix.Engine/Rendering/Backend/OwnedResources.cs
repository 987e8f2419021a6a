namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// GPU objects made for engine objects (a mesh's buffers, a texture), each freed once its owner has been collected,
/// checked at <see cref="Sweep"/>, or when the renderer goes. Without this, every mesh and texture a run ever drew
/// kept its GPU copy until the window closed, and each scene load added a world's worth.
/// </summary>
internal sealed class OwnedResources
{
    private readonly List<(WeakReference<object>? Owner, Action Release)> _entries = [];

    public int Count => _entries.Count;

    /// <summary>Frees <paramref name="release"/> when <paramref name="owner"/> is collected, or with the renderer when null. The release must not hold the owner.</summary>
    public void Add(object? owner, Action release) =>
        _entries.Add((owner is null ? null : new WeakReference<object>(owner), release));

    /// <summary>Runs the release of every entry whose owner is gone; returns how many were freed.</summary>
    public int Sweep()
    {
        var freed = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Owner is not { } owner || owner.TryGetTarget(out _))
                continue;
            var release = _entries[i].Release;
            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
            release();
            freed++;
        }
        return freed;
    }

    /// <summary>Frees everything (the window is closing).</summary>
    public void ReleaseAll()
    {
        foreach (var (_, release) in _entries)
            release();
        _entries.Clear();
    }
}
