/*
 * Tests the music player's fades, clip order, looping and reaction to the music settings. The
 * constructor registers two short generated clips, builds a player on one object and stops game
 * time, as the fades have to run without it. Most tests first bring the menu clip to full volume,
 * then make one request and sample the source at chosen moments. The player's Enabled flag shows
 * whether it still has work: it turns itself off once a fade is done and nothing is waiting.
 */
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuMusicTests : MenuTestWorld
{
    private readonly MenuMusic _music;
    private readonly AudioSource _source;
    private readonly AudioClip _menuClip;
    private readonly AudioClip _winClip;

    public MenuMusicTests()
    {
        _menuClip = Clip("test_menu", 3f);
        _winClip = Clip("test_win", 2f);
        var o = new SceneObject("Player");
        _source = o.AddComponent<AudioSource>();
        // Sound must start through the player's own calls, not because the source was added.
        _source.PlayOnAwake = false;
        _music = o.AddComponent<MenuMusic>();
        // Music fades on real time, so a paused level hears them too.
        Time.TimeScale = 0f;
    }

    private static AudioClip Clip(string name, float seconds)
    {
        var clip = AudioSynth.ToClip(name, AudioSynth.Tone(220f, seconds, Waveform.Sine, 0.1f, 8000), 8000);
        // Registered under "Audio/" while the tests ask for the bare name, as the player adds the
        // folder itself.
        Resources.Register("Audio/" + name, clip);
        return clip;
    }

    /// <summary>
    /// Common starting point: one second is enough for the first fade to finish at volume 1.
    /// </summary>
    private void PlayMenuAtFullVolume()
    {
        _music.PlayClip("test_menu");
        Host.RunSeconds(1f);
        Assert.Equal(1f, _source.Volume);
    }

    [Fact]
    public void ThePlayerIsNamedAndKeptAcrossLoads()
    {
        Assert.Equal(MenuMusic.ObjectName, _music.SceneObject.Name);
        Assert.Same(_music, MenuMusic.instance);
        Scenes.Register("music-test-empty", () => { });
        Host.LoadScene("music-test-empty");
        Assert.True(_music.IsAlive);
    }

    [Fact]
    public void PlayClips_FadesTheMenuOut_PlaysTheWinOnce_ThenLoopsTheMenuAtFullVolume()
    {
        PlayMenuAtFullVolume();

        _music.PlayClips("test_win", "test_menu");
        // A fade takes about half a second, so at 0.25 the old clip is still on at roughly half
        // volume.
        Host.RunSeconds(0.25f);
        Assert.Same(_menuClip, _source.Clip);
        Assert.InRange(_source.Volume, 0.4f, 0.6f);

        // At 0.55 seconds the fade-out is over and the win clip has taken the source, set not to
        // loop.
        Host.RunSeconds(0.3f);
        Assert.Same(_winClip, _source.Clip);
        Assert.False(_source.Loop);
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, _source.Volume);

        // The time is now 2.65 seconds. The 2-second win clip began at about 0.5 and so ended at
        // about 2.5, and the menu is already back at volume 1.
        Host.RunSeconds(1.5f);
        Assert.Same(_menuClip, _source.Clip);
        Assert.True(_source.Loop);
        Assert.True(_source.IsPlaying);
        Assert.Equal(1f, _source.Volume);
        // Longer than the 3-second menu clip, so it can still be playing only because it loops.
        Host.RunSeconds(4f);
        Assert.True(_source.IsPlaying);
        Assert.False(_music.Enabled);
    }

    [Fact]
    public void PlayClip_OfTheClipPlaying_RestartsItAfterAFadeOutAndIn()
    {
        PlayMenuAtFullVolume();
        // After the restart the position must be lower than this one, which tells a real restart
        // from a mere dip in volume.
        var before = _source.Time;

        _music.PlayClip("test_menu");
        Host.RunUntil(() => _source.Volume == 0f, 60);
        Host.RunFrames(3);

        Assert.True(_source.Time < before);
        Assert.True(_source.IsPlaying);
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, _source.Volume);
    }

    [Fact]
    public void Stop_FadesOutAndStops()
    {
        PlayMenuAtFullVolume();

        _music.Stop();
        Host.RunSeconds(0.7f);

        Assert.False(_source.IsPlaying);
        Assert.False(_music.Enabled);
    }

    [Fact]
    public void ALongFrame_IsNotTakenAsAFadeStep()
    {
        _music.PlayClip("test_menu");
        Host.RunFrames(3);
        var factor = _music.factor;

        // One frame of 0.4 seconds would cover most of a fade. The player leaves its factor
        // unchanged for it, so a loading hitch does not cut the fade short, and goes on with the
        // next normal frame.
        Host.FrameSeconds = 0.4f;
        Host.Step();

        Assert.Equal(factor, _music.factor);
        Host.FrameSeconds = 1f / 60f;
        Host.Step();
        Assert.True(_music.factor > factor);
    }

    [Fact]
    public void WithMusicOff_ThePlayerWaitsAtVolumeZero_AndFadesInWhenSwitchedOn()
    {
        Master.MusicEnabled = false;
        _music.PlayClip("test_menu");
        Host.RunSeconds(1f);

        Assert.Equal(0f, _source.Volume);
        // Unlike a finished fade, this one stays enabled while music is off, so it can pick up the
        // switch later; the clip runs silently meanwhile.
        Assert.True(_music.Enabled);
        Assert.True(_source.IsPlaying);

        Master.MusicEnabled = true;
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, _source.Volume);
        Assert.False(_music.Enabled);
    }

    [Fact]
    public void AMissingClip_GoesThroughItsFadesSilently()
    {
        // The name was never registered. The queue must still move on, so that the menu clip plays
        // within the second.
        _music.PlayClips("no-such-clip", "test_menu");
        Host.RunSeconds(1f);

        Assert.Same(_menuClip, _source.Clip);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void ChangingTheSettings_ReachesAnIdlePlayer()
    {
        PlayMenuAtFullVolume();
        Assert.False(_music.Enabled);

        // The player is disabled here and no frame runs between a change and its check, so the
        // setting has to reach the source directly. Switching music back on returns to 0.5, not to
        // full volume.
        Master.MusicVolume = 0.5f;
        Assert.Equal(0.5f, _source.Volume);
        Master.MusicEnabled = false;
        Assert.Equal(0f, _source.Volume);
        Master.MusicEnabled = true;
        Assert.Equal(0.5f, _source.Volume);
    }
}
