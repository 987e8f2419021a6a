using System.Globalization;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 1 && args[0] == "play")
        {
            var trace = args.Contains("--trace");
            var r = Sortie.Fly(args[1], 900f, trace ? Console.WriteLine : null);
            Console.WriteLine(r.ToLine());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"speed {r.Speedup:0.0}x"));
        }
        return 0;
    }
}
