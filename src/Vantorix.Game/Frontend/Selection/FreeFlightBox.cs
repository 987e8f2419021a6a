using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>A free-flight box that can be kept for helicopters able to use the carrier.</summary>
public class FreeFlightBox : BaseBox
{
    /// <summary>Only helicopters with the carrier enabled may fly it.</summary>
    public bool OnlyCarrierEnabled;

    public override void OnActivated()
    {
        var item = Master.AircraftsAvailable.Find(a => a.ID == Master.Aircraft);
        if (GetComponent<UIButton>() is { } button)
            button.IsEnabled = !(item is { CarrierEnabled: false } && OnlyCarrierEnabled);
    }
}
