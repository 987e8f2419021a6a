using Vantorix.Engine.Audio;

namespace Vantorix.Content.Sounds.Music;

/// <summary>
/// The missions' music, each a seamless loop of sixteen bars in two halves, the second a variation of the first:
/// "action1", a driving E minor piece at 132 beats a minute (lead, chorused pads, eighth-note bass, rock drums), and
/// "action2", a tense D minor pursuit at 110 on a 3-3-2 rhythm (arpeggios, syncopated bass, half-time drums).
/// </summary>
public static class MissionTunes
{
    public const string Action1 = ClipNames.Action1Music;
    public const string Action2 = ClipNames.Action2Music;

    private const int Bars = 16;

    /// <summary>A melody note: bar, start and length in eighths, pitch (MIDI).</summary>
    private readonly record struct Step(int Bar, int At, int Length, int Midi);

    // Chords per bar as MIDI triads (pads) and the bass roots.
    private static readonly int[][] StrikeChords =
    [
        [64, 67, 71], [60, 64, 67], [62, 66, 69], [59, 63, 66], [64, 67, 71], [60, 64, 67], [57, 60, 64], [59, 63, 66],
        [60, 64, 67], [62, 66, 69], [64, 67, 71], [64, 67, 71], [60, 64, 67], [62, 66, 69], [59, 63, 66], [59, 63, 66],
    ];

    private static readonly int[] StrikeRoots = [40, 36, 38, 35, 40, 36, 45, 35, 36, 38, 40, 40, 36, 38, 35, 35];

    private static readonly Step[] StrikeLead =
    [
        // The motif and its answer.
        new(0, 0, 2, 76), new(0, 2, 2, 79), new(0, 4, 1, 83), new(0, 5, 1, 81), new(0, 6, 1, 79), new(0, 7, 1, 78),
        new(1, 0, 4, 76), new(1, 4, 1, 74), new(1, 5, 3, 76),
        new(2, 0, 2, 78), new(2, 2, 2, 81), new(2, 4, 1, 86), new(2, 5, 1, 84), new(2, 6, 1, 83), new(2, 7, 1, 81),
        new(3, 0, 5, 83), new(3, 6, 2, 78),
        // The motif again, climbing, and a turn back to the dominant.
        new(4, 0, 1, 76), new(4, 1, 1, 79), new(4, 2, 1, 83), new(4, 3, 1, 88), new(4, 4, 2, 86), new(4, 6, 2, 83),
        new(5, 0, 2, 84), new(5, 2, 2, 83), new(5, 4, 2, 81), new(5, 6, 2, 79),
        new(6, 0, 2, 81), new(6, 2, 1, 76), new(6, 3, 1, 81), new(6, 4, 2, 83), new(6, 6, 2, 84),
        new(7, 0, 3, 83), new(7, 3, 1, 81), new(7, 4, 2, 78), new(7, 6, 2, 75),
        // The second half: long calls over the relative major, rising to a held climax.
        new(8, 0, 3, 79), new(8, 3, 3, 84), new(8, 6, 2, 83),
        new(9, 0, 3, 81), new(9, 3, 3, 86), new(9, 6, 2, 84),
        new(10, 0, 6, 83), new(10, 6, 1, 81), new(10, 7, 1, 83),
        new(11, 0, 2, 88), new(11, 2, 2, 86), new(11, 4, 4, 83),
        new(12, 0, 2, 84), new(12, 2, 1, 83), new(12, 3, 1, 84), new(12, 4, 2, 88), new(12, 6, 2, 84),
        new(13, 0, 2, 86), new(13, 2, 1, 84), new(13, 3, 1, 86), new(13, 4, 2, 90), new(13, 6, 2, 86),
        new(14, 0, 4, 87), new(14, 4, 4, 90),
        new(15, 0, 2, 87), new(15, 2, 2, 83), new(15, 4, 2, 81), new(15, 6, 2, 78),
    ];

    private static readonly int[][] PursuitChords =
    [
        [62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64], [62, 65, 69], [58, 62, 65], [60, 64, 67], [57, 61, 67],
        [57, 60, 65], [60, 64, 67], [62, 65, 69], [62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64], [57, 61, 67],
    ];

    private static readonly int[] PursuitRoots = [38, 46, 43, 45, 38, 46, 48, 45, 41, 48, 38, 38, 46, 43, 45, 45];

    private static readonly Step[] PursuitLead =
    [
        new(0, 0, 3, 69), new(0, 3, 3, 74), new(0, 6, 2, 77),
        new(1, 0, 3, 74), new(1, 3, 3, 72), new(1, 6, 2, 70),
        new(2, 0, 6, 67), new(2, 6, 2, 70),
        new(3, 0, 3, 69), new(3, 3, 3, 73), new(3, 6, 2, 76),
        new(4, 0, 3, 77), new(4, 3, 3, 81), new(4, 6, 2, 79),
        new(5, 0, 3, 77), new(5, 3, 3, 74), new(5, 6, 2, 72),
        new(6, 0, 3, 76), new(6, 3, 3, 79), new(6, 6, 2, 76),
        new(7, 0, 6, 73), new(7, 6, 2, 76),
        new(8, 0, 2, 81), new(8, 2, 1, 79), new(8, 3, 3, 77), new(8, 6, 2, 72),
        new(9, 0, 2, 79), new(9, 2, 1, 77), new(9, 3, 3, 76), new(9, 6, 2, 72),
        new(10, 0, 3, 74), new(10, 3, 3, 77), new(10, 6, 2, 81),
        new(11, 0, 6, 86), new(11, 6, 1, 84), new(11, 7, 1, 81),
        new(12, 0, 3, 82), new(12, 3, 3, 81), new(12, 6, 2, 77),
        new(13, 0, 3, 79), new(13, 3, 3, 82), new(13, 6, 2, 86),
        new(14, 0, 6, 85), new(14, 6, 2, 81),
        new(15, 0, 3, 79), new(15, 3, 3, 76), new(15, 6, 2, 73),
    ];

    /// <summary>"action1": the strike theme.</summary>
    public static AudioClip Strike()
    {
        var s = new Score(132f, Bars * 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * 4f;
            var second = bar >= 8;
            foreach (var n in StrikeChords[bar])
                s.Note(b, 4f, n, Waveform.Sawtooth, 0.035f, 0.08f, 0.3f, brightness: 3f, detuneCents: 9f);
            // Eighth-note bass with octave jumps, a fifth to lead on.
            int[] offsets = [0, 0, 12, 0, 0, 0, 12, 7];
            for (var e = 0; e < 8; e++)
                s.Note(b + e * 0.5f, 0.45f, StrikeRoots[bar] + offsets[e], Waveform.Sawtooth, 0.16f, 0.005f, 0.05f, brightness: 4f);
            // Drums: a rock beat, four to the floor in the second half, a fill into each half.
            foreach (var k in second ? new[] { 0f, 1f, 2f, 3f } : new[] { 0f, 1.5f, 2f })
                s.Kick(b + k, 0.5f);
            s.Snare(b + 1f, 0.3f);
            s.Snare(b + 3f, 0.3f);
            for (var e = 0; e < 8; e++)
                s.Hat(b + e * 0.5f, e % 2 == 1 ? 0.12f : 0.07f, open: e == 7 && bar % 4 == 3);
            if (bar is 7 or 15)
            {
                for (var f = 0; f < 4; f++)
                    s.Snare(b + 3f + f * 0.25f, 0.18f + f * 0.04f);
            }
            if (bar is 0 or 8)
                s.Crash(b, 0.22f);
        }
        foreach (var n in StrikeLead)
            s.Note(n.Bar * 4f + n.At * 0.5f, n.Length * 0.5f * 0.92f, n.Midi, Waveform.Square, 0.075f, 0.01f, 0.12f, brightness: 5f, detuneCents: 6f);
        return s.Build(Action1, 0.55f);
    }

    /// <summary>"action2": the pursuit theme.</summary>
    public static AudioClip Pursuit()
    {
        var s = new Score(110f, Bars * 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * 4f;
            var chord = PursuitChords[bar];
            var second = bar >= 8;
            foreach (var n in chord)
                s.Note(b, 4f, n - 12, Waveform.Triangle, 0.05f, 0.25f, 0.4f);
            // Sixteenth-note arpeggio an octave up, rising and falling through the chord.
            int[] walk = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var k = 0; k < 16; k++)
            {
                var note = chord[walk[k % 8] % chord.Length] + (second && k % 8 >= 4 ? 24 : 12);
                s.Note(b + k * 0.25f, 0.2f, note - 12, Waveform.Triangle, k % 4 == 0 ? 0.05f : 0.035f, 0.003f, 0.06f);
            }
            // Bass and kick on the 3-3-2 of the eighths.
            var root = PursuitRoots[bar];
            s.Note(b, 1.4f, root, Waveform.Sawtooth, 0.17f, 0.005f, 0.08f, brightness: 3f);
            s.Note(b + 1.5f, 1.4f, root, Waveform.Sawtooth, 0.17f, 0.005f, 0.08f, brightness: 3f);
            s.Note(b + 3f, 0.9f, root + (bar % 2 == 0 ? 12 : 7), Waveform.Sawtooth, 0.15f, 0.005f, 0.08f, brightness: 3f);
            foreach (var k in new[] { 0f, 1.5f, 3f })
                s.Kick(b + k, 0.5f);
            s.Snare(b + 2f, 0.32f);
            if (bar % 2 == 1)
                s.Snare(b + 3.5f, 0.12f);
            for (var k = 0; k < 16; k++)
                s.Hat(b + k * 0.25f, k % 4 == 2 ? 0.09f : 0.04f, open: second && k == 14);
            if (bar is 7 or 15)
            {
                // A run down the toms into the next half.
                float[] toms = [220f, 180f, 150f, 120f];
                for (var t = 0; t < 4; t++)
                    s.Tom(b + 3f + t * 0.25f, toms[t], 0.3f);
            }
            if (bar is 0 or 8)
                s.Crash(b, 0.2f);
        }
        foreach (var n in PursuitLead)
            s.Note(n.Bar * 4f + n.At * 0.5f, n.Length * 0.5f * 0.95f, n.Midi, Waveform.Square, 0.07f, 0.02f, 0.2f, brightness: 4f, detuneCents: 8f);
        return s.Build(Action2, 0.55f);
    }
}
