namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Oil dial: half the engine's efficiency.</summary>
public class GUI_Engine_Oil_Display : GUI_Engine_Display
{
    public override float getTargetValue() => InstrumentSources.Engine(engineIndex) is { } e ? e.efficency * 0.5f : currentAmount;
}
