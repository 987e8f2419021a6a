/*
 * Each UpdateEvery call writes the mirror's target heading to the label found in Setup.
 */
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The waypoint's heading as three digits.</summary>
public class GUI_Compass_Target_Heading_Label : GUI_UpdateEvery
{
    public UILabel? label;

    protected override void Setup() => label = GetComponent<UILabel>();

    public override void UpdateEvery()
    {
        // The cast drops the fraction and the format pads with zeros: 7.9 gives 007.
        if (InstrumentSources.Mirror is { } mirror && label is not null)
            label.Text = ((int)mirror.TargetEulerAngles.Y).ToString("000", Master.AppCulture);
    }
}
