using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The altitude in feet: whole, in thousands, or its last three digits.</summary>
public class GUI_CurrentAltidute_Label : GUI_UpdateEvery_Label
{
    public enum AltitudeMode
    {
        Total = 0,
        Kilo = 1,
        Kilo_Part = 2,
    }

    public AltitudeMode Mode;

    public override void UpdateEvery()
    {
        if (StateManager.ActiveStateManager is { IsAlive: true } mirror)
            SetText(InstrumentMath.AltitudeText(mirror.Altitude, Mode, Master.AppCulture));
    }
}
