using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Keys = Vantorix.Game.Services.RemoteConfigStaticConf.PlayerPrefsKey;

namespace Vantorix.Game.Services;

/// <summary>
/// The remote configuration file: lines of a key, "=" and a value. Only the keys the game reads from it are
/// kept (the privacy keys with their language codes, the two update keys, the banner and the four placement
/// schedules): a fixed set, so the file can never overwrite progress or other settings, nor grow the settings
/// without end. Keys and values are trimmed of white space and carriage returns; a value longer than
/// <see cref="MaxValueLength"/> is refused. Parsing takes time in proportion to the text.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>Longest value kept, in characters: room for a privacy text, not for a flood.</summary>
    public const int MaxValueLength = 16 * 1024;

    /// <summary>How many ignored keys and malformed lines are named in the log; the rest are counted.</summary>
    public const int MaxNamed = 10;

    private static readonly HashSet<string> StoredKeys = BuildStoredKeys();

    /// <summary>The file name for a market: "cfg_" + the market's name in lower case + ".txt".</summary>
    public static string FileName(eMarket market) => "cfg_" + market.ToString().ToLowerInvariant() + ".txt";

    /// <summary>The address of the file under <paramref name="prefix"/> ("{0}/cfg_{1}.txt").</summary>
    public static string Address(string prefix, eMarket market) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/cfg_{1}.txt", prefix.TrimEnd('/'), market.ToString().ToLowerInvariant());

    /// <summary>True for the keys the game reads from the remote file.</summary>
    public static bool IsStoredKey(string key) => StoredKeys.Contains(key);

    /// <summary>Every key the remote file may set.</summary>
    public static IReadOnlyCollection<string> AllKeys => StoredKeys;

    private static HashSet<string> BuildStoredKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal)
        {
            Keys.Privacy.SHOW, Keys.Privacy.REMOTE_VERSION, Keys.Privacy.ACCEPTED_VERSION, Keys.Privacy.LINK,
            Keys.AppUpdate.REQUIRED_VERSION, Keys.AppUpdate.REQUIRED_VERSION_MANDATORY, Keys.REMOTE_BANNER,
        };
        foreach (var code in RemoteConfig.LanguageCodes)
        {
            keys.Add(Keys.Privacy.TITLE + code);
            keys.Add(Keys.Privacy.TEXT + code);
            keys.Add(Keys.Privacy.LINK_LABEL + code);
            keys.Add(Keys.Privacy.ACCEPT_LABEL + code);
        }
        keys.UnionWith(AdController.Tags);
        return keys;
    }

    /// <summary>
    /// Reads the whole text. A line with "=" is a pair (key before the first "=", value after it, both trimmed);
    /// a blank line is skipped; a line without "=" or with an empty key is malformed; a pair whose key the game
    /// does not read is ignored; a pair whose value is too long is refused. Later pairs of the same key win.
    /// </summary>
    public static Result Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Later pairs of a key win; the stored keys are few, so this stays small whatever the file holds.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var order = new List<string>();
        var ignored = new List<string>();
        var malformed = new List<string>();
        var refused = new List<string>();
        int ignoredCount = 0, malformedCount = 0;
        for (var start = 0; start <= text.Length;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            var line = text.AsSpan(start, end - start).Trim();
            start = end + 1;
            if (line.IsEmpty)
                continue;
            var eq = line.IndexOf('=');
            var key = eq < 0 ? [] : line[..eq].Trim();
            if (key.IsEmpty)
            {
                if (malformedCount++ < MaxNamed)
                    malformed.Add(Log.Clip(line.ToString(), 80));
                continue;
            }
            // Looked up without making a string of every key a hostile file may hold.
            if (!StoredKeys.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var known))
            {
                if (ignoredCount++ < MaxNamed)
                    ignored.Add(Log.Clip(key.ToString(), 80));
                continue;
            }
            var value = line[(eq + 1)..].Trim();
            if (value.Length > MaxValueLength)
            {
                refused.Add(known);
                continue;
            }
            if (values.TryAdd(known, value.ToString()))
                order.Add(known);
            else
                values[known] = value.ToString();
        }
        var pairs = order.ConvertAll(k => new KeyValuePair<string, string>(k, values[k]));
        return new Result(pairs, ignored, malformed) { IgnoredCount = ignoredCount, MalformedCount = malformedCount, TooLong = refused };
    }

    /// <summary>Stores every pair as a string setting (an empty value as ""), logging each as "RC line {0}" and what was left out.</summary>
    public static void Store(Result result)
    {
        Report(result);
        foreach (var (key, value) in result.Pairs)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "RC line {0}", key + "=" + Log.Clip(value, 120)));
            Settings.SetString(key, value);
        }
    }

    /// <summary>Logs the ignored keys, malformed lines and refused values of a parse, naming at most <see cref="MaxNamed"/> of each.</summary>
    public static void Report(Result result)
    {
        foreach (var key in result.Ignored)
            Log.Warning("RC ignored key " + key);
        if (result.IgnoredCount > result.Ignored.Count)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "RC {0} more ignored keys", result.IgnoredCount - result.Ignored.Count));
        foreach (var line in result.Malformed)
            Log.Warning("RC malformed line " + line);
        if (result.MalformedCount > result.Malformed.Count)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "RC {0} more malformed lines", result.MalformedCount - result.Malformed.Count));
        foreach (var key in result.TooLong)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "RC the value of {0} is longer than {1} characters; the stored one is kept", key, MaxValueLength));
    }

    /// <summary>
    /// What <see cref="Parse"/> found: the pairs to store, and the first <see cref="MaxNamed"/> ignored keys and
    /// malformed lines (clipped) with their full counts, and the keys whose values were too long.
    /// </summary>
    public sealed record Result(IReadOnlyList<KeyValuePair<string, string>> Pairs, IReadOnlyList<string> Ignored, IReadOnlyList<string> Malformed)
    {
        public int IgnoredCount { get; init; } = Ignored.Count;

        public int MalformedCount { get; init; } = Malformed.Count;

        public IReadOnlyList<string> TooLong { get; init; } = [];
    }
}
