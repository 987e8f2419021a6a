namespace Vantorix.Engine.Audio;

/// <summary>
/// One sound as the audio system hands it to a backend each frame: what to play, where the clock is, how loud.
/// The system owns the clock (so the silent backend keeps the same state); a backend follows it and resyncs its
/// own read position whenever <see cref="Generation"/> changes (a play from the start or a seek).
/// </summary>
public sealed class AudioVoice
{
    private static long _nextId;

    internal AudioVoice() => Id = Interlocked.Increment(ref _nextId);

    /// <summary>Unique for the process; a backend keys its native resources by it.</summary>
    public long Id { get; }

    /// <summary>The clip for a source or a clip music; null for music streamed from a file.</summary>
    public AudioClip? Clip { get; internal set; }

    /// <summary>The file of a streamed music, else null.</summary>
    public string? StreamPath { get; internal set; }

    /// <summary>Stopped voices are listed too, until their owner goes.</summary>
    public PlaybackState State { get; internal set; }

    /// <summary>Position in seconds of the clip (pitch already counted).</summary>
    public double TimeSeconds { get; internal set; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float LengthSeconds { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Gain 0..1 after mute, spatial attenuation and the master volume.</summary>
    public float Gain { get; internal set; }

    /// <summary>Playback speed factor (1 normal, 2 an octave up and twice as fast).</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>-1 left .. 1 right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Changes when the position jumps (play from the start, seek).</summary>
    public int Generation { get; internal set; }

    /// <summary>True while every sound is held by <see cref="AudioListener.Pause"/>: not heard, clock standing.</summary>
    public bool Held { get; internal set; }

    /// <summary>True when the voice should be heard now.</summary>
    public bool Audible => State == PlaybackState.Playing && !Held;

    /// <summary>True for music, which a backend may stream.</summary>
    public bool IsMusic { get; internal set; }

    private int _startFrame = -1;

    /// <summary>Plays from the start, or from where a stopped voice was sought to.</summary>
    internal void Start(int frame)
    {
        if (State != PlaybackState.Stopped)
            TimeSeconds = 0;
        State = PlaybackState.Playing;
        Generation++;
        _startFrame = frame;
    }

    internal void Stop()
    {
        State = PlaybackState.Stopped;
        TimeSeconds = 0;
        Generation++;
    }

    internal void Pause()
    {
        if (State == PlaybackState.Playing)
            State = PlaybackState.Paused;
    }

    internal void Resume()
    {
        if (State == PlaybackState.Paused)
            State = PlaybackState.Playing;
    }

    internal void Seek(double seconds)
    {
        var max = LengthSeconds;
        TimeSeconds = double.IsFinite(seconds) ? Math.Clamp(seconds, 0, Math.Max(max, 0)) : 0;
        Generation++;
    }

    /// <summary>Moves the clock on by a frame's real time; a non-looping voice past its end stops and rewinds.</summary>
    /// <returns>True when the voice ended in this call.</returns>
    internal bool Advance(double realSeconds, int frame)
    {
        if (State != PlaybackState.Playing)
            return false;
        // Started during this frame: it begins sounding now, so this frame's time does not count.
        if (frame == _startFrame)
            return false;
        TimeSeconds += realSeconds * Math.Max(Pitch, 0f);
        var length = (double)LengthSeconds;
        // A microsecond of slack: frame times summed in float fall just short of round lengths.
        if (TimeSeconds < length - 1e-6)
            return false;
        if (Loop && length > 0)
        {
            TimeSeconds = TimeSeconds >= length ? TimeSeconds % length : 0;
            return false;
        }
        Stop();
        return true;
    }
}
