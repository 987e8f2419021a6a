/*
 * Synthesises the helicopter's sounds from tones, sweeps and seeded noise. Each property reads a
 * Lazy that builds its clip on first access and then returns the same instance, so a change made
 * to a clip reaches every source that plays it. Building the aircraft template reads all the
 * properties, so the first helicopter built pays for the synthesis.
 */
using Vantorix.Engine.Audio;

namespace Vantorix.Content.Templates.Aircrafts;

/// <summary>The helicopter's ten sounds, synthesised once and shared.</summary>
public static class Sh60bSoundClips
{
    /// <summary>
    /// Synthesis and ToClip must use the same rate; a mismatch would shift pitch and length.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// Played in a loop: both tones complete whole cycles in 2 s (110 × 2 = 220 and 1760 × 2 =
    /// 3520), so they join at the seam. Keep frequency times length whole when tuning.
    /// </summary>
    private static readonly Lazy<AudioClip> _turbine = new(() => Clip("sh60b_turbine",
        AudioSynth.Mix(AudioSynth.Tone(110f, 2f, Waveform.Sawtooth, 0.25f, Rate), AudioSynth.Tone(1760f, 2f, Waveform.Sine, 0.08f, Rate),
            AudioSynth.Noise(2f, 0.12f, 3, Rate))));
    private static readonly Lazy<AudioClip> _crash = new(() => Clip("sh60b_crash",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(1.4f, 0.9f, 5, Rate), AudioSynth.Sweep(180f, 40f, 1.4f, Waveform.Square, 0.4f, Rate)), 0.005f, 0.3f, 0.4f, 0.9f, Rate)));
    private static readonly Lazy<AudioClip> _explosion = new(() => Clip("sh60b_explosion",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(2.2f, 1f, 7, Rate), AudioSynth.Sweep(90f, 25f, 2.2f, Waveform.Sine, 0.8f, Rate)), 0.002f, 0.4f, 0.5f, 1.6f, Rate)));
    /// <summary>
    /// Lasts 2 s, the same as Sh60bAircraftTemplate.GearSeconds; nothing links the two, so change
    /// them together.
    /// </summary>
    private static readonly Lazy<AudioClip> _gear = new(() => Clip("sh60b_gear",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Tone(220f, 2f, Waveform.Square, 0.12f, Rate), AudioSynth.Noise(2f, 0.05f, 11, Rate)), 0.05f, 0.1f, 0.9f, 0.3f, Rate)));
    /// <summary>
    /// Half a second per loop with the tone on for half of it, giving two beeps a second; the
    /// missile alarm's 0.16 s period gives about six.
    /// </summary>
    private static readonly Lazy<AudioClip> _alarm = new(() => Clip("sh60b_alarm", Beeps(880f, 0.5f, 0.25f)));
    private static readonly Lazy<AudioClip> _alarm2 = new(() => Clip("sh60b_alarm2", Beeps(1320f, 0.3f, 0.12f)));
    private static readonly Lazy<AudioClip> _skid = new(() => Clip("sh60b_skid",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(0.5f, 0.7f, 13, Rate), AudioSynth.Sweep(120f, 60f, 0.5f, Waveform.Sine, 0.6f, Rate)), 0.002f, 0.1f, 0.3f, 0.3f, Rate)));
    private static readonly Lazy<AudioClip> _wings = new(() => Clip("sh60b_wings",
        AudioSynth.Envelope(AudioSynth.Tone(160f, 1.5f, Waveform.Triangle, 0.3f, Rate), 0.1f, 0.2f, 0.8f, 0.3f, Rate)));
    private static readonly Lazy<AudioClip> _metal = new(() => Clip("sh60b_metal",
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Tone(2300f, 0.35f, Waveform.Sine, 0.5f, Rate), AudioSynth.Tone(3170f, 0.35f, Waveform.Sine, 0.3f, Rate),
            AudioSynth.Noise(0.35f, 0.3f, 17, Rate)), 0.001f, 0.05f, 0.2f, 0.25f, Rate)));
    private static readonly Lazy<AudioClip> _missile = new(() => Clip("sh60b_missilealarm", Beeps(1000f, 0.16f, 0.08f)));

    public static AudioClip Turbine => _turbine.Value;
    public static AudioClip Crash => _crash.Value;
    public static AudioClip Explosion => _explosion.Value;
    public static AudioClip Gear => _gear.Value;
    public static AudioClip Alarm => _alarm.Value;
    public static AudioClip Alarm2 => _alarm2.Value;
    public static AudioClip Skid => _skid.Value;
    public static AudioClip Wings => _wings.Value;
    public static AudioClip Metal => _metal.Value;
    public static AudioClip MissileAlarm => _missile.Value;

    /// <summary>One beep of <paramref name="on"/> seconds per <paramref name="period"/>, a clip of one period (looped by its source).</summary>
    private static float[] Beeps(float hz, float period, float on)
    {
        // The short rise and fall at the beep's ends avoid clicks where tone meets silence.
        var tone = AudioSynth.Envelope(AudioSynth.Tone(hz, on, Waveform.Square, 0.35f, Rate), 0.005f, 0.02f, 0.9f, 0.02f, Rate);
        var samples = new float[(int)(period * Rate)];
        // The rest of the array stays zero and forms the pause. The Min keeps the copy in bounds
        // if the tone is longer than the period, in which case its end is cut off and no pause
        // remains.
        Array.Copy(tone, samples, Math.Min(tone.Length, samples.Length));
        return samples;
    }

    private static AudioClip Clip(string name, float[] samples) => AudioSynth.ToClip(name, samples, Rate);
}
