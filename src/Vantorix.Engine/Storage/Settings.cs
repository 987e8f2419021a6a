using System.Globalization;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Storage;

/// <summary>
/// The game's settings, over the store in <see cref="Store"/>: an in-memory store until the program
/// installs a <see cref="JsonSettingsStore"/> in the data folder. The runtime calls <see cref="Flush"/>
/// at the end of every frame; it costs one comparison when nothing changed. Pending changes are also
/// flushed when the process exits normally and when the store is replaced.
/// </summary>
public static class Settings
{
    private static ISettingsStore _store = new MemorySettingsStore();

    static Settings()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAtExit();
    }

    /// <summary>The store behind every call. Setting it flushes the previous store first.</summary>
    public static ISettingsStore Store
    {
        get => Volatile.Read(ref _store);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var old = Interlocked.Exchange(ref _store, value);
            if (!ReferenceEquals(old, value))
                old.Flush();
        }
    }

    /// <summary>
    /// True while the settings file cannot be written (a full disk, a read-only folder): the player's progress
    /// is kept in memory only. Cheap enough to ask every frame.
    /// </summary>
    public static bool IsSavingFailing => Store is JsonSettingsStore { IsFailing: true };

    /// <inheritdoc cref="ISettingsStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <inheritdoc cref="ISettingsStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="ISettingsStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>
    /// The stored float when it is a number within [<paramref name="min"/>, <paramref name="max"/>]; a missing
    /// key gives <paramref name="defaultValue"/>, and so does a NaN or out-of-range value (a hand-edited or
    /// damaged file), with a warning naming the key logged once per run.
    /// </summary>
    public static float GetFloatInRange(string key, float defaultValue, float min, float max)
    {
        var value = GetFloat(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        ReportOutOfRange(key, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture),
            max.ToString(CultureInfo.InvariantCulture), defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>
    /// The stored int when it lies within [<paramref name="min"/>, <paramref name="max"/>]; otherwise
    /// <paramref name="defaultValue"/>, with a warning naming the key logged once per run.
    /// </summary>
    public static int GetIntInRange(string key, int defaultValue, int min, int max)
    {
        var value = GetInt(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        ReportOutOfRange(key, value.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture),
            max.ToString(CultureInfo.InvariantCulture), defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    private static void ReportOutOfRange(string key, string value, string min, string max, string fallback) =>
        Log.WarningOnce("settings-range:" + key,
            $"the stored setting '{key}' holds {value}, outside {min}..{max}; {fallback} is used instead");

    /// <inheritdoc cref="ISettingsStore.SetInt"/>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <inheritdoc cref="ISettingsStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <inheritdoc cref="ISettingsStore.SetString"/>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="ISettingsStore.HasKey"/>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <inheritdoc cref="ISettingsStore.DeleteKey"/>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <inheritdoc cref="ISettingsStore.DeleteAll"/>
    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="ISettingsStore.Flush"/>
    public static void Flush() => Store.Flush();

    /// <summary>
    /// The last flush of a run: also retries a write that failed less than a second ago. The runtime's
    /// shutdown and the end of the process call it.
    /// </summary>
    public static void FlushAtExit()
    {
        if (Store is JsonSettingsStore file)
            file.FlushNow();
        else
            Store.Flush();
    }

    /// <summary>
    /// Stores a point in time as the decimal count of 100-nanosecond ticks (invariant digits) in a string
    /// setting, the form the game's stored dates use.
    /// </summary>
    public static void SetTicks(string key, long ticks) => SetString(key, ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads a tick count stored by <see cref="SetTicks"/> (or by hand). False when the key is missing, holds
    /// another type, or its text is not a whole number of ticks within <see cref="DateTime"/>'s range; never throws.
    /// </summary>
    public static bool TryGetTicks(string key, out long ticks)
    {
        ticks = 0;
        if (!long.TryParse(GetString(key, "").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            || value > DateTime.MaxValue.Ticks)
            return false;
        ticks = value;
        return true;
    }

    /// <summary>Installs a fresh in-memory store (tests call this between cases).</summary>
    public static void UseMemoryStore() => Store = new MemorySettingsStore();
}
