namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Temperature number: the engine's temperature factor × its temperature scale, taken when the label starts.</summary>
public class GUI_Engine_Temp_Label : GUI_Engine_Label
{
    public override void StartUpdating()
    {
        if (InstrumentSources.Engine(engineIndex) is { } e)
            scale = (int)e.getTempScale();
        base.StartUpdating();
    }

    public override float getTargetValue01() => InstrumentSources.Engine(engineIndex) is { } e ? e.getCurrentTempFactor() : currentAmount;
}
