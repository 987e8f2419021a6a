/*
 * Guards a two-state switch with the aircraft's current state. Setup finds the widgets and applies
 * startChecked; later changes go through Checked, which redraws the switch but sends nothing. A
 * click or the end of a drag reaches OnSwitchClick, which reads the active input and state
 * managers and then either flips the switch and sends the message or plays the refusal sound. The
 * highlight methods handle the verb "gear" here and pass other verbs to the base class.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The landing-gear switch (on = gear down). It toggles only in flight, with the gear not moving, and, at 180 m/s
/// or more, only to raise the gear; a refused toggle plays the control's sound. Its highlight "gear" pulses "gearEvidence".
/// </summary>
public class SingleControlManager_SwitchGear : SingleControlManager
{
    /// <summary>Speed (m/s) from which the gear may no longer be lowered.</summary>
    public const float MaxGearDownSpeed = 180f;

    public UIWidget? gearEvidenceWidget;
    public UIWidget? backgroundWidget;
    public UIWidget? checkmarkWidget;
    public bool _checked = true;
    public bool startChecked;

    public bool Checked
    {
        get => _checked;
        set
        {
            // Lets the state be set before Setup has found the widgets.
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

    public virtual void RevealWidget()
    {
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        checkmarkWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Checkmark);
        gearEvidenceWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.GearEvidence);
    }

    public virtual void OnSwitchClick()
    {
        // Disabled controls ignore the click silently, without the refusal sound.
        if (ControlsDisabled)
            return;
        var hub = InputManager.ActiveInputManager;
        // With no active managers the fallbacks are in flight, gear up and speed 0, which together
        // allow the toggle.
        var state = hub?.statoAereo ?? eAereoState.INVOLO;
        var gear = hub?.statoLandingGear ?? eGearState.UP;
        var speed = StateManager.ActiveStateManager?.Speed ?? 0f;
        // Checked still holds the state before the toggle. At 200 m/s a switch that is on passes
        // and raises the gear, while one that is off is refused; at 150 m/s both pass. The last
        // test matches either resting gear state, so any other state refuses.
        if (state == eAereoState.INVOLO && (speed < MaxGearDownSpeed || Checked) && gear is eGearState.UP or eGearState.DOWN)
        {
            Checked = !Checked;
            SendMessage(MessageNames.OnSwitch);
            return;
        }
        ControlParts.PlaySound(this);
    }

    public virtual void OnDragEnd() => OnSwitchClick();

    public override void setAlpha(float alpha) => SwitchLook.Fade(backgroundWidget, checkmarkWidget, alpha);

    public override void showEvidenceVerb(string verb)
    {
        if (verb == "gear")
            ControlParts.Show(gearEvidenceWidget, true);
        else
            base.showEvidenceVerb(verb);
    }

    public override void setEvidence(float evidence, string verb)
    {
        if (verb == "gear")
        {
            // Only the gear picture pulses; the switch widgets are painted white so that a tint
            // from another verb does not remain.
            ControlParts.Paint(gearEvidenceWidget, ControlParts.Tint(evidence));
            ControlParts.Paint(backgroundWidget, Color.White);
            ControlParts.Paint(checkmarkWidget, Color.White);
            return;
        }
        base.setEvidence(evidence, verb);
        SwitchLook.Tint(backgroundWidget, checkmarkWidget, evidence);
    }

    public override void hideEvidenceVerb(string verb)
    {
        // Hidden for every verb, so the picture cannot outlast a change of highlight.
        ControlParts.Show(gearEvidenceWidget, false);
        if (verb != "gear")
            base.hideEvidenceVerb(verb);
    }
}
