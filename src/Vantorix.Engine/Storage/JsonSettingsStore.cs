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
/// A flush writes the whole table to "&lt;file&gt;.tmp", forces it to disk and renames it over the file,
/// so the file is always either the old or the new content, never half of one. A file that cannot be
/// read or parsed is moved aside to "&lt;file&gt;.corrupt-&lt;UTC ticks&gt;", an error is logged and the
/// store starts empty. A failed write is logged once, keeps the changes in memory and is retried at most
/// once a second.
/// </para>
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    private const int FormatVersion = 1;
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
        Load();
        _writtenVersion = _table.Version;
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the temporary file a flush writes before it replaces <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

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
                _failing = false;
            }
            catch (Exception e)
            {
                // The player's settings must never end a frame: keep them in memory and try again later.
                if (!_failing)
                    Log.Error($"settings cannot be written to '{FilePath}': {e.Message}");
                _failing = true;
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
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"cannot be read ({e.Message})");
            return;
        }
        try
        {
            _table.Load(Parse(bytes));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            KeepAside($"is not a valid settings file ({e.Message})");
        }
    }

    private static List<KeyValuePair<string, SettingValue>> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = false });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the root is not an object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || format.GetInt32() != FormatVersion)
            throw new FormatException("unknown format version");
        if (!root.TryGetProperty("settings", out var settings) || settings.ValueKind != JsonValueKind.Object)
            throw new FormatException("no \"settings\" object");

        var result = new List<KeyValuePair<string, SettingValue>>();
        foreach (var entry in settings.EnumerateObject())
        {
            var props = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToArray() : [];
            if (props.Length != 1)
                throw new FormatException($"entry '{entry.Name}' must hold exactly one typed value");
            var typed = props[0];
            SettingValue value = typed.Name switch
            {
                "int" => SettingValue.Of(typed.Value.GetInt32()),
                "float" => SettingValue.Of(ReadFloat(typed.Value)),
                "string" => SettingValue.Of(typed.Value.GetString() ?? throw new FormatException($"entry '{entry.Name}' has a null string")),
                _ => throw new FormatException($"entry '{entry.Name}' has the unknown type '{typed.Name}'"),
            };
            result.Add(new(entry.Name, value));
        }
        return result;
    }

    private static float ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetSingle(),
        JsonValueKind.String => element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var s => throw new FormatException($"'{s}' is not a float"),
        },
        _ => throw new FormatException("a float must be a number"),
    };

    private void KeepAside(string problem)
    {
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)}-{n}";
        try
        {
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
