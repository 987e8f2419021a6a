using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The airspeed tape in knots, with the mirror's target speed as its marker.</summary>
public class GUI_Ruler_Speed : GUI_Ruler
{
    public override float getValue() =>
        StateManager.ActiveStateManager is { IsAlive: true } m ? InstrumentMath.Knots(m.Speed) : currentValue;

    public override float getTargetValue() =>
        StateManager.ActiveStateManager is { IsAlive: true } m ? InstrumentMath.Knots(m.TargetSpeed) : currentValue;
}
