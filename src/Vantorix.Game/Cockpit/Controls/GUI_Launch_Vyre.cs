using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>Marks the catapult launch button; its click is bound to <see cref="ControlPanelManager.LaunchClick"/>.</summary>
public class GUI_Launch_Vyre : Component
{
    public SingleControlManager? control_switch;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager>();
}
