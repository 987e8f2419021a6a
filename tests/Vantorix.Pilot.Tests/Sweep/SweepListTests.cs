/*
 * Checks the sweep's verdict without flying anything: made-up results and a one-entry list go
 * through SweepList.Judge, and its messages are matched by the entry ID they begin with. The last
 * test instead holds the sweep's real lists against the catalogue.
 */
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

public sealed class SweepListTests
{
    private static readonly Dictionary<string, string> Listed = new() { ["0303"] = "stuck on the catapult" };

    private static SortieResult Result(string id, string kind, Outcome outcome, string medal) =>
        new(id, "level", kind, outcome, outcome == Outcome.Won ? "" : "why", medal, 1f, "1", 100f, 2.0, 1.5, 0);

    [Theory]
    // entry, kind, outcome, medal, fails the sweep, let pass as not yet won
    [InlineData("0101", "Mission", Outcome.Won, "-", false, false)]
    [InlineData("0102", "TimeAttack", Outcome.Won, "bronze", false, false)]
    [InlineData("0102", "TimeAttack", Outcome.Won, "none", true, false)]
    [InlineData("0101", "Mission", Outcome.Lost, "-", true, false)]
    [InlineData("0101", "Mission", Outcome.TimedOut, "-", true, false)]
    [InlineData("0303", "Mission", Outcome.TimedOut, "-", false, true)]
    [InlineData("0303", "Mission", Outcome.Won, "-", true, false)]
    public void TheVerdict_FailsWhatIsNotWonUnlisted_AndWhatIsWonListed(string id, string kind, Outcome outcome, string medal,
        bool fails, bool accepted)
    {
        var results = new List<SortieResult> { Result(id, kind, outcome, medal) };
        // Gives the listed 0303 an unwon run, which Judge accepts; with no result for it, Judge
        // would add a "not flown" fault.
        if (id != "0303")
            results.Add(Result("0303", "Mission", Outcome.TimedOut, "-"));

        var (faults, passed) = SweepList.Judge(results, Listed);

        Assert.Equal(fails, faults.Any(f => f.StartsWith(id, StringComparison.Ordinal)));
        Assert.Equal(accepted, passed.Any(a => a.StartsWith(id, StringComparison.Ordinal)));
        // Here 0303 is the only result, so the first fault is its own.
        if (fails && id == "0303")
            Assert.Contains("take it off the sweep's not-yet-won list", faults[0]);
    }

    [Fact]
    public void AListedEntry_NotFlown_IsAFault_UnlessTheSweepFlewOnlySome()
    {
        var results = new List<SortieResult> { Result("0101", "Mission", Outcome.Won, "-") };

        // 0101 passes, so the one fault is the missing 0303; flewAll: false skips that check.
        Assert.Single(SweepList.Judge(results, Listed).Faults);
        Assert.Empty(SweepList.Judge(results, Listed, flewAll: false).Faults);
    }

    [Fact]
    public void TheLists_NameEntriesOfTheCatalogue_NeverTheSameEntryTwice_AndEachNotYetWonHasItsReason()
    {
        var catalogue = SweepList.Catalogue();

        // Assert.All passes on an empty list, so either list may be empty.
        Assert.All(SweepList.NotYetBuilt, id => Assert.Contains(id, catalogue));
        Assert.All(SweepList.NotYetWon, e =>
        {
            Assert.Contains(e.Key, catalogue);
            // Plan leaves not-yet-built entries out, so an ID on both lists would count as not
            // flown in a full sweep.
            Assert.DoesNotContain(e.Key, SweepList.NotYetBuilt);
            Assert.False(string.IsNullOrWhiteSpace(e.Value));
        });
    }
}
