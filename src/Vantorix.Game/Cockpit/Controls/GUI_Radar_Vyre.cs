using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The radar key presses the radar button: "OnClick" goes to the toolkit button in the control, as a touch would.</summary>
public class GUI_Radar_Vyre : Component
{
    public SingleControlManager_Button? control_switch;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_Button>();

    protected override void Frame()
    {
        if (Master.Paused || !Input.GetKeyDown(InputKeys.KeyRadar) || control_switch is { ControlsDisabled: true })
            return;
        var button = GetComponent<UIButton>() ?? GetComponentInChildren<UIButton>();
        if (button is not null)
            button.SceneObject.SendMessage(MessageNames.OnClick);
    }
}
