/*
 * Checks the rule that decides whether a new config download is due, from the interval in hours
 * and the stored time of the last attempt. The current time is passed in, so the results do not
 * depend on the clock.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;

namespace Vantorix.Game.Tests.Services;

public sealed class RemoteConfigThrottleTests : GameTestState
{
    private static readonly DateTime Now = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// After 24 hours a download is due: 23 hours ago is too soon, 25 is not. An interval of 0
    /// switches the limit off. A time in the future, as after the clock was set back, and an
    /// unreadable, empty or missing one count as due, so a bad value cannot block downloads for
    /// good.
    /// </summary>
    [Theory]
    [InlineData(24f, "-23", false)]
    [InlineData(24f, "-25", true)]
    [InlineData(0f, "-23", true)]
    [InlineData(0f, "-1", true)]
    [InlineData(24f, "+5", true)]
    [InlineData(24f, "garbage", true)]
    [InlineData(24f, "", true)]
    [InlineData(24f, null, true)]
    public void IsDue_FromIntervalAndLastAttempt(float interval, string? lastHoursFromNow, bool due)
    {
        if (lastHoursFromNow is not null)
        {
            // Text that parses as a number becomes that many hours from Now, stored as ticks;
            // other text is stored as it is, to act as a damaged value.
            var text = int.TryParse(lastHoursFromNow, out var hours)
                ? Now.AddHours(hours).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : lastHoursFromNow;
            Settings.SetString(RemoteConfigStaticConf.PlayerPrefsKey.LAST_DOWNLOAD, text);
        }

        Assert.Equal(due, RemoteConfig.IsDue(RemoteConfigStaticConf.PlayerPrefsKey.LAST_DOWNLOAD, interval, Now));
    }
}
