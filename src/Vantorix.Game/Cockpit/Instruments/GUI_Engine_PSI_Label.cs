namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Pressure number: the engine's pressure × 321.</summary>
public class GUI_Engine_PSI_Label : GUI_Engine_Label
{
    public override float getTargetValue01() => InstrumentSources.Engine(engineIndex) is { } e ? e.getCurrentPSI() : currentAmount;
}
