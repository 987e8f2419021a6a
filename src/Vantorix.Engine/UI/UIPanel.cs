using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Groups the widgets below it (up to the next panel): its <see cref="Alpha"/> multiplies theirs, its
/// <see cref="Depth"/> orders it against other panels (higher draws on top), and with <see cref="UIClipping.Rect"/>
/// they show and take touches only inside its clip rectangle. Widgets with no panel above them belong to the
/// root's implicit panel of depth 0.
/// </summary>
public sealed class UIPanel : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity 0–1 over every widget of the panel and of panels inside it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw order among panels; higher is on top (default 0).</summary>
    public int Depth { get; set; }

    /// <summary>Whether the panel clips (default none).</summary>
    public UIClipping Clipping { get; set; }

    /// <summary>The clip rectangle in the panel's local units: centre x, centre y, width, height.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0f, 0f, 300f, 200f);

    /// <summary>Shifts the clip rectangle (scroll views move the panel and shift this back, so the window stays put).</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Soft edge width in units; kept for content, drawn as a hard edge.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>The clip rectangle in local units with the offset applied, or null without clipping.</summary>
    public UIRectangle? LocalClipRect => Clipping == UIClipping.None
        ? null
        : new UIRectangle(BaseClipRegion.X + ClipOffset.X - BaseClipRegion.Z * 0.5f, BaseClipRegion.Y + ClipOffset.Y - BaseClipRegion.W * 0.5f,
            BaseClipRegion.Z, BaseClipRegion.W);

    /// <summary>Width in units: the clip width, or the screen's width in units without clipping.</summary>
    public float Width => Clipping == UIClipping.None ? UIRoot.Find(Transform)?.VirtualWidth ?? UIRoot.ScreenSize.X : BaseClipRegion.Z;

    /// <summary>Height in units: the clip height, or the screen's height in units without clipping.</summary>
    public float Height => Clipping == UIClipping.None ? UIRoot.Find(Transform)?.VirtualHeight ?? UIRoot.ScreenSize.Y : BaseClipRegion.W;

    /// <summary>This panel's alpha times every panel and widget alpha above it.</summary>
    public float FinalAlpha => _alpha * UIWidget.AncestorAlpha(Transform.Parent);

    /// <summary>The nearest panel on or above a transform, or null.</summary>
    public static UIPanel? Find(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var p = t.SceneObject.GetComponent<UIPanel>();
            if (p is not null && p.Enabled)
                return p;
        }
        return null;
    }

    /// <summary>The clip rectangle in screen pixels (origin bottom left), cut by every clipping panel above; null when nothing clips.</summary>
    public UIRectangle? GetScreenClip()
    {
        UIRectangle? result = null;
        for (var p = this; p is not null; p = Find(p.Transform.Parent))
        {
            if (p.LocalClipRect is not { } local)
                continue;
            var root = UIRoot.Find(p.Transform);
            if (root is null)
                continue;
            var a = root.WorldToScreen(p.Transform.TransformPoint(new Vector3(local.Min, 0f)));
            var b = root.WorldToScreen(p.Transform.TransformPoint(new Vector3(local.Max, 0f)));
            var r = UIRectangle.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            result = result is { } prev ? prev.Intersect(r) : r;
        }
        return result;
    }

    /// <summary>Widgets of this panel (not of panels inside it), active and enabled, in hierarchy order.</summary>
    public IReadOnlyList<UIWidget> Widgets
    {
        get
        {
            var list = new List<UIWidget>();
            foreach (var w in GetComponentsInChildren<UIWidget>())
            {
                if (w.Enabled && w.Panel == this)
                    list.Add(w);
            }
            return list;
        }
    }
}
