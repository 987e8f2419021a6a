using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the replay screen, whose buttons do nothing on the controller.</summary>
public class MenuViewReplayRemote : MenuView
{
    public void Back()
    {
    }

    public void Restart()
    {
    }

    public void PlayPause()
    {
    }

    public void View()
    {
    }
}
