using System.Globalization;

namespace Vantorix.Pilot.Tests.Playing;

public enum Outcome
{
    Won,
    Lost,
    TimedOut,
    NotFlown,
}

/// <summary>How one entry went: the outcome with its reason, the result and medal, and the game and wall time it took.</summary>
public sealed record SortieResult(string Entry, string LevelName, string Kind, Outcome Outcome, string Reason, string Medal,
    float Result, string ResultText, float GameSeconds, double WallSeconds, int Problems)
{
    /// <summary>Game seconds per wall second.</summary>
    public double Speedup => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;

    /// <summary>One line of text, tab separated, that the sweep passes from a child process to its parent.</summary>
    public string ToLine() => string.Join('\t', Entry, LevelName, Kind, Outcome, Clean(Reason), Medal,
        Result.ToString("R", CultureInfo.InvariantCulture), Clean(ResultText),
        GameSeconds.ToString("R", CultureInfo.InvariantCulture), WallSeconds.ToString("R", CultureInfo.InvariantCulture),
        Problems.ToString(CultureInfo.InvariantCulture));

    public static SortieResult? FromLine(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 11 || !Enum.TryParse<Outcome>(f[3], out var outcome))
            return null;
        var inv = CultureInfo.InvariantCulture;
        return new SortieResult(f[0], f[1], f[2], outcome, f[4], f[5], float.Parse(f[6], inv), f[7],
            float.Parse(f[8], inv), double.Parse(f[9], inv), int.Parse(f[10], inv));
    }

    private static string Clean(string s) => s.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
