using System.Buffers.Binary;

namespace Vantorix.Engine.Audio;

/// <summary>Channels, rate and length of an OGG Vorbis stream, read from its headers without decoding.</summary>
internal readonly record struct OggInfo(int Channels, int Frequency, long Frames)
{
    public static OggInfo? Read(ReadOnlySpan<byte> ogg)
    {
        // The first page carries the identification packet: 0x01 "vorbis", version, channels, rate.
        if (ogg.Length < 27 || !ogg.StartsWith("OggS"u8))
            return null;
        var segments = ogg[26];
        var first = 27 + segments;
        if (ogg.Length < first + 16 || ogg[first] != 1 || !ogg.Slice(first + 1, 6).SequenceEqual("vorbis"u8))
            return null;
        int channels = ogg[first + 11];
        var rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(ogg.Slice(first + 12, 4));
        if (channels < 1 || rate < 1)
            return null;
        // The last page's granule position is the total count of sample frames.
        long frames = 0;
        for (var i = ogg.Length - 27; i >= 0; i--)
        {
            if (ogg[i] == (byte)'O' && ogg.Slice(i, 4).SequenceEqual("OggS"u8))
            {
                frames = BinaryPrimitives.ReadInt64LittleEndian(ogg.Slice(i + 6, 8));
                break;
            }
        }
        return new OggInfo(channels, rate, Math.Max(frames, 0));
    }
}
