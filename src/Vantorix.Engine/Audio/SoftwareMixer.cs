namespace Vantorix.Engine.Audio;

/// <summary>
/// Mixes clip voices into interleaved stereo float blocks at a fixed output rate, following each voice's clock:
/// a voice's read position is set from <see cref="AudioVoice.TimeSeconds"/> whenever its generation changes, then
/// runs on at pitch × clip rate / output rate. Streamed voices are left to their backend.
/// </summary>
internal sealed class SoftwareMixer(int outputRate)
{
    private readonly Dictionary<long, Cursor> _cursors = [];
    private readonly HashSet<long> _live = [];

    private sealed class Cursor
    {
        public double Position;
        public int Generation = int.MinValue;
    }

    public int OutputRate { get; } = outputRate;

    /// <summary>Takes this frame's voices: resyncs moved ones and forgets the ones gone.</summary>
    public void Sync(IReadOnlyList<AudioVoice> voices)
    {
        _live.Clear();
        foreach (var v in voices)
        {
            if (v.Clip is null || v.StreamPath is not null)
                continue;
            _live.Add(v.Id);
            if (!_cursors.TryGetValue(v.Id, out var c))
                _cursors[v.Id] = c = new Cursor();
            if (c.Generation != v.Generation)
            {
                c.Generation = v.Generation;
                c.Position = v.TimeSeconds * v.Clip.Frequency;
            }
        }
        foreach (var id in _cursors.Keys)
        {
            if (!_live.Contains(id))
                _cursors.Remove(id);
        }
    }

    /// <summary>Fills <paramref name="block"/> (left, right, left, ...) with the audible voices, clipped to -1..1.</summary>
    public void Mix(IReadOnlyList<AudioVoice> voices, Span<float> block)
    {
        block.Clear();
        var frames = block.Length / 2;
        foreach (var v in voices)
        {
            if (v.Clip is not { } clip || v.StreamPath is not null || !v.Audible || v.Gain <= 0f || !_cursors.TryGetValue(v.Id, out var c))
                continue;
            var data = clip.Data;
            var ch = clip.Channels;
            var length = clip.Frames;
            if (length == 0)
                continue;
            var step = v.Pitch * clip.Frequency / (double)OutputRate;
            var left = v.Gain * MathF.Min(1f, 1f - v.Pan);
            var right = v.Gain * MathF.Min(1f, 1f + v.Pan);
            var pos = c.Position;
            for (var i = 0; i < frames; i++)
            {
                if (pos >= length)
                {
                    if (!v.Loop)
                        break;
                    pos %= length;
                }
                var f0 = (long)pos;
                var f1 = f0 + 1 < length ? f0 + 1 : (v.Loop ? 0 : f0);
                var frac = (float)(pos - f0);
                var l = data[f0 * ch] + (data[f1 * ch] - data[f0 * ch]) * frac;
                var r = ch > 1 ? data[f0 * ch + 1] + (data[f1 * ch + 1] - data[f0 * ch + 1]) * frac : l;
                block[i * 2] += l * left;
                block[i * 2 + 1] += r * right;
                pos += step;
            }
            c.Position = pos;
        }
        for (var i = 0; i < block.Length; i++)
            block[i] = Math.Clamp(block[i], -1f, 1f);
    }
}
