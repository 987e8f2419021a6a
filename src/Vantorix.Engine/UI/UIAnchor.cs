using System.Numerics;

namespace Vantorix.Engine.UI;

/// <summary>Keeps its object at a point of the screen (or of a container widget): a side or corner, plus offsets.</summary>
public sealed class UIAnchor : UIRectAnchor
{
    /// <summary>The point of the container to stick to (default centre).</summary>
    public UIPivot Side { get; set; } = UIPivot.Center;

    /// <summary>A widget to follow instead of the screen.</summary>
    public UIWidget? Container { get; set; }

    /// <summary>Follow the safe area instead of the whole screen (no effect with a container).</summary>
    public bool UseSafeArea { get; set; } = true;

    /// <summary>Offset as a fraction of the container's size.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>Offset in units.</summary>
    public Vector2 PixelOffset { get; set; }

    protected override void Apply()
    {
        var root = UIRoot.Find(Transform);
        if (root is null)
            return;
        var rect = ContainerRect(root, Container, UseSafeArea);
        var o = Side.ToOffset();
        var p = rect.Min + rect.Size * o + rect.Size * RelativeOffset + PixelOffset;
        var z = root.Transform.InverseTransformPoint(Transform.Position).Z;
        Transform.Position = root.Transform.TransformPoint(new Vector3(p, z));
    }
}
