using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// Base of everything drawn in the UI: a rectangle of <see cref="Width"/> × <see cref="Height"/> units around the
/// object's position, placed by its <see cref="Pivot"/>, with a tint <see cref="Color"/> whose alpha is
/// <see cref="Alpha"/>. Within a panel, higher <see cref="Depth"/> draws on top. The alpha of every widget and panel
/// above multiplies this one's (<see cref="FinalAlpha"/>).
/// </summary>
public class UIWidget : Component
{
    private int _width = 100;
    private int _height = 100;
    private Color _color = Color.White;

    /// <summary>Draw order within the panel; higher is on top. Ties keep hierarchy order.</summary>
    public int Depth { get; set; }

    /// <summary>Tint, alpha included (default white).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The tint's alpha, 0–1.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>Width in units (at least 0; default 100).</summary>
    public int Width
    {
        get => _width;
        set => _width = Math.Max(0, value);
    }

    /// <summary>Height in units (at least 0; default 100).</summary>
    public int Height
    {
        get => _height;
        set => _height = Math.Max(0, value);
    }

    /// <summary>The point of the rectangle at the object's position (default centre).</summary>
    public UIPivot Pivot { get; set; } = UIPivot.Center;

    /// <summary>The pivot as a fraction of the size, (0, 0) bottom left.</summary>
    public Vector2 PivotOffset => Pivot.ToOffset();

    /// <summary>Width and height in units.</summary>
    public Vector2 LocalSize => new(_width, _height);

    /// <summary>The rectangle in the object's local units.</summary>
    public UIRectangle LocalRect
    {
        get
        {
            var o = PivotOffset;
            return new UIRectangle(-o.X * _width, -o.Y * _height, _width, _height);
        }
    }

    /// <summary>Corners in local units: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] LocalCorners
    {
        get
        {
            var r = LocalRect;
            return [r.Min, new(r.X, r.YMax), r.Max, new(r.XMax, r.Y)];
        }
    }

    /// <summary>Corners in world space, in the order of <see cref="LocalCorners"/>.</summary>
    public Vector3[] WorldCorners => [.. LocalCorners.Select(c => Transform.TransformPoint(new Vector3(c, 0f)))];

    /// <summary>The panel this widget belongs to: the nearest one on or above its object.</summary>
    public UIPanel? Panel => UIPanel.Find(Transform);

    /// <summary>The root above, or null outside a UI tree.</summary>
    public UIRoot? Root => UIRoot.Find(Transform);

    /// <summary><see cref="Alpha"/> times the alpha of every widget and panel above.</summary>
    public float FinalAlpha => Alpha * AncestorAlpha(Transform.Parent) * OwnPanelAlpha();

    /// <summary>Active, enabled and not fully transparent.</summary>
    public bool IsVisible => IsActiveAndEnabled && FinalAlpha > 0.001f;

    /// <summary>The picture this widget samples, or null for plain colour.</summary>
    public virtual UIImage? MainImage => null;

    /// <summary>What the draw samples: a <see cref="UIImage"/>, an engine <see cref="Rendering.Texture"/>, or null for plain colour.</summary>
    internal virtual object? DrawSource => MainImage;

    /// <summary>Sets width and height together.</summary>
    public void SetDimensions(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Sizes the widget to its content's natural size (a sprite's pixels, a label's text); nothing for a plain widget.</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>The widget's triangles in local units, tinted by the geometry only (the draw multiplies by <see cref="Color"/> and <see cref="FinalAlpha"/>).</summary>
    public UIGeometry BuildGeometry()
    {
        var g = new UIGeometry();
        if (_width > 0 && _height > 0)
            OnFill(g);
        return g;
    }

    /// <summary>Fills the geometry; the base widget draws nothing (a container).</summary>
    protected virtual void OnFill(UIGeometry geometry) { }

    /// <summary>A screen pixel (origin bottom left) in this widget's local units.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var root = Root;
        if (root is null)
            return pixel;
        var p = Transform.InverseTransformPoint(root.ScreenToWorld(pixel));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The rectangle in screen pixels (axis-aligned bounds of the corners).</summary>
    public UIRectangle ScreenRect
    {
        get
        {
            var root = Root;
            if (root is null)
                return default;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in WorldCorners)
            {
                var s = root.WorldToScreen(c);
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
            return UIRectangle.FromMinMax(min, max);
        }
    }

    /// <summary>The first widget on an object or below it (active ones), or null.</summary>
    public static UIWidget? FindIn(SceneObject o) => o.GetComponent<UIWidget>() ?? o.GetComponentInChildren<UIWidget>();

    // A panel on the widget's own object counts too.
    private float OwnPanelAlpha() => GetComponent<UIPanel>() is { Enabled: true } p ? p.Alpha : 1f;

    internal static float AncestorAlpha(Transform? t)
    {
        var a = 1f;
        for (; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<UIWidget>() is { Enabled: true } w)
                a *= w.Alpha;
            if (o.GetComponent<UIPanel>() is { Enabled: true } p)
                a *= p.Alpha;
            if (o.GetComponent<UIRoot>() is not null)
                break;
        }
        return a;
    }
}
