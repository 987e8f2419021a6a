/*
 * Checks the generated helicopter sounds by reading their raw samples. The first test covers
 * format, length and loudness of the whole set, the second the seam of the clips that are played
 * as loops.
 */
using Vantorix.Content.Art;

namespace Vantorix.Game.Tests.Art;

public class Sh60bSoundsTests
{
    [Fact]
    public void All_HoldsTenDistinctAudibleClips()
    {
        var clips = Sh60bSounds.All;

        // Counts distinct names, so two clips sharing one would lower the result.
        Assert.Equal(10, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, c =>
        {
            Assert.Equal(1, c.Channels);
            Assert.InRange(c.Length, 0.1f, 5f);
            var peak = 0f;
            foreach (var s in c.Samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            // The upper bound rules out clipping, the lower one a near-silent clip.
            Assert.InRange(peak, 0.5f, 1f);
        });
    }

    [Fact]
    public void Loops_JoinEndToStartWithoutAJump()
    {
        foreach (var clip in new[] { Sh60bSounds.TurbineLoop, Sh60bSounds.RotorLoop, Sh60bSounds.WindLoop, Sh60bSounds.RopeWinch })
        {
            var s = clip.Samples;
            var largestStep = 0f;
            for (var i = 1; i < s.Length; i++)
                largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            // The jump from last sample to first may be no larger than the largest step inside the
            // clip. For 0, 0.1, 0.3, 0.2 both are 0.2, which passes.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{clip.Name} clicks at its loop point");
        }
    }
}
