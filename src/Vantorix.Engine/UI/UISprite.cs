using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A widget showing a named sprite of an <see cref="UIAtlas"/>: stretched (simple), nine-sliced, tiled or filled
/// (<see cref="FillAmount"/> 0–1 along <see cref="FillDirection"/>; <see cref="FillInvert"/> fills from the other end),
/// tinted by <see cref="UIWidget.Color"/> and optionally mirrored. Without an atlas or a known sprite it draws nothing.
/// </summary>
public class UISprite : UIWidget
{
    private float _fillAmount = 1f;

    /// <summary>The atlas the sprite comes from.</summary>
    public UIAtlas? Atlas { get; set; }

    /// <summary>The sprite's name in the atlas.</summary>
    public string? SpriteName { get; set; }

    /// <summary>How the sprite covers the widget (default simple).</summary>
    public UISpriteType Type { get; set; } = UISpriteType.Simple;

    /// <summary>How a filled sprite grows (default a full turn).</summary>
    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Radial360;

    /// <summary>The shown part of a filled sprite, 0–1 (default 1).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Fill from the other end (radial: the other way round).</summary>
    public bool FillInvert { get; set; }

    /// <summary>Mirroring of the picture (default none).</summary>
    public UISpriteFlip Flip { get; set; }

    /// <summary>A sliced sprite draws its middle (default true); off for hollow frames.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite's data in the atlas, or null.</summary>
    public UISpriteData? SpriteData => Atlas?.GetSprite(SpriteName);

    /// <summary>The atlas has a sprite of that name.</summary>
    public bool IsValid => SpriteData is not null;

    public override UIImage? MainImage => Atlas?.Image;

    // A plain white sprite samples the window's own white pixel: the same colour, without reading the atlas.
    internal override object? DrawSource => SpriteData is { PlainWhite: true } ? null : MainImage;

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (SpriteData is { } s)
            SetDimensions(s.Width, s.Height);
    }

    protected override void OnFill(UIGeometry g)
    {
        var s = SpriteData;
        var img = Atlas?.Image;
        if (s is null || img is null)
            return;
        var uv = SpriteUv(s, img);
        var rect = LocalRect;
        var white = Color.White;
        switch (Type)
        {
            case UISpriteType.Filled:
                UIFill.Add(g, rect, uv, white, FillDirection, _fillAmount, FillInvert);
                break;
            case UISpriteType.Sliced when s.HasBorder:
                AddSliced(g, rect, uv, s, white);
                break;
            case UISpriteType.Tiled:
                AddTiled(g, rect, uv, s, white);
                break;
            default:
                g.AddQuad(rect.Min, rect.Max, uv.Min, uv.Max, white);
                break;
        }
    }

    /// <summary>The sprite's texture region (v up), mirrored as <see cref="Flip"/> says: flipping swaps the region's edges.</summary>
    private UIRectangle SpriteUv(UISpriteData s, UIImage img)
    {
        var u0 = s.X / (float)img.Width;
        var u1 = (s.X + s.Width) / (float)img.Width;
        var v0 = 1f - (s.Y + s.Height) / (float)img.Height;
        var v1 = 1f - s.Y / (float)img.Height;
        if (Flip is UISpriteFlip.Horizontally or UISpriteFlip.Both)
            (u0, u1) = (u1, u0);
        if (Flip is UISpriteFlip.Vertically or UISpriteFlip.Both)
            (v0, v1) = (v1, v0);
        return new UIRectangle(u0, v0, u1 - u0, v1 - v0);
    }

    private void AddSliced(UIGeometry g, UIRectangle rect, UIRectangle uv, UISpriteData s, Color c)
    {
        // Borders keep their pixel size, shrunk together when the widget is smaller than both.
        float l = s.BorderLeft, r = s.BorderRight, b = s.BorderBottom, t = s.BorderTop;
        if (l + r > rect.Width && l + r > 0f)
        {
            var k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (b + t > rect.Height && b + t > 0f)
        {
            var k = rect.Height / (b + t);
            b *= k;
            t *= k;
        }
        float[] xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        float[] ys = [rect.Y, rect.Y + b, rect.YMax - t, rect.YMax];
        var du = uv.Width / s.Width;
        var dv = uv.Height / s.Height;
        float[] us = [uv.X, uv.X + s.BorderLeft * du, uv.XMax - s.BorderRight * du, uv.XMax];
        float[] vs = [uv.Y, uv.Y + s.BorderBottom * dv, uv.YMax - s.BorderTop * dv, uv.YMax];
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !FillCenter)
                    continue;
                g.AddQuad(new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]), new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]), c);
            }
        }
    }

    private static void AddTiled(UIGeometry g, UIRectangle rect, UIRectangle uv, UISpriteData s, Color c)
    {
        var tw = Math.Max(1f, s.Width);
        var th = Math.Max(1f, s.Height);
        for (var y = rect.Y; y < rect.YMax - 0.001f; y += th)
        {
            var h = MathF.Min(th, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax - 0.001f; x += tw)
            {
                var w = MathF.Min(tw, rect.XMax - x);
                // The last tile of a row or column is cut, not squeezed.
                var uvMax = new Vector2(uv.X + uv.Width * (w / tw), uv.Y + uv.Height * (h / th));
                g.AddQuad(new Vector2(x, y), new Vector2(x + w, y + h), uv.Min, uvMax, c);
            }
        }
    }
}
