/*
 * Shows the hub's wing state on the switch and starts the fold or unfold animation, choosing the
 * direction from statoWings rather than from the switch's position.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The wing-fold switch (on = wings down) mirrors the wings and folds or unfolds them.</summary>
public class GUI_Wings_Vyre : Component
{
    public SingleControlManager_SwitchWings? control_switch;

    private bool _started;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_SwitchWings>();

    protected override void StartUp()
    {
        _started = true;
        if (ControlInput.Hub is { } hub && control_switch is not null)
            control_switch.Checked = hub.statoWings == eGearState.DOWN;
    }

    protected override void OnEnabled()
    {
        // Wings still on their way down count as down here, so the switch shows where they will
        // end.
        if (_started && ControlInput.Hub is { } hub && control_switch is { Inizialized: true } sw)
            sw.Checked = hub.statoWings is eGearState.TODOWN or eGearState.DOWN;
    }

    public void OnSwitch()
    {
        if (ControlInput.Hub is not { } hub)
            return;
        if (hub.statoWings == eGearState.DOWN)
            hub.AnimWingsUp();
        else if (hub.statoWings == eGearState.UP)
            hub.AnimWingsDown();
    }
}
