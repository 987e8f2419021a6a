namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Oil number: the engine's efficiency × 321.</summary>
public class GUI_Engine_Oil_Label : GUI_Engine_Label
{
    public override float getTargetValue01() => InstrumentSources.Engine(engineIndex) is { } e ? e.efficency : currentAmount;
}
