using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Scrolls a clipping panel's content: put it on the panel's object; drags on children with a
/// <see cref="UIDragScrollView"/> (or on this object) move the content, which keeps its momentum after release
/// (decaying on real time) and springs back inside the panel. Moves the panel and shifts its clip offset back, so
/// the window stays put while the content slides. Scroll bars follow, and moving a scroll bar scrolls.
/// </summary>
public sealed class UIScrollView : Component
{
    private Vector2 _momentum;
    private bool _pressed;
    private bool _updatingBars;
    private UIScrollBar? _hBar;
    private UIScrollBar? _vBar;

    /// <summary>The ways the content moves (default vertical).</summary>
    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;

    /// <summary>Keep momentum after a drag (default true).</summary>
    public bool Momentum { get; set; } = true;

    /// <summary>Fraction of the momentum lost per 1/60 s (default 0.1).</summary>
    public float Dampen { get; set; } = 0.1f;

    /// <summary>Spring the content back so it does not leave the panel (default true).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Units per wheel step (default 40).</summary>
    public float ScrollWheelFactor { get; set; } = 40f;

    /// <summary>A bar that shows and sets the horizontal place.</summary>
    public UIScrollBar? HorizontalScrollBar
    {
        get => _hBar;
        set => Hook(ref _hBar, value);
    }

    /// <summary>A bar that shows and sets the vertical place (value 0 = top).</summary>
    public UIScrollBar? VerticalScrollBar
    {
        get => _vBar;
        set => Hook(ref _vBar, value);
    }

    /// <summary>The clipping panel on this object.</summary>
    public UIPanel? Panel => GetComponent<UIPanel>();

    /// <summary>True while a finger is on it.</summary>
    public bool IsDragging => _pressed;

    /// <summary>The current momentum in units per 1/60 s.</summary>
    public Vector2 CurrentMomentum => _momentum;

    /// <summary>Bounds of every widget below the panel, in the panel's local units.</summary>
    public UIRectangle Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var w in GetComponentsInChildren<UIWidget>())
            {
                if (w.SceneObject == SceneObject)
                    continue;
                foreach (var c in w.WorldCorners)
                {
                    var p = Transform.InverseTransformPoint(c);
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
            }
            return min.X > max.X ? default : UIRectangle.FromMinMax(min, max);
        }
    }

    /// <summary>Moves the content by units (panel local), as a drag would.</summary>
    public void MoveRelative(Vector2 delta)
    {
        delta = Movement switch
        {
            UIScrollMovement.Horizontal => delta with { Y = 0f },
            UIScrollMovement.Vertical => delta with { X = 0f },
            _ => delta,
        };
        if (delta == Vector2.Zero)
            return;
        Transform.LocalPosition += new Vector3(delta, 0f);
        if (Panel is { } p)
            p.ClipOffset -= delta;
        UpdateScrollbars();
    }

    /// <summary>Places the content by fractions 0–1 (0: left / top edge showing, 1: right / bottom).</summary>
    public void SetDragAmount(float x, float y)
    {
        if (Panel?.LocalClipRect is not { } clip)
            return;
        var b = Bounds;
        var target = Vector2.Zero;
        var extraX = MathF.Max(0f, b.Width - clip.Width);
        var extraY = MathF.Max(0f, b.Height - clip.Height);
        // Content left edge at clip left when x = 0; content top at clip top when y = 0.
        var wantLeft = clip.X - extraX * Math.Clamp(x, 0f, 1f);
        var wantTop = clip.YMax + extraY * Math.Clamp(y, 0f, 1f);
        if (Movement != UIScrollMovement.Vertical)
            target.X = wantLeft - b.X;
        if (Movement != UIScrollMovement.Horizontal)
            target.Y = wantTop - b.YMax;
        MoveRelative(target);
    }

    /// <summary>Back to the start (top left showing), no momentum.</summary>
    public void ResetPosition()
    {
        _momentum = Vector2.Zero;
        SetDragAmount(0f, 0f);
        UpdateScrollbars();
    }

    /// <summary>Sets the scroll bars from the content's place (without feeding back).</summary>
    public void UpdateScrollbars()
    {
        if (_updatingBars || Panel?.LocalClipRect is not { } clip)
            return;
        _updatingBars = true;
        try
        {
            var b = Bounds;
            if (_hBar is not null)
            {
                var extra = b.Width - clip.Width;
                _hBar.BarSize = b.Width > 0f ? Math.Clamp(clip.Width / b.Width, 0f, 1f) : 1f;
                _hBar.Value = extra > 0f ? Math.Clamp((clip.X - b.X) / extra, 0f, 1f) : 0f;
            }
            if (_vBar is not null)
            {
                var extra = b.Height - clip.Height;
                _vBar.BarSize = b.Height > 0f ? Math.Clamp(clip.Height / b.Height, 0f, 1f) : 1f;
                _vBar.Value = extra > 0f ? Math.Clamp((b.YMax - clip.YMax) / extra, 0f, 1f) : 0f;
            }
        }
        finally
        {
            _updatingBars = false;
        }
    }

    /// <summary>A finger went down (true) or up (false) on the content.</summary>
    public void Press(bool down)
    {
        _pressed = down;
        if (down)
            _momentum = Vector2.Zero;
    }

    /// <summary>The content was dragged by a pixel delta.</summary>
    public void Drag(Vector2 pixelDelta)
    {
        var root = UIRoot.Find(Transform);
        var delta = root is null ? pixelDelta : pixelDelta / root.Scale;
        MoveRelative(delta);
        if (Momentum)
            _momentum = Vector2.Lerp(_momentum, delta, 0.5f);
    }

    /// <summary>A wheel turn over the content.</summary>
    public void Scroll(float amount)
    {
        var d = amount * ScrollWheelFactor;
        MoveRelative(Movement == UIScrollMovement.Horizontal ? new Vector2(d, 0f) : new Vector2(0f, -d));
    }

    private void OnPress(bool down) => Press(down);

    private void OnDrag(Vector2 delta) => Drag(delta);

    private void OnScroll(float amount) => Scroll(amount);

    protected internal override void StartUp() => UpdateScrollbars();

    protected internal override void Frame()
    {
        var dt = Time.UnscaledDeltaTime * 60f;
        if (!_pressed && _momentum.LengthSquared() > 0.0001f)
        {
            MoveRelative(_momentum * dt);
            _momentum *= MathF.Pow(1f - Dampen, dt);
        }
        else if (!_pressed)
        {
            _momentum = Vector2.Zero;
        }
        if (!_pressed && RestrictWithinPanel)
            SpringBack(dt);
    }

    private void SpringBack(float dt)
    {
        if (Panel?.LocalClipRect is not { } clip)
            return;
        var b = Bounds;
        if (b.Width <= 0f && b.Height <= 0f)
            return;
        var off = Vector2.Zero;
        if (Movement != UIScrollMovement.Vertical)
            off.X = Constrain(b.X, b.XMax, clip.X, clip.XMax, alignStart: true);
        if (Movement != UIScrollMovement.Horizontal)
            off.Y = Constrain(b.Y, b.YMax, clip.Y, clip.YMax, alignStart: false);
        if (off.LengthSquared() < 0.01f)
        {
            if (off != Vector2.Zero)
                MoveRelative(off);
            return;
        }
        _momentum = Vector2.Zero;
        MoveRelative(off * Math.Min(1f, 0.25f * dt));
    }

    // Content smaller than the window sticks to its start (left, or top); larger may not leave a gap.
    private static float Constrain(float min, float max, float cmin, float cmax, bool alignStart)
    {
        if (max - min <= cmax - cmin)
            return alignStart ? cmin - min : cmax - max;
        if (min > cmin)
            return cmin - min;
        if (max < cmax)
            return cmax - max;
        return 0f;
    }

    private void Hook(ref UIScrollBar? field, UIScrollBar? value)
    {
        if (field is not null)
            field.ValueChanged -= OnBarChanged;
        field = value;
        if (field is not null)
            field.ValueChanged += OnBarChanged;
    }

    private void OnBarChanged(float _)
    {
        if (_updatingBars)
            return;
        _updatingBars = true;
        try
        {
            SetDragAmount(_hBar?.Value ?? 0f, _vBar?.Value ?? 0f);
        }
        finally
        {
            _updatingBars = false;
        }
    }
}
