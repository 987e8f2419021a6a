using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// Places and scales an element on the first frame in a parent whose local space spans 0..1 of the screen,
/// keeping its proportions on any screen shape. Hidden on platforms it is not meant for.
/// </summary>
public class AnElement : Component
{
    public bool PlatformIOS = true;
    public bool PlatformANDROID = true;
    public bool PlatformSTANDALONE = true;
    public eAnControlScaleType ScaleType = eAnControlScaleType.SCALEBYHEIGHT;
    public eAnControlAlign Align;
    public eAnControlVAlign VAlign;
    public float ScaleFactor = 1f;
    public float ScaleTabletFactor = 1f;
    public float Offset;
    public float OffsetH;
    public float VOffset;
    public float scale = 1f;

    /// <summary>Whether the element is meant for the running platform (the desktop build reads <see cref="PlatformSTANDALONE"/>).</summary>
    public bool ForThisPlatform => Device.PlatformKind switch
    {
        PlatformKind.Desktop => PlatformSTANDALONE,
        _ => PlatformANDROID,
    };

    protected override void Setup()
    {
    }

    protected override void StartUp()
    {
        if (!ForThisPlatform)
        {
            SceneObject.SetActive(false);
            return;
        }
        Layout(Screen.Width / (float)Math.Max(1, Screen.Height), Master.IsTablet);
    }

    /// <summary>Scales and places the element for a screen of aspect <paramref name="aspect"/> (width / height).</summary>
    public void Layout(float aspect, bool tablet)
    {
        var b = tablet ? ScaleTabletFactor : ScaleFactor;
        var o = Offset;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        if (ScaleType == eAnControlScaleType.SCALEBYHEIGHT)
        {
            scale = aspect * b / parentScale.X;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            o = Offset + OffsetH / aspect;
        }
        else if (ScaleType == eAnControlScaleType.SCALEBYWIDTH)
        {
            scale = aspect * b / parentScale.Y;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        Place(o);
    }

    /// <summary>Applies the alignments with horizontal offset <paramref name="o"/>.</summary>
    protected void Place(float o)
    {
        var p = Transform.LocalPosition;
        var s = Transform.LocalScale;
        if (Align == eAnControlAlign.RIGHT)
            p.X = 1f - (o + s.X / 2f);
        else if (Align == eAnControlAlign.LEFT)
            p.X = o + s.X / 2f;
        if (VAlign == eAnControlVAlign.BOTTOM)
            p.Y = VOffset + s.Y / 2f;
        else if (VAlign == eAnControlVAlign.TOP)
            p.Y = 1f - VOffset - s.Y / 2f;
        Transform.LocalPosition = p;
    }
}
