namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The mission clock: time left when the level has a limit, else time flown.</summary>
public class GUI_CurrentTime_Label : GUI_UpdateEvery_Label
{
    public override void UpdateEvery()
    {
        if (LevelBase.ActiveLevel is { IsAlive: true } level)
            SetText(InstrumentMath.ClockText(level.LevelAvailableTime, level.LevelTime, Master.AppCulture));
    }
}
