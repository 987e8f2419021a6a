namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// Temperature number: the engine's temperature factor × its temperature scale, taken when the label starts or,
/// when it starts before its engine exists (the panel comes up with the level, before the helicopter), as soon
/// as the engine is there.
/// </summary>
public class GUI_Engine_Temp_Label : GUI_Engine_Label
{
    private bool _scaleTaken;

    public override void StartUpdating()
    {
        TakeScale();
        base.StartUpdating();
    }

    public override float getTargetValue01()
    {
        if (!_scaleTaken)
            TakeScale();
        return InstrumentSources.Engine(engineIndex) is { } e ? e.getCurrentTempFactor() : currentAmount;
    }

    private void TakeScale()
    {
        if (InstrumentSources.Engine(engineIndex) is not { } e)
            return;
        scale = (int)e.getTempScale();
        _scaleTaken = true;
    }
}
