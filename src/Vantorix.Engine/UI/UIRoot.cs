using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// The top of a UI tree. Widget units under it are virtual pixels: the screen is <see cref="DesignHeight"/> units
/// tall, and as many wide as the aspect ratio gives; on a screen narrower than <see cref="MinimumAspect"/> the units
/// shrink instead so that the screen stays that many times <see cref="DesignHeight"/> wide, and it is taller in
/// units. The root's origin is the centre of the screen, x right, y up. Keep its transform at the origin with no
/// rotation or scale.
/// </summary>
public sealed class UIRoot : Component
{
    private int _designHeight = 768;

    /// <summary>Screen height in widget units (default 768).</summary>
    public int DesignHeight
    {
        get => _designHeight;
        set => _designHeight = Math.Max(1, value);
    }

    private float _minimumAspect;

    /// <summary>
    /// Width over height below which the screen is fitted by its width (0, the default, never): a layout drawn for
    /// that aspect then stays whole on a narrower screen, with room to spare above and below.
    /// </summary>
    public float MinimumAspect
    {
        get => _minimumAspect;
        set => _minimumAspect = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Screen pixels per widget unit: screen height / design height, or by the width on a screen narrower than <see cref="MinimumAspect"/>.</summary>
    public float Scale
    {
        get
        {
            var screen = ScreenSize;
            var byHeight = screen.Y / _designHeight;
            return _minimumAspect > 0f && screen.X > 0f ? MathF.Min(byHeight, screen.X / (_designHeight * _minimumAspect)) : byHeight;
        }
    }

    /// <summary>Widget units per screen pixel (1 / <see cref="Scale"/>): multiply a pixel offset by it to get units.</summary>
    public float UnitsPerPixel => 1f / Scale;

    /// <summary>Screen width in widget units.</summary>
    public float VirtualWidth => ScreenSize.X / Scale;

    /// <summary>Screen height in widget units: <see cref="DesignHeight"/>, or more on a screen narrower than <see cref="MinimumAspect"/>.</summary>
    public float VirtualHeight => ScreenSize.Y / Scale;

    /// <summary>The size of the screen (window) in pixels, from <see cref="Screen"/> (the window host keeps it current; headless it is what was last set, 1280 × 720 at start).</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>The part of the screen free of notches and rounded corners, in pixels (origin bottom left); the whole screen on the desktop.</summary>
    public static UIRectangle SafeArea
    {
        get => UISystem.Instance.SafeArea ?? new UIRectangle(0f, 0f, ScreenSize.X, ScreenSize.Y);
        set => UISystem.Instance.SafeArea = value;
    }

    /// <summary>The first enabled root of the scene, or null.</summary>
    public static UIRoot? Main => UISystem.Instance.Roots.Count > 0 ? UISystem.Instance.Roots[0] : null;

    /// <summary>Every enabled root, in the order they were enabled.</summary>
    public static IReadOnlyList<UIRoot> All => UISystem.Instance.Roots;

    /// <summary>The root above (or on) a transform, or null.</summary>
    public static UIRoot? Find(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            var r = t.SceneObject.GetComponent<UIRoot>();
            if (r is not null)
                return r;
        }
        return null;
    }

    /// <summary>Screen pixel (origin bottom left) to root units (origin at the centre).</summary>
    public Vector2 ScreenToUI(Vector2 pixel) => (pixel - ScreenSize * 0.5f) / Scale;

    /// <summary>Root units to screen pixels (origin bottom left).</summary>
    public Vector2 UIToScreen(Vector2 ui) => ui * Scale + ScreenSize * 0.5f;

    /// <summary>A world point of the UI tree to screen pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        return UIToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>A screen pixel to a world point in the root's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var ui = ScreenToUI(pixel);
        return Transform.TransformPoint(new Vector3(ui, 0f));
    }

    /// <summary>A viewport point (0–1 both ways, origin bottom left) to a world point in the root's plane.</summary>
    public Vector3 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * ScreenSize);

    protected internal override void OnEnabled() => UISystem.Instance.Add(this);

    protected internal override void OnDisabled() => UISystem.Instance.Remove(this);
}
