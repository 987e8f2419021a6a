/*
 * Supplies the engine's pressure; without an engine it returns currentAmount, so the needle holds.
 */
namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Pressure dial.</summary>
public class GUI_Engine_PSI_Display : GUI_Engine_Display
{
    public override float getTargetValue() => InstrumentSources.Engine(engineIndex) is { } e ? e.getCurrentPSI() : currentAmount;
}
