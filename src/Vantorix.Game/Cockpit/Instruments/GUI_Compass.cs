using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The compass rose turns with the heading (its x and y stay at 1°, as the rose was drawn for).</summary>
public class GUI_Compass : Component
{
    protected override void Frame()
    {
        if (InstrumentSources.Mirror is { } mirror)
            Transform.LocalEulerAngles = new Vector3(1f, 1f, mirror.AircraftEulerAngles.Y);
    }
}
