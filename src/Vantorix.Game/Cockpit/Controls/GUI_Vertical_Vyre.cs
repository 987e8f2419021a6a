using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The hover-mode switch: shows the mirror's hover mode on its first frame and sets it on the hub. Shown again
/// later (after a pause) it keeps what it showed: hover mode changes only through this switch and the hub's
/// forcing, which both set the switch, while the mirror reports an aircraft that keeps hover mode on by itself
/// (the helicopter), so reading it again would turn the switch on behind the pilot's back.
/// </summary>
public class GUI_Vertical_Vyre : Component
{
    public SingleControlManager_SwitchVertical? control_switch;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_SwitchVertical>();

    protected override void StartUp() => Mirror();

    private void Mirror()
    {
        if (StateManager.ActiveStateManager is { } state && control_switch is not null)
            control_switch.Checked = state.Vertical;
    }

    public void OnSwitch()
    {
        if (control_switch is not null)
            ControlInput.Hub?.SetVertical(control_switch.Checked);
    }
}
