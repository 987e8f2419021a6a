using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

/// <summary>
/// The sweep: plays every flyable entry, each in a process of its own (the game's state is global), as many at
/// once as there are cores, and prints the table of results. A child runs <c>play ID --result</c> and writes one
/// result line.
/// </summary>
public static class SweepRunner
{
    public const string ResultPrefix = "RESULT\t";

    /// <summary>How many times an entry is flown before it counts as not won.</summary>
    public const int MaxTries = 3;

    /// <param name="only">Entries to fly, when not all of them.</param>
    public static int Run(int jobs, float budgetSeconds, TextWriter output, IReadOnlyCollection<string>? only = null)
    {
        var watch = Stopwatch.StartNew();
        var (planned, listFaults) = SweepList.Plan();
        var toFly = only is { Count: > 0 } ? planned.Where(only.Contains).ToList() : planned;
        foreach (var id in only ?? [])
        {
            if (!planned.Contains(id))
                listFaults = [.. listFaults, $"{id} is not an entry the sweep can fly"];
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Test pilot sweep: {toFly.Count} entries, {SweepList.NotYetBuilt.Count} not built yet, {SweepList.NotYetWon.Count} not yet won, {jobs} at a time."));
        var results = new SortieResult[toFly.Count];
        var tries = new int[toFly.Count];
        Parallel.For(0, toFly.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            // Enemy fire is not the same from run to run (the physics' broad phase), so an entry the pilot loses is
            // flown again before it counts as not won; the tries are printed, so a pilot that needs them shows.
            do
            {
                results[i] = PlayInChild(toFly[i], budgetSeconds);
                tries[i]++;
            }
            while (!results[i].Passed && tries[i] < MaxTries && !SweepList.NotYetWon.ContainsKey(toFly[i]));
            lock (output)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {results[i].Entry} {results[i].Outcome} ({results[i].WallSeconds:0} s)"));
        });
        SweepTable.Write(results, output);
        for (var i = 0; i < toFly.Count; i++)
        {
            if (tries[i] > 1)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{toFly[i]} flown {tries[i]} times: {(results[i].Passed ? "won on the last" : "not won in any")}"));
        }
        var (faults, accepted) = SweepList.Judge(results, SweepList.NotYetWon, flewAll: toFly.Count == planned.Count);
        foreach (var line in accepted)
            output.WriteLine(line);
        foreach (var fault in listFaults.Concat(faults))
            output.WriteLine("fault: " + fault);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Count(r => r.Passed)} of {results.Length} entries won (challenges with a medal), {accepted.Count} listed as not yet won, {listFaults.Count + faults.Count} faults; sweep took {watch.Elapsed.TotalSeconds:0} s."));
        return faults.Count == 0 && listFaults.Count == 0 ? 0 : 1;
    }

    private static SortieResult PlayInChild(string id, float budgetSeconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var self = Assembly.GetExecutingAssembly().Location;
        // Run through the host that runs this process; an apphost needs no assembly argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(self);
        start.ArgumentList.Add("play");
        start.ArgumentList.Add(id);
        start.ArgumentList.Add("--budget");
        start.ArgumentList.Add(budgetSeconds.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--result");
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string? line = null;
        while (child.StandardOutput.ReadLine() is { } l)
        {
            if (l.StartsWith(ResultPrefix, StringComparison.Ordinal))
                line = l[ResultPrefix.Length..];
        }
        child.WaitForExit();
        if (line is not null && SortieResult.FromLine(line) is { } result)
            return result;
        var why = $"the run ended with status {child.ExitCode} and no result: {Last(errors.Result)}";
        return new SortieResult(id, "", "", Outcome.Lost, why, "-", 0f, "", 0f, watch.Elapsed.TotalSeconds, 0, 1);
    }

    private static string Last(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return lines.Length == 0 ? "" : lines[^1].Trim();
    }
}
