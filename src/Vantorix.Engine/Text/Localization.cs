using System.Globalization;
using System.Text;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Text;

/// <summary>
/// The game's texts by key, one table per language ("english", "italian", "french", "german", "spanish",
/// "russian"). Lookups use <see cref="CurrentLanguage"/>; a text missing there falls back to english, and a
/// key missing from both gives the key itself, logged once per key. Main thread only.
/// <para>
/// Table format (UTF-8, optional byte-order mark, LF or CRLF lines): the first line that is neither blank
/// nor a comment is the header, <c>key&lt;TAB&gt;english&lt;TAB&gt;italian...</c>, naming the language of
/// each column in any order and case. Every further line is <c>key&lt;TAB&gt;text&lt;TAB&gt;text...</c>.
/// Lines starting with '#' are comments; blank lines are skipped. In a text, "\n" stands for a line break,
/// "\t" for a tab and "\\" for a backslash; any other backslash is kept as it is. An empty cell, or one
/// missing at the end of a line, means "no text in this language". The key is trimmed; texts are not.
/// Several tables may be loaded; a later one replaces the texts of keys it repeats.
/// </para>
/// </summary>
public static class Localization
{
    /// <summary>The language every other falls back to.</summary>
    public const string English = "english";

    private static readonly string[] KnownLanguages = [English, "italian", "french", "german", "spanish", "russian"];
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedBadFormat = new(StringComparer.Ordinal);
    private static string _currentLanguage = English;

    /// <summary>Raised with the new language name after <see cref="CurrentLanguage"/> changes (not when set to the same).</summary>
    public static event Action<string>? LanguageChanged;

    /// <summary>The six language names, english first.</summary>
    public static IReadOnlyList<string> Languages => KnownLanguages;

    /// <summary>
    /// The language of lookups, "english" at start. Set with any case and surrounding spaces; an unknown
    /// name logs a warning and selects english.
    /// </summary>
    public static string CurrentLanguage
    {
        get => _currentLanguage;
        set
        {
            var name = Normalise(value);
            if (!IsKnownLanguage(name))
            {
                Log.Warning($"unknown language '{value}', using {English}");
                name = English;
            }
            if (name == _currentLanguage)
                return;
            _currentLanguage = name;
            LanguageChanged?.Invoke(name);
        }
    }

    /// <summary>Culture used by <see cref="Format"/>; null (default) means the thread's current culture.</summary>
    public static IFormatProvider? Culture { get; set; }

    /// <summary>True when <paramref name="language"/> (any case) is one of <see cref="Languages"/>.</summary>
    public static bool IsKnownLanguage(string? language) => Array.IndexOf(KnownLanguages, Normalise(language)) >= 0;

    /// <summary>The text of <paramref name="key"/> in the current language, else in english, else the key itself (logged once).</summary>
    public static string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (TryGet(key, out var text))
            return text;
        if (ReportedMissing.Add(key))
            Log.Warning($"no text for the key '{key}'");
        return key;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, else in english, else <paramref name="fallback"/>
    /// (not logged): for texts that the game fixes in its code and the tables translate.
    /// </summary>
    public static string Get(string key, string fallback)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(fallback);
        return TryGet(key, out var text) ? text : fallback;
    }

    /// <summary>True when <paramref name="key"/> has a text in the current language or in english.</summary>
    public static bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return TryGet(key, out _);
    }

    /// <summary>
    /// <see cref="Get"/> formatted with <see cref="string.Format(IFormatProvider, string, object[])"/> in
    /// <see cref="Culture"/>. A text whose placeholders do not fit the arguments is returned unformatted
    /// and logged once per key, so a faulty translation never stops the game.
    /// </summary>
    public static string Format(string key, params object?[] args)
    {
        args ??= [];
        var text = Get(key);
        try
        {
            return string.Format(Culture ?? CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            if (ReportedBadFormat.Add(_currentLanguage + "\n" + key))
                Log.Error($"the {_currentLanguage} text of '{key}' does not fit {args.Length} argument(s): \"{text}\"");
            return text;
        }
    }

    /// <summary>Adds or replaces one text. <paramref name="language"/> must be one of <see cref="Languages"/>.</summary>
    public static void Add(string language, string key, string text)
    {
        var name = Normalise(language);
        if (!IsKnownLanguage(name))
            throw new ArgumentException($"unknown language '{language}'", nameof(language));
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(text);
        TableOf(name)[key.Trim()] = text;
    }

    /// <summary>
    /// Loads a table in the format described on <see cref="Localization"/>. Lines that cannot be used are
    /// skipped with a warning naming <paramref name="source"/> and the line number. Returns the number of keys read.
    /// </summary>
    public static int Load(string tableText, string source = "table")
    {
        ArgumentNullException.ThrowIfNull(tableText);
        using var reader = new StringReader(tableText);
        return Load(reader, source);
    }

    /// <summary>Loads a table from a UTF-8 file; a file that cannot be read is logged and gives 0.</summary>
    public static int LoadFile(string path)
    {
        string content;
        try
        {
            content = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"localisation table '{path}' cannot be read: {e.Message}");
            return 0;
        }
        return Load(content, path);
    }

    /// <summary>Forgets every table and which missing keys were logged (tests). The language is kept.</summary>
    public static void Clear()
    {
        Tables.Clear();
        ReportedMissing.Clear();
        ReportedBadFormat.Clear();
    }

    private static int Load(TextReader reader, string source)
    {
        string?[]? columns = null;
        var lineNumber = 0;
        var keys = 0;
        while (reader.ReadLine() is { } raw)
        {
            lineNumber++;
            var line = raw.TrimEnd('\r');
            if (lineNumber == 1)
                line = line.TrimStart('\uFEFF');
            if (line.Length == 0 || line.StartsWith('#') || line.Trim().Length == 0)
                continue;
            var cells = line.Split('\t');
            if (columns is null)
            {
                columns = ReadHeader(cells, source);
                if (columns is null)
                    return 0;
                continue;
            }
            var key = cells[0].Trim();
            if (key.Length == 0)
            {
                Log.Warning($"{source}:{lineNumber}: a text line without a key is skipped");
                continue;
            }
            if (cells.Length > columns.Length)
                Log.Warning($"{source}:{lineNumber}: '{key}' has {cells.Length - columns.Length} cell(s) more than the header; they are ignored");
            for (var c = 1; c < Math.Min(cells.Length, columns.Length); c++)
            {
                if (columns[c] is { } language && cells[c].Length > 0)
                    TableOf(language)[key] = Unescape(cells[c]);
            }
            keys++;
        }
        if (columns is null)
            Log.Warning($"{source}: no header line, nothing loaded");
        return keys;
    }

    private static string?[]? ReadHeader(string[] cells, string source)
    {
        if (cells.Length < 2 || !string.Equals(cells[0].Trim(), "key", StringComparison.OrdinalIgnoreCase))
        {
            Log.Error($"{source}: the first line must be \"key<TAB>english<TAB>...\"; nothing loaded");
            return null;
        }
        var columns = new string?[cells.Length];
        for (var c = 1; c < cells.Length; c++)
        {
            var name = Normalise(cells[c]);
            if (IsKnownLanguage(name))
                columns[c] = name;
            else
                Log.Warning($"{source}: column '{cells[c]}' is not a known language and is ignored");
        }
        return columns;
    }

    /// <summary>A cell of a table as text: "\n" a line break, "\t" a tab, "\\" a backslash; other backslashes stay.</summary>
    public static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
            return cell;
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            var ch = cell[i];
            if (ch == '\\' && i + 1 < cell.Length)
            {
                var next = cell[i + 1];
                var replaced = next switch
                {
                    'n' => '\n',
                    't' => '\t',
                    '\\' => '\\',
                    _ => (char?)null,
                };
                if (replaced is { } r)
                {
                    sb.Append(r);
                    i++;
                    continue;
                }
            }
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private static bool TryGet(string key, out string text)
    {
        if (Tables.TryGetValue(_currentLanguage, out var table) && table.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        if (_currentLanguage != English && Tables.TryGetValue(English, out var english) && english.TryGetValue(key, out found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }

    private static Dictionary<string, string> TableOf(string language)
    {
        if (!Tables.TryGetValue(language, out var table))
            Tables[language] = table = new Dictionary<string, string>(StringComparer.Ordinal);
        return table;
    }

    private static string Normalise(string? language) => (language ?? "").Trim().ToLowerInvariant();
}
