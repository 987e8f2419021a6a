using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

public partial class SingleControlManager
{
    /// <summary>The safe screen size in pixels the layout uses; the toolkit's safe area unless a test sets it.</summary>
    public static Func<Vector2>? SafeSizeOverride;

    private static Vector2 SafeSize()
    {
        if (SafeSizeOverride is { } f)
            return f();
        var area = UIRoot.SafeArea;
        return new Vector2(area.Width, area.Height);
    }

    /// <summary>The widget the layout sizes and places: the child "Background", else the first widget on the object or below.</summary>
    public virtual UIWidget? getBoundWidget()
    {
        if (SceneObject.FindChild(ControlNames.Background) is { } bg && bg.GetComponent<UIWidget>() is { } w)
            return w;
        return UIWidget.FindIn(SceneObject);
    }

    /// <summary>The control whose height sets the scale: the end of the <see cref="ProportionalHeight"/> chain (this one without a link).</summary>
    private SingleControlManager ScaleSource()
    {
        var e = this;
        var seen = new HashSet<SingleControlManager> { e };
        while (e.ProportionalHeight is { } next)
        {
            if (!seen.Add(next))
            {
                Log.WarningOnce("ProportionalHeight cycle " + Name, Name + ": ProportionalHeight links form a cycle");
                break;
            }
            e = next;
        }
        return e;
    }

    /// <summary>Target height of the source control over its bound widget's height; 1 for a panel or without a widget.</summary>
    public float getScaleRatio()
    {
        var e = ScaleSource();
        var b = e.getBoundWidget();
        if (b is null || e.isPanel || b.Height <= 0)
            return 1f;
        // The end of the chain sizes itself by its own height (a cycle is cut there too).
        return e.OwnTargetSize().Y / b.Height;
    }

    /// <summary>The control's size in UI units before scaling is applied, keeping its widget's aspect ratio.</summary>
    public virtual Vector2 getTargetSize()
    {
        if (ProportionalHeight is not null && ScaleSource() != this)
            return (getBoundWidget()?.LocalSize ?? Vector2.Zero) * ProportionalHeight.getScaleRatio();
        return OwnTargetSize();
    }

    private Vector2 OwnTargetSize()
    {
        var size = getBoundWidget()?.LocalSize ?? Vector2.Zero;
        if (!manageSizeAndPos)
            return size;
        var h = Master.IsTablet ? tabletHeight : phoneHeight;
        if (size.Y <= 0f)
            return new Vector2(0f, h * Vyre_CAMERA_HEIGHT);
        return new Vector2(size.X * h * Vyre_CAMERA_HEIGHT / size.Y, h * Vyre_CAMERA_HEIGHT);
    }

    /// <summary>Where the control goes in the root's units (origin at the screen centre, y up).</summary>
    public Vector3 getTargetPos() => TargetPos([]);

    private Vector3 TargetPos(HashSet<SingleControlManager> visiting)
    {
        var safe = SafeSize();
        var h = Vyre_CAMERA_HEIGHT;
        var root = mRoot ?? UIRoot.Find(Transform);
        // A root that fits a narrow screen by its width lays the controls out on its frame of that aspect.
        var aspect = safe.Y > 0f ? safe.X / safe.Y : 1f;
        var w = h * MathF.Max(aspect, root?.MinimumAspect ?? 0f);
        Vector3 a;
        if (side is Side.BetweenOrizontal or Side.BetweenVertical)
        {
            Log.Error("Between need RelativeFrom");
            a = Vector3.Zero;
        }
        else if (relativeTo is { } r && visiting.Add(this) && !visiting.Contains(r))
        {
            var p = r.TargetPos(visiting);
            var rs = r.getTargetSize();
            var pivot = r.getBoundWidget()?.Pivot ?? UIPivot.Center;
            var o = pivot.ToOffset();
            // From the pivot to the centre of the reference.
            var c = new Vector2(p.X + (0.5f - o.X) * rs.X, p.Y + (0.5f - o.Y) * rs.Y);
            var d = SideDirection(side);
            a = new Vector3(c.X + d.X * rs.X * 0.5f, c.Y + d.Y * rs.Y * 0.5f, p.Z);
        }
        else
        {
            if (relativeTo is not null)
                Log.WarningOnce("relativeTo cycle " + Name, Name + ": relativeTo links form a cycle");
            var d = SideDirection(side);
            a = new Vector3(d.X * w * 0.5f, d.Y * h * 0.5f, 0f);
        }
        var s = getScaleRatio();
        var tablet = Master.IsTablet;
        var pos = tablet ? tabletPosition : phonePosition;
        var rel = tablet ? tabletRelativePosition : phoneRelativePosition;
        var screen = UIRoot.ScreenSize;
        var k = root is not null && screen.Y > 0f ? root.UnitsPerPixel : 1f;
        return new Vector3(
            a.X + s * pos.X + k * s * rel.X * screen.X,
            a.Y + s * pos.Y + k * s * rel.Y * screen.Y,
            a.Z);
    }

    /// <summary>The side as a direction: each of x and y is −1, 0 or +1.</summary>
    private static Vector2 SideDirection(Side side) => side switch
    {
        Side.BottomLeft => new(-1f, -1f),
        Side.Left => new(-1f, 0f),
        Side.TopLeft => new(-1f, 1f),
        Side.Top => new(0f, 1f),
        Side.TopRight => new(1f, 1f),
        Side.Right => new(1f, 0f),
        Side.BottomRight => new(1f, -1f),
        Side.Bottom => new(0f, -1f),
        _ => Vector2.Zero,
    };

    /// <summary>Scales the control by the scale ratio and moves it (its bound widget, with <see cref="managePos"/>) to the target position.</summary>
    public virtual void SetupPositionAndScale()
    {
        if (!manageSizeAndPos)
            return;
        var s = getScaleRatio();
        Transform.LocalScale = new Vector3(s, s, 1f);
        var t = getTargetPos();
        var b = getBoundWidget();
        if (managePos && b is not null && b.SceneObject != SceneObject)
            t -= b.Transform.LocalPosition * s;
        Transform.LocalPosition = t;
    }
}
