using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The radar waypoint's name; written when the mirror's name is set (the "SetTargetNameLabel" message).</summary>
public class GUI_Target_Name_Label : Component
{
    public UILabel? label;

    protected override void Setup() => label = GetComponent<UILabel>();

    /// <summary>Writes the mirror's current name; the engine does not call it (the label waits for the message).</summary>
    public new void OnEnabled()
    {
        if (label is not null && InstrumentSources.Mirror is { } mirror)
            label.Text = mirror.TargetName;
    }

    public void SetTargetNameLabel(string targetName)
    {
        if (label is not null)
            label.Text = targetName;
    }
}
