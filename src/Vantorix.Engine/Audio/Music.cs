using Vantorix.Engine.Core;

namespace Vantorix.Engine.Audio;

/// <summary>
/// A long piece played outside the scene (menus, flight), streamed from its file by a device backend and
/// updated every frame. Belongs to the current runtime; it keeps playing across scene loads until stopped or
/// disposed. Like sources, its clock runs on real time times the pitch, with or without a device.
/// </summary>
public sealed class Music : IDisposable
{
    private readonly AudioVoice _voice = new() { IsMusic = true, Loop = true };
    private float _volume = 1f;
    private float _pitch = 1f;

    private Music(AudioClip clip, string? streamPath)
    {
        Clip = clip;
        _voice.Clip = streamPath is null ? clip : null;
        _voice.StreamPath = streamPath;
        _voice.LengthSeconds = clip.Length;
        _voice.Gain = 1f;
    }

    /// <summary>Opens a WAV or OGG file; OGG is streamed by a device backend rather than decoded whole.</summary>
    public static Music Load(string filePath)
    {
        var clip = AudioClip.Load(filePath);
        return new Music(clip, clip.IsLoaded ? null : Path.GetFullPath(filePath));
    }

    /// <summary>Plays a clip (for instance a synthesised one) as music.</summary>
    public static Music FromClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new Music(clip, null);
    }

    public AudioClip Clip { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Clip.Length;

    /// <summary>Start again at the end; default true.</summary>
    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>0..1, default 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0..3, default 1.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _voice.Pitch = _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    public bool IsPlaying => _voice.State == PlaybackState.Playing;

    public bool IsPaused => _voice.State == PlaybackState.Paused;

    /// <summary>Position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => (float)_voice.TimeSeconds;
        set => _voice.Seek(value);
    }

    internal AudioVoice Voice => _voice;

    /// <summary>Plays from the start, or from <see cref="Time"/> when it was set while stopped.</summary>
    public void Play()
    {
        AudioSystem.Current.Track(this);
        _voice.Start(Core.Time.FrameCount);
    }

    public void Stop() => _voice.Stop();

    public void Pause() => _voice.Pause();

    public void Resume() => _voice.Resume();

    /// <summary>Stops it and lets the backend free its stream.</summary>
    public void Dispose()
    {
        _voice.Stop();
        if (Runtime.HasCurrent)
            AudioSystem.Current.Untrack(this);
    }
}
