using System.Numerics;
using Vantorix.Engine.Rendering.Backend;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// An image held in memory as <see cref="Color"/> pixels, row 0 at the bottom (the texture coordinate origin), and
/// uploaded to the GPU lazily at the first draw after <see cref="Apply"/> (Raylib <c>LoadTextureFromImage</c> /
/// <c>UpdateTexture</c>). Files are read with Raylib <c>LoadImage</c> (PNG, JPG, BMP, TGA), which needs no window.
/// <para>A <see cref="Painted"/> texture holds no pixels: code paints them, the same every time, whenever they are
/// needed (a colour of four floats per pixel weighs four times the GPU's copy, which is all a drawn texture needs).</para>
/// </summary>
public sealed class Texture2D : Texture
{
    // Rows painted at a time when a painted texture is read through once.
    private const int StripRows = 16;

    private Color[]? _pixels;

    // What paints a painted texture: the whole picture, or one row at a time; both null for a plain texture.
    private Action<Color[]>? _paintAll;
    private Action<int, Span<Color>>? _paintRow;

    /// <summary>A texture of <paramref name="width"/>×<paramref name="height"/> pixels, all transparent black.</summary>
    public Texture2D(int width, int height)
        : this(width, height, hold: true)
    {
    }

    private Texture2D(int width, int height, bool hold)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        if (hold)
            _pixels = new Color[width * height];
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> fills in, every one of them (rows from the bottom), the same
    /// on every call. It holds none: they are painted for the upload and when they are read, and kept only once read
    /// pixel by pixel or changed (then they are the texture's own, as any other's are).
    /// </summary>
    public static Texture2D Painted(string name, int width, int height, Action<Color[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var t = new Texture2D(width, height, hold: false) { Name = name, _paintAll = paint };
        t.Apply();
        return t;
    }

    /// <summary>
    /// A texture whose row <c>y</c> (from the bottom) <paramref name="paintRow"/> fills in, the same on every call:
    /// as <see cref="Painted(string, int, int, Action{Color[]})"/>, and an upload paints a few rows at a time, so even
    /// a large one never needs its whole picture in memory.
    /// </summary>
    public static Texture2D Painted(string name, int width, int height, Action<int, Span<Color>> paintRow)
    {
        ArgumentNullException.ThrowIfNull(paintRow);
        var t = new Texture2D(width, height, hold: false) { Name = name, _paintRow = paintRow };
        t.Apply();
        return t;
    }

    private int _width;
    private int _height;

    /// <summary>True while the pixels are held in memory (a painted texture holds none until read or changed).</summary>
    internal bool HoldsPixels => _pixels is not null;

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Bumped by <see cref="Apply"/>; the GPU copy is refreshed when it differs.</summary>
    internal int Version { get; private set; }

    internal object? Gpu { get; set; }

    /// <summary>The pixel at (x, y) from the bottom left; coordinates are clamped to the image.</summary>
    public Color GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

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
            PixelsNoCopy[y * _width + x] = c;
    }

    /// <summary>A copy of every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => _pixels is { } px ? (Color[])px.Clone() : PaintAll();

    /// <summary>Replaces every pixel (rows from the bottom); the array must hold Width × Height colours.</summary>
    public void SetPixels(Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != _width * _height)
            throw new ArgumentException($"expected {_width * _height} pixels, got {pixels.Length}", nameof(pixels));
        OwnPixels(paint: false);
        Array.Copy(pixels, _pixels!, pixels.Length);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c)
    {
        OwnPixels(paint: false);
        Array.Fill(_pixels!, c);
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
        _paintAll = null;
        _paintRow = null;
        Version++;
    }

    /// <summary>Marks the pixels for upload at the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>The pixels, to change in place: from now on they are the texture's own and are kept.</summary>
    internal Color[] PixelsNoCopy
    {
        get
        {
            OwnPixels(paint: true);
            return _pixels!;
        }
    }

    /// <summary>The pixels, to read through once (a file): a painted texture paints them afresh and keeps none.</summary>
    internal Color[] CurrentPixels => _pixels ?? PaintAll();

    /// <summary>Takes RGBA bytes of a strip of rows, from <paramref name="firstRow"/> up.</summary>
    internal delegate void RgbaStrip(int firstRow, int rows, ReadOnlySpan<byte> rgba);

    private delegate void ColorStrip(int firstRow, int rows, ReadOnlySpan<Color> pixels);

    /// <summary>
    /// The pixels as RGBA bytes, a strip of a few rows at a time, bottom to top: an upload of a large texture needs
    /// no buffer of its whole size (a painted one paints each strip as it goes).
    /// </summary>
    internal void ReadRgbaStrips(RgbaStrip take)
    {
        var bytes = new byte[Math.Min(StripRows, _height) * _width * 4];
        ForEachStrip((y, rows, part) =>
        {
            var rgba = bytes.AsSpan(0, rows * _width * 4);
            NativeChecks.ColorsToRgba(part, rgba);
            take(y, rows, rgba);
        });
    }

    // The pixels a strip at a time, bottom to top: the held ones, or painted row by row when the painter can.
    private void ForEachStrip(ColorStrip take)
    {
        var stripRows = Math.Min(StripRows, _height);
        var held = _pixels is not null || _paintRow is null ? CurrentPixels : null;
        var painted = held is null ? new Color[stripRows * _width] : null;
        for (var y = 0; y < _height; y += stripRows)
        {
            var rows = Math.Min(stripRows, _height - y);
            Span<Color> part;
            if (held is not null)
            {
                part = held.AsSpan(y * _width, rows * _width);
            }
            else
            {
                part = painted.AsSpan(0, rows * _width);
                PaintRows(y, part);
            }
            take(y, rows, part);
        }
    }

    private (int Version, Vector3 Mean)? _mean;

    /// <summary>The mean of the red, green and blue of every pixel (white for none); worked out once per change.</summary>
    internal Vector3 MeanRgb()
    {
        if (_mean is { } m && m.Version == Version)
            return m.Mean;
        var sum = Vector3.Zero;
        ForEachStrip((_, _, part) =>
        {
            foreach (var p in part)
                sum += new Vector3(p.R, p.G, p.B);
        });
        var count = _width * _height;
        var mean = count > 0 ? sum / count : Vector3.One;
        _mean = (Version, mean);
        return mean;
    }

    // Kept once read: a reader of single pixels reads many (until the next upload, for a painted texture).
    private Color[] Pixels => _pixels ??= PaintAll();

    /// <summary>The GPU holds the pixels now: a painted texture that had painted them for a reader lets them go.</summary>
    internal void Uploaded()
    {
        if (_paintAll is not null || _paintRow is not null)
            _pixels = null;
    }

    private void OwnPixels(bool paint)
    {
        if (_pixels is null)
            _pixels = paint ? PaintAll() : new Color[_width * _height];
        _paintAll = null;
        _paintRow = null;
    }

    private Color[] PaintAll()
    {
        var px = new Color[_width * _height];
        if (_paintAll is not null)
            _paintAll(px);
        else
            PaintRows(0, px);
        return px;
    }

    private void PaintRows(int first, Span<Color> into)
    {
        if (_paintRow is null)
            return;
        for (var r = 0; r * _width < into.Length; r++)
            _paintRow(first + r, into.Slice(r * _width, _width));
    }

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
