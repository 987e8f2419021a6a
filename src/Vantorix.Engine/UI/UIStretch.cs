using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>Sizes the widget on its object to the screen (or a container widget): relative size minus a border.</summary>
public sealed class UIStretch : UIRectAnchor
{
    /// <summary>Which dimensions follow (default both).</summary>
    public UIStretchStyle Style { get; set; } = UIStretchStyle.Both;

    /// <summary>A widget to follow instead of the screen.</summary>
    public UIWidget? Container { get; set; }

    /// <summary>Stretch to the safe area instead of the whole screen (no effect with a container).</summary>
    public bool UseSafeArea { get; set; }

    /// <summary>Fraction of the container's size (default 1, 1).</summary>
    public Vector2 RelativeSize { get; set; } = Vector2.One;

    /// <summary>Units taken off each dimension (both sides together).</summary>
    public Vector2 BorderPadding { get; set; }

    protected override void Apply()
    {
        var root = UIRoot.Find(Transform);
        var w = GetComponent<UIWidget>();
        if (root is null || w is null || Style == UIStretchStyle.None)
            return;
        var rect = ContainerRect(root, Container, UseSafeArea);
        var size = rect.Size * RelativeSize - BorderPadding;
        var aspect = w.Height > 0 ? w.Width / (float)w.Height : 1f;
        switch (Style)
        {
            case UIStretchStyle.Horizontal:
                w.Width = (int)MathF.Round(size.X);
                break;
            case UIStretchStyle.Vertical:
                w.Height = (int)MathF.Round(size.Y);
                break;
            case UIStretchStyle.Both:
                w.SetDimensions((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
                break;
            case UIStretchStyle.BasedOnHeight:
                w.SetDimensions((int)MathF.Round(size.Y * aspect), (int)MathF.Round(size.Y));
                break;
        }
    }
}
