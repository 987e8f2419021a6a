namespace Vantorix.Engine.Audio;

/// <summary>
/// Small helpers for sounds made in code: mono sample buffers in -1..1 at a given rate, to shape and then turn
/// into a clip with <see cref="AudioClip.Create"/> (or <see cref="ToClip"/>).
/// </summary>
public static class AudioSynth
{
    /// <summary>The rate used when a helper is not given one: 44100 frames per second.</summary>
    public const int DefaultRate = 44100;

    /// <summary>A tone of constant pitch.</summary>
    public static float[] Tone(float frequencyHz, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 1f, int rate = DefaultRate) =>
        Sweep(frequencyHz, frequencyHz, seconds, waveform, amplitude, rate);

    /// <summary>A tone whose pitch glides linearly from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] Sweep(float startHz, float endHz, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 1f, int rate = DefaultRate)
    {
        var n = Frames(seconds, rate);
        var result = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var f = startHz + (endHz - startHz) * (n <= 1 ? 0f : i / (float)(n - 1));
            result[i] = amplitude * Shape(waveform, phase);
            phase += f / rate;
            phase -= Math.Floor(phase);
        }
        return result;
    }

    /// <summary>White noise from a seeded generator, so the same seed gives the same sound.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, int seed = 1, int rate = DefaultRate)
    {
        var rng = new Random(seed);
        var result = new float[Frames(seconds, rate)];
        for (var i = 0; i < result.Length; i++)
            result[i] = amplitude * (float)(rng.NextDouble() * 2.0 - 1.0);
        return result;
    }

    /// <summary>
    /// Applies an attack-decay-sustain-release envelope in place and returns the same buffer: gain rises from 0 to 1
    /// over the attack, falls to <paramref name="sustainLevel"/> over the decay, holds, and falls to 0 over the
    /// release at the end of the buffer.
    /// </summary>
    public static float[] Envelope(float[] samples, float attackSeconds, float decaySeconds, float sustainLevel, float releaseSeconds, int rate = DefaultRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var a = attackSeconds * rate;
        var d = decaySeconds * rate;
        var r = releaseSeconds * rate;
        var n = samples.Length;
        for (var i = 0; i < n; i++)
        {
            float gain;
            if (i < a)
                gain = i / a;
            else if (i < a + d)
                gain = 1f - (1f - sustainLevel) * ((i - a) / d);
            else
                gain = sustainLevel;
            var fromEnd = n - i;
            if (fromEnd < r)
                gain *= fromEnd / r;
            samples[i] *= gain;
        }
        return samples;
    }

    /// <summary>Sums buffers sample by sample (the result is as long as the longest) and clips to -1..1.</summary>
    public static float[] Mix(params float[][] buffers)
    {
        ArgumentNullException.ThrowIfNull(buffers);
        var result = new float[buffers.Length == 0 ? 0 : buffers.Max(b => b.Length)];
        foreach (var b in buffers)
        {
            for (var i = 0; i < b.Length; i++)
                result[i] += b[i];
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = Math.Clamp(result[i], -1f, 1f);
        return result;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> in place.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        ArgumentNullException.ThrowIfNull(samples);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>A mono clip from a buffer made here.</summary>
    public static AudioClip ToClip(string name, float[] samples, int rate = DefaultRate) => AudioClip.Create(name, samples, 1, rate);

    private static int Frames(float seconds, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rate, 1);
        return seconds <= 0f ? 0 : (int)Math.Round(seconds * rate);
    }

    private static float Shape(Waveform w, double phase) => w switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        Waveform.Sawtooth => (float)(2.0 * phase - 1.0),
        _ => (float)Math.Sin(2.0 * Math.PI * phase),
    };
}
