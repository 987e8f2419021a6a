/*
 * Lays the results out as text in two passes: every cell is first formatted as a string, then
 * column widths are measured and the rows printed. Two summary lines follow, computed from totals
 * over the entries that have flight time, and are left out when there are none.
 */
using System.Globalization;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

/// <summary>The sweep's table: one row per entry with its outcome, medal, result, game and wall time and speed.</summary>
public static class SweepTable
{
    public static void Write(IReadOnlyList<SortieResult> results, TextWriter output)
    {
        var rows = new List<string[]>
        {
            new[] { "entry", "kind", "outcome", "medal", "result", "game s", "wall s", "speed", "reason" },
        };
        foreach (var r in results)
        {
            rows.Add(
            [
                r.Entry,
                r.Kind,
                r.Outcome.ToString(),
                r.Medal,
                r.ResultText,
                r.GameSeconds.ToString("0", CultureInfo.InvariantCulture),
                r.WallSeconds.ToString("0.0", CultureInfo.InvariantCulture),
                r.Speedup > 0 ? r.Speedup.ToString("0", CultureInfo.InvariantCulture) + "x" : "",
                r.Reason + (r.Problems > 0 ? $" [{r.Problems} log warnings/errors]" : ""),
            ]);
        }
        // The header is row 0, so each column is at least as wide as its title and Max has a row
        // even when there are no results. The last column is left unpadded below.
        var widths = Enumerable.Range(0, rows[0].Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        foreach (var row in rows)
            output.WriteLine(string.Join(" | ", row.Select((cell, c) => c == row.Length - 1 ? cell : cell.PadRight(widths[c]))).TrimEnd());
        // Entries without flight time would add loading time but no flight, and keeping them out
        // also keeps the divisor below above zero.
        var flown = results.Where(r => r.FlightWallSeconds > 0).ToList();
        if (flown.Count > 0)
        {
            // Dividing sums weights long flights more than an average of speeds would: 600 s flown
            // in 20 s gives 30x, or 20x if loading brings the wall time to 30 s.
            var game = flown.Sum(r => r.GameSeconds);
            var wall = flown.Sum(r => r.FlightWallSeconds);
            var withLoading = flown.Sum(r => r.WallSeconds);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"speed: {game / wall:0}x real time over {game:0} s of flight (slowest entry {flown.Min(r => r.Speedup):0}x), levels loading left out"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"overall: {game / withLoading:0}x real time, {game:0} s of flight in {withLoading:0} s of wall time with the levels' loading"));
        }
    }
}
