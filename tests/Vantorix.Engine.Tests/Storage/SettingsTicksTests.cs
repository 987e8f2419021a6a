/*
 * Checks that DateTime ticks are kept as decimal text, because a setting has no 64-bit integer
 * type, and that anything else is refused without an exception. A memory store is installed around
 * each test, as Settings is static.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class SettingsTicksTests : IDisposable
{
    public SettingsTicksTests() => Settings.UseMemoryStore();

    public void Dispose() => Settings.UseMemoryStore();

    [Fact]
    public void Ticks_are_stored_as_decimal_text_and_read_back()
    {
        var now = new DateTime(2026, 12, 26, 10, 0, 0).Ticks;

        Settings.SetTicks("LastDownloadConfig", now);

        Assert.Equal(now.ToString(System.Globalization.CultureInfo.InvariantCulture), Settings.GetString("LastDownloadConfig"));
        Assert.True(Settings.TryGetTicks("LastDownloadConfig", out var read));
        Assert.Equal(now, read);
    }

    /// <summary>
    /// The value must be plain digits within the range of DateTime. The long row of nines overflows
    /// a long, and 3155378976000000000 is one more than DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("1.5")]
    [InlineData("1e9")]
    [InlineData("99999999999999999999")]
    [InlineData("3155378976000000000")]
    public void Text_that_is_not_a_tick_count_is_refused_without_throwing(string stored)
    {
        Settings.SetString("LastDownloadConfig", stored);

        Assert.False(Settings.TryGetTicks("LastDownloadConfig", out var ticks));
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void A_missing_key_or_an_int_setting_is_not_a_tick_count()
    {
        // The text "5" would be a valid count, but an int setting is not read as text, so it is
        // refused.
        Settings.SetInt("REMOTE_CONFIG_LAST_UPDATE_DATETIME", 5);

        Assert.False(Settings.TryGetTicks("REMOTE_CONFIG_LAST_UPDATE_DATETIME", out _));
        Assert.False(Settings.TryGetTicks("never-stored", out _));
    }
}
