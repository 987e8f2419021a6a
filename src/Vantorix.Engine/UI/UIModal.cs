using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// Marks a panel that owns the keyboard and the pointer while it is open (a dialog over a view): the arrow keys,
/// Tab and Return act only on controls under it, and presses reach only its widgets. With several open, the one
/// opened last wins. A selection left outside it moves to its first control on the next navigation key, and
/// Return on such a selection does nothing.
/// </summary>
public sealed class UIModal : Component
{
    /// <summary>The modal panel that owns the input now, or null.</summary>
    public static UIModal? Top
    {
        get
        {
            var all = UISystem.Instance.Modals;
            for (var i = all.Count - 1; i >= 0; i--)
            {
                if (all[i].IsAlive && all[i].IsActiveAndEnabled)
                    return all[i];
            }
            return null;
        }
    }

    /// <summary>True when <paramref name="o"/> is this panel's object or lies under it.</summary>
    public bool Holds(SceneObject? o)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
                return true;
        }
        return false;
    }

    /// <summary>True when no modal panel is open or <paramref name="o"/> lies under the one that is.</summary>
    public static bool Reaches(SceneObject? o) => Top is not { } top || top.Holds(o);

    private SceneObject? _selectedBefore;

    protected internal override void OnEnabled()
    {
        var all = UISystem.Instance.Modals;
        all.Remove(this);
        all.Add(this);
        // Keys must not stay on a control behind the panel; its own controls may not be enabled yet.
        _selectedBefore = UICamera.SelectedObject;
        if (_selectedBefore is { } selected && !Holds(selected))
            UICamera.SelectedObject = UIKeyNavigation.FindDefault()?.SceneObject;
    }

    protected internal override void OnDisabled()
    {
        UISystem.Instance.Modals.Remove(this);
        // Back to the control that had the keys before the panel opened.
        var selected = UICamera.SelectedObject;
        if ((selected is null || Holds(selected)) && _selectedBefore is { IsAlive: true, ActiveInHierarchy: true } before && Reaches(before))
            UICamera.SelectedObject = before;
        _selectedBefore = null;
    }
}
