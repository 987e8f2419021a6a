/*
 * Forwards pause, resume, camera and calibration requests to a receiver looked up anew on each
 * call, so no reference is kept between levels; a request that finds no receiver is dropped
 * silently.
 */
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>The in-flight views reach the level through the input hub; a scene without a hub talks to the level itself.</summary>
internal static class FlightCommands
{
    public static void Pause()
    {
        // Only one branch runs, so with a hub present the level pauses only if the hub passes it
        // on.
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetPaused();
        else
            Level.ActiveLevel?.SetPaused();
    }

    public static void Resume()
    {
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetResumed();
        else
            Level.ActiveLevel?.SetResumed();
    }

    public static void NextView()
    {
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetViewChanged();
        else
            Level.ActiveLevel?.NextCameraView();
    }

    /// <summary>
    /// Without a hub this requests view index 0 directly, whichever view is current.
    /// </summary>
    public static void ChaseView()
    {
        if (InputManager.ActiveInputManager is { } hub)
            hub.SetViewBase();
        else
            Level.ActiveLevel?.SetView(0);
    }

    /// <summary>
    /// Has no level fallback: without an active hub the call does nothing.
    /// </summary>
    public static void Calibrate() => InputManager.ActiveInputManager?.SetCalibration();
}
