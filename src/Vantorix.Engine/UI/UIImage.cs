using Vantorix.Engine.Rendering;
namespace Vantorix.Engine.UI;

/// <summary>
/// A picture the toolkit draws from: RGBA pixels kept on the CPU (rows top first), uploaded to the GPU by the window
/// backend when first drawn and again after <see cref="MarkChanged"/>. Or a texture that already lives on the GPU
/// (a render texture), given by its id.
/// <para>Once uploaded, the pixels are handed to the GPU: the picture keeps no copy of its own until they are asked
/// for again, when they are read back from the GPU exactly as they were sent (while its window is open: the one
/// window of the game outlives every read of them).</para>
/// </summary>
public sealed class UIImage
{
    private byte[]? _pixels;

    // Reads the pixels back from the GPU copy they were handed to; null while the picture holds them.
    private Func<byte[]>? _readBack;

    // The pixels were read back only to be read (GetPixel), never handed out to be changed.
    private bool _readOnly;

    /// <summary>A blank (transparent) picture of the given size in pixels.</summary>
    public UIImage(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    private UIImage(uint nativeId, int width, int height, bool flipY, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        _pixels = [];
        NativeTextureId = nativeId;
        FlipY = flipY;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, top row first, to read or change (then <see cref="MarkChanged"/>); empty for a native texture.</summary>
    public byte[] Pixels
    {
        get
        {
            var px = Held;
            _readOnly = false;
            return px;
        }
    }

    /// <summary>True while the picture holds its pixels (not once they were handed to the GPU).</summary>
    internal bool HoldsPixels => _pixels is not null;

    /// <summary>The pixels were read back since they were handed over, and nothing could have changed them.</summary>
    internal bool HeldOnlyForReading => _pixels is not null && _readOnly;

    /// <summary>The pixels for the upload; handed over right after with <see cref="HandOver"/>.</summary>
    internal byte[] PixelsForUpload => Held;

    /// <summary>The GPU now holds the pixels as they are: the picture drops its copy and reads them back from there when asked.</summary>
    internal void HandOver(Func<byte[]> readBack)
    {
        if (_pixels is null || _pixels.Length == 0)
            return;
        _readBack = readBack;
        _pixels = null;
        _readOnly = false;
    }

    private byte[] Held
    {
        get
        {
            if (_pixels is null)
            {
                var back = _readBack!();
                if (back.Length != Width * Height * 4)
                    throw new InvalidOperationException($"the picture '{Name}' came back from the GPU as {back.Length} bytes, not {Width}×{Height} RGBA");
                _pixels = back;
                _readBack = null;
                _readOnly = true;
            }
            return _pixels;
        }
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads when it differs from what it sent.</summary>
    public int Version { get; private set; }

    /// <summary>Texture coordinates outside 0–1 repeat the picture instead of stretching its edge (scrolling tapes).</summary>
    public bool Repeat { get; set; }

    /// <summary>Nearest-pixel sampling instead of smooth.</summary>
    public bool PointFilter { get; set; }

    /// <summary>The GPU texture id of a native texture (0 for a CPU picture).</summary>
    public uint NativeTextureId { get; set; }

    /// <summary>The native texture is stored bottom row first (render textures are).</summary>
    public bool FlipY { get; set; }

    /// <summary>The picture lives on the GPU only.</summary>
    public bool IsNative => NativeTextureId != 0;

    /// <summary>Wraps a texture on the GPU (a render texture's colour texture) so widgets can show it.</summary>
    public static UIImage FromNativeTexture(uint textureId, int width, int height, bool flipY = true, string name = "") =>
        new(textureId, width, height, flipY, name);

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Pixel (x right, y down from the top row); transparent outside the picture.</summary>
    public Color GetPixel(int x, int y)
    {
        var px = Held;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || px.Length == 0)
            return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Sets a pixel (x right, y down); outside the picture nothing happens.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var px = Pixels;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || px.Length == 0)
            return;
        var i = (y * Width + x) * 4;
        px[i] = UIColors.ToByte(c.R);
        px[i + 1] = UIColors.ToByte(c.G);
        px[i + 2] = UIColors.ToByte(c.B);
        px[i + 3] = UIColors.ToByte(c.A);
    }

    /// <summary>A picture filled with one colour (a plain white one tints to any colour).</summary>
    public static UIImage Solid(int width, int height, Color c, string name = "")
    {
        var img = new UIImage(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                img.SetPixel(x, y, c);
        }
        return img;
    }
}
