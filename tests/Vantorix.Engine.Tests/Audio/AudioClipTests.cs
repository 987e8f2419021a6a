/*
 * Checks clip creation, WAV and Ogg reading and the sound synthesiser without an audio device or a
 * host. The file tests build their bytes in memory or in a temporary directory, so the expected
 * values follow from the numbers written in each test. Samples of several channels are
 * interleaved, and a frame is one sample for each channel.
 */
using System.Buffers.Binary;
using Vantorix.Engine.Audio;

namespace Vantorix.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void CreatedClipKnowsItsLengthFromFramesAndRate()
    {
        // 88200 samples in 2 channels are 44100 frames, which last one second at 44100 Hz.
        var clip = AudioClip.Create("beep", new float[44100 * 2], 2, 44100);

        Assert.Equal(44100, clip.Frames);
        Assert.Equal(1f, clip.Length, 5);
    }

    /// <summary>
    /// Three samples in two channels would leave half a frame.
    /// </summary>
    [Fact]
    public void SamplesThatDoNotFillWholeFramesAreRefused() =>
        Assert.Throws<ArgumentException>(() => AudioClip.Create("x", new float[3], 2, 8000));

    [Fact]
    public void WavFileRoundTripsThroughLoad()
    {
        using var dir = new TempDirectory();
        // 0.1 s at 8000 Hz gives the 800 frames expected below. The samples are compared with a
        // small tolerance because the WAV form rounds them.
        var samples = AudioSynth.Tone(440f, 0.1f, rate: 8000);
        var clip = AudioClip.Create("tone", samples, 1, 8000);
        var path = dir.File("tone.wav");
        File.WriteAllBytes(path, clip.ToWav());

        var back = AudioClip.Load(path);

        Assert.Equal("tone", back.Name);
        Assert.Equal((1, 8000, 800L), (back.Channels, back.Frequency, back.Frames));
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], back.Samples[i], 1e-3f);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(24)]
    [InlineData(32)]
    public void PcmWavOfOtherDepthsDecodes(int bits)
    {
        var bytesPer = bits / 8;
        // A 44-byte header followed by two mono samples. The byte-rate and block-align fields stay
        // zero, so decoding must not depend on them.
        var wav = new byte[44 + bytesPer * 2];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(wav.Length - 8));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], 8000);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)(bytesPer * 2));
        // First sample silence, second the most negative value.
        if (bits == 8)
        {
            // 8-bit PCM is unsigned: 128 is the middle, so it means silence, and 0 is the lowest
            // value.
            s[44] = 128;
            s[45] = 0;
        }
        else
        {
            // Wider PCM is signed and little-endian, so setting only the top byte of the second
            // sample to 0x80 gives the most negative value; the first stays zero.
            s[44 + bytesPer * 2 - 1] = 0x80;
        }

        var clip = AudioClip.FromWav("d", wav);

        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.Equal(-1f, clip.Samples[1], 3);
    }

    [Fact]
    public void NativeDecoderAgreesWithTheManagedOne()
    {
        // The right channel is the left one inverted, so swapped or merged channels would fail the
        // comparison.
        var stereo = AudioSynth.Tone(300f, 0.05f, rate: 8000).SelectMany(x => new[] { x, -x }).ToArray();
        var wav = AudioClip.Create("st", stereo, 2, 8000).ToWav();

        var native = RaylibDecoder.Decode(wav, ".wav", 2);
        var managed = AudioClip.FromWav("st", wav).Samples.ToArray();

        Assert.Equal(managed.Length, native.Length);
        for (var i = 0; i < managed.Length; i++)
            Assert.Equal(managed[i], native[i], 1e-3f);
    }

    [Fact]
    public void FileThatIsNoSoundIsRefused()
    {
        using var dir = new TempDirectory();
        var path = dir.File("notes.wav");
        File.WriteAllText(path, "hello");

        Assert.Throws<InvalidDataException>(() => AudioClip.Load(path));
    }

    [Fact]
    public void OggLengthIsReadFromItsHeadersWithoutDecoding()
    {
        var ogg = new List<byte>();
        // First page with the identification packet.
        ogg.AddRange("OggS"u8.ToArray());
        // Skips the page header fields between the "OggS" mark and the segment table.
        ogg.AddRange(new byte[22]);
        ogg.Add(1);
        ogg.Add(30);
        // The packet opens with type 1 and "vorbis", then a four-byte version, the channel count
        // and the sample rate.
        ogg.Add(1);
        ogg.AddRange("vorbis"u8.ToArray());
        ogg.AddRange(new byte[4]);
        ogg.Add(2);
        ogg.AddRange(BitConverter.GetBytes(22050));
        ogg.AddRange(new byte[15]);
        // Last page: granule position 44100 frames.
        ogg.AddRange("OggS"u8.ToArray());
        ogg.Add(0);
        // Flag 4 marks the last page of the stream; its granule position follows as eight bytes.
        ogg.Add(4);
        ogg.AddRange(BitConverter.GetBytes(44100L));
        ogg.AddRange(new byte[13]);

        var info = OggInfo.Read(ogg.ToArray());

        Assert.Equal(new OggInfo(2, 22050, 44100), info);
    }

    [Fact]
    public void ToneCrossesZeroTwicePerCycle()
    {
        var tone = AudioSynth.Tone(100f, 1f, rate: 8000);
        var crossings = 0;
        for (var i = 1; i < tone.Length; i++)
        {
            // A sample exactly on zero is skipped, so a crossing through it counts once, on the
            // next sample. 100 cycles with two crossings each give about 200.
            if (Math.Sign(tone[i]) != Math.Sign(tone[i - 1]) && tone[i] != 0f)
                crossings++;
        }

        Assert.Equal(8000, tone.Length);
        Assert.InRange(crossings, 198, 201);
    }

    [Fact]
    public void EnvelopeStartsAndEndsSilentAndHoldsItsSustain()
    {
        // At 1000 samples a second the attack ends at index 100, the decay at 200, and the release
        // takes the last 100 samples. Index 500 therefore lies in the sustain at 0.5.
        var buf = AudioSynth.Envelope(Enumerable.Repeat(1f, 1000).ToArray(), 0.1f, 0.1f, 0.5f, 0.1f, rate: 1000);

        Assert.Equal(0f, buf[0]);
        Assert.Equal(1f, buf[100], 2);
        Assert.Equal(0.5f, buf[500], 3);
        Assert.True(buf[^1] < 0.02f);
    }

    /// <summary>
    /// Equal seeds must give equal samples, a different seed must not, and the amplitude of 0.5
    /// bounds both signs.
    /// </summary>
    [Fact]
    public void NoiseIsRepeatableBySeedAndStaysInRange()
    {
        var a = AudioSynth.Noise(0.1f, 0.5f, seed: 4);
        var b = AudioSynth.Noise(0.1f, 0.5f, seed: 4);

        Assert.Equal(a, b);
        Assert.All(a, x => Assert.InRange(x, -0.5f, 0.5f));
        Assert.NotEqual(a, AudioSynth.Noise(0.1f, 0.5f, seed: 5));
    }
}
