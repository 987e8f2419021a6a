/*
 * Turns a compressed file held in memory into interleaved float samples with the caller's channel
 * count, copying them out of Raylib's native buffers, which the nested finally blocks free even
 * when a step throws.
 */
using Raylib_cs;

namespace Vantorix.Engine.Audio;

/// <summary>Decodes compressed audio with Raylib's decoders (no audio device needed).</summary>
internal static unsafe class RaylibDecoder
{
    public static float[] Decode(byte[] file, string extension, int channels)
    {
        var wave = Raylib.LoadWaveFromMemory(extension, file);
        try
        {
            // Raylib-cs calls the frame count SampleCount.
            if (wave.SampleCount == 0 || wave.Data == null)
                return [];
            // Counts samples over all channels; a product too large for int throws instead of
            // wrapping.
            var count = checked((int)(wave.SampleCount * wave.Channels));
            var samples = Raylib.LoadWaveSamples(wave);
            try
            {
                var result = new float[count];
                new ReadOnlySpan<float>(samples, count).CopyTo(result);
                return wave.Channels == channels ? result : Remix(result, (int)wave.Channels, channels);
            }
            finally
            {
                Raylib.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>
    /// Extra source channels are dropped, not averaged, and missing ones repeat the last: stereo to
    /// mono keeps the left, mono to stereo doubles the one channel.
    /// </summary>
    private static float[] Remix(float[] src, int from, int to)
    {
        var frames = src.Length / from;
        var dst = new float[frames * to];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < to; c++)
                dst[f * to + c] = src[f * from + Math.Min(c, from - 1)];
        }
        return dst;
    }
}
