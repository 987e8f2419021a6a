using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// What the scenario and helicopter carousels share: a horizontal drag (mouse in keyboard mode, one finger
/// otherwise) that starts inside <see cref="rectBoundingBox"/>, and the page it leads to when it ends.
/// </summary>
public abstract class SwipeCarousel : Component
{
    public int pages = 1;
    public float pagesize = 1f;
    public UIButton? Next;
    public UIButton? Prev;
    public UIScrollBar? ScrollBar;
    public bool Slided;
    public bool dragging;
    public int fingerId = -1;
    /// <summary>Scene data; not used.</summary>
    public bool started;
    public int page;
    /// <summary>Pixels from the bottom left where a drag may start.</summary>
    public UIRectangle rectBoundingBox;
    public float deltaX;
    public float firstX;
    public float lastTime;

    /// <summary>The last page that has something on it.</summary>
    protected abstract int LastPage { get; }

    /// <summary>Called when a drag or a step button changed <see cref="page"/>.</summary>
    public virtual void OnPageChanged() { }

    /// <summary>The page a finished drag leads to: one back past +<paramref name="threshold"/>, one on past −threshold.</summary>
    public int PageAfterDrag(float drag, float threshold)
    {
        if (drag > threshold)
            return Math.Max(page - 1, 0);
        if (drag < -threshold)
            return Math.Min(page + 1, LastPage);
        return page;
    }

    /// <summary>Linear interpolation with the factor clamped to 0–1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Follows the mouse drag; false when this frame's processing should stop.</summary>
    protected bool MouseDrag()
    {
        var x = Input.MousePosition.X / Math.Max(1f, Screen.Width);
        if (dragging && !Input.GetMouseButton(0))
        {
            EndDrag(PageAfterDrag(deltaX, 0.2f));
            return false;
        }
        if (dragging)
        {
            deltaX = x - firstX;
            Slided = MathF.Abs(deltaX) > 0.01f;
        }
        else if (Input.GetMouseButtonDown(0))
        {
            if (!rectBoundingBox.Contains(new Vector2(Input.MousePosition.X, Input.MousePosition.Y)))
                return false;
            firstX = x;
            dragging = true;
        }
        return true;
    }

    /// <summary>Follows the dragging finger.</summary>
    protected bool TouchDrag()
    {
        var width = Math.Max(1f, Screen.Width);
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A touch outside the band is passed over alone, so a drag's own end still arrives.
                    if (!rectBoundingBox.Contains(touch.Position) || dragging)
                        continue;
                    fingerId = touch.FingerId;
                    firstX = touch.Position.X / width;
                    dragging = true;
                    break;
                case TouchPhase.Moved when dragging && touch.FingerId == fingerId:
                    deltaX = touch.Position.X / width - firstX;
                    if (MathF.Abs(deltaX) > 0.05f)
                        Slided = true;
                    else
                        deltaX = 0f;
                    break;
                // A cancelled touch ends the drag too, or the carousel would stay off its page.
                case TouchPhase.Ended or TouchPhase.Canceled when dragging && touch.FingerId == fingerId:
                    EndDrag(PageAfterDrag(deltaX, 0.15f * pagesize));
                    fingerId = -1;
                    break;
            }
        }
        return true;
    }

    private void EndDrag(int newPage)
    {
        if (newPage != page)
        {
            page = newPage;
            OnPageChanged();
        }
        deltaX = 0f;
        Slided = false;
        dragging = false;
    }

    /// <summary>Taken every frame, so a resized window keeps the band right.</summary>
    protected virtual void MeasureScreen()
    {
        float w = Screen.Width, h = Screen.Height;
        rectBoundingBox = new UIRectangle(0f, 0.45f * h, w, 0.5f * h);
    }

    /// <summary>Enables or disables a step button, moving a keyboard selection off a button that turns off.</summary>
    protected static void SetButton(UIButton? button, bool enabled, UIButton? other)
    {
        if (button is null)
            return;
        var selected = Master.InputKeyboard && UICamera.SelectedObject == button.SceneObject;
        button.IsEnabled = enabled;
        if (!enabled && selected && other is not null)
            UICamera.SelectedObject = other.SceneObject;
    }
}
