using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Frontend.SettingsViews;

/// <summary>The keyboard bindings (one binding widget per key); Home returns to "Settings" on its last panel.</summary>
public class MenuViewKeys : MenuView
{
    public void Home() => MenuMaster.instance?.LoadView(ViewNames.Settings);
}
