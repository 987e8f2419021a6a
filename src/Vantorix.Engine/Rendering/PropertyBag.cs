namespace Vantorix.Engine.Rendering;

/// <summary>Shader property values by name (float, Vector4, Matrix4x4, Texture, float[] or Vector4[]).</summary>
internal sealed class PropertyBag
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.Ordinal);

    public int Version { get; private set; }

    public void Set(string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _values[name] = value;
        Version++;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public T? Get<T>(string name) => _values.TryGetValue(name, out var v) && v is T t ? t : default;

    public bool TryGet(string name, out object? value) => _values.TryGetValue(name, out value);

    public IEnumerable<KeyValuePair<string, object?>> All => _values;

    public void CopyFrom(PropertyBag other)
    {
        foreach (var kv in other._values)
            _values[kv.Key] = kv.Value;
        Version++;
    }
}
