namespace Vantorix.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved float samples in -1..1: made in code with <see cref="Create"/> (see
/// <see cref="AudioSynth"/> for tones, noise and envelopes) or read from a WAV or OGG file with <see cref="Load"/>.
/// Immutable once made, so many sources may play it at once.
/// </summary>
public sealed partial class AudioClip
{
    private float[]? _data;
    private Func<float[]>? _decode;

    private AudioClip(string name, int channels, int frequency, long frames, float[]? data, Func<float[]>? decode)
    {
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
        _data = data;
        _decode = decode;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo); more channels are allowed, mixed down by backends.</summary>
    public int Channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames per channel (the clip's length in samples).</summary>
    public long Frames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Frequency <= 0 ? 0f : (float)((double)Frames / Frequency);

    /// <summary>True once the samples are in memory (clips read from OGG decode on first use).</summary>
    public bool IsLoaded => _data is not null;

    /// <summary>The file the clip was read from, or null for a clip made in code.</summary>
    public string? SourcePath { get; private init; }

    /// <summary>Makes a clip from interleaved samples (copied). Samples outside -1..1 are clipped when played.</summary>
    /// <param name="samples">Interleaved frames: for stereo, left then right.</param>
    /// <param name="channels">Channels per frame, at least 1.</param>
    /// <param name="frequency">Sample rate in frames per second, at least 1.</param>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not divide into frames of {channels} channels", nameof(samples));
        return new AudioClip(name, channels, frequency, samples.Length / channels, samples.ToArray(), null);
    }

    /// <summary>The interleaved samples; decodes a file-backed clip on first use.</summary>
    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data
    {
        get
        {
            if (_data is null)
            {
                var decoded = _decode?.Invoke() ?? [];
                var want = Frames * Channels;
                if (decoded.LongLength != want)
                    Array.Resize(ref decoded, (int)want);
                _data = decoded;
                _decode = null;
            }
            return _data;
        }
    }

    /// <summary>Copies samples starting at frame <paramref name="offsetFrames"/> into <paramref name="destination"/>; returns the samples copied.</summary>
    public int GetData(Span<float> destination, long offsetFrames = 0)
    {
        var data = Data;
        var start = Math.Clamp(offsetFrames * Channels, 0, data.LongLength);
        var n = (int)Math.Min(destination.Length, data.LongLength - start);
        data.AsSpan((int)start, n).CopyTo(destination);
        return n;
    }

    public override string ToString() => $"{Name} ({Channels} ch, {Frequency} Hz, {Length:0.###} s)";
}
