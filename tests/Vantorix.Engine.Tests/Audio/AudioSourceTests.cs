/*
 * Checks the playback clock, state and voice gain of AudioSource, and of Music, on a headless
 * host. Each test makes silent clips of a known length, runs frames of 0.01 s and compares the
 * position with the time that has passed, so 100 frames equal one second at normal pitch. Voice
 * gain and pan are read after a step, once the audio system has updated them.
 */
using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    // 0.01 s frames keep frame counting simple.
    private readonly HeadlessHost _host = new(0.01f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At 1000 samples a second, the length in seconds is the sample count divided by 1000.
    /// </summary>
    private static AudioClip Silence(float seconds) => AudioClip.Create("s", new float[(int)(seconds * 1000)], 1, 1000);

    private static AudioSource NewSource(AudioClip clip, bool playOnAwake = false)
    {
        var o = new SceneObject("speaker");
        var s = o.AddComponent<AudioSource>();
        // The source is already enabled when this is set, so the flag alone starts nothing until
        // the source is enabled again.
        s.PlayOnAwake = playOnAwake;
        s.Clip = clip;
        return s;
    }

    /// <summary>
    /// The frame count is 1 s / (0.01 s × pitch), so pitch 2 needs 50 frames. One frame earlier the
    /// source must still play; on the last it stops and its time returns to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(2f, 50)]
    [InlineData(0.5f, 200)]
    public void NonLoopingSourceStopsOnceItsLengthHasPassedAtItsPitch(float pitch, int frames)
    {
        var s = NewSource(Silence(1f));
        s.Pitch = pitch;
        s.Play();

        _host.RunFrames(frames - 1);
        Assert.True(s.IsPlaying);
        Assert.Equal((frames - 1) * 0.01f * pitch, s.Time, 3);

        _host.Step();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    /// <summary>
    /// With no device playing, the position must still advance: 30 frames give 0.3 s.
    /// </summary>
    [Fact]
    public void SilentBackendIsTheDefaultAndKeepsTheClock()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        _host.RunFrames(30);

        Assert.True(AudioSystem.Current.Backend.IsSilent);
        Assert.Equal(0.3f, s.Time, 3);
    }

    [Fact]
    public void LoopingSourceWrapsAndKeepsPlaying()
    {
        var s = NewSource(Silence(0.5f));
        s.Loop = true;
        s.Play();
        // 0.7 s of a 0.5 s clip is one full pass plus 0.2 s.
        _host.RunFrames(70);

        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOn()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        _host.RunFrames(10);
        s.Pause();
        // Half a second passes while paused and must not count; playback goes on from 0.1 s to 0.2
        // s.
        _host.RunFrames(50);
        var held = s.Time;
        s.UnPause();
        _host.RunFrames(10);

        Assert.Equal(0.1f, held, 3);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.2f, s.Time, 3);
    }

    [Fact]
    public void StopRewindsAndPlayStartsAgain()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        _host.RunFrames(20);
        s.Stop();
        var stopped = (s.IsPlaying, s.Time);
        s.Play();
        _host.RunFrames(5);

        Assert.Equal((false, 0f), stopped);
        Assert.Equal(0.05f, s.Time, 3);
    }

    [Fact]
    public void SeekingMovesThePositionWithinTheClip()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        s.Time = 0.9f;
        // Nine frames from 0.9 s reach 0.99 s, still inside the clip; the tenth reaches the end.
        _host.RunFrames(9);
        var nearEnd = s.IsPlaying;
        _host.Step();

        Assert.True(nearEnd);
        Assert.False(s.IsPlaying);
        // A position past the end is clamped to the clip's length, even on a stopped source.
        s.Time = 5f;
        Assert.Equal(1f, s.Time);
    }

    [Fact]
    public void TimeSetBeforePlayIsWherePlaybackStarts()
    {
        var s = NewSource(Silence(1f));
        s.Time = 0.6f;
        s.Play();
        _host.RunFrames(10);
        var fromSeek = s.Time;
        // Play on a source that is already playing starts again from 0, so ten frames later the
        // time is 0.1 s and not 0.8 s.
        s.Play();
        _host.RunFrames(10);

        Assert.Equal(0.7f, fromSeek, 3);
        Assert.Equal(0.1f, s.Time, 3);
    }

    /// <summary>
    /// Sound runs on unscaled time, so a time scale of zero does not hold it.
    /// </summary>
    [Fact]
    public void PausedGameDoesNotPauseSound()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        Time.TimeScale = 0f;
        _host.RunFrames(10);

        Assert.Equal(0.1f, s.Time, 3);
    }

    /// <summary>
    /// Of the 20 frames only the 10 after the pause count, although the source itself was never
    /// paused.
    /// </summary>
    [Fact]
    public void ListenerPauseHoldsEverything()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        AudioListener.Pause = true;
        _host.RunFrames(10);
        AudioListener.Pause = false;
        _host.RunFrames(10);

        Assert.Equal(0.1f, s.Time, 3);
    }

    [Fact]
    public void PlayOnAwakeStartsOnEnableAndDisablingStops()
    {
        var s = NewSource(Silence(1f), playOnAwake: true);
        // The flag is read on enable; this source was enabled with it off, so turn it off and on again.
        s.Enabled = false;
        s.Enabled = true;
        _host.RunFrames(5);
        var playing = s.IsPlaying;
        // Deactivating the object disables the source, which stops it.
        s.SceneObject.SetActive(false);

        Assert.True(playing);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void VoiceGainCombinesVolumeMuteAndMasterVolume()
    {
        var s = NewSource(Silence(1f));
        s.Volume = 0.5f;
        AudioListener.Volume = 0.5f;
        s.Play();
        _host.Step();
        var gain = s.Voice.Gain;
        s.Mute = true;
        _host.Step();

        // The source's volume times the master volume: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, gain, 4);
        Assert.Equal(0f, s.Voice.Gain);
        // The master volume is clamped to 1.
        AudioListener.Volume = 7f;
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void SpatialSourceFadesWithDistanceAndPansToItsSide()
    {
        var ears = new SceneObject("ears").AddComponent<AudioListener>();
        var s = NewSource(Silence(1f));
        s.SpatialBlend = 1f;
        s.MinDistance = 10f;
        // Four times the minimum distance gives a gain of 10 / 40 = 0.25, and a source straight
        // along +X is panned fully to that side.
        s.Transform.Position = new Vector3(40f, 0f, 0f);
        s.Play();
        _host.Step();
        var far = (s.Voice.Gain, s.Voice.Pan);
        // 10 / 600 would still leave about 0.017, so a gain of exactly 0 shows that the sound is
        // cut off beyond its range.
        s.Transform.Position = new Vector3(0f, 0f, 600f);
        _host.Step();

        Assert.NotNull(ears);
        Assert.Equal(0.25f, far.Gain, 4);
        Assert.Equal(1f, far.Pan, 4);
        Assert.Equal(0f, s.Voice.Gain);
    }

    [Fact]
    public void MusicLoopsByDefaultAndStopsAtItsEndWhenNot()
    {
        var looping = Music.FromClip(Silence(0.5f));
        var once = Music.FromClip(Silence(0.5f));
        once.Loop = false;
        looping.Play();
        once.Play();
        // 0.6 s is one pass of the 0.5 s clip plus 0.1 s for the looping music, and past the end
        // for the other.
        _host.RunFrames(60);

        Assert.True(looping.IsPlaying);
        Assert.Equal(0.1f, looping.Time, 3);
        Assert.False(once.IsPlaying);
        looping.Dispose();
        // The disposed music's voice must be gone from the system's list after one more frame.
        _host.Step();
        Assert.DoesNotContain(looping.Voice, AudioSystem.Current.Voices);
    }

    [Fact]
    public void DestroyedSourceLeavesTheVoiceList()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        _host.Step();
        var before = AudioSystem.Current.Voices.Count;
        SceneObject.Destroy(s.SceneObject);
        // Frames must pass after Destroy before the voice list is checked.
        _host.RunFrames(2);

        Assert.Equal(1, before);
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Fact]
    public void ClonedSourceHasItsOwnClock()
    {
        var s = NewSource(Silence(1f));
        s.Play();
        _host.RunFrames(10);
        // Copied while the source plays at 0.1 s: the copy must take over neither the playing
        // state nor the position.
        var copy = SceneObject.Instantiate(s.SceneObject).GetComponent<AudioSource>()!;
        _host.RunFrames(10);

        Assert.Equal(0.2f, s.Time, 3);
        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
    }
}
