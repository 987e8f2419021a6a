/*
 * Runs two independent inputs as one cockpit control. Setup looks up the child widgets, records
 * the arrow's rest position and pushes startChecked through Checked, which keeps the drawn widget
 * and the hit boxes in step with the flag. From then on FrameStep eases the slider towards
 * ReleasePosition, while OnSwitchClick flips the flag and announces it. The highlight methods
 * build on each other: showEvidenceVerb picks the arrow, setEvidence colours and moves it, and
 * hideEvidenceVerb puts it away.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A brake slider ("Slider" with its "Thumb") beside a gear switch ("Background" off, "Checkmark" on). The slider
/// springs back to <see cref="ReleasePosition"/> when let go; the switch toggles on every click (its adapter undoes
/// a refused toggle). Highlights: "brake", "brakedown" (the "brakeEvidence" arrow) and "gear" ("gearEvidence").
/// </summary>
public class SingleControlManager_Slider_And_Switch : SingleControlManager
{
    public float ReleasePosition;
    public float ReturnVelocity = 10f;
    public bool AutoReturn = true;
    public float evidenceArrowMoveAmount = 30f;
    public UISlider? slider;
    public UIWidget? backgroundWidget;
    public UIWidget? sliderWidget;
    public UIWidget? thumbWidget;
    public UIWidget? checkmarkWidget;
    /// <summary>
    /// Rest position recorded in Setup; setEvidence offsets from it rather than from the current
    /// position, so pulses do not add up.
    /// </summary>
    public Vector3 brakeEvidenceOriginalPosition;
    public UIWidget? brakeEvidenceWidget;
    public UIWidget? gearEvidenceWidget;
    /// <summary>
    /// Backing flag of Checked; writing it directly leaves the widgets and hit boxes in their old
    /// state.
    /// </summary>
    public bool _checked = true;
    public bool startChecked;

    /// <summary>The switch part; the colliders of "Background" and "Checkmark" follow the widgets.</summary>
    public bool Checked
    {
        get => _checked;
        set
        {
            // The setter may run before Setup, so missing widgets are looked up here first.
            if (backgroundWidget is null || checkmarkWidget is null)
                FindWidgets();
            _checked = value;
            SwitchLook.Show(backgroundWidget, checkmarkWidget, value);
            // Only the drawn widget takes hits: with value true, Background's hit box goes off and
            // Checkmark's goes on.
            if (backgroundWidget?.GetComponent<UIHitBox>() is { } bh)
                bh.Enabled = !value;
            if (checkmarkWidget?.GetComponent<UIHitBox>() is { } ch)
                ch.Enabled = value;
        }
    }

    /// <summary>
    /// Fills in only references that are still null, so widgets assigned beforehand are kept and
    /// the method can be called again.
    /// </summary>
    private void FindWidgets()
    {
        var sliderObject = SceneObject.Transform.Find(ControlNames.Slider);
        sliderWidget ??= sliderObject?.SceneObject.GetComponent<UIWidget>();
        slider ??= sliderObject?.SceneObject.GetComponent<UISlider>();
        var thumb = SceneObject.Transform.Find(ControlNames.SliderThumb) ?? SceneObject.Transform.Find(ControlNames.Thumb);
        thumbWidget ??= thumb?.SceneObject.GetComponent<UIWidget>();
        // The arrow is looked up from the thumb, so without a thumb this lookup yields null.
        brakeEvidenceWidget ??= thumb?.Find(ControlNames.BrakeEvidence)?.SceneObject.GetComponent<UIWidget>();
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        checkmarkWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Checkmark);
        gearEvidenceWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.GearEvidence);
    }

    protected override void Setup()
    {
        FindWidgets();
        if (brakeEvidenceWidget is not null)
            brakeEvidenceOriginalPosition = brakeEvidenceWidget.Transform.LocalPosition;
        Checked = startChecked;
        base.Setup();
    }

    /// <summary>Toggles the switch and sends "OnSwitch".</summary>
    public virtual void OnSwitchClick()
    {
        // The flag changes before the message goes out, so a receiver that reads Checked sees the
        // new state.
        Checked = !Checked;
        SendMessage(MessageNames.OnSwitch);
    }

    protected override void FrameStep()
    {
        base.FrameStep();
        if (Master.Paused || slider is null)
            return;
        // The product is the share of the remaining gap closed in this frame: 0.02 s at velocity
        // 10 gives 0.2, so the slider slows as it nears the release position. No message is sent
        // for this movement.
        if (AutoReturn && !isCurrentlyPressed && slider.Value != ReleasePosition)
            slider.Value = ControlParts.Lerp(slider.Value, ReleasePosition, Time.DeltaTime * ReturnVelocity);
    }

    public override void setAlpha(float alpha)
    {
        var c = ControlParts.Fade(alpha);
        ControlParts.Paint(backgroundWidget, c);
        ControlParts.Paint(sliderWidget, c);
        ControlParts.Paint(thumbWidget, c);
        ControlParts.Paint(checkmarkWidget, c);
    }

    public override void setIsControlEnabled(bool enabled)
    {
        base.setIsControlEnabled(enabled);
        if (backgroundWidget?.GetComponent<UIHitBox>() is { } bh)
            bh.Enabled = enabled;
        if (checkmarkWidget?.GetComponent<UIHitBox>() is { } ch)
            ch.Enabled = enabled;
    }

    public override void showEvidenceVerb(string verb)
    {
        // Clears tints left by an earlier highlight before the new one starts.
        foreach (var w in new[] { backgroundWidget, sliderWidget, checkmarkWidget, thumbWidget })
            ControlParts.Paint(w, Color.White);
        ControlParts.Show(gearEvidenceWidget, verb == "gear");
        ControlParts.Show(brakeEvidenceWidget, verb == "brakedown");
    }

    public override void setEvidence(float evidence, string verb)
    {
        switch (verb)
        {
            case "brake":
                ControlParts.Paint(thumbWidget, ControlParts.Tint(evidence));
                break;
            case "brakedown":
                ControlParts.Paint(thumbWidget, ControlParts.Tint(evidence));
                ControlParts.Paint(brakeEvidenceWidget, ControlParts.Fade(evidence));
                // Lowers the arrow in proportion to the evidence: with the default 30, evidence
                // 0.5 puts it 15 units below its rest position.
                if (brakeEvidenceWidget is not null)
                    brakeEvidenceWidget.Transform.LocalPosition = brakeEvidenceOriginalPosition - new Vector3(0f, evidenceArrowMoveAmount * evidence, 0f);
                break;
            case "gear":
                ControlParts.Paint(gearEvidenceWidget, ControlParts.Fade(evidence));
                break;
        }
    }

    public override void hideEvidenceVerb(string verb)
    {
        // Both arrows are hidden whatever the verb is, and the brake arrow returns to rest for the
        // next pulse.
        ControlParts.Show(gearEvidenceWidget, false);
        ControlParts.Show(brakeEvidenceWidget, false);
        if (brakeEvidenceWidget is not null)
            brakeEvidenceWidget.Transform.LocalPosition = brakeEvidenceOriginalPosition;
    }
}
