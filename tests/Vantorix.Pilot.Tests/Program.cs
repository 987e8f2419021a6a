using System.Globalization;
using Vantorix.Pilot.Tests.Playing;
using Vantorix.Pilot.Tests.Sweep;

namespace Vantorix.Pilot.Tests;

/// <summary>
/// The test pilot's own runner, beside the tests: "sweep" plays every flyable entry (or the IDs given) in parallel and prints the table;
/// "plan" lists what the sweep would fly; "play ID" plays one ("--trace" for the pilot's commentary, "--result" for the line the sweep reads);
/// "serve" plays the IDs read from its input, one a line, writing the sweep's line for each (the sweep's children).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var budget = Option(args, "--budget", 900f);
        Playing.Pilot.TraceEvery = Option(args, "--every", 2f);
        if (args.Length >= 1 && args[0] == "sweep")
            return SweepRunner.Run((int)Option(args, "--jobs", Environment.ProcessorCount), budget, Console.Out, Entries(args[1..]));
        if (args.Length >= 1 && args[0] == "serve")
            return SweepRunner.Serve(budget, Console.In, Console.Out);
        if (args.Length >= 1 && args[0] == "plan")
        {
            var (toFly, faults) = SweepList.Plan();
            Console.WriteLine("to fly: " + string.Join(' ', toFly));
            foreach (var fault in faults)
                Console.WriteLine("fault: " + fault);
            return faults.Count == 0 ? 0 : 1;
        }
        if (args.Length >= 2 && args[0] == "play")
        {
            var result = Sortie.Fly(args[1], budget, args.Contains("--trace") ? Console.WriteLine : null);
            if (args.Contains("--result"))
                Console.WriteLine(SweepRunner.ResultPrefix + result.ToLine());
            else
                SweepTable.Write([result], Console.Out);
            return 0;
        }
        Console.Error.WriteLine("usage: sweep [ID...] [--jobs N] [--budget SECONDS] | plan | play ID [--trace] [--budget SECONDS] | serve [--budget SECONDS]");
        return 2;
    }

    /// <summary>The entry IDs among the arguments: four digits, not an option's value.</summary>
    private static List<string> Entries(string[] args) =>
        args.Where((a, i) => a.Length == 4 && a.All(char.IsAsciiDigit) && (i == 0 || !args[i - 1].StartsWith("--", StringComparison.Ordinal))).ToList();

    private static float Option(string[] args, string name, float fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && float.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }
}
