using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Base of the layout components that follow the screen or a container each frame (after every LateFrame hook).</summary>
public abstract class UIRectAnchor : Component
{
    /// <summary>Apply once, on the first frame, then stop following.</summary>
    public bool RunOnlyOnce { get; set; }

    private bool _ran;

    /// <summary>Applies the layout now.</summary>
    public void UpdateAnchor()
    {
        if (RunOnlyOnce && _ran)
            return;
        _ran = true;
        Apply();
    }

    protected abstract void Apply();

    protected internal override void OnEnabled() => UISystem.Instance.Add(this);

    protected internal override void OnDisabled() => UISystem.Instance.Remove(this);

    /// <summary>The container rectangle in root units: the widget's, or the screen's (or its safe area).</summary>
    internal static UIRectangle ContainerRect(UIRoot root, UIWidget? container, bool safeArea)
    {
        if (container is not null)
        {
            var corners = container.WorldCorners;
            var a = root.Transform.InverseTransformPoint(corners[0]);
            var b = root.Transform.InverseTransformPoint(corners[2]);
            return new UIRectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        var px = safeArea ? UIRoot.SafeArea : new UIRectangle(0f, 0f, UIRoot.ScreenSize.X, UIRoot.ScreenSize.Y);
        var min = root.ScreenToUI(px.Min);
        var max = root.ScreenToUI(px.Max);
        return UIRectangle.FromMinMax(min, max);
    }
}
