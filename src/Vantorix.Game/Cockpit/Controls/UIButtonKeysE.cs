using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A menu button walked with the arrow keys and Tab through its neighbour links. An arrow skips hidden or disabled
/// neighbours and goes on in the same direction; a key that leads nowhere is sent as <see cref="MessageName"/>
/// (with the key) to <see cref="MessageOnKey"/>. The object also carries a key-navigation component with no links
/// of its own, so the toolkit leaves the keys to this one.
/// </summary>
public class UIButtonKeysE : Component
{
    public SceneObject? selectOnLeft;
    public SceneObject? selectOnRight;
    public SceneObject? selectOnUp;
    public SceneObject? selectOnDown;
    public SceneObject? MessageOnKey;
    public string MessageName = "OnKey";

    protected override void Setup()
    {
        if (GetComponent<UIKeyNavigation>() is null)
            SceneObject.AddComponent<UIKeyNavigation>().Constraint = UIKeyNavigationConstraint.Explicit;
    }

    /// <summary>The toolkit's key notification for the selected button.</summary>
    public virtual void OnKey(KeyCode key)
    {
        if (Enabled && SceneObject.ActiveInHierarchy)
            SelectNextControl(this, key);
    }

    /// <summary>One navigation step from <paramref name="bk"/>.</summary>
    public void SelectNextControl(UIButtonKeysE bk, KeyCode key)
    {
        if (key == KeyCode.Tab)
        {
            var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            SceneObject?[] order = shift
                ? [bk.selectOnLeft, bk.selectOnUp, bk.selectOnDown, bk.selectOnRight]
                : [bk.selectOnRight, bk.selectOnDown, bk.selectOnUp, bk.selectOnLeft];
            // A hidden or disabled button would take the focus out of sight.
            if (order.FirstOrDefault(o => o is not null && Usable(o)) is { } next)
                UICamera.SelectedObject = next;
            return;
        }
        if (key is not (KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.RightArrow or KeyCode.LeftArrow))
            return;
        var visited = new HashSet<UIButtonKeysE> { bk };
        var from = bk;
        while (true)
        {
            var target = Link(from, key);
            if (target is null)
            {
                if (bk.MessageOnKey is { } receiver)
                    receiver.SendMessage(bk.MessageName, key);
                return;
            }
            if (Usable(target))
            {
                UICamera.SelectedObject = target;
                return;
            }
            if (target.GetComponent<UIButtonKeysE>() is not { } further || !visited.Add(further))
                return;
            from = further;
        }
    }

    private static bool Usable(SceneObject o) =>
        o.ActiveInHierarchy && (o.GetComponent<UIButton>() is not { } b || b.IsEnabled);

    private static SceneObject? Link(UIButtonKeysE b, KeyCode key) => key switch
    {
        KeyCode.UpArrow => b.selectOnUp,
        KeyCode.DownArrow => b.selectOnDown,
        KeyCode.RightArrow => b.selectOnRight,
        _ => b.selectOnLeft,
    };
}
