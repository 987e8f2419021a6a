/*
 * Feeds the serve loop from a string within the test process, then parses the prefixed lines it
 * writes back into results to check order, outcomes and repeatability.
 */
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

public sealed class SweepRunnerTests
{
    [Fact]
    public void AChildPlaysEachEntryOfItsInput_AndAnEntryFlownAgainInItFliesTheSameFlight()
    {
        var output = new StringWriter();

        // The blank line must yield no result, and 9999 must yield one without ending the loop, so
        // three results come from four lines.
        SweepRunner.Serve(600f, new StringReader("0110\n\n9999\n0110\n"), output);

        var results = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith(SweepRunner.ResultPrefix, StringComparison.Ordinal))
            .Select(l => SortieResult.FromLine(l[SweepRunner.ResultPrefix.Length..])!)
            .ToList();
        Assert.Equal(["0110", "9999", "0110"], results.Select(r => r.Entry));
        Assert.True(results[0].Passed, results[0].Reason);
        Assert.Equal(Outcome.NotFlown, results[1].Outcome);
        Assert.Equal((results[0].Outcome, results[0].ResultText, results[0].GameSeconds), (results[2].Outcome, results[2].ResultText, results[2].GameSeconds));
    }
}
