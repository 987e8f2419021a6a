using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// Shows which control the keys act on: the marker widget on this object sits just left of the selected
/// control while that control is visible, and hides otherwise (the buttons themselves only light up under the mouse).
/// </summary>
public class MenuFocusMarker : Component
{
    /// <summary>Gap between the marker and the control's left edge, in the marker's parent units.</summary>
    public float Gap = 6f;

    private UIWidget? _marker;

    protected override void Setup() => _marker = GetComponent<UIWidget>();

    protected override void LateFrame()
    {
        if (_marker is null)
            return;
        var target = UICamera.SelectedObject is { IsAlive: true, ActiveInHierarchy: true } s ? UIWidget.FindIn(s) : null;
        if (target is null || !target.IsVisible || target.GetComponent<UIButton>() is null)
        {
            _marker.Alpha = 0f;
            return;
        }
        var corners = target.WorldCorners;
        var left = (corners[0] + corners[1]) * 0.5f;
        var parent = Transform.Parent;
        var local = parent is null ? left : parent.InverseTransformPoint(left);
        Transform.LocalPosition = new Vector3(local.X - Gap - _marker.Width * 0.5f, local.Y, 0f);
        _marker.Alpha = 1f;
    }
}
