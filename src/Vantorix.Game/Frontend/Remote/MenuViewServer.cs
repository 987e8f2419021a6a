using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the display's screen with the address the controller connects to.</summary>
public class MenuViewServer : MenuView
{
    public UILabel? LblText;

    public override void InitView()
    {
        base.InitView();
        string address;
        try
        {
            address = Master.GetLocalIPAddress();
        }
        catch (Exception e) when (e is InvalidOperationException or System.Net.Sockets.SocketException)
        {
            // No IPv4 address: the text stays as it was.
            Log.Warning("No IPv4 address for the server view: " + e.Message);
            return;
        }
        if (LblText is not null)
            LblText.Text = Localization.Format("serverhelp", address) + "\n\n" + Localization.Get("networkhelp");
    }

    public void Back() => MenuMaster.instance?.LoadView(ViewNames.Settings);
}
