namespace Vantorix.Engine.Storage;

/// <summary>
/// A settings store that keeps its values in memory only; the default store until the program
/// installs the file store, and the store tests use. <see cref="Flush"/> does nothing.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _table.Set(key, SettingValue.Of(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _table.Set(key, SettingValue.Of(value));

    /// <inheritdoc/>
    public void SetString(string key, string value) => _table.Set(key, SettingValue.Of(value ?? ""));

    /// <inheritdoc/>
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _table.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => _table.Clear();

    /// <inheritdoc/>
    public void Flush()
    {
    }
}
