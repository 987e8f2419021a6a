using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Art;

/// <summary>Textures painted in code: pixel by pixel from a function, or from a picture on a <see cref="UICanvas"/>.</summary>
public static class PaintedTexture
{
    /// <summary>
    /// A square texture of <paramref name="size"/> pixels, each the colour <paramref name="pixel"/> gives at its centre
    /// (u, v in 0..1), with its smaller copies by default: tiled over a runway or a deck and seen from afar, the full
    /// image shimmers and is slow to sample. The function paints the same picture every time, so the texture keeps no
    /// pixels of its own: they are painted for the GPU and when read.
    /// </summary>
    public static Texture2D Draw(string name, int size, Func<float, float, Color> pixel, bool mipMaps = true, bool clamp = false)
    {
        var t = Texture2D.Painted(name, size, size, (y, row) =>
        {
            for (var x = 0; x < size; x++)
                row[x] = pixel((x + 0.5f) / size, (y + 0.5f) / size);
        });
        t.MipMaps = mipMaps;
        if (clamp)
            t.WrapMode = TextureWrapMode.Clamp;
        return t;
    }

    /// <summary>The colour scaled by <paramref name="k"/>, its alpha kept.</summary>
    public static Color Mul(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Turns a picture painted on a <see cref="UICanvas"/> (rows from the top) into a texture (rows from the bottom).
    /// <paramref name="paint"/> makes the same picture every time: the first one waits for the upload, and it paints
    /// again whenever the pixels are needed after that.
    /// </summary>
    public static Texture2D From(Func<UIImage> paint, string name, bool repeat = false)
    {
        var first = paint();
        int w = first.Width, h = first.Height;
        var pending = first;
        var t = Texture2D.Painted(name, w, h, px =>
        {
            var img = pending ?? paint();
            pending = null;
            if (img.Width != w || img.Height != h)
                throw new InvalidOperationException($"the picture '{name}' was painted {w}×{h} and then {img.Width}×{img.Height}");
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                    px[y * w + x] = img.GetPixel(x, h - 1 - y);
            }
        });
        t.WrapMode = repeat ? TextureWrapMode.Repeat : TextureWrapMode.Clamp;
        return t;
    }
}
