using System.Collections;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Radio;

/// <summary>
/// The cockpit radio under the level's interface object: voice clips ("Audio/{name}") played on its own audio
/// source over a looping background chatter (<see cref="BackgroundRadio"/>). A clip interrupts the chatter, at most
/// one further clip waits behind a playing one (a newer one replaces it), and the chatter comes back when the voice
/// falls silent. The component is enabled while a clip plays or waits and disables itself when both are done.
/// </summary>
public class AudioRadio : Component, IRadio
{
    /// <summary>Voice volume while the radio setting is on.</summary>
    public const float VoiceVolume = 0.7f;


    /// <summary>The looping radio chatter.</summary>
    public AudioSource? BackgroundRadio;

    /// <summary>The one clip name waiting to be played; empty when none.</summary>
    public string SecondaryMessage = "";

    /// <summary>The background may play.</summary>
    public bool backgroundRadioEnabled = true;

    /// <summary>Clip names of the acknowledgements, each equally likely.</summary>
    public string[] OkMessages = [ClipNames.RadioOk1, ClipNames.RadioOk2, ClipNames.RadioOk3, ClipNames.RadioOk4];

    private AudioSource? _voice;
    private RoutineHandle? _delayedBackground;

    /// <summary>The voice: the audio source on the radio's own object.</summary>
    public AudioSource? Voice => _voice ??= GetComponent<AudioSource>();

    /// <summary>True while the background chatter plays (not paused, not stopped).</summary>
    public bool BackgroundPlaying => BackgroundRadio is { IsAlive: true, IsPlaying: true };

    /// <summary>The radio under the running level's interface object; see <see cref="LevelFrontEnd.FindRadio"/>.</summary>
    public static AudioRadio? Find(bool create = true) => LevelFrontEnd.FindRadio(create) as AudioRadio;

    protected override void Setup()
    {
        if (Voice is { } voice)
        {
            voice.PlayOnAwake = false;
            voice.Volume = Master.AudioRadioEnabled ? VoiceVolume : 0f;
        }
        if (BackgroundRadio is { } background)
        {
            background.PlayOnAwake = false;
            background.Loop = true;
            if (Master.AudioRadioEnabled)
            {
                // Begin the chatter somewhere else each time.
                if (background.Clip is { } clip)
                    background.Time = RandomGen.Range(0f, clip.Length);
            }
            else
            {
                // The setting silences the chatter as well, whoever starts it.
                background.Volume = 0f;
            }
        }
        // Nothing to play yet.
        Enabled = false;
    }

    protected override void Frame()
    {
        if (Voice is not { } voice || voice.IsPlaying)
            return;
        if (!string.IsNullOrEmpty(SecondaryMessage))
        {
            var next = SecondaryMessage;
            SecondaryMessage = "";
            if (PlayVoice(next))
                return;
        }
        Enabled = false;
        if (!Master.Paused && Master.AudioRadioEnabled && backgroundRadioEnabled)
            PlayBackground();
    }

    /// <summary>
    /// Plays the clip "Audio/{<paramref name="message"/>}" at once, pausing the chatter; while a clip plays it waits
    /// instead, replacing any clip already waiting. A missing clip is logged and skipped.
    /// </summary>
    public void AddAudioMessage(string message)
    {
        if (Voice is { IsPlaying: true })
        {
            SecondaryMessage = message;
            return;
        }
        PlayVoice(message);
    }

    /// <summary>
    /// Only while PLAYING: one of <see cref="OkMessages"/> at random, played at once; dropped when a clip is playing.
    /// </summary>
    public void AddAudioOkMessage()
    {
        if (Master.GameState != eGameState.PLAYING || OkMessages.Length == 0)
            return;
        var pick = OkMessages[RandomGen.Range(0, OkMessages.Length)];
        if (Voice is { IsPlaying: true })
            return;
        PlayVoice(pick);
    }

    /// <summary>Stops the chatter and the voice (the voice also disables the radio) and drops what waits.</summary>
    public void Stop()
    {
        CancelDelayedBackground();
        // A waiting clip must not outlive the end of the level.
        SecondaryMessage = "";
        if (BackgroundRadio is { IsAlive: true, IsPlaying: true } background)
            background.Stop();
        if (Voice is { IsPlaying: true } voice)
        {
            voice.Stop();
            Enabled = false;
        }
    }

    /// <summary>The game pauses: the chatter holds where it is and the voice stops; a waiting clip is dropped.</summary>
    public void Pause()
    {
        CancelDelayedBackground();
        SecondaryMessage = "";
        if (BackgroundRadio is { IsAlive: true, IsPlaying: true } background)
            background.Pause();
        if (Voice is { IsPlaying: true } voice)
            voice.Stop();
    }

    /// <summary>Remembers the choice; true plays the chatter when it is not playing, false stops it.</summary>
    public void SetBackgroundRadio(bool _backgroundRadioEnabled)
    {
        backgroundRadioEnabled = _backgroundRadioEnabled;
        if (_backgroundRadioEnabled)
            PlayBackground();
        else if (BackgroundRadio is { IsAlive: true, IsPlaying: true } background)
            background.Stop();
    }

    /// <summary>
    /// <see cref="SetBackgroundRadio(bool)"/> after <paramref name="delaySeconds"/> of game time (0 or less: now). A newer
    /// request, <see cref="Stop"/> or <see cref="Pause"/> cancels one still waiting.
    /// </summary>
    public void SetBackgroundRadio(bool _backgroundRadioEnabled, float delaySeconds)
    {
        CancelDelayedBackground();
        if (delaySeconds <= 0f)
            SetBackgroundRadio(_backgroundRadioEnabled);
        else
            _delayedBackground = StartRoutine(DelayedBackground(_backgroundRadioEnabled, delaySeconds));
    }

    private IEnumerator DelayedBackground(bool on, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        _delayedBackground = null;
        SetBackgroundRadio(on);
    }

    private void CancelDelayedBackground()
    {
        if (_delayedBackground is { } pending)
            StopRoutine(pending);
        _delayedBackground = null;
    }

    private void PlayBackground()
    {
        if (BackgroundRadio is not { IsAlive: true } background || background.IsPlaying)
            return;
        if (background.IsPaused)
            background.UnPause();
        else
            background.Play();
    }

    private bool PlayVoice(string name)
    {
        if (Voice is not { } voice)
            return false;
        if (string.IsNullOrEmpty(name) || Resources.Load<AudioClip>(TemplatePaths.Audio(name)) is not { } clip)
        {
            Log.WarningOnce("radio-clip-" + name, $"Radio clip 'Audio/{name}' is missing; skipped.");
            return false;
        }
        voice.Clip = clip;
        voice.Play();
        Enabled = true;
        if (BackgroundRadio is { IsAlive: true, IsPlaying: true } background)
            background.Pause();
        return true;
    }
}
