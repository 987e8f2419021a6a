using Vantorix.Game.Shared;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Sweep;

/// <summary>Which entries the sweep plays: every entry of the catalogue but those whose world or level is not built yet.</summary>
public static class SweepList
{
    /// <summary>
    /// Entries that cannot be flown yet, for want of their level template or world. The list only shrinks: an entry
    /// on it that has become flyable is a fault of the list, and the sweep says so.
    /// </summary>
    public static readonly IReadOnlySet<string> NotYetBuilt = new HashSet<string>(
    [
    ]);

    /// <summary>
    /// Built entries the pilot does not win yet, each with what its run showed. The sweep prints them as not yet won
    /// and lets them pass; one of them won (a challenge with a medal) is a fault of the list, so the list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> NotYetWon = new Dictionary<string, string>
    {
    };

    /// <summary>Catalogue IDs in catalogue order.</summary>
    public static IReadOnlyList<string> Catalogue()
    {
        _ = Sortie.Entry("0101");
        return PlayBox.PlayBoxes.Select(p => p.ID).ToList();
    }

    /// <summary>The entries to fly, and the faults of the list itself (a listed entry that is built, an unlisted one that is not).</summary>
    public static (IReadOnlyList<string> ToFly, IReadOnlyList<string> ListFaults) Plan()
    {
        var toFly = new List<string>();
        var faults = new List<string>();
        foreach (var id in Catalogue())
        {
            var built = Sortie.Entry(id) is { } box && Sortie.IsBuilt(box);
            if (NotYetBuilt.Contains(id))
            {
                if (built)
                    faults.Add($"{id} is built now: take it off the sweep's not-yet-built list");
            }
            else if (built)
            {
                toFly.Add(id);
            }
            else
            {
                faults.Add($"{id} has no level or world, and is not on the not-yet-built list");
            }
        }
        return (toFly, faults);
    }

    /// <summary>
    /// The sweep's verdict on its results: the faults that fail it (an unlisted entry not won, a listed one won, a
    /// listed one not flown) and the listed entries it lets pass, each with its reason.
    /// </summary>
    public static (IReadOnlyList<string> Faults, IReadOnlyList<string> Accepted) Judge(
        IReadOnlyList<SortieResult> results, IReadOnlyDictionary<string, string> notYetWon, bool flewAll = true)
    {
        var faults = new List<string>();
        var accepted = new List<string>();
        foreach (var r in results)
        {
            var listed = notYetWon.TryGetValue(r.Entry, out var why);
            if (r.Passed && listed)
                faults.Add($"{r.Entry} is won now ({r.Medal}): take it off the sweep's not-yet-won list");
            else if (!r.Passed && listed)
                accepted.Add($"{r.Entry} not yet won: {why} (this run: {Said(r)})");
            else if (!r.Passed)
                faults.Add($"{r.Entry} not won: {Said(r)}");
        }
        foreach (var id in notYetWon.Keys.Where(id => flewAll && results.All(r => r.Entry != id)))
            faults.Add($"{id} is on the not-yet-won list but was not flown");
        return (faults, accepted);
    }

    private static string Said(SortieResult r) =>
        r.Outcome == Outcome.Won ? $"won with no medal ({r.ResultText})" : $"{r.Outcome}, {r.Reason}";
}
