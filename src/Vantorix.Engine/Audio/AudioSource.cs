using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Audio;

/// <summary>
/// Plays a clip on its object. Its clock runs on real time (a paused game does not pause it; code pauses sounds
/// itself), times the pitch, whether or not an audio device exists: a non-looping clip stops and rewinds once its
/// length has passed (at pitch 2, half its length). With <see cref="PlayOnAwake"/> it starts whenever it is enabled;
/// disabling it stops it.
/// </summary>
public class AudioSource : Component
{
    private AudioVoice _voice = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;

    public AudioClip? Clip { get; set; }

    /// <summary>Start again at the end instead of stopping; default false.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1, default 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Speed and pitch factor, 0..3, default 1 (2 plays an octave up in half the time; 0 holds).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>Play when enabled (also on creation); default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the source while its clock goes on; default false.</summary>
    public bool Mute { get; set; }

    /// <summary>0 plain (2D) to 1 fully placed in the world (3D, heard from the listener); default 0.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Metres within which a spatial source is heard at full volume; default 1.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres beyond which a spatial source is silent; default 500.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>-1 left .. 1 right for the plain part of the sound; default 0.</summary>
    public float PanStereo { get; set; }

    /// <summary>True while playing (not paused, not stopped, not ended).</summary>
    public bool IsPlaying => _voice.State == PlaybackState.Playing;

    public bool IsPaused => _voice.State == PlaybackState.Paused;

    /// <summary>Position in the clip in seconds; setting it seeks (clamped to the clip), also before <see cref="Play"/>.</summary>
    public float Time
    {
        get => (float)_voice.TimeSeconds;
        set
        {
            SyncVoice();
            _voice.Seek(value);
        }
    }

    /// <summary>Position in sample frames of the clip.</summary>
    public long TimeSamples
    {
        get => Clip is null ? 0 : (long)(_voice.TimeSeconds * Clip.Frequency);
        set
        {
            if (Clip is not null)
                Time = value / (float)Clip.Frequency;
        }
    }

    internal AudioVoice Voice => _voice;

    /// <summary>
    /// Plays the clip from the start, restarting it when playing or paused; a stopped source whose <see cref="Time"/>
    /// was set starts there instead. Without a clip nothing happens.
    /// </summary>
    public void Play()
    {
        if (Clip is null)
            return;
        AudioSystem.Current.Track(this);
        SyncVoice();
        _voice.Start(Core.Time.FrameCount);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => _voice.Stop();

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => _voice.Pause();

    public void UnPause() => _voice.Resume();

    /// <summary>Plays another clip once over this source without disturbing its own clip or state.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        AudioSystem.Current.PlayOneShot(this, clip, volumeScale);
    }

    protected internal override void OnEnabled()
    {
        AudioSystem.Current.Track(this);
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisabled() => _voice.Stop();

    protected internal override void OnDestroyed() => AudioSystem.Current.Untrack(this);

    /// <summary>A clone gets its own voice, stopped; it starts again on enable when it plays on awake.</summary>
    protected override void OnCloned() => _voice = new AudioVoice();

    internal void SyncVoice()
    {
        _voice.Clip = Clip;
        _voice.StreamPath = null;
        _voice.LengthSeconds = Clip?.Length ?? 0f;
        _voice.Loop = Loop;
        _voice.Pitch = Pitch;
    }

    /// <summary>Gain and pan as heard from <paramref name="listener"/> (null: no listener, heard plainly).</summary>
    internal (float Gain, float Pan) Heard(Transform? listener)
    {
        if (Mute)
            return (0f, 0f);
        var gain = Volume;
        var pan = PanStereo;
        if (SpatialBlend > 0f && listener is not null)
        {
            var offset = Transform.Position - listener.Position;
            var distance = offset.Length();
            float attenuation;
            if (distance >= MaxDistance)
                attenuation = 0f;
            else
                attenuation = MathF.Min(1f, MathF.Max(MinDistance, 1e-3f) / MathF.Max(distance, 1e-3f));
            var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Right) : 0f;
            gain *= 1f - SpatialBlend + SpatialBlend * attenuation;
            pan = pan * (1f - SpatialBlend) + side * SpatialBlend;
        }
        return (gain, Math.Clamp(pan, -1f, 1f));
    }
}
