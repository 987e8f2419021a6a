using Raylib_cs;
using Vantorix.Engine.Text;

namespace Vantorix.Engine.Rendering.Backend;

/// <summary>
/// Rasterises text (<c>ImageTextEx</c>) into a white-on-transparent texture, in the bold face of the font shipped in
/// the engine (Latin and Cyrillic), else DejaVu Sans from the system's fonts, else Raylib's built-in ASCII font.
/// </summary>
internal static class TextRaster
{
    private static readonly string[] FontFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    private const int FontPixels = 64;

    private static Font? _font;
    private static GpuRenderer? _fontOwner;

    private static Font TextFont(GpuRenderer gpu)
    {
        if (_font is { } f && _fontOwner == gpu)
            return f;
        _fontOwner = gpu;
        var shipped = ShippedFont.Read(ShippedFont.Bold);
        var file = FontFiles.FirstOrDefault(File.Exists);
        if (shipped is not null || file is not null)
        {
            var codepoints = ShippedFont.Codepoints.ToArray();
            // Raylib warns of every glyph taller than the pixel size (bars, brackets); they are kept whole.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var loaded = shipped is not null
                ? Raylib.LoadFontFromMemory(".ttf", shipped, FontPixels, codepoints, codepoints.Length)
                : Raylib.LoadFontEx(file!, FontPixels, codepoints, codepoints.Length);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
            {
                _font = loaded;
                gpu.OnDispose(() =>
                {
                    Raylib.UnloadFont(loaded);
                    _font = null;
                });
                return loaded;
            }
        }
        _font = Raylib.GetFontDefault();
        return _font.Value;
    }

    /// <summary>The text as a texture (rows from the bottom); the font lives on <paramref name="gpu"/>'s side.</summary>
    public static unsafe Texture2D? Render(GpuRenderer gpu, string text, int fontSize, TextAlignment alignment)
    {
        var font = TextFont(gpu);
        var spacing = font.BaseSize >= FontPixels ? fontSize / 32f : fontSize / 10f;
        var lines = text.Replace("\r", "").Split('\n');
        var images = new List<Image>();
        var width = 1;
        foreach (var line in lines)
        {
            var img = Raylib.ImageTextEx(font, line.Length == 0 ? " " : line, fontSize, spacing, new Raylib_cs.Color(255, 255, 255, 255));
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            // Only whole RGBA images are read below.
            if (img.Data == null || img.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.UnloadImage(img);
                img = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
            }
            images.Add(img);
            width = Math.Max(width, img.Width);
        }
        var lineHeight = fontSize;
        var height = Math.Max(lineHeight * lines.Length, 1);
        var tex = new Texture2D(width, height) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp, Name = "Text" };
        var px = tex.PixelsNoCopy;
        for (var l = 0; l < images.Count; l++)
        {
            var img = images[l];
            var dx = alignment switch { TextAlignment.Center => (width - img.Width) / 2, TextAlignment.Right => width - img.Width, _ => 0 };
            var src = new ReadOnlySpan<byte>(img.Data, NativeChecks.RgbaBytes(img.Width, img.Height));
            for (var y = 0; y < Math.Min(img.Height, lineHeight); y++)
            {
                // Image rows run from the top; line l's top row is texture row height-1-l*lineHeight.
                var ty = height - 1 - (l * lineHeight + y);
                for (var x = 0; x < img.Width; x++)
                {
                    var s = (y * img.Width + x) * 4;
                    px[ty * width + dx + x] = new Color(1f, 1f, 1f, src[s + 3] / 255f);
                }
            }
            Raylib.UnloadImage(img);
        }
        tex.Apply();
        return tex;
    }
}
