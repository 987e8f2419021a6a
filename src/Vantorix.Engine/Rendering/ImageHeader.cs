using System.Buffers.Binary;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// Reads a picture's width and height from its header, without decoding it, so a small file that claims a huge
/// picture (a "decompression bomb") is refused before any pixel memory is taken. Knows PNG, JPEG, BMP, GIF, QOI
/// and TGA (the last by its ".tga" name, having no signature).
/// </summary>
public static class ImageHeader
{
    /// <summary>Most pixels a picture may have: 2048 × 2048.</summary>
    public const long MaxPixels = 2048L * 2048L;

    /// <summary>Longest side a picture may have, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>Largest picture file read, in bytes (32 MiB).</summary>
    public const long MaxFileBytes = 32L << 20;

    // JPEG segments walked before giving up on finding the frame header.
    private const int MaxJpegSegments = 4096;

    /// <summary>
    /// Null when the picture in <paramref name="stream"/> has a readable header within the limits, else a
    /// sentence naming what is wrong. <paramref name="fileName"/> only tells a TGA apart. Never throws for bad data.
    /// </summary>
    public static string? Check(Stream stream, string fileName)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            if (stream.CanSeek && stream.Length > MaxFileBytes)
                return $"is larger than {MaxFileBytes} bytes";
            if (!TryReadSize(stream, fileName, out var width, out var height))
                return "is not a picture of a known kind, or its header is damaged";
            if (width <= 0 || height <= 0)
                return "has no pixels";
            if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
                return $"is {width} × {height} pixels, more than the {MaxPixels} pixels (at most {MaxSide} a side) a picture may have";
            return null;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or NotSupportedException)
        {
            return "cannot be read (" + e.Message.TrimEnd('.') + ")";
        }
    }

    /// <summary>As <see cref="Check(Stream, string)"/> for bytes already in memory.</summary>
    public static string? Check(byte[] bytes, string fileName)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return Check(stream, fileName);
    }

    /// <summary>As <see cref="Check(Stream, string)"/> for a file.</summary>
    public static string? CheckFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            return Check(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + e.Message.TrimEnd('.') + ")";
        }
    }

    /// <summary>The size the header states; false when the header is not one this reader knows or is cut short.</summary>
    public static bool TryReadSize(Stream stream, string fileName, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[30];
        var n = ReadAtMost(stream, head);
        head = head[..n];
        if (head.Length >= 24 && head[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
            && head[12..16].SequenceEqual("IHDR"u8))
            return Set(BinaryPrimitives.ReadUInt32BigEndian(head[16..]), BinaryPrimitives.ReadUInt32BigEndian(head[20..]), out width, out height);
        if (head.Length >= 10 && (head[..6].SequenceEqual("GIF87a"u8) || head[..6].SequenceEqual("GIF89a"u8)))
            return Set(BinaryPrimitives.ReadUInt16LittleEndian(head[6..]), BinaryPrimitives.ReadUInt16LittleEndian(head[8..]), out width, out height);
        if (head.Length >= 14 && head[..4].SequenceEqual("qoif"u8))
            return Set(BinaryPrimitives.ReadUInt32BigEndian(head[4..]), BinaryPrimitives.ReadUInt32BigEndian(head[8..]), out width, out height);
        if (head.Length >= 26 && head[0] == (byte)'B' && head[1] == (byte)'M')
        {
            var dib = BinaryPrimitives.ReadUInt32LittleEndian(head[14..]);
            if (dib == 12)
                return Set(BinaryPrimitives.ReadUInt16LittleEndian(head[18..]), BinaryPrimitives.ReadUInt16LittleEndian(head[20..]), out width, out height);
            // A negative height only means the rows run top-down.
            var h = BinaryPrimitives.ReadInt32LittleEndian(head[22..]);
            return Set((uint)Math.Max(0, BinaryPrimitives.ReadInt32LittleEndian(head[18..])), h == int.MinValue ? uint.MaxValue : (uint)Math.Abs(h), out width, out height);
        }
        if (head.Length >= 3 && head[0] == 0xFF && head[1] == 0xD8 && head[2] == 0xFF)
            return TryReadJpegSize(stream, out width, out height);
        if (head.Length >= 18 && fileName.EndsWith(".tga", StringComparison.OrdinalIgnoreCase))
            return Set(BinaryPrimitives.ReadUInt16LittleEndian(head[12..]), BinaryPrimitives.ReadUInt16LittleEndian(head[14..]), out width, out height);
        return false;
    }

    // Walks the segments from the start of the file to the first frame header (SOF0–SOF15 but DHT, JPG and DAC).
    private static bool TryReadJpegSize(Stream stream, out int width, out int height)
    {
        width = height = 0;
        if (!stream.CanSeek)
            return false;
        stream.Position = 2;
        Span<byte> b = stackalloc byte[7];
        for (var segments = 0; segments < MaxJpegSegments; segments++)
        {
            if (ReadAtMost(stream, b[..2]) < 2 || b[0] != 0xFF)
                return false;
            var marker = b[1];
            while (marker == 0xFF)
            {
                if (ReadAtMost(stream, b[..1]) < 1)
                    return false;
                marker = b[0];
            }
            if (marker is 0x01 or >= 0xD0 and <= 0xD7)
                continue;
            if (marker is 0xD9 or 0xDA)
                return false; // image end or scan data before any frame header
            if (ReadAtMost(stream, b[..2]) < 2)
                return false;
            var length = BinaryPrimitives.ReadUInt16BigEndian(b);
            if (length < 2)
                return false;
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (length < 7 || ReadAtMost(stream, b[..5]) < 5)
                    return false;
                return Set(BinaryPrimitives.ReadUInt16BigEndian(b[3..]), BinaryPrimitives.ReadUInt16BigEndian(b[1..]), out width, out height);
            }
            stream.Position += length - 2;
            if (stream.Position >= stream.Length)
                return false;
        }
        return false;
    }

    private static bool Set(uint w, uint h, out int width, out int height)
    {
        width = (int)Math.Min(w, int.MaxValue);
        height = (int)Math.Min(h, int.MaxValue);
        return true;
    }

    private static int ReadAtMost(Stream stream, Span<byte> buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = stream.Read(buffer[total..]);
            if (n == 0)
                break;
            total += n;
        }
        return total;
    }
}
