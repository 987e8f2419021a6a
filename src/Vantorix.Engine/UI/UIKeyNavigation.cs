using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Engine.UI;

/// <summary>
/// Keyboard navigation: while its object is selected, the arrow keys (and Tab, as down) select the linked control.
/// A link to a hidden control or a disabled button is passed through to that control's own link the same way, so
/// the selection skips it. Without a link, the nearest control in that direction is taken (see <see cref="Constraint"/>).
/// </summary>
public sealed class UIKeyNavigation : Component
{
    /// <summary>Selected by the up arrow.</summary>
    public SceneObject? OnUp { get; set; }

    /// <summary>Selected by the down arrow and Tab.</summary>
    public SceneObject? OnDown { get; set; }

    /// <summary>Selected by the left arrow.</summary>
    public SceneObject? OnLeft { get; set; }

    /// <summary>Selected by the right arrow.</summary>
    public SceneObject? OnRight { get; set; }

    /// <summary>Selected when it starts and nothing else is, and the first choice when an arrow is pressed with nothing selected.</summary>
    public bool StartsSelected { get; set; }

    /// <summary>Where arrows without a link may go (default: the nearest control).</summary>
    public UIKeyNavigationConstraint Constraint { get; set; }

    /// <summary>Active, enabled, its button (if any) enabled, and not behind an open <see cref="UIModal"/> panel.</summary>
    public bool IsUsable => IsActiveAndEnabled && (GetComponent<UIButton>() is not { } b || b.IsEnabled) && UIModal.Reaches(SceneObject);

    /// <summary>The control the key would select from here, or null.</summary>
    public SceneObject? Find(KeyCode key) => key switch
    {
        KeyCode.UpArrow => Follow(n => n.OnUp, new Vector2(0f, 1f)),
        KeyCode.DownArrow or KeyCode.Tab => Follow(n => n.OnDown, new Vector2(0f, -1f)),
        KeyCode.LeftArrow => Follow(n => n.OnLeft, new Vector2(-1f, 0f)),
        KeyCode.RightArrow => Follow(n => n.OnRight, new Vector2(1f, 0f)),
        _ => null,
    };

    /// <summary>The control to select when nothing is: a usable one that starts selected, else the first usable one.</summary>
    public static UIKeyNavigation? FindDefault()
    {
        var live = All.Where(n => n.IsAlive && n.IsUsable).ToList();
        return live.FirstOrDefault(n => n.StartsSelected) ?? live.FirstOrDefault();
    }

    private SceneObject? Follow(Func<UIKeyNavigation, SceneObject?> link, Vector2 direction)
    {
        var visited = new HashSet<UIKeyNavigation> { this };
        var from = this;
        while (true)
        {
            var target = link(from);
            if (target is null)
                return from == this ? Nearest(direction) : from.Nearest(direction, visited);
            var nav = target.GetComponent<UIKeyNavigation>();
            if (nav is null)
                return target.ActiveInHierarchy && UIModal.Reaches(target) ? target : null;
            if (nav.IsUsable)
                return target;
            if (!visited.Add(nav))
                return null;
            from = nav;
        }
    }

    private SceneObject? Nearest(Vector2 direction, HashSet<UIKeyNavigation>? exclude = null)
    {
        var vertical = direction.X == 0f;
        if (Constraint == UIKeyNavigationConstraint.Explicit ||
            (Constraint == UIKeyNavigationConstraint.Vertical && !vertical) ||
            (Constraint == UIKeyNavigationConstraint.Horizontal && vertical))
            return null;
        var here = Centre(this);
        UIKeyNavigation? best = null;
        var bestScore = float.MaxValue;
        foreach (var n in All)
        {
            if (n == this || !n.IsAlive || !n.IsUsable || (exclude?.Contains(n) ?? false))
                continue;
            var d = Centre(n) - here;
            var along = Vector2.Dot(d, direction);
            if (along <= 0.01f)
                continue;
            var across = MathF.Abs(vertical ? d.X : d.Y);
            // Straight ahead beats diagonal.
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = n;
            }
        }
        return best?.SceneObject;
    }

    // A slider takes the arrows along its bar, a text field left and right: those do not navigate.
    private bool Consumes(KeyCode key)
    {
        var horizontal = key is KeyCode.LeftArrow or KeyCode.RightArrow;
        var vertical = key is KeyCode.UpArrow or KeyCode.DownArrow;
        if (GetComponent<UISlider>() is { IsEnabled: true } s)
            return s.IsHorizontal ? horizontal : vertical;
        return horizontal && GetComponent<UIInput>() is not null;
    }

    private static Vector2 Centre(UIKeyNavigation n)
    {
        if (UIWidget.FindIn(n.SceneObject) is { } w)
            return w.ScreenRect.Center;
        var root = UIRoot.Find(n.Transform);
        return root?.WorldToScreen(n.Transform.Position) ?? new Vector2(n.Transform.Position.X, n.Transform.Position.Y);
    }

    private void OnKey(KeyCode key)
    {
        if (UICamera.SelectedObject != SceneObject || Consumes(key))
            return;
        var target = Find(key);
        if (target is not null)
            UICamera.SelectedObject = target;
    }

    private static List<UIKeyNavigation> All => UISystem.Instance.Navigations;

    protected internal override void OnEnabled()
    {
        if (!All.Contains(this))
            All.Add(this);
    }

    protected internal override void OnDisabled() => All.Remove(this);

    protected internal override void StartUp()
    {
        if (StartsSelected && UICamera.SelectedObject is null)
            UICamera.SelectedObject = SceneObject;
    }
}
