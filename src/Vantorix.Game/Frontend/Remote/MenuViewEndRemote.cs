/*
 * Paints the picture held in Master.LoadingTexture behind the failure screen as it opens, and
 * hands Home and Restart to RemoteViews; Replay has an empty body.
 */
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the failed flight.</summary>
public class MenuViewEndRemote : MenuView
{
    public UITexture? Background;

    public override void InitView()
    {
        base.InitView();
        RemoteViews.ShowLoadingTexture(Background);
    }

    public void Home() => RemoteViews.Home();

    public void Restart() => RemoteViews.Restart();

    public void Replay()
    {
    }
}
