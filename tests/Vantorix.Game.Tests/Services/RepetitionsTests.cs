/*
 * Checks how Repetitions decides whether something may be shown again, from a schedule of
 * "minutes:count" stages, a stored count and the stored time of the last showing. Time comes from
 * the static Repetitions.Now, which the constructor points at the _now field, so a test moves the
 * clock by assigning _now. Count and date pass through Settings under CountKey and DateKey, so a
 * test that needs a past seeds them before it builds a Repetitions. Dispose puts the real clock
 * back before the base class cleans up.
 */
using System.Globalization;
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class RepetitionsTests : GameTestState
{
    private static readonly DateTime Start = new(2026, 12, 1, 8, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The clock lambda reads this field at the time of the call, so a value assigned after a
    /// Repetitions was built still reaches it.
    /// </summary>
    private DateTime _now = Start;

    public RepetitionsTests() => Repetitions.Now = () => _now;

    public override void Dispose()
    {
        // The clock is static and outlives this instance; left alone, later tests would go on
        // reading this test's frozen time.
        Repetitions.Now = () => DateTime.UtcNow;
        base.Dispose();
    }

    [Fact]
    public void FirstDayRefused_ThenOne_ThenEveryRequest()
    {
        // 1440 minutes is one day, so stage 0 grants one showing after 24 hours; a count of -1
        // puts no limit on the last stage. With no date stored, 23.9 hours (1434 minutes) is too
        // early and 24.1 hours (1446) is enough.
        var r = new Repetitions("menu_firsttime", "1440:1;0:-1");
        Assert.False(r.CanRepeat());
        _now = Start.AddHours(23.9);
        Assert.False(r.CanRepeat());

        _now = Start.AddHours(24.1);
        Assert.True(r.CanRepeat());
        r.IncreaseRepetition();

        // The single showing of stage 0 is used up, so the index moves on to the stage with no
        // wait, where one second is enough.
        Assert.Equal(1, r.currentRepetitionIndex);
        _now = _now.AddSeconds(1);
        Assert.True(r.CanRepeat());
        r.IncreaseRepetition();
        _now = _now.AddSeconds(1);
        Assert.True(r.CanRepeat());
    }

    /// <summary>
    /// The stored count is spent stage by stage. With "2:2;0:1;0:-1" a count of 3 pays 2 and then
    /// 1, which leaves stage 2 with 0 showings. The last stage keeps any surplus: "0:1;0:1" with 5
    /// pays 1 and stays in stage 1 with 4.
    /// </summary>
    [Theory]
    [InlineData("2:2;0:1;0:-1", 3, 2, 0)]
    [InlineData("2:2;0:1;0:-1", 1, 0, 1)]
    [InlineData("2:2;0:1;0:-1", 0, 0, 0)]
    [InlineData("0:1;0:1", 5, 1, 4)]
    [InlineData("0:-1", 40, 0, 40)]
    public void StoredCount_PicksTheStage(string schedule, int count, int stage, int inStage)
    {
        Settings.SetInt(Repetitions.CountKey("game_start"), count);

        var r = new Repetitions("game_start", schedule);

        Assert.Equal(stage, r.currentRepetitionIndex);
        Assert.Equal(inStage, r.currentRepetitionCount);
    }

    /// <summary>
    /// Both the count and the wait must allow it. "10:2" with 2 showings is used up and stays
    /// refused after 11 minutes; adding ";30:-1" opens a second stage, which refuses 11 minutes but
    /// accepts 31. "0:0" grants no showing, however long ago the last one was.
    /// </summary>
    [Theory]
    // schedule, count, minutes since the last showing, allowed
    [InlineData("0:0", 0, 100, false)]
    [InlineData("0:-1", 0, 0.01, true)]
    [InlineData("10:2", 1, 11, true)]
    [InlineData("10:2", 1, 9, false)]
    [InlineData("10:2", 2, 11, false)]
    [InlineData("10:2;30:-1", 2, 11, false)]
    [InlineData("10:2;30:-1", 2, 31, true)]
    public void CanRepeat_FromCountAndTime(string schedule, int count, double minutes, bool allowed)
    {
        Settings.SetInt(Repetitions.CountKey("game_end"), count);
        Settings.SetTicks(Repetitions.DateKey("game_end"), Start.Ticks);
        _now = Start.AddMinutes(minutes);

        Assert.Equal(allowed, new Repetitions("game_end", schedule).CanRepeat());
    }

    /// <summary>
    /// The two objects share nothing but Settings, so the second can know of the showing only from
    /// what IncreaseRepetition wrote. A count of 1 fills stage 0, which puts it at index 1 with 0
    /// showings there.
    /// </summary>
    [Fact]
    public void IncreaseRepetition_Persists_AndANewScheduleReadsItBack()
    {
        _now = Start.AddDays(2);
        var r = new Repetitions("game_start", "1440:1;0:-1");
        r.IncreaseRepetition();

        Assert.Equal(1, Settings.GetInt(Repetitions.CountKey("game_start"), 0));
        Assert.True(Settings.TryGetTicks(Repetitions.DateKey("game_start"), out var ticks));
        Assert.Equal(_now.Ticks, ticks);
        var again = new Repetitions("game_start", "1440:1;0:-1");
        Assert.Equal(1, again.currentRepetitionIndex);
        Assert.Equal(0, again.currentRepetitionCount);
    }

    [Fact]
    public void FreshInstall_StoresTheApplicationStartAsTheLastShowing()
    {
        _ = new Repetitions("game_start", "1440:1;0:-1");

        Assert.True(Settings.TryGetTicks(Repetitions.DateKey("game_start"), out var ticks));
        // The stored start may lie up to twelve hours before the test clock but not after it, as a
        // later date would lengthen the first wait.
        Assert.InRange(ticks, Start.AddHours(-12).Ticks, Start.Ticks);
    }

    /// <summary>
    /// One bad stage refuses the whole text. The longest wait accepted is 5256000 minutes, which is
    /// 3650 days, and the lowest count is -1. The decimal sign is the point under both cultures, so
    /// "1.5:2" passes and "1,5:2" fails even in Italian, where the comma is the usual sign.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(";", true)]
    [InlineData("0:0", true)]
    [InlineData("1440:1;0:-1", true)]
    [InlineData("1.5:2", true)]
    [InlineData("10", false)]
    [InlineData("10:", false)]
    [InlineData("abc:1", false)]
    [InlineData("10:abc", false)]
    [InlineData("1,5:2", false)]
    [InlineData("0:1;x", false)]
    [InlineData("1e11:1", false)]
    [InlineData("5256000:1", true)]
    [InlineData("5256001:1", false)]
    [InlineData("NaN:1", false)]
    [InlineData("Infinity:-1", false)]
    [InlineData("-5:1", false)]
    [InlineData("0:-2", false)]
    [InlineData("0:99999999999", false)]
    public void ValidateData_SameUnderEveryCulture(string? data, bool valid)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "it-IT" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(valid, Repetitions.ValidateData("game_start", data));
            }
        }
        finally
        {
            // A failed assertion leaves the loop early; without the finally block the Italian
            // culture could stay on the thread for other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void InvalidData_NeverAllowsAShowing() =>
        Assert.False(new Repetitions("game_start", "abc").CanRepeat());

    /// <summary>
    /// In the second row "0:1" would be a usable stage alone, but the stage after it is out of
    /// range and voids the schedule, so even the latest possible time allows nothing.
    /// </summary>
    [Theory]
    [InlineData("1e11:1")]
    [InlineData("0:1;1e30:-1")]
    public void AnOverflowingStage_IsNoSchedule_AndNeverThrows(string schedule)
    {
        var r = new Repetitions("game_start", schedule);

        Assert.False(r.CanRepeat());
        _now = DateTime.MaxValue;
        Assert.False(r.CanRepeat());
    }

    /// <summary>
    /// Adding 5256000 minutes to a date ten ticks before the end of the calendar would overflow
    /// DateTime. At Start the stored date is still in the future, so both schedules refuse; at the
    /// end ten ticks have passed, enough for a wait of 0 only.
    /// </summary>
    [Theory]
    [InlineData("0:-1", true)]
    [InlineData("5256000:-1", false)]
    public void AStoredDateNearTheEndOfTheCalendar_NeverThrows(string schedule, bool allowedAtTheEnd)
    {
        Settings.SetTicks(Repetitions.DateKey("game_end"), DateTime.MaxValue.Ticks - 10);
        var r = new Repetitions("game_end", schedule);

        Assert.False(r.CanRepeat());
        _now = DateTime.MaxValue;
        Assert.Equal(allowedAtTheEnd, r.CanRepeat());
        // Nothing is asserted after this call; it passes by not throwing at the last possible
        // date.
        r.IncreaseRepetition();
    }
}
