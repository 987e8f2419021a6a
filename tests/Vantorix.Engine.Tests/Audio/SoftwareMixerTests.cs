/*
 * Checks that the mixer turns a voice's position, pitch, gain, pan, loop and hold state into the
 * right stereo samples. The source is a ramp whose sample value equals its time in seconds, so an
 * output value shows directly which clip position was read. MixOnce calls Sync before Mix and
 * returns 100 interleaved left/right frames, which is 0.1 s at the mixer's 1000 frames per second.
 */
using Vantorix.Engine.Audio;

namespace Vantorix.Engine.Tests.Audio;

public sealed class SoftwareMixerTests
{
    private readonly SoftwareMixer _mixer = new(1000);

    /// <summary>A ramp: sample i is i / 1000, at 1000 frames per second, one second long.</summary>
    private static AudioVoice Ramp(float pitch = 1f, bool loop = false)
    {
        var samples = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        var v = new AudioVoice { Clip = AudioClip.Create("ramp", samples, 1, 1000), LengthSeconds = 1f, Gain = 1f, Pitch = pitch, Loop = loop };
        v.Start(-1);
        return v;
    }

    private float[] MixOnce(params AudioVoice[] voices)
    {
        var block = new float[200];
        _mixer.Sync(voices);
        _mixer.Mix(voices, block);
        return block;
    }

    [Fact]
    public void PitchTwoReadsTheClipTwiceAsFast()
    {
        var block = MixOnce(Ramp(pitch: 2f));

        // Output frame 99 reads clip frame 99 * 2 = 198, whose value is 0.198. Index 99 * 2 is the
        // left channel of that frame and the next index the right.
        Assert.Equal(0.198f, block[99 * 2], 4);
        Assert.Equal(block[99 * 2], block[99 * 2 + 1]);
    }

    [Fact]
    public void SeekMovesTheReadPositionAndPlaybackGoesOnFromThere()
    {
        var v = Ramp();
        MixOnce(v);
        v.Seek(0.5);
        var after = MixOnce(v);
        var next = MixOnce(v);

        Assert.Equal(0.5f, after[0], 4);
        // The block before this one consumed 100 frames, so reading resumes at 0.5 + 0.1.
        Assert.Equal(0.6f, next[0], 4);
    }

    [Fact]
    public void PanAndGainShapeTheChannels()
    {
        var v = Ramp();
        v.Seek(0.5);
        v.Gain = 0.5f;
        v.Pan = 1f;
        var block = MixOnce(v);

        Assert.Equal(0f, block[0]);
        // Sample 0.5 times gain 0.5; full right pan leaves nothing on the left.
        Assert.Equal(0.25f, block[1], 4);
    }

    [Fact]
    public void EndOfANonLoopingClipIsSilenceAndALoopWraps()
    {
        var once = Ramp();
        once.Seek(0.95);
        var loop = Ramp(loop: true);
        loop.Seek(0.95);

        var a = MixOnce(once);
        var b = new SoftwareMixer(1000);
        var block = new float[200];
        b.Sync([loop]);
        b.Mix([loop], block);

        Assert.Equal(0f, a[60 * 2]);
        // Frame 60 lies at 0.95 + 0.06 = 1.01 s, which wraps to 0.01 in the loop.
        Assert.Equal(0.01f, block[60 * 2], 4);
    }

    [Fact]
    public void HeldAndStoppedVoicesAreNotHeard()
    {
        var held = Ramp();
        held.Seek(0.5);
        held.Held = true;
        var stopped = Ramp();
        stopped.Stop();

        Assert.All(MixOnce(held, stopped), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void LoudSumsAreClipped()
    {
        var a = Ramp();
        var b = Ramp();
        a.Seek(0.9);
        b.Seek(0.9);

        // 0.9 + 0.9 = 1.8 is held at 1.
        Assert.Equal(1f, MixOnce(a, b)[0]);
    }
}
