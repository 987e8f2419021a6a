using Vantorix.Engine.Audio;

namespace Vantorix.Content.Art;

/// <summary>
/// The helicopter's ten sounds, synthesised: mono at <see cref="Rate"/> Hz, peaks within ±1. The loops
/// (<see cref="TurbineLoop"/>, <see cref="RotorLoop"/>, <see cref="WindLoop"/>, <see cref="AlarmBeep"/>,
/// <see cref="FuelWarning"/>, <see cref="RopeWinch"/>) join end to start without a click; the rest are one-shots.
/// Each clip is made once at first use and shared.
/// </summary>
public static class Sh60bSounds
{
    /// <summary>Sample rate of every clip, frames per second.</summary>
    public const int Rate = 22050;

    private static readonly Lazy<AudioClip> _turbine = new(() => Clip("turbine", Turbine()));
    private static readonly Lazy<AudioClip> _rotor = new(() => Clip("rotor", Rotor()));
    private static readonly Lazy<AudioClip> _wind = new(() => Clip("wind", Wind()));
    private static readonly Lazy<AudioClip> _gear = new(() => Clip("gear", Gear()));
    private static readonly Lazy<AudioClip> _alarm = new(() => Clip("alarm", Alarm()));
    private static readonly Lazy<AudioClip> _fuel = new(() => Clip("fuelwarning", Fuel()));
    private static readonly Lazy<AudioClip> _explosion = new(() => Clip("explosion", MakeExplosion()));
    private static readonly Lazy<AudioClip> _touchdown = new(() => Clip("touchdown", Touchdown()));
    private static readonly Lazy<AudioClip> _winch = new(() => Clip("winch", Winch()));
    private static readonly Lazy<AudioClip> _radio = new(() => Clip("radioclick", MakeRadioClick()));

    /// <summary>Turbine whine, a 2 s loop: the compressor tone with its harmonics over a hiss.</summary>
    public static AudioClip TurbineLoop => _turbine.Value;

    /// <summary>Main rotor blade slap, a loop of 18 thumps at 17.2 per second (four blades at 258 rpm).</summary>
    public static AudioClip RotorLoop => _rotor.Value;

    /// <summary>Rushing air, a 4 s loop with slow gusts.</summary>
    public static AudioClip WindLoop => _wind.Value;

    /// <summary>Landing-gear motor, 2.5 s: a rising electric whine ending in a clunk.</summary>
    public static AudioClip GearMotor => _gear.Value;

    /// <summary>Warning beeps, a 1 s loop of two short 1 kHz beeps.</summary>
    public static AudioClip AlarmBeep => _alarm.Value;

    /// <summary>Low-fuel chime, a 1.2 s loop of two alternating tones.</summary>
    public static AudioClip FuelWarning => _fuel.Value;

    /// <summary>Crash and explosion, 3 s: a blast with a falling rumble.</summary>
    public static AudioClip Explosion => _explosion.Value;

    /// <summary>Wheels meeting the ground, 0.4 s.</summary>
    public static AudioClip TouchdownThud => _touchdown.Value;

    /// <summary>Rescue hoist motor, a 2 s loop with the drum's ratchet.</summary>
    public static AudioClip RopeWinch => _winch.Value;

    /// <summary>Press-to-talk click with a burst of squelch, 0.15 s.</summary>
    public static AudioClip RadioClick => _radio.Value;

    /// <summary>All ten, in the order of the properties above.</summary>
    public static IReadOnlyList<AudioClip> All =>
        [TurbineLoop, RotorLoop, WindLoop, GearMotor, AlarmBeep, FuelWarning, Explosion, TouchdownThud, RopeWinch, RadioClick];

    private static AudioClip Clip(string name, float[] samples) => AudioSynth.ToClip(name, Normalise(samples, 0.9f), Rate);

    private static float[] Turbine()
    {
        const float seconds = 2f;
        // Whole cycles in the loop for every partial, so the end meets the start.
        float Whole(float hz) => MathF.Round(hz * seconds) / seconds;
        var tone = AudioSynth.Mix(
            AudioSynth.Tone(Whole(1850f), seconds, Waveform.Sine, 0.35f, Rate),
            AudioSynth.Tone(Whole(3700f), seconds, Waveform.Sine, 0.12f, Rate),
            AudioSynth.Tone(Whole(620f), seconds, Waveform.Triangle, 0.15f, Rate),
            AudioSynth.Tone(Whole(5550f), seconds, Waveform.Sine, 0.05f, Rate));
        var hiss = HighPass(AudioSynth.Noise(seconds, 0.3f, 7, Rate), 0.6f);
        return Loop(AudioSynth.Mix(tone, hiss), 0.1f);
    }

    private static float[] Rotor()
    {
        const float bladeRate = 17.2f;
        const int thumps = 18;
        var period = (int)MathF.Round(Rate / bladeRate);
        var result = new float[period * thumps];
        var noise = LowPass(AudioSynth.Noise(result.Length / (float)Rate, 1f, 3, Rate), 0.08f);
        for (var k = 0; k < thumps; k++)
        {
            var slap = 0.85f + 0.15f * MathF.Sin(k * 1.7f);
            for (var i = 0; i < period; i++)
            {
                var t = i / (float)Rate;
                var env = MathF.Exp(-t * 55f);
                var n = k * period + i;
                result[n] = slap * env * (0.7f * MathF.Sin(2f * MathF.PI * 70f * t) + 0.9f * noise[n]) + 0.05f * noise[n];
            }
        }
        return result;
    }

    private static float[] Wind()
    {
        const float seconds = 4f;
        var noise = LowPass(AudioSynth.Noise(seconds + 0.5f, 1f, 11, Rate), 0.05f);
        for (var i = 0; i < noise.Length; i++)
        {
            var t = i / (float)Rate;
            noise[i] *= 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / seconds) * MathF.Sin(2f * MathF.PI * t * 0.75f);
        }
        return Loop(noise, 0.5f);
    }

    private static float[] Gear()
    {
        var whine = LowPass(AudioSynth.Sweep(260f, 420f, 2.5f, Waveform.Sawtooth, 0.5f, Rate), 0.2f);
        AudioSynth.Envelope(whine, 0.15f, 0.1f, 0.85f, 0.3f, Rate);
        var clunk = Thud(0.3f, 90f, 30f);
        var result = new float[whine.Length];
        whine.CopyTo(result, 0);
        var at = (int)(2.2f * Rate);
        for (var i = 0; i < clunk.Length && at + i < result.Length; i++)
            result[at + i] += clunk[i];
        return result;
    }

    private static float[] Alarm()
    {
        var result = new float[Rate];
        var beep = AudioSynth.Envelope(AudioSynth.Tone(1000f, 0.16f, Waveform.Square, 0.4f, Rate), 0.005f, 0f, 1f, 0.01f, Rate);
        beep = LowPass(beep, 0.35f);
        beep.CopyTo(result, 0);
        beep.CopyTo(result, (int)(0.25f * Rate));
        return result;
    }

    private static float[] Fuel()
    {
        var hi = AudioSynth.Envelope(AudioSynth.Tone(740f, 0.5f, Waveform.Triangle, 0.6f, Rate), 0.01f, 0.2f, 0.6f, 0.08f, Rate);
        var lo = AudioSynth.Envelope(AudioSynth.Tone(554f, 0.5f, Waveform.Triangle, 0.6f, Rate), 0.01f, 0.2f, 0.6f, 0.08f, Rate);
        var result = new float[(int)(1.2f * Rate)];
        hi.CopyTo(result, 0);
        lo.CopyTo(result, (int)(0.55f * Rate));
        return result;
    }

    private static float[] MakeExplosion()
    {
        const float seconds = 3f;
        var blast = LowPass(AudioSynth.Noise(seconds, 1f, 5, Rate), 0.15f);
        var rumble = LowPass(AudioSynth.Noise(seconds, 1f, 6, Rate), 0.02f);
        var boom = AudioSynth.Sweep(60f, 25f, seconds, Waveform.Sine, 0.8f, Rate);
        var result = new float[blast.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / (float)Rate;
            result[i] = blast[i] * MathF.Exp(-t * 4f) + rumble[i] * 3f * MathF.Exp(-t * 1.2f) + boom[i] * MathF.Exp(-t * 2f);
        }
        AudioSynth.Envelope(result, 0.004f, 0f, 1f, 0.3f, Rate);
        return result;
    }

    private static float[] Touchdown() => AudioSynth.Mix(Thud(0.4f, 75f, 38f), Burst(0.06f, 0.3f, 9));

    private static float[] Winch()
    {
        const float seconds = 2f;
        var hum = LowPass(AudioSynth.Tone(MathF.Round(118f * seconds) / seconds, seconds, Waveform.Sawtooth, 0.5f, Rate), 0.12f);
        var ratchet = new float[hum.Length];
        var click = Burst(0.012f, 0.8f, 13);
        var step = Rate / 12;
        for (var at = 0; at + click.Length < ratchet.Length; at += step)
            click.CopyTo(ratchet, at);
        return AudioSynth.Mix(hum, HighPass(ratchet, 0.5f));
    }

    private static float[] MakeRadioClick()
    {
        var click = Burst(0.008f, 1f, 17);
        var squelch = AudioSynth.Envelope(HighPass(AudioSynth.Noise(0.15f, 0.35f, 19, Rate), 0.3f), 0.005f, 0.05f, 0.4f, 0.06f, Rate);
        return AudioSynth.Mix(click, squelch);
    }

    /// <summary>A low knock: a sine gliding down from <paramref name="startHz"/>, decaying fast.</summary>
    private static float[] Thud(float seconds, float startHz, float endHz)
    {
        var s = AudioSynth.Sweep(startHz, endHz, seconds, Waveform.Sine, 1f, Rate);
        for (var i = 0; i < s.Length; i++)
            s[i] *= MathF.Exp(-i / (float)Rate * 14f);
        return s;
    }

    private static float[] Burst(float seconds, float amplitude, int seed)
    {
        var s = AudioSynth.Noise(seconds, amplitude, seed, Rate);
        for (var i = 0; i < s.Length; i++)
            s[i] *= 1f - i / (float)s.Length;
        return s;
    }

    /// <summary>One-pole low-pass; <paramref name="k"/> in (0, 1], smaller is darker.</summary>
    private static float[] LowPass(float[] s, float k)
    {
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            y += k * (s[i] - y);
            s[i] = y;
        }
        return s;
    }

    private static float[] HighPass(float[] s, float k)
    {
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            low += k * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    /// <summary>Folds the last <paramref name="fadeSeconds"/> onto the start with a cross-fade, so the buffer loops seamlessly.</summary>
    private static float[] Loop(float[] s, float fadeSeconds)
    {
        var fade = Math.Min((int)(fadeSeconds * Rate), s.Length / 2);
        var n = s.Length - fade;
        var result = new float[n];
        Array.Copy(s, result, n);
        for (var i = 0; i < fade; i++)
        {
            var t = i / (float)fade;
            result[i] = s[i] * t + s[n + i] * (1f - t);
        }
        return result;
    }

    private static float[] Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        return max > 1e-6f ? AudioSynth.Gain(s, peak / max) : s;
    }
}
