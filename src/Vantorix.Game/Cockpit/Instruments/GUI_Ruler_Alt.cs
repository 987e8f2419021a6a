using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The altitude tape in whole feet, with the mirror's target altitude as its marker.</summary>
public class GUI_Ruler_Alt : GUI_Ruler
{
    public override float getValue() =>
        StateManager.ActiveStateManager is { IsAlive: true } m ? (int)InstrumentMath.Feet(m.Altitude) : currentValue;

    public override float getTargetValue() =>
        StateManager.ActiveStateManager is { IsAlive: true } m ? InstrumentMath.Feet(m.TargetAlt) : currentValue;
}
