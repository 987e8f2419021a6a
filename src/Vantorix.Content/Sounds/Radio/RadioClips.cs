using Vantorix.Engine.Audio;

namespace Vantorix.Content.Sounds.Radio;

/// <summary>
/// The cockpit radio's sounds, made in code: no speech exists, so a "voice" is a run of syllables — noise and a
/// buzzing tone with a gliding pitch, squeezed through a telephone band — between two squelch clicks; the chatter
/// is faint band noise with distant bursts. Each clip has its own seed, length and pitch, so they are told apart.
/// </summary>
public static class RadioClips
{
    /// <summary>Sample rate of the radio sounds: a radio band needs no more.</summary>
    public const int Rate = 22050;

    /// <summary>The voice clips with their syllable counts and base pitches (Hz).</summary>
    public static readonly IReadOnlyList<(string Name, int Syllables, float Pitch)> Voices =
    [
        (ClipNames.RadioOk1, 2, 130f),
        (ClipNames.RadioOk2, 3, 150f),
        (ClipNames.RadioOk3, 2, 170f),
        (ClipNames.RadioOk4, 4, 140f),
        (ClipNames.RadioApproachRefuel, 9, 125f),
        (ClipNames.RadioFailure, 7, 180f),
        (ClipNames.RadioDestroy, 6, 135f),
        (ClipNames.RadioDestroyTargets, 8, 140f),
        (ClipNames.RadioFlyCarrier, 8, 128f),
        (ClipNames.RadioFlyNextWaypoint, 9, 145f),
        (ClipNames.RadioFlyToTarget, 8, 150f),
        (ClipNames.RadioLand, 6, 132f),
        (ClipNames.RadioRescue, 7, 138f),
        (ClipNames.RadioTakeOff, 6, 142f),
        (ClipNames.RadioFreeFlight, 7, 136f),
    ];

    /// <summary>Seconds of the looping chatter.</summary>
    public const float ChatterSeconds = 12f;

    /// <summary>A voice-like message of <paramref name="syllables"/> syllables around <paramref name="pitchHz"/>.</summary>
    public static AudioClip Voice(string name, int syllables, float pitchHz)
    {
        var seed = StableSeed(name);
        var rng = new Random(seed);
        var parts = new List<float[]> { Squelch(seed) };
        for (var k = 0; k < syllables; k++)
        {
            var seconds = 0.09f + (float)rng.NextDouble() * 0.16f;
            parts.Add(Syllable(seconds, pitchHz * (0.85f + 0.35f * (float)rng.NextDouble()), seed + k));
            // Short gaps inside words, a longer one now and then between them.
            parts.Add(new float[(int)(Rate * (rng.NextDouble() < 0.3 ? 0.12 : 0.035))]);
        }
        parts.Add(Squelch(seed + 97));
        var samples = BandPass(Concat(parts));
        return AudioSynth.ToClip(name, Normalise(samples, 0.8f), Rate);
    }

    /// <summary>The background: hiss in the radio band with faint far-away bursts; its ends meet for looping.</summary>
    public static AudioClip Chatter()
    {
        var hiss = AudioSynth.Noise(ChatterSeconds, 0.12f, 4242, Rate);
        var rng = new Random(4243);
        var at = 0.4f;
        while (at < ChatterSeconds - 1.5f)
        {
            var burst = Syllable(0.1f + (float)rng.NextDouble() * 0.2f, 110f + (float)rng.NextDouble() * 90f, rng.Next());
            var start = (int)(at * Rate);
            for (var i = 0; i < burst.Length && start + i < hiss.Length; i++)
                hiss[start + i] += burst[i] * 0.25f;
            at += 0.2f + (float)rng.NextDouble() * 0.9f;
        }
        var samples = BandPass(hiss);
        // A short cross-fade of the ends hides the seam of the loop.
        var fade = Rate / 20;
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            samples[i] = samples[i] * w + samples[^(fade - i)] * (1f - w);
        }
        Array.Resize(ref samples, samples.Length - fade);
        return AudioSynth.ToClip("radiochatter", Normalise(samples, 0.5f), Rate);
    }

    private static float[] Syllable(float seconds, float pitchHz, int seed)
    {
        var buzz = AudioSynth.Sweep(pitchHz * 1.1f, pitchHz * 0.9f, seconds, Waveform.Sawtooth, 0.6f, Rate);
        var breath = AudioSynth.Noise(seconds, 0.35f, seed, Rate);
        var s = AudioSynth.Mix(buzz, breath);
        return AudioSynth.Envelope(s, seconds * 0.15f, seconds * 0.3f, 0.7f, seconds * 0.3f, Rate);
    }

    private static float[] Squelch(int seed)
    {
        var s = AudioSynth.Noise(0.06f, 0.6f, seed, Rate);
        return AudioSynth.Envelope(s, 0.002f, 0.02f, 0.3f, 0.03f, Rate);
    }

    /// <summary>Roughly 300–3000 Hz: a high-pass and a low-pass of one pole each, twice over.</summary>
    private static float[] BandPass(float[] s)
    {
        var hp = HighPassFactor(300f);
        var lp = LowPassFactor(3000f);
        for (var pass = 0; pass < 2; pass++)
        {
            float low = 0f, prevIn = 0f, prevOut = 0f;
            for (var i = 0; i < s.Length; i++)
            {
                var x = s[i];
                var high = hp * (prevOut + x - prevIn);
                prevIn = x;
                prevOut = high;
                low += lp * (high - low);
                s[i] = low;
            }
        }
        return s;
    }

    private static float HighPassFactor(float cutoffHz)
    {
        var rc = 1f / (2f * MathF.PI * cutoffHz);
        return rc / (rc + 1f / Rate);
    }

    private static float LowPassFactor(float cutoffHz)
    {
        var rc = 1f / (2f * MathF.PI * cutoffHz);
        return 1f / Rate / (rc + 1f / Rate);
    }

    private static float[] Normalise(float[] s, float peak)
    {
        var max = 1e-6f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return AudioSynth.Gain(s, peak / max);
    }

    private static float[] Concat(List<float[]> parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    // string.GetHashCode changes between runs; the sounds must not.
    private static int StableSeed(string name)
    {
        var h = 17;
        foreach (var c in name)
            h = unchecked(h * 31 + c);
        return h & 0x7fffffff;
    }
}
