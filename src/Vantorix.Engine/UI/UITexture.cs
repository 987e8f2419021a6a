using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A widget showing a whole picture through a UV rectangle: x, y, width, height in texture units, v up. The picture
/// is an engine texture (<see cref="MainTexture"/>: a <see cref="Texture2D"/> or a <see cref="RenderTexture"/>) or a
/// toolkit <see cref="Image"/>. Rectangles beyond 0–1 repeat the picture when it wraps (a texture's
/// <see cref="Texture.WrapMode"/> Repeat, an image's <see cref="UIImage.Repeat"/>): scrolling tapes.
/// </summary>
public sealed class UITexture : UIWidget
{
    /// <summary>An engine texture to show; takes precedence over <see cref="Image"/>.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>A toolkit picture to show when there is no <see cref="MainTexture"/>.</summary>
    public UIImage? Image { get; set; }

    /// <summary>The part of the picture shown (default the whole: 0, 0, 1, 1).</summary>
    public UIRectangle UVRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Mirroring of the picture (default none).</summary>
    public UISpriteFlip Flip { get; set; }

    public override UIImage? MainImage => Image;

    internal override object? DrawSource => (object?)MainTexture ?? Image;

    /// <summary>Sizes the widget to the picture's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (MainTexture is { } t)
            SetDimensions(t.Width, t.Height);
        else if (Image is { } i)
            SetDimensions(i.Width, i.Height);
    }

    protected override void OnFill(UIGeometry g)
    {
        if (MainTexture is null && Image is null)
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
