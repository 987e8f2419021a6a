using System.Numerics;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Distance to the radar waypoint in nautical miles, or "-" without one.</summary>
public class GUI_Target_Distance_Label : GUI_UpdateEvery_Label
{
    public override void UpdateEvery()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        SetText(string.IsNullOrEmpty(mirror.TargetName) ? "-"
            : InstrumentMath.NauticalMilesText(Vector3.Distance(mirror.AircraftPosition, mirror.TargetPosition), Master.AppCulture));
    }
}
