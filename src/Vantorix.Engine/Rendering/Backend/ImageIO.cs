/*
 * Moves pictures between files and textures, with a native Raylib image as the step between them.
 * Loading decodes the file, turns it into RGBA bytes and copies those into a new texture; saving
 * fills a blank native image and exports it. Both turn the row order over, so a picture keeps its
 * way up, and both free the native image in a finally block, since the garbage collector does not
 * track it.
 */
using Raylib_cs;

namespace Vantorix.Engine.Rendering.Backend;

/// <summary>Image files through Raylib's CPU-side image functions (<c>LoadImage</c>, <c>ExportImage</c>; no window needed).</summary>
internal static class ImageIO
{
    public static unsafe Texture2D? Load(string path)
    {
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0)
            return null;
        try
        {
            // Converts in place and may replace the pixel buffer, so the data pointer is checked
            // again below and the finally block frees the current one.
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            // A format that cannot be converted (compressed) stays as it was, and its bytes are not 4 a pixel.
            if (img.Data == null || img.Format != PixelFormat.UncompressedR8G8B8A8)
                return null;
            var t = new Texture2D(img.Width, img.Height);
            var src = new ReadOnlySpan<byte>(img.Data, NativeChecks.RgbaBytes(img.Width, img.Height));
            var px = t.PixelsNoCopy;
            // Files list rows from the top; ours start at the bottom.
            for (var y = 0; y < img.Height; y++)
            {
                // With a height of 4, y = 0 takes file row 3, the last one, and y = 3 takes row 0.
                var row = (img.Height - 1 - y) * img.Width;
                for (var x = 0; x < img.Width; x++)
                {
                    var s = (row + x) * 4;
                    px[y * img.Width + x] = Color.FromBytes(src[s], src[s + 1], src[s + 2], src[s + 3]);
                }
            }
            t.Apply();
            return t;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    public static unsafe bool SavePng(Texture2D t, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        // Raylib generates this as RGBA with 8 bits a channel, the layout the byte offsets below
        // rely on.
        var img = Raylib.GenImageColor(t.Width, t.Height, new Raylib_cs.Color(0, 0, 0, 0));
        try
        {
            if (img.Data == null || img.Width != t.Width || img.Height != t.Height)
                return false;
            var dst = new Span<byte>(img.Data, NativeChecks.RgbaBytes(img.Width, img.Height));
            var px = t.CurrentPixels;
            for (var y = 0; y < t.Height; y++)
            {
                var row = (t.Height - 1 - y) * t.Width;
                for (var x = 0; x < t.Width; x++)
                {
                    var c = px[y * t.Width + x];
                    var d = (row + x) * 4;
                    dst[d] = Color.ToByte(c.R);
                    dst[d + 1] = Color.ToByte(c.G);
                    dst[d + 2] = Color.ToByte(c.B);
                    dst[d + 3] = Color.ToByte(c.A);
                }
            }
            // The extension of the path picks the encoder, and a failed write comes back as false.
            return Raylib.ExportImage(img, path);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }
}
