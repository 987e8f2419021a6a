using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Makes its object take touches and clicks (like a collider on a widget). The box follows the widget on the same
/// object unless <see cref="AutoResize"/> is off; disabling the component stops the object taking input.
/// </summary>
public sealed class UIHitBox : Component
{
    /// <summary>Use the rectangle of the widget on this object (default on).</summary>
    public bool AutoResize { get; set; } = true;

    /// <summary>Centre of the box in local units, when not following a widget.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Size of the box in local units, when not following a widget.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The box in the object's local units.</summary>
    public UIRectangle LocalRect
    {
        get
        {
            if (AutoResize && GetComponent<UIWidget>() is { } w)
                return w.LocalRect;
            return new UIRectangle(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);
        }
    }

    /// <summary>True when the screen pixel falls in the box and inside every clipping panel above it.</summary>
    public bool ContainsScreenPoint(Vector2 pixel)
    {
        var root = UIRoot.Find(Transform);
        if (root is null)
            return false;
        var world = root.ScreenToWorld(pixel);
        var local = Transform.InverseTransformPoint(world);
        if (!LocalRect.Contains(new Vector2(local.X, local.Y)))
            return false;
        // The panel's clip already includes every clipping panel above it.
        return UIPanel.Find(Transform)?.GetScreenClip() is not { } clip || clip.Contains(pixel);
    }

    /// <summary>The depth touches are sorted by: the widget on this object, else the highest widget below it.</summary>
    internal (int Panel, int Widget) RaycastDepth()
    {
        var panel = UIPanel.Find(Transform)?.Depth ?? 0;
        var own = GetComponent<UIWidget>();
        if (own is not null)
            return (panel, own.Depth);
        var best = int.MinValue;
        foreach (var w in GetComponentsInChildren<UIWidget>())
            best = Math.Max(best, w.Depth);
        return (panel, best == int.MinValue ? 0 : best);
    }

    protected internal override void OnEnabled() => UISystem.Instance.Add(this);

    protected internal override void OnDisabled() => UISystem.Instance.Remove(this);
}
