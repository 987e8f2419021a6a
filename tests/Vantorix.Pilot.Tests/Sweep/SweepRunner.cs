using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

/// <summary>
/// The sweep: plays every flyable entry in child processes (the game's state is global, so a run never shares a
/// process with the runner), as many at once as there are cores, and prints the table of results. A child runs
/// <c>serve</c>: it reads entry IDs from its input, one a line, plays each and writes its result line, so the
/// runtime's start (compiling the code, registering and generating content) is paid once per child rather than once
/// per entry. An entry that is not won is flown again in a fresh child.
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
        var next = -1;
        Parallel.For(0, Math.Min(jobs, toFly.Count), new ParallelOptions { MaxDegreeOfParallelism = jobs }, _ =>
        {
            Child? child = null;
            try
            {
                for (var i = Interlocked.Increment(ref next); i < toFly.Count; i = Interlocked.Increment(ref next))
                {
                    // Enemy fire is not the same from run to run (the physics' broad phase), so an entry the pilot loses
                    // is flown again before it counts as not won; the tries are printed, so a pilot that needs them shows.
                    do
                    {
                        if (tries[i] > 0)
                        {
                            child?.Dispose();
                            child = null;
                        }
                        child ??= new Child(budgetSeconds);
                        results[i] = child.Play(toFly[i]);
                        tries[i]++;
                        if (!child.Alive)
                        {
                            child.Dispose();
                            child = null;
                        }
                    }
                    while (!results[i].Passed && tries[i] < MaxTries && !SweepList.NotYetWon.ContainsKey(toFly[i]));
                    lock (output)
                        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {results[i].Entry} {results[i].Outcome} ({results[i].WallSeconds:0} s)"));
                }
            }
            finally
            {
                child?.Dispose();
            }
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

    /// <summary>
    /// Plays the entries of its input, one a line, each as <see cref="Sortie.Fly"/> does, and writes each result line;
    /// ends when the input does.
    /// </summary>
    public static int Serve(float budgetSeconds, TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            var id = line.Trim();
            if (id.Length == 0)
                continue;
            var result = Sortie.Fly(id, budgetSeconds);
            output.WriteLine(ResultPrefix + result.ToLine());
            output.Flush();
        }
        return 0;
    }

    /// <summary>A child process that serves entries: one at a time, until disposed or it dies.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly Lock _errorsLock = new();
        private string _lastError = "";

        public Child(float budgetSeconds)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Run through the host that runs this process; an apphost needs no assembly argument.
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
                start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
            start.ArgumentList.Add("serve");
            start.ArgumentList.Add("--budget");
            start.ArgumentList.Add(budgetSeconds.ToString(CultureInfo.InvariantCulture));
            _process = Process.Start(start)!;
            _process.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrWhiteSpace(e.Data))
                {
                    lock (_errorsLock)
                        _lastError = e.Data.Trim();
                }
            };
            _process.BeginErrorReadLine();
        }

        /// <summary>False once the child has ended: it plays no more.</summary>
        public bool Alive { get; private set; } = true;

        public SortieResult Play(string id)
        {
            var watch = Stopwatch.StartNew();
            try
            {
                _process.StandardInput.WriteLine(id);
                _process.StandardInput.Flush();
                while (_process.StandardOutput.ReadLine() is { } l)
                {
                    if (l.StartsWith(ResultPrefix, StringComparison.Ordinal) && SortieResult.FromLine(l[ResultPrefix.Length..]) is { } result)
                        return result;
                }
            }
            catch (IOException)
            {
                // The child is gone: its status and last error line say why.
            }
            Alive = false;
            _process.WaitForExit();
            string error;
            lock (_errorsLock)
                error = _lastError;
            var why = $"the run ended with status {_process.ExitCode} and no result: {error}";
            return new SortieResult(id, "", "", Outcome.Lost, why, "-", 0f, "", 0f, watch.Elapsed.TotalSeconds, 0, 1);
        }

        public void Dispose()
        {
            try
            {
                _process.StandardInput.Close();
                if (!_process.WaitForExit(10_000))
                    _process.Kill();
            }
            catch (IOException)
            {
            }
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
