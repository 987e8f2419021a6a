/*
 * Drives the mission radio, which has a voice source for messages and a looping background source,
 * and checks how the two give way to each other. A message pauses the chatter and enables the
 * radio; when the voice has ended, a waiting message plays or the radio disables itself and the
 * chatter resumes. Tests therefore use the radio's Enabled flag as the sign that the voice has
 * finished. Some go through the radio directly and others through the front end, which adds
 * delays, pausing and a request log.
 */
using Vantorix.Content.Sounds.Radio;
using Vantorix.Engine.Audio;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Radio;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Radio;

public sealed class AudioRadioTests : MissionHarness
{
    /// <summary>
    /// Looks the radio up on each access; the first lookup makes it under the level's interface
    /// object and later ones return the same instance, so the tests need no setup call for it.
    /// </summary>
    private AudioRadio Radio => AudioRadio.Find()!;

    private AudioSource Voice => Radio.Voice!;

    private AudioSource Chatter => Radio.BackgroundRadio!;

    public AudioRadioTests()
    {
        // Register the content before any test touches the radio, since finding it may have to
        // build it from the registered template.
        new RadioContent().Register();
        // One second makes this clip twice as long as the 0.5 s ones, leaving time to send further
        // messages while it still plays.
        TestClip("long", 1f);
        foreach (var name in new[] { "a", "b", "c" })
            TestClip(name, 0.5f);
    }

    [Fact]
    public void TheRadioIsMadeUnderTheInterfaceOnceAndFoundThere()
    {
        var radio = AudioRadio.Find();
        Assert.NotNull(radio);
        Assert.True(radio.Transform.IsChildOf(Level.Gui!.Transform));
        Assert.Same(radio, AudioRadio.Find());
        Assert.False(radio.Enabled);
        Assert.Equal(AudioRadio.VoiceVolume, radio.Voice!.Volume);
    }

    [Fact]
    public void ThreeMessagesDuringAClip_OnlyTheLastWaits_ThenTheChatterResumes()
    {
        Radio.SetBackgroundRadio(true);
        Radio.AddAudioMessage("long");
        Assert.True(Chatter.IsPaused);
        // The waiting place holds a single name: a is replaced by b and b by c, while the playing
        // clip is left alone.
        Radio.AddAudioMessage("a");
        Radio.AddAudioMessage("b");
        Radio.AddAudioMessage("c");
        Assert.Equal("c", Radio.SecondaryMessage);
        Assert.Equal("long", Voice.Clip!.Name);

        // Stops as soon as the clip changes, so the next checks see the waiting message just
        // started: its place is empty again and the chatter is still held.
        Host.RunUntil(() => Voice.Clip!.Name != "long", 200);
        Assert.Equal("c", Voice.Clip!.Name);
        Assert.True(Voice.IsPlaying);
        Assert.Equal("", Radio.SecondaryMessage);
        Assert.False(Chatter.IsPlaying);

        Host.RunUntil(() => !Radio.Enabled, 200);
        Assert.False(Voice.IsPlaying);
        Assert.True(Chatter.IsPlaying);
    }

    [Fact]
    public void AnAcknowledgement_PlaysWhenIdle_IsDroppedDuringAClipOrOutsidePlay()
    {
        Radio.AddAudioOkMessage();
        Assert.Contains(Voice.Clip!.Name, Radio.OkMessages);
        // Let the acknowledgement finish first, so that the next message starts on an idle radio.
        Host.RunUntil(() => !Radio.Enabled, 300);

        Radio.AddAudioMessage("long");
        Radio.AddAudioOkMessage();
        Assert.Equal("long", Voice.Clip!.Name);
        // The acknowledgement is dropped rather than queued, so nothing follows the long clip.
        Assert.Equal("", Radio.SecondaryMessage);
        Host.RunUntil(() => !Radio.Enabled, 300);

        Master.GameState = eGameState.WIN;
        Radio.AddAudioOkMessage();
        Assert.False(Voice.IsPlaying);
        Assert.False(Radio.Enabled);
    }

    [Fact]
    public void WithTheSettingOff_ClipsPlaySilently_AndOnlyAnExplicitRequestStartsTheChatter()
    {
        Master.AudioRadioEnabled = false;
        Radio.AddAudioMessage("a");
        Assert.True(Voice.IsPlaying);
        Assert.Equal(0f, Voice.Volume);
        Host.RunUntil(() => !Radio.Enabled, 200);
        // The extra frames give the chatter a chance to start by itself after the voice, which it
        // must not do with the setting off.
        Host.RunFrames(5);
        Assert.False(Chatter.IsPlaying);

        Radio.SetBackgroundRadio(true);
        Assert.True(Chatter.IsPlaying);
    }

    [Fact]
    public void StopWhileNothingPlays_LeavesTheRadioAsItWas()
    {
        // Enabled by hand with no clip playing: Stop must leave the flag alone in that case, so it
        // stays true.
        Radio.Enabled = true;
        Radio.Stop();
        Assert.True(Radio.Enabled);
    }

    [Fact]
    public void Stop_EndsVoiceAndChatter_AndDropsTheWaitingClip()
    {
        Radio.SetBackgroundRadio(true);
        Radio.AddAudioMessage("long");
        Radio.AddAudioMessage("a");
        Radio.Stop();
        Assert.False(Voice.IsPlaying);
        Assert.False(Chatter.IsPlaying);
        Assert.False(Radio.Enabled);
        Assert.Equal("", Radio.SecondaryMessage);
    }

    [Fact]
    public void SwitchingTheBackgroundOff_StopsIt_AndTheVoiceNoLongerBringsItBack()
    {
        Radio.SetBackgroundRadio(true);
        Radio.SetBackgroundRadio(false);
        Assert.False(Chatter.IsPlaying);
        Radio.AddAudioMessage("a");
        Host.RunUntil(() => !Radio.Enabled, 200);
        Host.RunFrames(3);
        Assert.False(Chatter.IsPlaying);
    }

    [Fact]
    public void TheLevelsBackgroundRequest_StartsTheChatterAfterItsDelay()
    {
        FrontEnd.RadioSetBackground(true, 2f);
        Assert.False(FrontEnd.RadioBackgroundPlaying);
        // The two runs bracket the 2 s delay: still silent at 1.9 s, playing by 2.1 s.
        Host.RunSeconds(1.9f);
        Assert.False(FrontEnd.RadioBackgroundPlaying);
        Host.RunSeconds(0.2f);
        Assert.True(FrontEnd.RadioBackgroundPlaying);
    }

    [Fact]
    public void AStopBeforeTheDelayHasRun_CancelsTheDelayedStart()
    {
        FrontEnd.RadioSetBackground(true, 2f);
        Host.RunSeconds(1f);
        FrontEnd.RadioStop();
        // One second plus two passes the original due time of 2 s, so a start that had survived
        // the stop would show here.
        Host.RunSeconds(2f);
        Assert.False(Chatter.IsPlaying);
    }

    [Fact]
    public void Pause_HoldsTheChatterAndStopsTheVoice_ThenTheResumeRequestGoesOnWhereItWas()
    {
        Radio.SetBackgroundRadio(true);
        Host.RunSeconds(0.5f);
        Radio.AddAudioMessage("long");
        // Leaves a clip waiting when the pause comes, so the frames below can show that it does
        // not start.
        Radio.AddAudioMessage("a");
        Radio.SetBackgroundRadio(true);
        FrontEnd.RadioPause();
        Assert.False(Voice.IsPlaying);
        Assert.True(Chatter.IsPaused);
        Assert.False(FrontEnd.RadioBackgroundPlaying);
        // The play position at the pause, compared after the resume to tell a continued chatter
        // from one restarted at zero.
        var held = Chatter.Time;

        // Frames go on during a pause: nothing waiting may start, and the chatter stays held.
        Master.Paused = true;
        Host.RunFrames(10);
        Assert.False(Voice.IsPlaying);
        Assert.True(Chatter.IsPaused);

        Master.Paused = false;
        FrontEnd.RadioSetBackground(true, 0f);
        Assert.True(Chatter.IsPlaying);
        Assert.Equal(held, Chatter.Time, 3);
    }

    [Fact]
    public void TheFrontEndRoutesMessagesToTheRadio_AndStillNotesThem()
    {
        FrontEnd.RadioAddAudioMessage("a");
        Assert.Equal("a", Voice.Clip!.Name);
        Assert.Contains("Radio:a", FrontEnd.Requests);
    }

    [Fact]
    public void AMissingClipIsSkipped_AndTheRadioGoesBackToTheChatter()
    {
        Radio.SetBackgroundRadio(true);
        // No clip has this name, so the voice has nothing to play and the chatter must not be left
        // paused for it.
        Radio.AddAudioMessage("nosuchclip");
        Assert.False(Voice.IsPlaying);
        Assert.True(Chatter.IsPlaying);
    }
}
