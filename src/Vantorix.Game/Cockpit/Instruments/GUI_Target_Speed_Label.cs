namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The mirror's target speed in whole knots.</summary>
public class GUI_Target_Speed_Label : GUI_UpdateEvery_Label
{
    public override void UpdateEvery()
    {
        if (InstrumentSources.Mirror is { } mirror)
            SetText(((int)InstrumentMath.Knots(mirror.TargetSpeed)).ToString(Master.AppCulture));
    }
}
