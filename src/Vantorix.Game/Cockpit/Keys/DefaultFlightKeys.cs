using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Keys;

/// <summary>
/// The flight keys that are not bindings: G the gear, F1 the view, L the catapult launch; Escape pauses
/// and resumes, and Backspace while paused leaves the level (a free flight as won, anything else as
/// failed), as the pause view's exit does; once the level is over, Return flies the same entry again, as
/// the result views' restart does. Throttle, rudder, radar and weapons follow the stored key bindings
/// through the on-screen controls' adapters; the arrows are read by the flight model.
/// </summary>
public class DefaultFlightKeys : Component
{
    // Whether the last frame ended paused.
    private bool _pausedBefore;

    protected override void Frame()
    {
        if (!Master.InputKeyboard || Master.Replay || LevelBase.ActiveLevel is not { Started: true } level)
            return;
        var pausedBefore = _pausedBefore;
        _pausedBefore = Master.Paused;
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
        {
            // The result view's buttons take Return once they show; before that it flies the entry again. Not a
            // Return that a paused level saw: that one pressed the pause view's leave.
            if (!pausedBefore && Input.GetKeyDown(KeyCode.Return) && UICamera.SelectedObject is not { ActiveInHierarchy: true })
                Restart();
            return;
        }
        if (InputManager.ActiveInputManager is not { } hub)
            return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (Master.Paused && Master.GameState == eGameState.PLAYING)
                hub.SetResumed();
            else if (Master.GameState == eGameState.PLAYING)
                hub.SetPaused();
            return;
        }
        if (Master.Paused)
        {
            if (Input.GetKeyDown(KeyCode.Backspace) && Master.GameState == eGameState.PLAYING)
                level.Leave();
            return;
        }
        if (Master.GameState != eGameState.PLAYING)
            return;

        if (Input.GetKeyDown(KeyCode.G) && level.ActiveAircraft is { } aircraft)
        {
            if (aircraft.LandingGearState is eGearState.DOWN or eGearState.TODOWN)
                hub.AnimLandingGearUp();
            else
                hub.AnimLandingGearDown();
        }
        if (Input.GetKeyDown(KeyCode.F1))
            hub.SetViewChanged();
        if (Input.GetKeyDown(KeyCode.L))
            hub.SetLancio();
    }

    /// <summary>Flies the selected entry again, through "load".</summary>
    public static void Restart()
    {
        Master.Paused = false;
        Time.TimeScale = 1f;
        Scenes.Load(SceneNames.Load);
    }
}
