/*
 * Calibrates and then resumes through the input manager on the first StartLevel call; endblur
 * stores the background's picture for RemoteViews.ShowLoadingTexture to show in other views.
 */
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Frontend.Remote;

/// <summary>Remote-control mode (dormant): the start of a flight; starts once.</summary>
public class MenuViewStartRemote : MenuView
{
    public UITexture? Background;
    public bool started;

    public void StartLevel()
    {
        // Nothing here clears the flag, so a repeated press cannot recalibrate mid-flight.
        if (started)
            return;
        started = true;
        InputManager.ActiveInputManager?.SetCalibration();
        InputManager.ActiveInputManager?.SetResumed();
    }

    public void endblur() => Master.LoadingTexture = Background?.MainTexture;
}
