/*
 * Each frame places the tape along negative x by the mirror's heading.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The sliding heading tape: 20 units per degree.</summary>
public class GUI_HUD_Compass : Component
{
    protected override void Frame()
    {
        if (InstrumentSources.Mirror is { } mirror)
            Transform.LocalPosition = new Vector3(TapeOffset(mirror.AircraftEulerAngles.Y), 0f, 0f);
    }

    public static float TapeOffset(float heading)
    {
        // The remainder keeps its sign, so negatives need a turn added: −90 becomes 270 and gives
        // −5400.
        var h = heading % 360f;
        if (h < 0f)
            h += 360f;
        return h * -20f;
    }
}
