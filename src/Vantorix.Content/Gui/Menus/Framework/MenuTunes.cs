using Vantorix.Engine.Audio;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The menus' music, written as note lists and rendered with the engine's synthesiser: a calm loop for the menu
/// (16 s at 90 beats a minute, seamless), a short rising fanfare for a won level and a falling phrase for a lost one.
/// </summary>
public static class MenuTunes
{
    public const string TypingPath = "Audio/typing";
    public const string IntroPath = "Audio/intro";

    private const int Rate = AudioSynth.DefaultRate;

    /// <summary>The menu loop: pads on A minor, F, C, G with a soft arpeggio.</summary>
    public static AudioClip Menu()
    {
        const float beat = 60f / 90f;
        var length = 24f * beat;
        var buffer = new float[(int)(length * Rate)];
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 6f * beat;
            foreach (var n in chords[bar])
                Add(buffer, Note(n - 12, 6f * beat, Waveform.Triangle, 0.07f, 0.8f, 1.2f), start);
            Add(buffer, Note(chords[bar][0] - 24, 6f * beat, Waveform.Sine, 0.16f, 0.05f, 0.8f), start);
            for (var k = 0; k < 12; k++)
            {
                var n = chords[bar][k % 3] + (k % 6 >= 3 ? 12 : 0);
                Add(buffer, Note(n, beat * 0.9f, Waveform.Sine, 0.06f, 0.01f, 0.5f), start + k * beat * 0.5f);
            }
        }
        Normalise(buffer, 0.5f);
        return AudioSynth.ToClip("menu", buffer, Rate);
    }

    /// <summary>The win phrase: a rising C major arpeggio and a held chord, about 4 s.</summary>
    public static AudioClip Win()
    {
        var buffer = new float[(int)(4.2f * Rate)];
        int[] rise = [60, 64, 67, 72, 76];
        for (var i = 0; i < rise.Length; i++)
            Add(buffer, Note(rise[i], 0.5f, Waveform.Square, 0.05f, 0.01f, 0.25f), i * 0.18f);
        foreach (var n in new[] { 60, 64, 67, 72 })
            Add(buffer, Note(n, 3f, Waveform.Triangle, 0.09f, 0.05f, 1.5f), 0.95f);
        Add(buffer, Note(48, 3f, Waveform.Sine, 0.2f, 0.05f, 1.5f), 0.95f);
        Normalise(buffer, 0.55f);
        return AudioSynth.ToClip("win", buffer, Rate);
    }

    /// <summary>The failure phrase: a slow falling line over a low drone, about 4 s.</summary>
    public static AudioClip GameOver()
    {
        var buffer = new float[(int)(4.5f * Rate)];
        int[] fall = [64, 62, 60, 59, 57];
        for (var i = 0; i < fall.Length; i++)
            Add(buffer, Note(fall[i], 0.9f, Waveform.Triangle, 0.1f, 0.03f, 0.5f), i * 0.55f);
        Add(buffer, Note(33, 4.2f, Waveform.Sine, 0.22f, 0.3f, 1.5f), 0f);
        Add(buffer, Note(40, 4.2f, Waveform.Sine, 0.1f, 0.3f, 1.5f), 0f);
        Normalise(buffer, 0.5f);
        return AudioSynth.ToClip("gameover", buffer, Rate);
    }

    /// <summary>The typewriter's key click, looped by the label while it types (8 clicks a second).</summary>
    public static AudioClip Typing()
    {
        var buffer = new float[Rate / 8];
        var click = AudioSynth.Envelope(AudioSynth.Noise(0.02f, 0.3f, 7, Rate), 0.001f, 0.015f, 0f, 0.004f, Rate);
        Add(buffer, click, 0f);
        return AudioSynth.ToClip("typing", buffer, Rate);
    }

    /// <summary>The intro sting: a swell and a chord, 3.5 s, not looped.</summary>
    public static AudioClip Intro()
    {
        var buffer = new float[(int)(3.5f * Rate)];
        Add(buffer, AudioSynth.Envelope(AudioSynth.Sweep(110f, 220f, 1.2f, Waveform.Sine, 0.2f, Rate), 0.8f, 0.2f, 0.6f, 0.2f, Rate), 0f);
        foreach (var n in new[] { 57, 64, 69, 72 })
            Add(buffer, Note(n, 2.2f, Waveform.Triangle, 0.08f, 0.05f, 1.6f), 1.1f);
        Normalise(buffer, 0.5f);
        return AudioSynth.ToClip("intro", buffer, Rate);
    }

    private static float[] Note(int midi, float seconds, Waveform wave, float amplitude, float attack, float release)
    {
        var hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        var tone = AudioSynth.Tone(hz, seconds, wave, amplitude, Rate);
        return AudioSynth.Envelope(tone, attack, Math.Max(0.01f, seconds - attack - release), 0.85f, release, Rate);
    }

    // Mixed in with wrap-around so a loop's tails ring into its own start and the seam is not heard.
    private static void Add(float[] buffer, float[] samples, float startSeconds)
    {
        var start = (int)(startSeconds * Rate);
        for (var i = 0; i < samples.Length; i++)
            buffer[(start + i) % buffer.Length] += samples[i];
    }

    private static void Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
            max = Math.Max(max, Math.Abs(s));
        if (max <= 0f)
            return;
        var g = peak / max;
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= g;
    }
}
