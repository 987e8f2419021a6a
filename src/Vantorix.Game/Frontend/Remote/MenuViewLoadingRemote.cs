using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the loading screen over the captured picture.</summary>
public class MenuViewLoadingRemote : MenuView
{
    public UITexture? Background;

    public override void InitView()
    {
        base.InitView();
        RemoteViews.ShowLoadingTexture(Background);
    }
}
