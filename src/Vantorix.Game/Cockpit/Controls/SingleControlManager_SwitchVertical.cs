using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The hover-mode switch (on = hover mode). It toggles in flight, on the ground, on the deck or landed, below
/// 120 m/s; faster, only a switch that is on may be turned off. A refused toggle plays the control's sound.
/// </summary>
public class SingleControlManager_SwitchVertical : SingleControlManager
{
    /// <summary>Speed (m/s) from which hover mode may no longer be switched on.</summary>
    public const float MaxHoverSpeed = 120f;

    public UIWidget? backgroundWidget;
    public UIWidget? checkmarkWidget;
    public bool _checked = true;
    public bool startChecked;

    public bool Checked
    {
        get => _checked;
        set
        {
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

    /// <summary>First frame: shows the mirror's hover mode.</summary>
    protected override void StartUp()
    {
        base.StartUp();
        if (StateManager.ActiveStateManager is { } state)
            Checked = state.Vertical;
    }

    public virtual void RevealWidget()
    {
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        checkmarkWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Checkmark);
    }

    public virtual void OnSwitchClick()
    {
        var state = InputManager.ActiveInputManager?.statoAereo ?? eAereoState.INVOLO;
        var speed = StateManager.ActiveStateManager?.Speed ?? 0f;
        var placeOk = state is eAereoState.INVOLO or eAereoState.ATERRA or eAereoState.INPONTE or eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR;
        if (placeOk && (speed < MaxHoverSpeed || Checked))
        {
            Checked = !Checked;
            SendMessage(MessageNames.OnSwitch);
            return;
        }
        ControlParts.PlaySound(this);
    }

    public virtual void OnDragEnd() => OnSwitchClick();

    /// <summary>The hub forces hover mode: the switch shows on without a toggle.</summary>
    public void ForceVerticalChecked() => Checked = true;

    public override void setAlpha(float alpha) => SwitchLook.Fade(backgroundWidget, checkmarkWidget, alpha);

    public override void setEvidence(float evidence, string verb)
    {
        base.setEvidence(evidence, verb);
        SwitchLook.Tint(backgroundWidget, checkmarkWidget, evidence);
    }
}
