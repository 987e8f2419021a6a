/*
 * Each frame turns the pointer opposite to the mirror's roll.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The bank pointer, held within ±45°.</summary>
public class GUI_HUD_Bank : Component
{
    protected override void Frame()
    {
        if (InstrumentSources.Mirror is { } mirror)
            Transform.LocalEulerAngles = new Vector3(0f, 0f, PointerAngle(mirror.AircraftEulerAngles.Z));
    }

    public static float PointerAngle(float roll)
    {
        // Rolls above 180 are made negative before clamping: 350 becomes −10 and gives 10, where
        // −350 would clamp to −45.
        var r = roll > 180f ? roll - 360f : roll;
        return Math.Clamp(-r, -45f, 45f);
    }
}
