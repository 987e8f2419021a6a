using Vantorix.Engine.Platform;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Intro;

/// <summary>The question "leave the game?": Back returns to "Home", Exit quits.</summary>
public class MenuViewExit : MenuView
{
    public void Back() => MenuMaster.instance?.LoadView(ViewNames.Home);

    /// <summary>Escape answers no.</summary>
    public void OnEscapeKey() => Back();

    public void Exit() => Device.Quit();
}
