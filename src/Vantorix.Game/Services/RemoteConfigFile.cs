using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Services;

/// <summary>
/// The remote configuration file: lines of a key, "=" and a value. Only the keys the game reads from it are
/// kept (the privacy keys, the update keys, the banner and the four placement schedules), so the file can
/// never overwrite progress or other settings. Keys and values are trimmed of white space and carriage returns.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The file name for a market: "cfg_" + the market's name in lower case + ".txt".</summary>
    public static string FileName(eMarket market) => "cfg_" + market.ToString().ToLowerInvariant() + ".txt";

    /// <summary>The address of the file under <paramref name="prefix"/> ("{0}/cfg_{1}.txt").</summary>
    public static string Address(string prefix, eMarket market) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/cfg_{1}.txt", prefix.TrimEnd('/'), market.ToString().ToLowerInvariant());

    /// <summary>True for the keys the game reads from the remote file.</summary>
    public static bool IsStoredKey(string key) =>
        key.StartsWith("PRIVACY_", StringComparison.Ordinal)
        || key.StartsWith(RemoteConfigStaticConf.PlayerPrefsKey.AppUpdate.REQUIRED_VERSION, StringComparison.Ordinal)
        || key == RemoteConfigStaticConf.PlayerPrefsKey.REMOTE_BANNER
        || Array.IndexOf(AdController.Tags, key) >= 0;

    /// <summary>
    /// Reads the whole text. A line with "=" is a pair (key before the first "=", value after it, both trimmed);
    /// a blank line is skipped; a line without "=" or with an empty key is malformed; a pair whose key the game
    /// does not read is ignored. Later pairs of the same key win.
    /// </summary>
    public static Result Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pairs = new List<KeyValuePair<string, string>>();
        var ignored = new List<string>();
        var malformed = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
                continue;
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            var key = eq < 0 ? "" : line[..eq].Trim();
            if (key.Length == 0)
            {
                malformed.Add(line);
                continue;
            }
            if (!IsStoredKey(key))
            {
                ignored.Add(key);
                continue;
            }
            pairs.RemoveAll(p => p.Key == key);
            pairs.Add(new(key, line[(eq + 1)..].Trim()));
        }
        return new Result(pairs, ignored, malformed);
    }

    /// <summary>Stores every pair as a string setting (an empty value as ""), logging each as "RC line {0}" and each ignored key.</summary>
    public static void Store(Result result)
    {
        foreach (var key in result.Ignored)
            Log.Warning("RC ignored key " + key);
        foreach (var line in result.Malformed)
            Log.Warning("RC malformed line " + line);
        foreach (var (key, value) in result.Pairs)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "RC line {0}", key + "=" + value));
            Settings.SetString(key, value);
        }
    }

    /// <summary>What <see cref="Parse"/> found.</summary>
    public sealed record Result(IReadOnlyList<KeyValuePair<string, string>> Pairs, IReadOnlyList<string> Ignored, IReadOnlyList<string> Malformed);
}
