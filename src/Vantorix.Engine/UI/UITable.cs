using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Lays its direct children out in rows by the size of their widgets (each child's bounds), <see cref="Columns"/>
/// per row (0: one column), with <see cref="Padding"/> around each cell. Columns are as wide as their widest cell,
/// rows as tall as their tallest. Runs on <see cref="Reposition"/>, at start, and after <see cref="RepositionNow"/>.
/// </summary>
public sealed class UITable : Component
{
    /// <summary>Cells per row (0: one column).</summary>
    public int Columns { get; set; }

    /// <summary>Rows grow down (default) or up.</summary>
    public UITableDirection Direction { get; set; }

    /// <summary>Layout order of the children.</summary>
    public UIGridSorting Sorting { get; set; }

    /// <summary>Inactive children take no cell (default true).</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Units around each cell, x left and right, y above and below.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Set to lay out on the next frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Called after each layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The children that take cells, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();
        if (Sorting == UIGridSorting.Alphabetic)
            list.Sort((a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
        return list;
    }

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var children = GetChildList();
        var bounds = children.Select(ChildBounds).ToList();
        var cols = Columns > 0 ? Columns : 1;
        var rows = (children.Count + cols - 1) / cols;
        var colWidth = new float[cols];
        var rowHeight = new float[Math.Max(rows, 1)];
        for (var i = 0; i < children.Count; i++)
        {
            colWidth[i % cols] = MathF.Max(colWidth[i % cols], bounds[i].Width);
            rowHeight[i / cols] = MathF.Max(rowHeight[i / cols], bounds[i].Height);
        }
        var y = 0f;
        for (var r = 0; r < rows; r++)
        {
            var x = 0f;
            for (var c = 0; c < cols; c++)
            {
                var i = r * cols + c;
                if (i >= children.Count)
                    break;
                var b = bounds[i];
                var t = children[i];
                // Put each cell's top-left (bottom-left when growing up) at the cursor.
                var px = x + Padding.X - b.X;
                var py = Direction == UITableDirection.Down ? -(y + Padding.Y) - b.YMax : y + Padding.Y - b.Y;
                t.LocalPosition = new Vector3(px, py, t.LocalPosition.Z);
                x += colWidth[c] + Padding.X * 2f;
            }
            y += rowHeight[r] + Padding.Y * 2f;
        }
        OnReposition?.Invoke();
        GetComponentInParent<UIScrollView>()?.UpdateScrollbars();
    }

    // Bounds of a child's widgets in the child's own local units (scaled by its local scale).
    private static UIRectangle ChildBounds(Transform child)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in child.SceneObject.GetComponentsInChildren<UIWidget>())
        {
            foreach (var c in w.WorldCorners)
            {
                var p = child.InverseTransformPoint(c) * child.LocalScale;
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return min.X > max.X ? default : UIRectangle.FromMinMax(min, max);
    }

    protected internal override void StartUp() => Reposition();

    protected internal override void Frame()
    {
        if (RepositionNow)
            Reposition();
    }
}
