using System.Numerics;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A clipping panel control: instead of scaling its object it scales its clip range and its managed children.</summary>
public class SingleControlManager_ClippedPanel : SingleControlManager
{
    public UIPanel? panel;
    public ManagedClippedChild[] clippedChild = [];
    public Vector2 panelClipSize;

    /// <summary>A child widget with its rectangle in unscaled UI units.</summary>
    public sealed record ManagedClippedChild(UIWidget widget, UIRectangle sizeAndPosition);

    protected override void Setup()
    {
        panel ??= GetComponent<UIPanel>();
        base.Setup();
    }

    public override void SetupPositionAndScale()
    {
        if (!manageSizeAndPos)
            return;
        Transform.LocalPosition = getTargetPos();
        var s = getScaleRatio();
        if (panel is not null)
            panel.BaseClipRegion = new Vector4(0f, 0f, s * panelClipSize.X, s * panelClipSize.Y);
        foreach (var child in clippedChild)
        {
            if (child.widget is null)
                continue;
            var r = child.sizeAndPosition;
            child.widget.SetDimensions((int)(s * r.Width), (int)(s * r.Height));
            child.widget.Transform.LocalPosition = new Vector3(s * r.X, s * r.Y, 0f);
        }
    }
}
