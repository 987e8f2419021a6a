using System.Diagnostics;
using System.Text;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;

namespace Vantorix.Sweep.Tests;

/// <summary>
/// Starts every catalogue entry in the real program, headless, for 1200 frames (20 s at the headless host's
/// 60 frames a second) and fails on a non-zero exit, a warning, an error or an exception in its log. Each entry
/// runs in a process of its own, since the game's state is global; they run side by side on all cores.
/// </summary>
public sealed class EntrySweepTests
{
    /// <summary>
    /// Entries whose world or content is not built yet. Each must still fail (so that content that lands takes its
    /// entries off this list); every other entry must run clean.
    /// </summary>
    private static readonly HashSet<string> NotYetBuilt =
    [
    ];

    private const int Frames = 1200;

    [SweepFact]
    public async Task EveryEntryStartsAndRunsCleanHeadless()
    {
        var ids = CatalogueIds();
        Assert.Equal(135, ids.Count);
        var results = new Dictionary<string, EntryRun>();
        await Parallel.ForEachAsync(ids, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount - 1) },
            async (id, token) =>
            {
                var run = await EntryRun.Start(id, Frames, token);
                lock (results)
                    results[id] = run;
            });

        var faults = new StringBuilder();
        foreach (var id in ids)
        {
            var run = results[id];
            if (NotYetBuilt.Contains(id))
            {
                if (run.Clean)
                    faults.AppendLine($"{id}: runs clean now; take it off the not-yet-built list");
            }
            else if (!run.Clean)
            {
                faults.AppendLine($"{id}: {run.Problem}");
            }
        }
        Assert.True(faults.Length == 0, "Entries that do not run clean:\n" + faults);
    }

    private static IEnumerable<string> Scenario(int scenario) =>
        Enumerable.Range(1, 27).Select(n => $"{scenario:00}{n:00}");

    private static List<string> CatalogueIds()
    {
        Settings.Store = new MemorySettingsStore();
        _ = Master.GameState; // the catalogue is built when the game state first initialises
        return [.. PlayBox.PlayBoxes.Select(p => p.ID).Order(StringComparer.Ordinal)];
    }

    /// <summary>One headless run of the program for one entry, and what its exit and log showed.</summary>
    private sealed record EntryRun(string Id, int ExitCode, IReadOnlyList<string> BadLines, string StdErrTail)
    {
        public bool Clean => ExitCode == 0 && BadLines.Count == 0;

        public string Problem => ExitCode != 0
            ? $"exit {ExitCode}; {(BadLines.Count > 0 ? BadLines[0] : StdErrTail)}"
            : string.Join(" | ", BadLines.Take(3));

        public static async Task<EntryRun> Start(string id, int frames, CancellationToken token)
        {
            var dataDir = Path.Combine(Path.GetTempPath(), "vantorix-sweep", id + "-" + Guid.NewGuid().ToString("N")[..8]);
            Directory.CreateDirectory(dataDir);
            try
            {
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                };
                foreach (var a in new[] { ProgramPath, "--headless", "--entry", id, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir })
                    start.ArgumentList.Add(a);
                using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
                var stderr = process.StandardError.ReadToEndAsync(token);
                var stdout = process.StandardOutput.ReadToEndAsync(token);
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
                timeout.CancelAfter(TimeSpan.FromMinutes(3));
                try
                {
                    await process.WaitForExitAsync(timeout.Token);
                }
                catch (OperationCanceledException)
                {
                    process.Kill(entireProcessTree: true);
                    return new EntryRun(id, -1, ["did not finish within 3 minutes"], "");
                }
                var err = await stderr;
                await stdout;
                var logPath = Path.Combine(dataDir, "vantorix.log");
                var log = File.Exists(logPath) ? await File.ReadAllLinesAsync(logPath, token) : [];
                var bad = log.Where(IsBad).Select(l => l.Length > 220 ? l[..220] : l).ToList();
                var tail = err.Length > 300 ? err[^300..] : err;
                return new EntryRun(id, process.ExitCode, bad, tail.ReplaceLineEndings(" "));
            }
            finally
            {
                try
                {
                    Directory.Delete(dataDir, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }

        private static bool IsBad(string line) =>
            line.Contains("[warn]", StringComparison.Ordinal)
            || line.Contains("[error]", StringComparison.Ordinal)
            || line.Contains("[exception]", StringComparison.Ordinal)
            || line.Contains("going back to the menu", StringComparison.Ordinal);
    }

    /// <summary>The program built in the same configuration as these tests.</summary>
    private static string ProgramPath
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var local = Path.Combine(here, "Vantorix.dll");
            if (File.Exists(local) && File.Exists(Path.Combine(here, "Vantorix.runtimeconfig.json")))
                return local;
            throw new FileNotFoundException("The program Vantorix.dll is not beside the tests", local);
        }
    }
}
