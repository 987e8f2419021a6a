using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>A tutorial box: shows "COMPLETED" when its stored time is set; its button stays off.</summary>
public class TutorialBox : BaseBox
{
    public UILabel? LblTime;
    public string MissionID = "";

    public override void OnActivated()
    {
        if (LblTime is not null)
            LblTime.Text = Settings.GetFloat("time_" + MissionID, 0f) > 0f ? Localization.Get("COMPLETED") : "";
        if (GetComponent<UIButton>() is { } button)
            button.IsEnabled = false;
    }
}
