using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>The view "Campaign" (and "Challenges"): a scenario carousel over the tab menu of entry boxes.</summary>
public class MenuViewCampaign : MenuView
{
    public void Home() => MenuMaster.instance?.LoadView(ViewNames.Home);

    public void OnEscapeKey() => Home();

    public void Meteo() => MenuMaster.instance?.LoadView(ViewNames.Meteo);
}
