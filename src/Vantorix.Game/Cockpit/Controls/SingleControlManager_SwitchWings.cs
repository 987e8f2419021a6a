/*
 * Keeps a two-state switch that responds only while the wings are at rest. Setup and StartUp both
 * load startChecked through Checked, which stores the flag and swaps the visible widget. Clicks
 * and drag ends share OnSwitchClick, which checks the wing state before it flips the flag and
 * sends the message.
 */
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The wing-fold switch (on = wings down); while the wings fold a click is ignored.</summary>
public class SingleControlManager_SwitchWings : SingleControlManager
{
    public UIWidget? backgroundWidget;
    public UIWidget? checkmarkWidget;
    public bool _checked = true;
    public bool startChecked;

    public bool Checked
    {
        get => _checked;
        set
        {
            // Covers a caller that sets the state before Setup has run.
            if (backgroundWidget is null || checkmarkWidget is null)
                RevealWidget();
            _checked = value;
            SwitchLook.Show(backgroundWidget, checkmarkWidget, value);
        }
    }

    protected override void Setup()
    {
        RevealWidget();
        Checked = startChecked;
        base.Setup();
    }

    protected override void StartUp()
    {
        base.StartUp();
        // Applies startChecked again, so a value changed since Setup takes effect; a Checked value
        // set in between is overwritten.
        Checked = startChecked;
    }

    public virtual void RevealWidget()
    {
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        checkmarkWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Checkmark);
    }

    public virtual void OnSwitchClick()
    {
        // Without an input manager the wings count as UP, so the click is accepted. Any state
        // other than UP or DOWN returns with neither sound nor message.
        var wings = InputManager.ActiveInputManager?.statoWings ?? eGearState.UP;
        if (wings is not (eGearState.UP or eGearState.DOWN))
            return;
        Checked = !Checked;
        SendMessage(MessageNames.OnSwitch);
    }

    public virtual void OnDragEnd() => OnSwitchClick();

    public override void setAlpha(float alpha) => SwitchLook.Fade(backgroundWidget, checkmarkWidget, alpha);

    public override void setEvidence(float evidence, string verb)
    {
        base.setEvidence(evidence, verb);
        SwitchLook.Tint(backgroundWidget, checkmarkWidget, evidence);
    }
}
