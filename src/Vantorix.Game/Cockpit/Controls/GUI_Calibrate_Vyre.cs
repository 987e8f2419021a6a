using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The calibrate button: the current tilt becomes the neutral attitude.</summary>
public class GUI_Calibrate_Vyre : Component
{
    public void OnClick() => ControlInput.Hub?.SetCalibration();
}
