using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Services;

/// <summary>
/// The schedule of one advertising placement, from a text of stages "minutes:count" joined by ";" (minutes in
/// invariant digits, count −1 for no limit), with its counters kept in the settings under the tag.
/// </summary>
public sealed class Repetitions
{
    /// <summary>The count of a stage without a limit.</summary>
    public const int INFINITE_REPETITIONS = -1;

    /// <summary>Longest wait a stage may ask for: ten years, in minutes. A longer one is not a schedule.</summary>
    public const float MaxIntervalMinutes = 10f * 365f * 24f * 60f;

    /// <summary>The clock the schedules use (UTC); tests replace it.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.UtcNow;

    public string tag;
    public Repetition[] repetitions = [];
    public bool initialized;
    public int repetitionCount;
    public DateTime lastRepetitionDate;
    public Repetition? currentRepetition;
    public int currentRepetitionIndex;
    public int currentRepetitionCount;

    /// <summary>Builds the schedule of <paramref name="tag"/> from <paramref name="data"/>; invalid data leaves it never allowing a showing.</summary>
    public Repetitions(string tag, string? data)
    {
        this.tag = tag;
        if (!ValidateData(tag, data))
            return;
        repetitions = ParseData(data!, tag);
        if (repetitions.Length == 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Repetitions {0} not initialized!", tag));
            return;
        }
        initialized = true;
        repetitionCount = Settings.GetIntInRange(CountKey(tag), 0, 0, int.MaxValue - 1);
        if (Settings.TryGetTicks(DateKey(tag), out var ticks))
            lastRepetitionDate = new DateTime(ticks, DateTimeKind.Utc);
        else
        {
            lastRepetitionDate = Now() - TimeSpan.FromSeconds(Time.RealTime);
            Settings.SetTicks(DateKey(tag), lastRepetitionDate.Ticks);
        }
        var c = repetitionCount;
        var index = 0;
        while (index < repetitions.Length - 1 && repetitions[index].repetitions != INFINITE_REPETITIONS && c >= repetitions[index].repetitions)
        {
            c -= repetitions[index].repetitions;
            index++;
        }
        currentRepetitionIndex = index;
        currentRepetition = repetitions[index];
        currentRepetitionCount = c;
    }

    /// <summary>Settings key of the tag's showing count.</summary>
    public static string CountKey(string tag) => tag + "_repetition_count";

    /// <summary>Settings key of the tag's last showing time.</summary>
    public static string DateKey(string tag) => tag + "_last_repetition_date";

    /// <summary>
    /// True when <paramref name="data"/> is a usable schedule: not empty, and each stage two parts that parse
    /// (minutes as an invariant number from 0 to <see cref="MaxIntervalMinutes"/>, count as a whole number from
    /// −1). A text with no stage at all (";") is accepted.
    /// </summary>
    public static bool ValidateData(string tag, string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            Log.Error("Error: validating empty repetition");
            return false;
        }
        var stages = data.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (stages.Length == 0)
        {
            Log.Error("Error: validating empty repetition");
            return true;
        }
        foreach (var stage in stages)
        {
            if (!TryParseStage(stage, out _))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Error validating repetition {0}", stage));
                return false;
            }
        }
        return true;
    }

    /// <summary>The stages of <paramref name="data"/>; parsing stops at a stage that does not parse.</summary>
    public static Repetition[] ParseData(string data, string tag = "")
    {
        var list = new List<Repetition>();
        foreach (var stage in data.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryParseStage(stage, out var r))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Error parsing repetition {0} of tag {1}", stage, tag));
                break;
            }
            list.Add(r);
        }
        return [.. list];
    }

    /// <summary>True when the stage in force allows one more showing now.</summary>
    public bool CanRepeat()
    {
        if (!initialized || currentRepetition is not { } stage)
            return false;
        var countAllows = stage.repetitions == INFINITE_REPETITIONS || currentRepetitionCount < stage.repetitions;
        return countAllows && Now().Ticks > DueTicks(lastRepetitionDate, stage.timeIntervalInMinutes);
    }

    // In ticks, so a wait or a stored date near the end of the calendar means "never" instead of an overflow.
    private static long DueTicks(DateTime last, float minutes)
    {
        var wait = (long)(Math.Clamp(float.IsNaN(minutes) ? 0f : minutes, 0f, MaxIntervalMinutes) * (double)TimeSpan.TicksPerMinute);
        return last.Ticks > DateTime.MaxValue.Ticks - wait ? long.MaxValue : last.Ticks + wait;
    }

    /// <summary>Counts a showing now, moves on to the next stage when this one is used up, and stores the counters.</summary>
    public void IncreaseRepetition()
    {
        repetitionCount++;
        lastRepetitionDate = Now();
        currentRepetitionCount++;
        if (currentRepetition is { } stage && stage.repetitions != INFINITE_REPETITIONS
            && currentRepetitionCount >= stage.repetitions && currentRepetitionIndex < repetitions.Length - 1)
        {
            currentRepetitionIndex++;
            currentRepetition = repetitions[currentRepetitionIndex];
            currentRepetitionCount = 0;
        }
        Settings.SetInt(CountKey(tag), repetitionCount);
        Settings.SetTicks(DateKey(tag), lastRepetitionDate.Ticks);
    }

    private static bool TryParseStage(string stage, out Repetition repetition)
    {
        repetition = new Repetition();
        var parts = stage.Split(':', StringSplitOptions.RemoveEmptyEntries);
        // Bounded: a wait of 0 to ten years and a count of −1 (no limit) or more; "1e11:1" is no schedule.
        if (parts.Length < 2
            || !float.TryParse(parts[0].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes)
            || !(minutes >= 0f && minutes <= MaxIntervalMinutes)
            || !int.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
            || count < INFINITE_REPETITIONS)
            return false;
        repetition.timeIntervalInMinutes = minutes;
        repetition.repetitions = count;
        return true;
    }
}
