/*
 * Turns a flip of the gear switch into an up or down animation on the hub and holds off further
 * flips until a game-time deadline. OnSwitch sets isGearMoving and the deadline, and Frame clears
 * the flag once the game is unpaused and the deadline has passed. StartUp and OnEnabled copy the
 * hub's gear state back onto the switch.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The gear switch of the brake-and-gear control: a toggle is undone unless in flight with the gear at rest.</summary>
public class GUI_Gear_WithBrake_Vyre : Component
{
    public bool isGearMoving;
    public float timeWhenFinishGearChanging;
    public SingleControlManager_Slider_And_Switch? control_switch;

    private bool _started;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_Slider_And_Switch>();

    protected override void StartUp()
    {
        _started = true;
        Mirror();
    }

    protected override void OnEnabled()
    {
        if (_started && control_switch is { Inizialized: true })
            Mirror();
    }

    private void Mirror()
    {
        if (ControlInput.Hub is { } hub && control_switch is not null)
            control_switch.Checked = hub.statoLandingGear == eGearState.DOWN;
    }

    public void OnSwitch()
    {
        Log.Info("Switch");
        if (control_switch is null)
            return;
        var hub = ControlInput.Hub;
        // A missing hub counts as INVOLO, so the flip is then accepted and timed although no
        // animation starts.
        if ((hub?.statoAereo ?? eAereoState.INVOLO) != eAereoState.INVOLO || isGearMoving)
        {
            // The control has already flipped when this runs, so inverting Checked puts it back.
            control_switch.Checked = !control_switch.Checked;
            return;
        }
        isGearMoving = true;
        timeWhenFinishGearChanging = Time.GameTime + GUI_Gear_Vyre.GearSeconds;
        control_switch.ForceShow = true;
        if (hub is null)
            return;
        if (hub.statoLandingGear != eGearState.UP)
            hub.AnimLandingGearUp();
        else
            hub.AnimLandingGearDown();
    }

    protected override void Frame()
    {
        if (Master.Paused || !isGearMoving || Time.GameTime <= timeWhenFinishGearChanging)
            return;
        isGearMoving = false;
        if (control_switch is not null)
            control_switch.ForceShow = false;
    }
}
