/*
 * Judges the two mission pieces by their raw samples. One pass over the clip finds the peak and
 * the average step between neighbouring samples, which then sets how large the jump at the loop
 * may be. A second pass compares the energy on the beats with the energy between them.
 */
using Vantorix.Content;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Tests.Sounds;

public class MissionMusicTests
{
    [Theory]
    [InlineData("Audio/action1", 132f)]
    [InlineData("Audio/action2", 110f)]
    public void AMissionPiece_IsSixteenBarsThatLoopWithoutASeam_AndHasABeat(string path, float beatsPerMinute)
    {
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);

        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        // Sixteen bars of four beats are 64 beats: 64 × 60 / 132 is about 29.09 seconds, and at
        // 110 about 34.91.
        Assert.Equal(16 * 4 * 60f / beatsPerMinute, clip.Length, 0.01f);
        var s = clip.Samples;
        var peak = 0f;
        var step = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            if (i > 0)
                step += MathF.Abs(s[i] - s[i - 1]);
        }
        Assert.InRange(peak, 0.3f, 0.7f);
        // The jump from the last sample back to the first is no bigger than the music's own steps.
        Assert.True(MathF.Abs(s[0] - s[^1]) < 20f * step / s.Length + 0.05f, "a click at the loop's seam");
        // Louder on the beat than between beats, bar after bar: drums, not a drone.
        var beat = (int)(clip.Frequency * 60f / beatsPerMinute);
        double on = 0, off = 0;
        for (var b = 0; b < 64; b++)
        {
            // Both windows last an eighth of a beat; the second starts three eighths after the
            // beat.
            on += Energy(s, b * beat, beat / 8);
            off += Energy(s, b * beat + beat * 3 / 8, beat / 8);
        }
        Assert.True(on > 1.5 * off, $"no beat: {on:F1} on the beat, {off:F1} off it");
    }

    private static double Energy(ReadOnlySpan<float> s, int from, int length)
    {
        double e = 0;
        for (var i = from; i < from + length && i < s.Length; i++)
            e += s[i] * s[i];
        return e;
    }
}
