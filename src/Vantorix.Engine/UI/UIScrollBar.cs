using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>
/// A slider whose foreground is a handle of relative size <see cref="BarSize"/> sliding along the background:
/// <see cref="UIProgressBar.Value"/> 0 puts it at the start, 1 at the end. Scroll views drive it and follow it.
/// </summary>
public sealed class UIScrollBar : UISlider
{
    private float _barSize = 1f;

    /// <summary>The handle's length as a fraction of the bar, 0–1 (the visible part of the content).</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            _barSize = Math.Clamp(value, 0f, 1f);
            ForceUpdate();
        }
    }

    public override void ForceUpdate()
    {
        var bg = BarWidget;
        if (Foreground is not { } fg || bg is null || fg == bg)
            return;
        var r = bg.LocalRect;
        if (IsHorizontal)
        {
            var f = FillDirection == UIProgressFillDirection.RightToLeft ? 1f - Value : Value;
            var len = MathF.Max(4f, r.Width * _barSize);
            fg.Width = (int)MathF.Round(len);
            fg.Height = (int)r.Height;
            Place(fg, bg, new Vector2(r.X + len * 0.5f + (r.Width - len) * f, r.Center.Y));
        }
        else
        {
            // Top to bottom: value 0 shows the top of the content.
            var f = FillDirection == UIProgressFillDirection.TopToBottom ? 1f - Value : Value;
            var len = MathF.Max(4f, r.Height * _barSize);
            fg.Height = (int)MathF.Round(len);
            fg.Width = (int)r.Width;
            Place(fg, bg, new Vector2(r.Center.X, r.Y + len * 0.5f + (r.Height - len) * f));
        }
    }

    private static void Place(UIWidget fg, UIWidget bg, Vector2 centre)
    {
        var world = bg.Transform.TransformPoint(new Vector3(centre, 0f));
        var local = fg.Transform.Parent?.InverseTransformPoint(world) ?? world;
        // Shift by the handle's own pivot so its centre lands on the point.
        var o = fg.PivotOffset - new Vector2(0.5f);
        fg.Transform.LocalPosition = new Vector3(local.X + o.X * fg.Width, local.Y + o.Y * fg.Height, fg.Transform.LocalPosition.Z);
    }
}
