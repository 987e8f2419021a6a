using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Content.Art;

/// <summary>Turns a picture painted on a <see cref="UICanvas"/> (rows from the top) into a texture (rows from the bottom).</summary>
public static class PaintedTexture
{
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
