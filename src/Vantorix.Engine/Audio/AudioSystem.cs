using Vantorix.Engine.Core;

namespace Vantorix.Engine.Audio;

/// <summary>
/// Runs every clock of sound at the end of each frame (after drawing) and hands the voices to the backend. One per
/// runtime; a new runtime starts silent, and the window host installs a device backend with <see cref="UseBackend"/>
/// after opening the audio device.
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<Music> _music = [];
    private readonly List<(AudioSource Owner, AudioVoice Voice, float Scale)> _oneShots = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly List<AudioVoice> _voices = [];

    /// <summary>Sound is updated after drawing.</summary>
    public override int Order => 1000;

    /// <summary>Where sound goes; silent until a host installs a device backend.</summary>
    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>Gain over every voice, 0..1 (set through <see cref="AudioListener.Volume"/>).</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Holds every clock and silences every voice (set through <see cref="AudioListener.Pause"/>).</summary>
    public bool Paused { get; set; }

    /// <summary>The audio system of the current runtime.</summary>
    public static AudioSystem Current => Runtime.Current.GetSystem<AudioSystem>();

    /// <summary>Installs a backend on the current runtime; the one it replaces is disposed. The runtime disposes the last one at shutdown.</summary>
    public static void UseBackend(IAudioBackend backend)
    {
        var s = Current;
        s.Backend = Replace(s.Backend, backend);
    }

    /// <summary>The voices handed to the backend at the last frame's end.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    internal void Track(AudioSource s)
    {
        if (!_sources.Contains(s))
            _sources.Add(s);
    }

    internal void Untrack(AudioSource s)
    {
        _sources.Remove(s);
        _oneShots.RemoveAll(o => o.Owner == s);
    }

    internal void Track(Music m)
    {
        if (!_music.Contains(m))
            _music.Add(m);
    }

    internal void Untrack(Music m) => _music.Remove(m);

    internal void AddListener(AudioListener l)
    {
        if (!_listeners.Contains(l))
            _listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => _listeners.Remove(l);

    internal void PlayOneShot(AudioSource owner, AudioClip clip, float scale)
    {
        var v = new AudioVoice { Clip = clip, LengthSeconds = clip.Length, Pitch = owner.Pitch };
        v.Start(Time.FrameCount);
        _oneShots.Add((owner, v, Math.Clamp(scale, 0f, 1f)));
    }

    protected internal override void EndFrame()
    {
        var seconds = (double)Time.UnscaledDeltaTime;
        var frame = Time.FrameCount;
        var listener = _listeners.Count > 0 ? _listeners[0].Transform : null;
        _voices.Clear();

        _sources.RemoveAll(s => !s.IsAlive);
        foreach (var s in _sources)
        {
            s.SyncVoice();
            var v = s.Voice;
            var (gain, pan) = s.Heard(listener);
            v.Gain = gain * MasterVolume;
            v.Pan = pan;
            v.Held = Paused;
            if (!Paused)
                v.Advance(seconds, frame);
            _voices.Add(v);
        }

        _oneShots.RemoveAll(o => !o.Owner.IsAlive || o.Voice.State == PlaybackState.Stopped);
        foreach (var (owner, v, scale) in _oneShots)
        {
            var (gain, pan) = owner.Heard(listener);
            v.Gain = gain * scale * MasterVolume;
            v.Pan = pan;
            v.Pitch = owner.Pitch;
            v.Held = Paused;
            if (!Paused)
                v.Advance(seconds, frame);
            _voices.Add(v);
        }

        foreach (var m in _music)
        {
            var v = m.Voice;
            v.Gain = m.Volume * MasterVolume;
            v.Pitch = m.Pitch;
            v.Held = Paused;
            if (!Paused)
                v.Advance(seconds, frame);
            _voices.Add(v);
        }

        Backend.Update(_voices, (float)seconds);
    }

    protected internal override void Shutdown()
    {
        _voices.Clear();
        try
        {
            Backend.Update(_voices, 0f);
        }
        finally
        {
            Backend.Dispose();
        }
    }
}
