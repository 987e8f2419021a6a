using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// Sets a number, vector or matrix. Properties set every frame would box a new value each time; the box a
    /// name already holds is reused instead (each bag owns its boxes: <see cref="CopyFrom"/> copies them).
    /// </summary>
    public void Set<T>(string name, T value) where T : struct
    {
        ArgumentNullException.ThrowIfNull(name);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, name, out var exists);
        if (exists && slot is T)
            Unsafe.Unbox<T>(slot) = value;
        else
            slot = value;
        Version++;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public T? Get<T>(string name) => _values.TryGetValue(name, out var v) && v is T t ? t : default;

    public bool TryGet(string name, out object? value) => _values.TryGetValue(name, out value);

    public IEnumerable<KeyValuePair<string, object?>> All => _values;

    public void CopyFrom(PropertyBag other)
    {
        // A boxed value is copied, so setting it in one bag never changes the other.
        foreach (var kv in other._values)
            _values[kv.Key] = RuntimeHelpers.GetObjectValue(kv.Value);
        Version++;
    }
}
