using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A timed readout that writes into the label on its own object.</summary>
public class GUI_UpdateEvery_Label : GUI_UpdateEvery
{
    public UILabel? label;

    protected override void Setup() => label = GetComponent<UILabel>();

    /// <summary>Writes the text only when it changed, so the label is not laid out again for nothing.</summary>
    protected void SetText(string text)
    {
        if (label is not null && label.Text != text)
            label.Text = text;
    }
}
