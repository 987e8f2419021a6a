/*
 * Checks that settings read with a range give the default, not the nearest bound, when the stored
 * value does not fit. Settings is static, so a fresh memory store is installed before and after
 * each test to keep values from leaking.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Storage;

public sealed class SettingsRangeTests : IDisposable
{
    public SettingsRangeTests() => Settings.UseMemoryStore();

    public void Dispose() => Settings.UseMemoryStore();

    /// <summary>
    /// Both bounds belong to the range. NaN needs care, since it compares false with either bound,
    /// and 3e38 is a finite float that is merely too large.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0.2f)]
    [InlineData(3e38f, 0.2f)]
    [InlineData(float.PositiveInfinity, 0.2f)]
    [InlineData(float.NegativeInfinity, 0.2f)]
    [InlineData(-0.01f, 0.2f)]
    [InlineData(1.01f, 0.2f)]
    public void A_float_outside_its_range_gives_the_default(float stored, float expected)
    {
        Settings.SetFloat("weatherwind", stored);

        Assert.Equal(expected, Settings.GetFloatInRange("weatherwind", 0.2f, 0f, 1f));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(int.MinValue, 0)]
    public void An_int_outside_its_range_gives_the_default(int stored, int expected)
    {
        Settings.SetInt("CameraView", stored);

        Assert.Equal(expected, Settings.GetIntInRange("CameraView", 0, 0, 2));
    }

    [Fact]
    public void A_value_out_of_range_is_logged_once_naming_the_key()
    {
        using var log = new LogCapture();
        // With a fresh name no earlier read can have used up the key's one warning, and filtering
        // on it leaves out other log lines.
        var key = "range-test-" + Guid.NewGuid().ToString("N");
        Settings.SetFloat(key, float.NaN);

        for (var i = 0; i < 5; i++)
            Settings.GetFloatInRange(key, 1f, 0f, 2f);

        Assert.Equal(1, log.Count(LogLevel.Warning, key));
    }

    [Fact]
    public void A_missing_key_gives_the_default_without_a_word()
    {
        // Nothing is stored, so there is no bad value to report: only a value that exists and does
        // not fit earns a warning.
        using var log = new LogCapture();

        Assert.Equal(-55f, Settings.GetFloatInRange("OffsetPitch", -55f, -180f, 180f));
        Assert.Empty(log.Entries);
    }
}
