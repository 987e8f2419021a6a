using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>A layout element sized from its widget texture's proportions (shown on every platform).</summary>
public class AnTexture : AnElement
{
    /// <summary>Divide by the parent's world scale so the size is absolute on screen.</summary>
    public bool Absolute;

    protected override void StartUp() => LayoutTexture(Screen.Width / (float)Math.Max(1, Screen.Height), Master.IsTablet);

    /// <summary>Scales and places the element for a screen of aspect <paramref name="aspect"/>.</summary>
    public void LayoutTexture(float aspect, bool tablet)
    {
        var b = tablet ? ScaleTabletFactor : ScaleFactor;
        var texture = GetComponent<UITexture>();
        var size = texture?.MainTexture is { } t ? new Vector2(t.Width, t.Height)
            : texture?.Image is { } i ? new Vector2(i.Width, i.Height) : Vector2.One;
        var r = size.Y > 0f ? size.X / size.Y : 1f;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        if (ScaleType == eAnControlScaleType.SCALEBYWIDTH)
        {
            scale = r * aspect * b;
            Transform.LocalScale = Absolute
                ? new Vector3(scale / parentScale.Y, scale / parentScale.Y, 1f)
                : new Vector3(scale, scale, 1f);
        }
        else
        {
            scale = r * b / aspect;
            Transform.LocalScale = Absolute
                ? new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f)
                : new Vector3(scale, scale, 1f);
        }
        Place(Offset);
    }
}
