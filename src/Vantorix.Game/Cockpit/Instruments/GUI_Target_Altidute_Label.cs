namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The mirror's target altitude in whole feet.</summary>
public class GUI_Target_Altidute_Label : GUI_UpdateEvery_Label
{
    public override void UpdateEvery()
    {
        if (InstrumentSources.Mirror is { } mirror)
            SetText(((int)InstrumentMath.Feet(mirror.TargetAlt)).ToString(Master.AppCulture));
    }
}
