/*
 * Clears the connected flag whenever the view is initialised, and leaves for the settings or home
 * view through MenuMaster; without an instance both calls do nothing.
 */
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the controller's connection screen.</summary>
public class MenuViewRemote : MenuView
{
    public UILabel? LblText;
    public bool connected;

    public override void InitView()
    {
        base.InitView();
        connected = false;
    }

    public void Back() => MenuMaster.instance?.LoadView(ViewNames.Settings);

    public void Home() => MenuMaster.instance?.LoadView(ViewNames.Home);
}
