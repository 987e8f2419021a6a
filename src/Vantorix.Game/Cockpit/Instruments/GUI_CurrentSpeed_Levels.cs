/*
 * Each frame eases value toward knots / 100 and places the strip from it; without a live state
 * manager the strip holds still.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A strip that slides 100 units down per 100 kt of airspeed, eased.</summary>
public class GUI_CurrentSpeed_Levels : Component
{
    public float value;

    protected override void Frame()
    {
        if (StateManager.ActiveStateManager is not { IsAlive: true } mirror)
            return;
        // At a 0.02 s frame this closes 4 % of the gap.
        value = InstrumentMath.Lerp(value, InstrumentMath.Knots(mirror.Speed) / 100f, 2f * Time.DeltaTime);
        Transform.LocalPosition = new Vector3(0f, -100f * value, 0f);
    }
}
