using Vantorix.Engine.Rendering;
namespace Vantorix.Engine.UI;

/// <summary>
/// A widget showing a whole picture (or a render texture) through a UV rectangle: x, y, width, height in texture
/// units, v up. Widths above 1 repeat the picture when its <see cref="UIImage.Repeat"/> is set (scrolling tapes).
/// </summary>
public sealed class UITexture : UIWidget
{
    public UIImage? Texture { get; set; }

    /// <summary>The part of the picture shown (default the whole: 0, 0, 1, 1).</summary>
    public UIRectangle UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    public UISpriteFlip Flip { get; set; }

    public override UIImage? MainImage => Texture;

    /// <summary>Sizes the widget to the picture's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (Texture is { } t)
            SetDimensions(t.Width, t.Height);
    }

    protected override void OnFill(UIGeometry g)
    {
        if (Texture is null)
            return;
        var r = LocalRect;
        var uv = UVRect;
        float u0 = uv.X, u1 = uv.XMax, v0 = uv.Y, v1 = uv.YMax;
        if (Flip is UISpriteFlip.Horizontally or UISpriteFlip.Both)
            (u0, u1) = (u1, u0);
        if (Flip is UISpriteFlip.Vertically or UISpriteFlip.Both)
            (v0, v1) = (v1, v0);
        g.AddQuad(r.Min, r.Max, new(u0, v0), new(u1, v1), Color.White);
    }
}
