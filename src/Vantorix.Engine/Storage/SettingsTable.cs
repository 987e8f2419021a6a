namespace Vantorix.Engine.Storage;

/// <summary>
/// The typed key/value table behind both stores, with a change counter so a store can tell cheaply
/// whether anything needs writing.
/// </summary>
internal sealed class SettingsTable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private long _version;

    /// <summary>Grows by one on every change; read without the lock as a cheap "anything new?" test.</summary>
    public long Version => Interlocked.Read(ref _version);

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text ?? "" : defaultValue;
    }

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Setting the same value again is not a change: it must not cause a disk write every frame.
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            _values[key] = value;
            Interlocked.Increment(ref _version);
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key))
                Interlocked.Increment(ref _version);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            if (_values.Count == 0)
                return;
            _values.Clear();
            Interlocked.Increment(ref _version);
        }
    }

    /// <summary>Copies every entry, ordered by key, with the version the copy belongs to.</summary>
    public (KeyValuePair<string, SettingValue>[] Entries, long Version) Snapshot()
    {
        lock (_gate)
        {
            var entries = _values.OrderBy(p => p.Key, StringComparer.Ordinal).ToArray();
            return (entries, _version);
        }
    }

    /// <summary>Counts a change without one: the content on disk differs from the table (entries dropped at load).</summary>
    public void MarkChanged() => Interlocked.Increment(ref _version);

    /// <summary>Replaces the content without counting it as a change (used when loading from disk).</summary>
    public void Load(IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        lock (_gate)
        {
            _values.Clear();
            foreach (var (key, value) in entries)
                _values[key] = value;
        }
    }
}
