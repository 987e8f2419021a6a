using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A push button: its toolkit button (the "Background" child's when not set) follows the control's input state.</summary>
public class SingleControlManager_Button : SingleControlManager
{
    public UIButton? backgroundWidget;

    protected override void Setup()
    {
        backgroundWidget ??= ControlParts.Find<UIButton>(SceneObject, ControlNames.Background) ?? GetComponent<UIButton>();
        base.Setup();
    }

    public override void setIsControlEnabled(bool enabled)
    {
        base.setIsControlEnabled(enabled);
        if (backgroundWidget is not null)
            backgroundWidget.IsEnabled = enabled;
    }
}
