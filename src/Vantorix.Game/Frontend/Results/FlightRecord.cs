using Vantorix.Engine.Core;

namespace Vantorix.Game.Frontend.Results;

/// <summary>
/// Keeps the selected entry's record as it stood when the level scene started. A win stores a better result
/// and updates the entry's record in memory at once, but the win summary compares the result with the record
/// from before the flight ("first", "no record", "new record") and shows that one on its panel.
/// </summary>
public class FlightRecord : Component
{
    /// <summary>The entry whose record was taken, or null before the first frame.</summary>
    public static PlayBox? Box { get; private set; }

    /// <summary>Its record at the start of the scene (0: none).</summary>
    public static float RecordBefore { get; private set; }

    /// <summary>The record from before the flight when it was taken for <paramref name="box"/>, else its present record.</summary>
    public static float RecordBeforeFlight(PlayBox box) => ReferenceEquals(Box, box) ? RecordBefore : box.record;

    /// <summary>Takes the selected entry's record now (the level scene's first frame, before any win).</summary>
    public static void Take()
    {
        Box = Master.SelectedPlayBox;
        RecordBefore = Box?.record ?? 0f;
    }

    protected override void StartUp() => Take();
}
