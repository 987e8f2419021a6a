using Vantorix.Engine.Audio;

namespace Vantorix.Content.Sounds.Music;

/// <summary>
/// A loop of music written on a beat grid and rendered with the engine's synthesiser: pitched notes by MIDI number,
/// a small drum kit, and a one-pole filter to take the edge off raw waveforms. Everything is mixed with
/// wrap-around, so the tails of the last bar ring into the first and the loop's seam is not heard.
/// </summary>
internal sealed class Score
{
    private const int Rate = AudioSynth.DefaultRate;

    private readonly float[] _buffer;
    private readonly float _beat;

    // Loops repeat their sounds many times over: each distinct one is rendered once.
    private readonly Dictionary<string, float[]> _rendered = new(StringComparer.Ordinal);

    /// <param name="beatsPerMinute">Tempo.</param>
    /// <param name="beats">Length of the loop in beats.</param>
    public Score(float beatsPerMinute, int beats)
    {
        _beat = 60f / beatsPerMinute;
        _buffer = new float[(int)MathF.Round(beats * _beat * Rate)];
    }

    /// <summary>Seconds of one beat.</summary>
    public float Beat => _beat;

    /// <summary>A note at <paramref name="atBeat"/> lasting <paramref name="beats"/> beats.</summary>
    /// <param name="brightness">Cut-off of the low-pass filter as a multiple of the note's pitch; 0 leaves the waveform raw.</param>
    public void Note(float atBeat, float beats, int midi, Waveform wave, float amplitude, float attack, float release, float brightness = 0f, float detuneCents = 0f) =>
        Add(Rendered($"n{beats}|{midi}|{wave}|{amplitude}|{attack}|{release}|{brightness}|{detuneCents}",
            () => RenderNote(beats * _beat, midi, wave, amplitude, attack, release, brightness, detuneCents)), atBeat);

    private static float[] RenderNote(float seconds, int midi, Waveform wave, float amplitude, float attack, float release, float brightness, float detuneCents)
    {
        var hz = Hz(midi);
        var tone = AudioSynth.Tone(hz, seconds + release, wave, amplitude, Rate);
        if (detuneCents != 0f)
        {
            // A second voice a few cents off makes a wider, chorused sound.
            var twin = AudioSynth.Tone(hz * MathF.Pow(2f, detuneCents / 1200f), seconds + release, wave, amplitude * 0.7f, Rate);
            for (var i = 0; i < tone.Length; i++)
                tone[i] += twin[i];
        }
        if (brightness > 0f)
            LowPass(tone, hz * brightness);
        return AudioSynth.Envelope(tone, attack, Math.Max(0.01f, seconds - attack), 0.8f, release, Rate);
    }

    /// <summary>A bass drum: a falling sine thump.</summary>
    public void Kick(float atBeat, float amplitude) =>
        Add(Rendered($"k{amplitude}", () => AudioSynth.Envelope(AudioSynth.Sweep(140f, 42f, 0.28f, Waveform.Sine, amplitude, Rate), 0.002f, 0.12f, 0.35f, 0.14f, Rate)), atBeat);

    /// <summary>A snare: a noise crack over a short body tone.</summary>
    public void Snare(float atBeat, float amplitude)
    {
        // A few noise seeds in turn, so hits do not all sound alike.
        var seed = 17 + (int)(atBeat * 4f) % 4;
        Add(Rendered($"s{amplitude}|{seed}", () =>
        {
            var crack = AudioSynth.Envelope(Bright(AudioSynth.Noise(0.2f, amplitude, seed, Rate)), 0.001f, 0.06f, 0.3f, 0.13f, Rate);
            var body = AudioSynth.Envelope(AudioSynth.Sweep(220f, 160f, 0.12f, Waveform.Triangle, amplitude * 0.6f, Rate), 0.001f, 0.05f, 0.2f, 0.06f, Rate);
            for (var i = 0; i < body.Length; i++)
                crack[i] += body[i];
            return crack;
        }), atBeat);
    }

    /// <summary>A hi-hat, closed (short) or open (ringing).</summary>
    public void Hat(float atBeat, float amplitude, bool open = false)
    {
        var length = open ? 0.3f : 0.045f;
        var seed = 31 + (int)(atBeat * 8f) % 4;
        Add(Rendered($"h{amplitude}|{open}|{seed}", () =>
            AudioSynth.Envelope(Bright(Bright(AudioSynth.Noise(length, amplitude, seed, Rate))), 0.001f, length * 0.3f, 0.3f, length * 0.65f, Rate)), atBeat);
    }

    /// <summary>A crash cymbal, long and bright.</summary>
    public void Crash(float atBeat, float amplitude)
    {
        var wash = Bright(AudioSynth.Noise(1.8f, amplitude, 53 + (int)atBeat, Rate));
        Add(AudioSynth.Envelope(wash, 0.002f, 0.3f, 0.4f, 1.4f, Rate), atBeat);
    }

    /// <summary>A tom: a falling pitched thump.</summary>
    public void Tom(float atBeat, float hz, float amplitude)
    {
        var thump = AudioSynth.Sweep(hz * 1.4f, hz, 0.3f, Waveform.Sine, amplitude, Rate);
        Add(AudioSynth.Envelope(thump, 0.002f, 0.1f, 0.4f, 0.18f, Rate), atBeat);
    }

    /// <summary>The finished loop, its peak at <paramref name="peak"/>.</summary>
    public AudioClip Build(string name, float peak)
    {
        var max = 0f;
        foreach (var s in _buffer)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            var g = peak / max;
            for (var i = 0; i < _buffer.Length; i++)
                _buffer[i] *= g;
        }
        return AudioSynth.ToClip(name, _buffer, Rate);
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private float[] Rendered(string key, Func<float[]> render)
    {
        if (!_rendered.TryGetValue(key, out var samples))
            _rendered[key] = samples = render();
        return samples;
    }

    private void Add(float[] samples, float atBeat)
    {
        var start = (int)MathF.Round(atBeat * _beat * Rate);
        for (var i = 0; i < samples.Length; i++)
            _buffer[(start + i) % _buffer.Length] += samples[i];
    }

    /// <summary>One-pole low-pass in place.</summary>
    private static void LowPass(float[] samples, float cutoffHz)
    {
        var k = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, Rate * 0.45f) / Rate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += k * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>A first difference, which tilts noise towards its highs (cymbals, not rumble).</summary>
    private static float[] Bright(float[] samples)
    {
        for (var i = samples.Length - 1; i > 0; i--)
            samples[i] = (samples[i] - samples[i - 1]) * 0.5f;
        return samples;
    }
}
