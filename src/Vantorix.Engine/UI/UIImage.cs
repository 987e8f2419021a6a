using Vantorix.Engine.Rendering;
namespace Vantorix.Engine.UI;

/// <summary>
/// A picture the toolkit draws from: RGBA pixels kept on the CPU (rows top first), uploaded to the GPU by the window
/// backend when first drawn and again after <see cref="MarkChanged"/>. Or a texture that already lives on the GPU
/// (a render texture), given by its id.
/// </summary>
public sealed class UIImage
{
    /// <summary>A blank (transparent) picture of the given size in pixels.</summary>
    public UIImage(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    private UIImage(uint nativeId, int width, int height, bool flipY, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        Pixels = [];
        NativeTextureId = nativeId;
        FlipY = flipY;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, top row first; empty for a native texture.</summary>
    public byte[] Pixels { get; }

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
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || Pixels.Length == 0)
            return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets a pixel (x right, y down); outside the picture nothing happens.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || Pixels.Length == 0)
            return;
        var i = (y * Width + x) * 4;
        Pixels[i] = UIColors.ToByte(c.R);
        Pixels[i + 1] = UIColors.ToByte(c.G);
        Pixels[i + 2] = UIColors.ToByte(c.B);
        Pixels[i + 3] = UIColors.ToByte(c.A);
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
