using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;

namespace Vantorix.Game.Cockpit.Keys;

/// <summary>
/// Fixed keys for flying in keyboard mode until the rebindable bindings and the on-screen controls
/// exist: S and X move the throttle, G the gear, F1 the view, R the radar, L the catapult launch; Escape
/// pauses and resumes, and Backspace while paused leaves the level (a free flight as won, anything
/// else as failed), as the pause view's exit does; once the level is over, Return flies the same entry
/// again, as the result views' restart does. The arrows and the rudder keys are read by the flight
/// model itself.
/// </summary>
public class DefaultFlightKeys : Component
{
    /// <summary>Throttle change per frame while a throttle key is held.</summary>
    public const float ThrottleStep = 0.02f;

    /// <summary>The throttle the keys ask for; the hub eases toward it.</summary>
    public float Throttle = -1f;

    protected override void Frame()
    {
        if (!Master.InputKeyboard || Master.Replay || Level.ActiveLevel is not { Started: true } level)
            return;
        if (Master.GameState is eGameState.WIN or eGameState.GAMEOVER)
        {
            if (Input.GetKeyDown(KeyCode.Return))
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
                Leave(level);
            return;
        }
        if (Master.GameState != eGameState.PLAYING)
            return;

        if (Throttle < 0f)
            Throttle = hub.potenza;
        if (Input.GetKey(KeyCode.S))
            Throttle = MathF.Min(1f, Throttle + ThrottleStep);
        else if (Input.GetKey(KeyCode.X))
            Throttle = MathF.Max(0f, Throttle - ThrottleStep);
        hub.potenza += (Throttle - hub.potenza) * Math.Clamp(2f * Time.DeltaTime, 0f, 1f);

        if (Input.GetKeyDown(KeyCode.G) && level.ActiveAircraft is { } aircraft)
        {
            if (aircraft.LandingGearState is eGearState.DOWN or eGearState.TODOWN)
                hub.AnimLandingGearUp();
            else
                hub.AnimLandingGearDown();
        }
        if (Input.GetKeyDown(KeyCode.F1))
            hub.SetViewChanged();
        if (Input.GetKeyDown(KeyCode.R))
            hub.NextRadarTarget();
        if (Input.GetKeyDown(KeyCode.L))
            hub.SetLancio();
    }

    /// <summary>Flies the selected entry again, through "load".</summary>
    public static void Restart()
    {
        Master.Paused = false;
        Time.TimeScale = 1f;
        Scenes.Load("load");
    }

    /// <summary>The pause view's exit: a current free-flight step is done and the level won; otherwise it fails.</summary>
    public static void Leave(Level level)
    {
        Time.TimeScale = 1f;
        if (level.CurrentStep is LevelStep_FreeFlight step)
        {
            step.Accomplished = true;
            level.Win();
        }
        else
        {
            level.GameOver();
        }
    }
}
