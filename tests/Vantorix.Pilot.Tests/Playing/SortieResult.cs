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
    float Result, string ResultText, float GameSeconds, double WallSeconds, double FlightWallSeconds, int Problems)
{
    /// <summary>Game seconds per wall second while the level ran (its loading left out).</summary>
    public double Speedup => FlightWallSeconds > 0 ? GameSeconds / FlightWallSeconds : 0;

    /// <summary>Whether the entry counts as done: won, and with a medal when it is a challenge (a mission needs the win).</summary>
    public bool Passed => Outcome == Outcome.Won && (Medal != "none" || Kind == "Mission");

    /// <summary>One line of text, tab separated, that the sweep passes from a child process to its parent.</summary>
    public string ToLine() => string.Join('\t', Entry, LevelName, Kind, Outcome, Clean(Reason), Medal,
        Result.ToString("R", CultureInfo.InvariantCulture), Clean(ResultText),
        GameSeconds.ToString("R", CultureInfo.InvariantCulture), WallSeconds.ToString("R", CultureInfo.InvariantCulture),
        FlightWallSeconds.ToString("R", CultureInfo.InvariantCulture), Problems.ToString(CultureInfo.InvariantCulture));

    public static SortieResult? FromLine(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 12 || !Enum.TryParse<Outcome>(f[3], out var outcome))
            return null;
        var inv = CultureInfo.InvariantCulture;
        return new SortieResult(f[0], f[1], f[2], outcome, f[4], f[5], float.Parse(f[6], inv), f[7],
            float.Parse(f[8], inv), double.Parse(f[9], inv), double.Parse(f[10], inv), int.Parse(f[11], inv));
    }

    private static string Clean(string s) => s.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
