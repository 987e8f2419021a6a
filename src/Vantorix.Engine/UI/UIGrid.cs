using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Lays its direct children out in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/> units, starting at its
/// own position and growing right and down: rows of <see cref="MaxPerLine"/> (0: one line) when horizontal, columns
/// when vertical. Runs on <see cref="Reposition"/>, at start, and on the frame after <see cref="RepositionNow"/> is set.
/// </summary>
public sealed class UIGrid : Component
{
    /// <summary>Rows first (horizontal, default) or columns first.</summary>
    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;

    /// <summary>Cell width in units (default 200).</summary>
    public float CellWidth { get; set; } = 200f;

    /// <summary>Cell height in units (default 200).</summary>
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (horizontal) or column (vertical); 0 means all in one.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Layout order of the children (default hierarchy order).</summary>
    public UIGridSorting Sorting { get; set; }

    /// <summary>Inactive children take no cell (default true).</summary>
    public bool HideInactive { get; set; } = true;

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
        var x = 0;
        var y = 0;
        foreach (var t in GetChildList())
        {
            var z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }
        OnReposition?.Invoke();
        GetComponentInParent<UIScrollView>()?.UpdateScrollbars();
    }

    protected internal override void StartUp() => Reposition();

    protected internal override void Frame()
    {
        if (RepositionNow)
            Reposition();
    }
}
