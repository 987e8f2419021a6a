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
        "0418", "0424", // follow-low challenges
    ]);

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
}
