/*
 * Each timed refresh converts the mirror's speed to knots and drops the fraction, so 99.9 reads
 * 99. Only an active Aircraft_MH60 sets the colour; with any other aircraft the label keeps the
 * colour it had.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Airspeed in whole knots, coloured by the helicopter's speed hold.</summary>
public class GUI_CurrentSpeed_Label : GUI_UpdateEvery_Label
{
    public Color NormalColor = Color.White;
    public Color SpeedLockedColor = Color.Yellow;

    public override void UpdateEvery()
    {
        if (StateManager.ActiveStateManager is not { IsAlive: true } mirror)
            return;
        SetText(((int)InstrumentMath.Knots(mirror.Speed)).ToString(Master.AppCulture));
        if (label is not null && LevelBase.ActiveLevel?.ActiveAircraft is Aircraft_MH60 helicopter)
            label.Color = helicopter.SpeedLocked ? SpeedLockedColor : NormalColor;
    }
}
