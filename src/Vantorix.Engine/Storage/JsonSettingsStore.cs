using System.Diagnostics;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Storage;

/// <summary>
/// A settings store kept in one JSON file. Values are read from the file once, at construction; changes
/// stay in memory until <see cref="Flush"/>, which the runtime calls at the end of every frame and at exit.
/// <para>
/// File format (UTF-8): <c>{ "format": 1, "settings": { "Difficulty": { "int": 1 },
/// "MusicVolume": { "float": 0.5 }, "Aircraft": { "string": "SH60B" } } }</c>. Each entry names its type,
/// so a value read with another type gives the default. Floats that are not finite are written as the
/// strings "NaN", "Infinity" and "-Infinity".
/// </para>
/// <para>
/// A flush writes the whole table to a fresh "&lt;file&gt;.tmp" (created new, so a link left in its place is
/// refused, never written through), forces it to disk, renames it over the file and forces the folder to
/// disk, so the file is always either the old or the new content, never half of one, also after a power cut.
/// A failed write is logged once, keeps the changes in memory, shows in <see cref="IsFailing"/> and is
/// retried at most once a second.
/// </para>
/// <para>
/// Loading reads entry by entry: an entry that does not parse (a fractional or out-of-range int, a number
/// beyond the float range, an unknown type) is dropped and logged, every other entry is kept, a copy of the
/// file is kept aside as "&lt;file&gt;.corrupt-&lt;UTC ticks&gt;" and the next flush writes the clean table.
/// A file that cannot be read at all (not JSON, another format, not a regular file, empty or larger than
/// <see cref="MaxFileBytes"/>) is moved aside under that name, an error is logged and the store starts empty.
/// A UTF-8 byte-order mark is accepted.
/// </para>
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    private const int FormatVersion = 1;

    /// <summary>Largest settings file read (16 MiB); a larger one is not a file this game wrote.</summary>
    public const long MaxFileBytes = 16L << 20;

    // Each dropped entry is named in the log up to this many; the rest are counted.
    private const int NamedDroppedEntries = 10;
    private static readonly long RetryTicks = Stopwatch.Frequency;

    private readonly SettingsTable _table = new();
    private readonly object _flushGate = new();
    private long _writtenVersion;
    private long _retryAfter;
    private bool _failing;

    /// <summary>Opens the store at <paramref name="path"/>, reading the file if it exists. Never throws for a bad file.</summary>
    public JsonSettingsStore(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = Path.GetFullPath(path);
        TempPath = FilePath + ".tmp";
        _writtenVersion = _table.Version;
        // After the version is taken, so entries dropped at load count as a change the next flush writes.
        Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the temporary file a flush writes before it replaces <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>True from a failed write until a write succeeds again: the player's progress is not reaching the disk.</summary>
    public bool IsFailing => Volatile.Read(ref _failing);

    /// <summary>True when there are changes that have not been written yet.</summary>
    public bool HasUnsavedChanges => _table.Version != Interlocked.Read(ref _writtenVersion);

    /// <summary>Test seam: runs after the temporary file is complete and before it replaces the file.</summary>
    internal Action<string>? BeforeReplace { get; set; }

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
    public void Flush() => Flush(force: false);

    /// <summary>
    /// Like <see cref="Flush"/>, but tries at once even within the second after a failed write: the last
    /// chance at exit.
    /// </summary>
    public void FlushNow() => Flush(force: true);

    private void Flush(bool force)
    {
        // The common case, every frame: nothing changed, no lock, no allocation.
        if (!HasUnsavedChanges)
            return;
        lock (_flushGate)
        {
            if (!HasUnsavedChanges || (!force && _failing && Stopwatch.GetTimestamp() < _retryAfter))
                return;
            var (entries, version) = _table.Snapshot();
            try
            {
                Write(entries);
                Interlocked.Exchange(ref _writtenVersion, version);
                if (_failing)
                    Log.Info($"settings written to '{FilePath}' again");
                Volatile.Write(ref _failing, false);
            }
            catch (Exception e)
            {
                // The player's settings must never end a frame: keep them in memory and try again later.
                if (!_failing)
                    Log.Error($"settings cannot be written to '{FilePath}': {e.Message}");
                Volatile.Write(ref _failing, true);
                _retryAfter = Stopwatch.GetTimestamp() + RetryTicks;
                TryDelete(TempPath);
            }
        }
    }

    private void Write(KeyValuePair<string, SettingValue>[] entries)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        // A stale temp file, or a link someone left in its place, is removed (not followed) and the temp file is
        // created new: with O_EXCL the open refuses a link that reappears in between.
        File.Delete(TempPath);
        using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                json.WriteStartObject();
                json.WriteNumber("format", FormatVersion);
                json.WriteStartObject("settings");
                foreach (var (key, value) in entries)
                {
                    json.WriteStartObject(key);
                    switch (value.Kind)
                    {
                        case SettingKind.Int:
                            json.WriteNumber("int", value.Int);
                            break;
                        case SettingKind.Float when float.IsFinite(value.Float):
                            json.WriteNumber("float", value.Float);
                            break;
                        case SettingKind.Float:
                            json.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                            break;
                        default:
                            json.WriteString("string", value.Text ?? "");
                            break;
                    }
                    json.WriteEndObject();
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke(TempPath);
        File.Move(TempPath, FilePath, overwrite: true);
        DirectorySync.Flush(dir);
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(FilePath))
            {
                KeepAside("is a folder, not a file");
                return;
            }
            var info = new FileInfo(FilePath);
            if (!info.Exists)
                return;
            // A FIFO or a device reports no length: opening it could wait for ever or read without end.
            if (info.Length == 0)
            {
                KeepAside("is empty or not a regular file");
                return;
            }
            if (info.Length > MaxFileBytes)
            {
                KeepAside($"is larger than {MaxFileBytes} bytes");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"cannot be read ({e.Message})");
            return;
        }
        List<KeyValuePair<string, SettingValue>> entries;
        List<string> dropped;
        try
        {
            (entries, dropped) = Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            KeepAside($"is not a valid settings file ({e.Message})");
            return;
        }
        _table.Load(entries);
        if (dropped.Count == 0)
            return;
        var named = string.Join("; ", dropped.Take(NamedDroppedEntries));
        var more = dropped.Count > NamedDroppedEntries ? $" and {dropped.Count - NamedDroppedEntries} more" : "";
        var copy = CopyAside();
        Log.Error($"settings file '{FilePath}': {dropped.Count} entr{(dropped.Count == 1 ? "y" : "ies")} dropped ({named}{more}); "
            + $"{entries.Count} kept{(copy is null ? "" : $"; the file as it was is kept as '{copy}'")}");
        // The next flush writes the table without the bad entries.
        _table.MarkChanged();
    }

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>The entries that parse, and a description of each one that does not. Throws when the file as a whole is not a settings file.</summary>
    private static (List<KeyValuePair<string, SettingValue>> Entries, List<string> Dropped) Parse(byte[] bytes)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom))
            json = json[Utf8Bom.Length..];
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the root is not an object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var version) || version != FormatVersion)
            throw new FormatException("unknown format version");
        if (!root.TryGetProperty("settings", out var settings) || settings.ValueKind != JsonValueKind.Object)
            throw new FormatException("no \"settings\" object");

        var result = new List<KeyValuePair<string, SettingValue>>();
        var dropped = new List<string>();
        foreach (var entry in settings.EnumerateObject())
        {
            if (TryReadEntry(entry.Value, out var value, out var problem))
                result.Add(new(entry.Name, value));
            else
                dropped.Add($"'{Shorten(entry.Name)}' {problem}");
        }
        return (result, dropped);
    }

    private static bool TryReadEntry(JsonElement element, out SettingValue value, out string problem)
    {
        value = default;
        problem = "";
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = "is not an object";
            return false;
        }
        JsonProperty typed = default;
        var count = 0;
        foreach (var p in element.EnumerateObject())
        {
            typed = p;
            count++;
        }
        if (count != 1)
        {
            problem = "must hold exactly one typed value";
            return false;
        }
        var v = typed.Value;
        switch (typed.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = SettingValue.Of(i);
                return true;
            case "int":
                problem = "is not a whole number within the int range";
                return false;
            case "float" when TryReadFloat(v, out var f):
                value = SettingValue.Of(f);
                return true;
            case "float":
                problem = "is not a number within the float range";
                return false;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = SettingValue.Of(v.GetString()!);
                return true;
            case "string":
                problem = "is not a string";
                return false;
            default:
                problem = $"has the unknown type '{Shorten(typed.Name)}'";
                return false;
        }
    }

    // A JSON number beyond the float range is refused rather than read as Infinity; the store itself writes
    // values that are not finite as the strings below, and only those strings stand for them.
    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue
                    && float.IsFinite(value = (float)d);
            case JsonValueKind.String:
                switch (element.GetString())
                {
                    case "NaN":
                        value = float.NaN;
                        return true;
                    case "Infinity":
                        value = float.PositiveInfinity;
                        return true;
                    case "-Infinity":
                        value = float.NegativeInfinity;
                        return true;
                    default:
                        return false;
                }
            default:
                return false;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private string NewAsidePath()
    {
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}-{n}";
        return aside;
    }

    // Null when the copy could not be made; the file itself stays until the next flush replaces it.
    private string? CopyAside()
    {
        var aside = NewAsidePath();
        try
        {
            File.Copy(FilePath, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings file '{FilePath}' could not be copied to '{aside}': {e.Message}");
            return null;
        }
    }

    private void KeepAside(string problem)
    {
        var aside = NewAsidePath();
        try
        {
            if (Directory.Exists(FilePath))
                Directory.Move(FilePath, aside);
            else
                File.Move(FilePath, aside);
            Log.Error($"settings file '{FilePath}' {problem}; kept as '{aside}', starting with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file '{FilePath}' {problem} and cannot be moved aside ({e.Message}); starting with empty settings");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next flush overwrites it.
        }
    }
}
