/*
 * Synthesises the weapon sounds from noise, tones and sweeps instead of loading them. Each clip
 * sits behind a Lazy, so the first read of its property does the work and later reads return the
 * same AudioClip instance. Sources therefore share clips, and a change to one is heard wherever it
 * plays.
 */
using Vantorix.Engine.Audio;

namespace Vantorix.Content.Templates.Combat;

/// <summary>The weapons' sounds, synthesised once and shared.</summary>
public static class CombatSounds
{
    /// <summary>
    /// Samples per second for synthesis and for the finished clip alike; if the two differed, pitch
    /// and length would shift.
    /// </summary>
    private const int Rate = 22050;

    private static readonly Lazy<AudioClip> _gunStart = new(() => Clip("gun_start", Shot(0.12f, 0.9f)));
    private static readonly Lazy<AudioClip> _gunLoop = new(() => Clip("gun_loop", Rattle(0.6f, 0.075f)));
    private static readonly Lazy<AudioClip> _gunEnd = new(() => Clip("gun_end",
        AudioSynth.Envelope(AudioSynth.Noise(0.5f, 0.4f, 23, Rate), 0.001f, 0.05f, 0.3f, 0.4f, Rate)));
    private static readonly Lazy<AudioClip> _missile = new(() => Clip("missile_launch",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(1.6f, 0.7f, 29, Rate), AudioSynth.Sweep(300f, 90f, 1.6f, Waveform.Sawtooth, 0.25f, Rate)),
            0.01f, 0.2f, 0.6f, 1.2f, Rate)));
    private static readonly Lazy<AudioClip> _flares = new(() => Clip("flares_pop",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(0.4f, 0.6f, 31, Rate), AudioSynth.Tone(520f, 0.4f, Waveform.Sine, 0.2f, Rate)),
            0.001f, 0.04f, 0.3f, 0.3f, Rate)));
    private static readonly Lazy<AudioClip> _blast = new(() => Clip("blast",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(1.8f, 1f, 37, Rate), AudioSynth.Sweep(80f, 30f, 1.8f, Waveform.Sine, 0.7f, Rate)),
            0.002f, 0.3f, 0.5f, 1.3f, Rate)));

    private static readonly Lazy<AudioClip> _impact = new(() => Clip("impact",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(0.25f, 0.7f, 41, Rate), AudioSynth.Sweep(160f, 60f, 0.25f, Waveform.Sine, 0.4f, Rate)),
            0.001f, 0.015f, 0.3f, 0.2f, Rate)));

    public static AudioClip GunStart => _gunStart.Value;
    /// <summary>A bullet striking: a short crack with a dull thud.</summary>
    public static AudioClip Impact => _impact.Value;
    public static AudioClip GunLoop => _gunLoop.Value;
    public static AudioClip GunEnd => _gunEnd.Value;
    public static AudioClip MissileLaunch => _missile.Value;
    public static AudioClip FlaresPop => _flares.Value;
    public static AudioClip Blast => _blast.Value;

    /// <summary>
    /// Noise mixed with a falling square sweep. The last envelope time follows the length, 0.072 s
    /// for the 0.12 s start shot and 0.036 s for the 0.06 s loop shot, so short shots still die
    /// away.
    /// </summary>
    private static float[] Shot(float seconds, float volume) =>
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(seconds, volume, 19, Rate), AudioSynth.Sweep(220f, 70f, seconds, Waveform.Square, 0.3f, Rate)),
            0.001f, 0.02f, 0.4f, seconds * 0.6f, Rate);

    /// <summary>One shot every <paramref name="period"/> seconds, for <paramref name="seconds"/> (looped by its source).</summary>
    private static float[] Rattle(float seconds, float period)
    {
        // For 0.6 s and a 0.075 s period this is 13230 samples with a step of 1653, so shots start
        // at 0, 1653 and so on up to 13224.
        var samples = new float[(int)(seconds * Rate)];
        var shot = Shot(period * 0.8f, 0.8f);
        // The period must cover at least one sample, or the step truncates to 0 and the loop never
        // ends.
        for (var start = 0; start < samples.Length; start += (int)(period * Rate))
        {
            // The second bound cuts a shot off at the end of the buffer; the one starting at 13224
            // gets only six samples.
            for (var i = 0; i < shot.Length && start + i < samples.Length; i++)
                samples[start + i] += shot[i];
        }
        return samples;
    }

    private static AudioClip Clip(string name, float[] samples) => AudioSynth.ToClip(name, samples, Rate);
}
