using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.InFlight;

/// <summary>
/// The view "InGame": the overlay over the flight with the on-screen controls, the pause and view buttons and,
/// in keyboard mode, Tab (next view), Return (pause) and T (fast time).
/// </summary>
public class MenuViewInGame : MenuView
{
    /// <summary>Seconds of real time a press must last to count as a hold.</summary>
    public const float HoldSeconds = 0.3f;

    /// <summary>The view button (its press and release call <see cref="OnViewPress"/>).</summary>
    public SceneObject? BtnView;
    /// <summary>Real time of the view button's press; 0 = none.</summary>
    public float pressTime;

    public override void InitView()
    {
        base.InitView();
        Level.ActiveLevel?.Controls?.SetActive(true);
    }

    /// <summary>The pause button: pauses, or resumes when paused.</summary>
    public void Pause()
    {
        if (Master.Paused)
            FlightCommands.Resume();
        else
            FlightCommands.Pause();
    }

    /// <summary>The view button: a short tap cycles the camera view; a hold returns to the chase view once.</summary>
    public void OnViewPress(bool pressed)
    {
        if (pressed)
        {
            pressTime = Time.RealTime;
            return;
        }
        if (pressTime > 0f && Time.RealTime - pressTime < HoldSeconds)
            FlightCommands.NextView();
        pressTime = 0f;
    }

    /// <summary>Time scale 1 becomes 5 and 5 becomes 1; any other is left.</summary>
    public void AccelTime()
    {
        if (Time.TimeScale == 1f)
            Time.TimeScale = 5f;
        else if (Time.TimeScale == 5f)
            Time.TimeScale = 1f;
    }

    protected override void Frame()
    {
        // The overlay's buttons are for the pointer: the keys fly, and no focus mark sits on a button.
        if (UICamera.SelectedObject is { } selected && selected.Transform.IsChildOf(Transform))
            UICamera.SelectedObject = null;
        if (pressTime > 0f && Time.RealTime - pressTime > HoldSeconds)
        {
            pressTime = 0f;
            FlightCommands.ChaseView();
        }
        if (Master.Paused || !Master.InputKeyboard)
            return;
        if (Input.GetKeyDown(KeyCode.Tab) && BtnView is { ActiveInHierarchy: true })
            FlightCommands.NextView();
        if (Input.GetKeyUp(KeyCode.Return))
            FlightCommands.Pause();
        else if (Input.GetKeyUp(KeyCode.T))
            AccelTime();
    }
}
