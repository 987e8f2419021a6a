/*
 * Checks that a picture's size is read from its first bytes, and that a picture beyond the limits
 * is turned away before its pixels are decoded. Header builds just enough bytes for the reader to
 * find a size, and those go straight to ImageHeader. OneBitPng, with Chunk and Crc32, builds a
 * whole PNG that Texture2D can really decode, and those go through a file in a temporary
 * directory.
 */
using System.Buffers.Binary;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class ImageHeaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this directory.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Some of these sizes are ones that Check refuses: TryReadSize only reports what the header
    /// says and applies no limit.
    /// </summary>
    public static TheoryData<string, int, int> Kinds => new()
    {
        { "png", 300, 200 },
        { "png", 16000, 16000 },
        { "gif", 640, 480 },
        { "bmp", 1024, 256 },
        { "bmp-top-down", 1024, 256 },
        { "qoi", 64, 32 },
        { "jpg", 800, 600 },
        { "jpg-exif", 20000, 20000 },
        { "tga", 128, 64 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_size_is_read_from_the_header_of_each_kind(string kind, int width, int height)
    {
        using var stream = new MemoryStream(Header(kind, width, height));

        // TGA has no signature at its start, so its name has to tell the kind. The other kinds get
        // a name without an extension and must be known by their bytes.
        Assert.True(ImageHeader.TryReadSize(stream, kind.StartsWith("tga", StringComparison.Ordinal) ? "x.tga" : "x", out var w, out var h));
        Assert.Equal((width, height), (w, h));
    }

    /// <summary>
    /// A non-null result is the refusal. 8193 × 10 is only 81,930 pixels but has a long side; 2049
    /// × 2048 has modest sides but 4,196,352 pixels, 2,048 more than 2048 × 2048. A width of zero
    /// is refused as well.
    /// </summary>
    [Theory]
    [InlineData("png", 16000, 16000)]
    [InlineData("png", 8193, 10)]
    [InlineData("png", 2049, 2048)]
    [InlineData("jpg-exif", 20000, 20000)]
    [InlineData("png", 0, 10)]
    public void A_picture_beyond_the_limits_is_refused(string kind, int width, int height) =>
        Assert.NotNull(ImageHeader.Check(Header(kind, width, height), "x"));

    [Theory]
    [InlineData("")]
    [InlineData("not a picture at all")]
    [InlineData("\u0089PNG\r\n\u001a\n")]
    public void Bytes_that_are_no_known_picture_are_refused(string text) =>
        Assert.NotNull(ImageHeader.Check(System.Text.Encoding.Latin1.GetBytes(text), "x.png"));

    [Fact]
    public void A_small_file_claiming_a_huge_picture_is_refused_before_decoding()
    {
        var path = _dir.File("bomb.png");
        File.WriteAllBytes(path, OneBitPng(16000, 16000));
        // Proves that the file itself is small, so the refusal can only come from the size it
        // claims.
        Assert.InRange(new FileInfo(path).Length, 1, 64 * 1024);
        using var log = new LogCapture();
        // Counts what this thread allocates, so tests running at the same time on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(Texture2D.LoadFromFile(path));

        // The bound is 1 MiB, while the unpacked rows alone would take 16000 × 2001 bytes, about
        // 32 MB.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "nothing the size of the picture is taken");
        Assert.Equal(1, log.Count(LogLevel.Warning, "16000 × 16000"));
    }

    [Fact]
    public void A_picture_within_the_limits_loads()
    {
        var path = _dir.File("small.png");
        var t = new Texture2D(5, 3);
        t.Fill(Color.Red);
        Assert.True(t.SaveAsPng(path));

        var loaded = Texture2D.LoadFromFile(path);

        Assert.NotNull(loaded);
        Assert.Equal((5, 3), (loaded.Width, loaded.Height));

        // The same kind of file as the refused one above, only small: it decodes.
        var grey = _dir.File("grey.png");
        File.WriteAllBytes(grey, OneBitPng(64, 40));
        Assert.Equal((64, 40), (Texture2D.LoadFromFile(grey)!.Width, Texture2D.LoadFromFile(grey)!.Height));
    }

    // A real, whole PNG: grey, one bit a pixel, every row zero, so it compresses some thousand times.
    private static byte[] OneBitPng(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The 13 bytes are width, height, bit depth, colour type, compression, filter and
        // interlace. The last four stay zero, which means grey, deflate, standard filtering and no
        // interlace.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 1;
        Chunk(file, "IHDR", ihdr);
        using var pixels = new MemoryStream();
        // The block closes the compressor before the bytes are taken below: it writes its last
        // data and checksum only on closing. leaveOpen keeps the memory stream usable after that.
        using (var z = new System.IO.Compression.ZLibStream(pixels, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // One filter byte, then eight pixels to a byte, rounded up: a width of 16000 gives 1 +
            // 2000 bytes.
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
                z.Write(row);
        }
        Chunk(file, "IDAT", pixels.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Writes one PNG chunk: length, type, data, checksum. The length counts the data only, while
    /// the checksum covers type and data together.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        // The four-byte buffer is used again here, which is fine because the length has already
        // been written out.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        s.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        // The CRC-32 that PNG uses, worked out bit by bit without a table: it starts with all
        // ones, takes the lowest bit first and is inverted at the end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Fills in only the fields that tell kind and size, and leaves the rest of the 64 bytes zero.
    /// The results are good for reading a header, not for decoding.
    /// </summary>
    private static byte[] Header(string kind, int width, int height)
    {
        var b = new byte[64];
        switch (kind)
        {
            case "png":
                new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 }.CopyTo(b, 0);
                "IHDR"u8.CopyTo(b.AsSpan(12));
                BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
                BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
                // Eight bits a sample and colour type 6, which is RGBA.
                b[24] = 8;
                b[25] = 6;
                return b;
            case "gif":
                "GIF89a"u8.CopyTo(b);
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(6), (ushort)width);
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(8), (ushort)height);
                return b;
            case "bmp" or "bmp-top-down":
                "BM"u8.CopyTo(b);
                // The info header follows the 14-byte file header and begins with its own size,
                // 40.
                BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(14), 40);
                BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(18), width);
                // A negative height in a BMP means that the rows run from the top down. The reader
                // must still give 256, not -256.
                BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(22), kind == "bmp" ? height : -height);
                return b;
            case "qoi":
                "qoif"u8.CopyTo(b);
                BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), width);
                BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), height);
                return b;
            case "tga":
                // Type 2 is uncompressed true colour; the 32 further down is the bits per pixel.
                b[2] = 2;
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(12), (ushort)width);
                BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(14), (ushort)height);
                b[16] = 32;
                return b;
            default:
            {
                // SOI, an APP0 (and for the EXIF case a long APP1 first), a DQT, then the frame header SOF0.
                var list = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16 };
                // A JPEG segment length counts its own two bytes, so a length of 16 leaves 14 to
                // follow.
                list.AddRange(new byte[14]);
                if (kind == "jpg-exif")
                {
                    list.AddRange([0xFF, 0xE1, 0xFF, 0xFF]);
                    // The longest segment there can be. It pushes the frame header to offset
                    // 65,626, past the first 64 KB, so a reader has to skip over segments to reach
                    // the size.
                    list.AddRange(new byte[0xFFFF - 2]);
                }
                list.AddRange([0xFF, 0xDB, 0, 67]);
                list.AddRange(new byte[65]);
                // Height comes before width here, both high byte first. The length 17 is 2 for
                // itself, 1 for the precision, 4 for the size, 1 for the component count and 3 for
                // each of the three components.
                list.AddRange([0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3]);
                list.AddRange(new byte[9]);
                return [.. list];
            }
        }
    }
}
