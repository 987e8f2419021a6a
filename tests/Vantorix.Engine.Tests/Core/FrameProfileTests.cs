/*
 * Checks how FrameProfile assigns counts and time to nested passes and what its text report shows.
 * Begin and End must pair up, and EndFrame closes a frame with its total milliseconds. The tests
 * split the report into rows and the rows into columns at spaces, so they depend on the column
 * order: name, two time columns, then median and 95th percentile of the two counts.
 */
using Vantorix.Engine.Core;
using Xunit;

namespace Vantorix.Engine.Tests.Core;

public class FrameProfileTests
{
    [Fact]
    public void Counts_go_to_the_innermost_open_pass_and_a_pass_missing_from_a_frame_counts_zero()
    {
        var p = new FrameProfile();
        p.Begin("camera", "Main");
        p.Count(1, 100);
        // A pass of the same name opened inside itself and closed without counts; the camera row
        // must still show 1 and 100.
        p.Begin("camera", "Main");
        p.End();
        p.Begin("Main", "trees");
        p.Count(2, 5000);
        p.End();
        p.End();
        p.EndFrame(10);
        for (var i = 0; i < 2; i++)
        {
            p.Begin("camera", "Main");
            p.Count(1, 100);
            p.End();
            p.EndFrame(10);
        }

        var rows = p.Report(skipFrames: 0).Split('\n');
        // Trees ran in one frame of three: median 0 draws, 95th percentile 2.
        var trees = rows.Single(r => r.StartsWith("Main/trees", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["0", "2", "0", "5000"], trees[3..7]);
        var camera = rows.Single(r => r.StartsWith("camera/Main", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["1", "1", "100", "100"], camera[3..7]);
        var frame = rows.Single(r => r.StartsWith("frame", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The first frame totals 1 + 2 = 3 and 100 + 5000 = 5100, the other two 1 and 100. The
        // medians are therefore 1 and 100, and the highest frame gives the 95th percentiles.
        Assert.Equal(["10.00", "10.00", "1", "3", "100", "5100"], frame[1..7]);
    }

    [Fact]
    public void A_pass_leaves_out_the_time_of_the_passes_inside_it()
    {
        long now = 0;
        // The clock is a local variable, so time passes only where the test adds ticks; Frequency
        // / 1000 ticks are one millisecond.
        var p = new FrameProfile(timestamp: () => now);
        p.Begin("outer");
        now += System.Diagnostics.Stopwatch.Frequency / 1000;
        p.Begin("inner");
        now += 30 * System.Diagnostics.Stopwatch.Frequency / 1000;
        p.End();
        p.End();
        p.EndFrame(31);

        var ms = p.Report(skipFrames: 0).Split('\n')
            .Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Skip(1)
            .Where(c => c.Length > 1)
            .ToDictionary(c => c[0], c => double.Parse(c[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(30, ms["inner"], 3);
        // The outer pass is open for 31 ms, of which 30 belong to the inner one.
        Assert.Equal(1, ms["outer"], 3);
    }
}
