using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Content.Gui.Menus.Views2;

/// <summary>The settings' developer button: opens "Debug" (present only with --developer).</summary>
public sealed class DebugOpener : Component
{
    public void Open() => MenuMaster.instance?.LoadView(ViewNames.Debug);
}
