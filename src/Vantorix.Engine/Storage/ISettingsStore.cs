namespace Vantorix.Engine.Storage;

/// <summary>
/// A store of named settings with typed values (int, float, string) that outlive the run.
/// A key holds one value of one type; setting it with another type replaces the old value and its type.
/// Reading a key that is missing, or that holds a value of another type, gives the caller's default.
/// Keys are case-sensitive and compared ordinally. Every member is safe to call from any thread,
/// though the game calls them from the main thread.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type. Null is stored as "".</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value; a missing key is ignored.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Writes the changes made since the last flush to lasting storage. Does nothing, and costs nothing,
    /// when nothing changed. Never throws: a failed write is logged and tried again later.
    /// </summary>
    void Flush();
}
