/*
 * Turns WAV and OGG Vorbis bytes into clips and writes a clip's samples back out as a WAV image.
 * Load picks the format from the leading bytes, not the file extension. WAV bytes go through the
 * private FromWav, which walks the chunks and converts the samples to floats at once, while an OGG
 * clip starts with header facts and a decode callback. That callback runs when Data is first read,
 * so ToWav can trigger it.
 */
using System.Buffers.Binary;

namespace Vantorix.Engine.Audio;

public sealed partial class AudioClip
{
    /// <summary>
    /// Reads a WAV (PCM 8, 16, 24 or 32 bit, or 32-bit float) or an OGG Vorbis file, named after the file. WAV is
    /// decoded at once; OGG reads its length from the stream headers and decodes on first use, so the silent
    /// backend never needs to decode it.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is neither a readable WAV nor an OGG Vorbis stream.</exception>
    public static AudioClip Load(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var name = Path.GetFileNameWithoutExtension(filePath);
        var bytes = File.ReadAllBytes(filePath);
        if (bytes.AsSpan().StartsWith("RIFF"u8))
            return FromWav(name, bytes, filePath);
        if (bytes.AsSpan().StartsWith("OggS"u8))
        {
            var info = OggInfo.Read(bytes) ?? throw new InvalidDataException($"{nameof(AudioClip)}: '{filePath}' is not an OGG Vorbis stream.");
            // The lambda captures the compressed bytes, keeping them in memory until Data has
            // decoded them and dropped the callback. Data then pads or cuts the result to Frames *
            // Channels, so the header's frame count decides the length.
            return new AudioClip(name, info.Channels, info.Frequency, info.Frames, null, () => RaylibDecoder.Decode(bytes, ".ogg", info.Channels))
            {
                SourcePath = filePath,
            };
        }
        throw new InvalidDataException($"{nameof(AudioClip)}: '{filePath}' is not a WAV or OGG file.");
    }

    /// <summary>Decodes a WAV file held in memory.</summary>
    /// <exception cref="InvalidDataException">Not a WAV of a supported sample format.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav) => FromWav(name, wav, null);

    private static AudioClip FromWav(string name, ReadOnlySpan<byte> wav, string? path)
    {
        if (wav.Length < 12 || !wav.StartsWith("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{nameof(AudioClip)}: '{path ?? name}' is not a WAV file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        var found = false;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            // A declared size beyond the end of the buffer is cut to the bytes that remain, which
            // keeps the slice in range and the cast to int from overflowing.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(pos + 4, 4)), (uint)(wav.Length - pos - 8));
            var body = wav.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible layout, whose real format code is the first two
                // bytes of the sub-format at offset 24, hence the 26-byte minimum.
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = body;
                found = true;
            }
            // Chunks are padded to even length: a 5-byte body advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }
        var bytesPer = bits / 8;
        var supported = (format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32);
        // Must precede the divisions below, since it rules out zero for both bytesPer and
        // channels.
        if (!found || channels < 1 || rate < 1 || !supported)
            throw new InvalidDataException($"{nameof(AudioClip)}: '{path ?? name}' is a WAV of an unsupported kind (format {format}, {bits} bit, {channels} channels).");
        // Integer division drops a trailing partial frame: 11 bytes of 16-bit stereo give 5
        // samples, 2 frames, so 4 samples.
        var count = data.Length / bytesPer / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128. The 24-bit shifts left then right extend the
            // sign, so FF FF FF becomes -1 rather than 16777215. Float samples pass through
            // unscaled.
            samples[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return new AudioClip(name, channels, rate, count / channels, samples, null) { SourcePath = path };
    }

    /// <summary>Writes the clip as a 16-bit PCM WAV file image.</summary>
    public byte[] ToWav()
    {
        var data = Data;
        var bytes = new byte[44 + data.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte header.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(bytes.Length - 8));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)Frequency);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(Frequency * Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)(data.Length * 2));
        // Clamping first keeps loud samples from wrapping in the cast: 1.5 is written as 32767.
        for (var i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Round(Math.Clamp(data[i], -1f, 1f) * 32767f));
        return bytes;
    }
}
