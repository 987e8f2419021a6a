using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.SettingsViews;

/// <summary>The keyboard bindings (one binding widget per key); Home returns to "Settings" on its last panel.</summary>
public class MenuViewKeys : MenuView
{
    public void Home() => MenuMaster.instance?.LoadView(ViewNames.Settings);

    /// <summary>Escape first stops a key capture; otherwise it goes back as <see cref="Home"/> does.</summary>
    public void OnEscapeKey()
    {
        var cancelled = false;
        foreach (var row in SceneObject.GetComponentsInChildren<InputKeyText>())
            cancelled |= row.Cancel();
        if (!cancelled)
            Home();
    }

    public override void PreCloseView()
    {
        foreach (var row in SceneObject.GetComponentsInChildren<InputKeyText>())
            row.Cancel();
        base.PreCloseView();
    }
}
