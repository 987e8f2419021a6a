/*
 * Checks the frame time statistics on unsorted samples: sorted, the middle two of ten are 14 and
 * 15, so the median is 14.5, and an empty set gives 0.
 */
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void MedianAndPercentileOfFrameTimes()
    {
        var s = new FrameStats();
        foreach (var ms in new[] { 30.0, 10, 12, 11, 13, 14, 15, 16, 17, 18 })
            s.Add(ms);
        Assert.Equal(14.5, s.Median);
        Assert.Equal(30.0, s.Percentile(95));
        Assert.Equal(18.0, s.WithoutFirst(1).Percentile(95)); // the 30 ms warm-up frame is gone
        Assert.Equal(0, new FrameStats().Median);
    }
}
