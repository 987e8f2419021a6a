using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Choice;

/// <summary>
/// The start panel's weather line as a way to the weather view: shown for free flights in the menu (the only
/// entries that take the player's weather), it closes the panel and opens "Meteo".
/// </summary>
public class StartPanelMeteo : Component
{
    /// <summary>The button on the weather line.</summary>
    public SceneObject? BtnMeteo;

    /// <summary>True when the weather view can be opened for the selected entry.</summary>
    public static bool Available =>
        Master.SelectedPlayBox is { playBoxType: not (PlayBox.PlayBoxType.Mission or PlayBox.PlayBoxType.Challenge) }
        && MenuMaster.instance?.GetView(ViewNames.Meteo) is not null;

    protected override void Frame()
    {
        var show = Available;
        if (BtnMeteo is not null && BtnMeteo.ActiveSelf != show)
            BtnMeteo.SetActive(show);
    }

    public void Meteo()
    {
        if (!Available)
            return;
        GetComponent<Loading>()?.Back();
        if (MenuMaster.instance?.GetView(ViewNames.Meteo) is MenuViewMeteo meteo)
            meteo.BackToStartPanel = true;
        MenuMaster.instance?.LoadView(ViewNames.Meteo);
    }
}
