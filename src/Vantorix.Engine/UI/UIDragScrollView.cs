using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Passes presses, drags and the wheel on its object (an item with a hit box) to the scroll view above.</summary>
public sealed class UIDragScrollView : Component
{
    /// <summary>The scroll view to drive (default: the nearest one above).</summary>
    public UIScrollView? ScrollView { get; set; }

    private UIScrollView? Target => ScrollView ?? GetComponentInParent<UIScrollView>();

    private void OnPress(bool down) => Target?.Press(down);

    private void OnDrag(Vector2 delta) => Target?.Drag(delta);

    private void OnScroll(float amount) => Target?.Scroll(amount);
}
