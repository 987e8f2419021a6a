/*
 * Checks that HeadlessHost rejects a zero, negative or non-finite frame length and keeps its
 * default of 1/60 s, with which running 0.5 s afterwards gives 30 frames.
 */
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AFrameLengthThatIsNotAPositiveFiniteTime_IsRefused_AndTheOldOneStays(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.FrameSeconds = seconds);
        Assert.Equal(1f / 60f, _host.FrameSeconds);

        _host.RunSeconds(0.5f);
        Assert.Equal(30, _host.Runtime.FrameCount);
    }
}
