using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>An on/off switch: "Background" drawn when off, "Checkmark" when on. A click or the end of a drag toggles it and sends "OnSwitch".</summary>
public class SingleControlManager_Switch : SingleControlManager
{
    public UIWidget? backgroundWidget;
    public UIWidget? checkmarkWidget;
    public bool _checked = true;
    public bool startChecked;

    /// <summary>On or off; setting it only shows the state, it sends nothing.</summary>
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

    /// <summary>Finds the "Background" and "Checkmark" widgets.</summary>
    public virtual void RevealWidget()
    {
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        checkmarkWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Checkmark);
    }

    /// <summary>Toggles and sends "OnSwitch".</summary>
    public virtual void OnSwitchClick()
    {
        Checked = !Checked;
        SendMessage(MessageNames.OnSwitch);
    }

    /// <summary>The end of a drag toggles as a click does.</summary>
    public virtual void OnDragEnd() => OnSwitchClick();

    public override void setAlpha(float alpha) => SwitchLook.Fade(backgroundWidget, checkmarkWidget, alpha);

    public override void setEvidence(float evidence, string verb)
    {
        base.setEvidence(evidence, verb);
        SwitchLook.Tint(backgroundWidget, checkmarkWidget, evidence);
    }
}
