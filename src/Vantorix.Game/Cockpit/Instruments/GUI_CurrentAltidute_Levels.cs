/*
 * Each frame moves value part of the way toward the current altitude and places the strip from it.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A strip that slides 50 units down per 2000 ft of altitude, eased.</summary>
public class GUI_CurrentAltidute_Levels : Component
{
    public float value;

    protected override void Frame()
    {
        if (StateManager.ActiveStateManager is not { IsAlive: true } mirror)
            return;
        // One unit of value is 2000 ft: at 3000 ft it heads for 1.5, a y of -75.
        value = InstrumentMath.Lerp(value, InstrumentMath.Feet(mirror.Altitude) / 2000f, 2f * Time.DeltaTime);
        Transform.LocalPosition = new Vector3(0f, -50f * value, 0f);
    }
}
