using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Art;

/// <summary>Textures painted in code: pixel by pixel from a function, or from a picture on a <see cref="UICanvas"/>.</summary>
public static class PaintedTexture
{
    /// <summary>
    /// A square texture of <paramref name="size"/> pixels, each the colour <paramref name="pixel"/> gives at its centre
    /// (u, v in 0..1). With its smaller copies by default: tiled over a runway or a deck and seen from afar, the full
    /// image shimmers and is slow to sample.
    /// </summary>
    public static Texture2D Draw(string name, int size, Func<float, float, Color> pixel, bool mipMaps = true)
    {
        var t = new Texture2D(size, size) { Name = name, MipMaps = mipMaps };
        var px = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                px[y * size + x] = pixel((x + 0.5f) / size, (y + 0.5f) / size);
        }
        t.SetPixels(px);
        t.Apply();
        return t;
    }

    /// <summary>The colour scaled by <paramref name="k"/>, its alpha kept.</summary>
    public static Color Mul(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Turns a picture painted on a <see cref="UICanvas"/> (rows from the top) into a texture (rows from the bottom).</summary>
    public static Texture2D From(UIImage img, string name, bool repeat = false)
    {
        var t = new Texture2D(img.Width, img.Height) { Name = name };
        var px = new Color[img.Width * img.Height];
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
                px[y * img.Width + x] = img.GetPixel(x, img.Height - 1 - y);
        }
        t.SetPixels(px);
        t.Apply();
        t.WrapMode = repeat ? TextureWrapMode.Repeat : TextureWrapMode.Clamp;
        return t;
    }
}
