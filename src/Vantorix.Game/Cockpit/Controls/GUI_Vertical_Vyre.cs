using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The hover-mode switch: shows the mirror's hover mode and sets it on the hub.</summary>
public class GUI_Vertical_Vyre : Component
{
    public SingleControlManager_SwitchVertical? control_switch;

    private bool _started;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_SwitchVertical>();

    protected override void StartUp()
    {
        _started = true;
        Mirror();
    }

    protected override void OnEnabled()
    {
        if (_started && ControlInput.Hub is not null && control_switch is { Inizialized: true })
            Mirror();
    }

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
