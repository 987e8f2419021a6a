namespace Vantorix.Engine.Rendering;

/// <summary>
/// An image held in memory as <see cref="Color"/> pixels, row 0 at the bottom (the texture coordinate origin), and
/// uploaded to the GPU lazily at the first draw after <see cref="Apply"/> (Raylib <c>LoadTextureFromImage</c> /
/// <c>UpdateTexture</c>). Files are read with Raylib <c>LoadImage</c> (PNG, JPG, BMP, TGA), which needs no window.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color[] _pixels;

    /// <summary>A texture of <paramref name="width"/>×<paramref name="height"/> pixels, all transparent black.</summary>
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
    }

    private int _width;
    private int _height;

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Bumped by <see cref="Apply"/>; the GPU copy is refreshed when it differs.</summary>
    internal int Version { get; private set; }

    internal object? Gpu { get; set; }

    /// <summary>The pixel at (x, y) from the bottom left; coordinates are clamped to the image.</summary>
    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>Bilinear sample at texture coordinates (u, v) in [0, 1], clamped.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = Math.Clamp(u, 0f, 1f) * (_width - 1);
        var y = Math.Clamp(v, 0f, 1f) * (_height - 1);
        int x0 = (int)x, y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Sets one pixel (ignored outside the image); call <see cref="Apply"/> to upload.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)_width && (uint)y < (uint)_height)
            _pixels[y * _width + x] = c;
    }

    /// <summary>A copy of every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => (Color[])_pixels.Clone();

    /// <summary>Replaces every pixel (rows from the bottom); the array must hold Width × Height colours.</summary>
    public void SetPixels(Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"expected {_pixels.Length} pixels, got {pixels.Length}", nameof(pixels));
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c) => Array.Fill(_pixels, c);

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
        Version++;
    }

    /// <summary>Marks the pixels for upload at the next draw.</summary>
    public void Apply() => Version++;

    internal Color[] PixelsNoCopy => _pixels;

    /// <summary>
    /// Reads an image file; returns null (and logs a warning) when it cannot be read. The header is read first,
    /// and a picture beyond <see cref="ImageHeader"/>'s limits is refused before anything is decoded.
    /// </summary>
    public static Texture2D? LoadFromFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!File.Exists(path))
        {
            Core.Log.Warning($"No image file at '{path}'.");
            return null;
        }
        if (ImageHeader.CheckFile(path) is { } problem)
        {
            Core.Log.Warning($"The image '{path}' {problem}; it is not loaded.");
            return null;
        }
        var t = RenderSystem.CurrentBackend.LoadImage(path);
        if (t is null)
            Core.Log.Warning($"Could not read the image '{path}'.");
        else
            t.Name = Path.GetFileNameWithoutExtension(path);
        return t;
    }

    /// <summary>Writes the pixels as a PNG file (Raylib <c>ExportImage</c>); returns false when it could not.</summary>
    public bool SaveAsPng(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return RenderSystem.CurrentBackend.SavePng(this, path);
    }
}
