/*
 * Binds the base control's layout, input switch and highlight to a separate button widget below
 * the control object. Setup finds the widgets and reads the button's colour before the base set-up
 * runs. In a highlight, showEvidenceVerb picks whether the glow is visible, setEvidence tints
 * button and glow on each pulse, and hideEvidenceVerb puts the stored colour back. setAlpha is not
 * overridden here, so the resting fade leaves the button's colour as it is.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A button drawn by the child "GuiButton", with a "buttonEvidence" glow for the highlight "Button".</summary>
public class SingleControlManager_GuiButton : SingleControlManager
{
    public UIWidget? guiButton;
    public bool hasEvidenceWidget = true;
    public UIWidget? buttonEvidenceWidget;
    public Color buttonOriginalColor = Color.White;

    protected override void Setup()
    {
        guiButton ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.GuiButton);
        if (guiButton is null)
            Log.Error("Errore: GuiButton non trovato! [SingleControlManager_GuiButton]");
        else
            buttonOriginalColor = guiButton.Color;
        // With the flag off, a missing glow is no error.
        if (hasEvidenceWidget)
        {
            buttonEvidenceWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.ButtonEvidence);
            if (buttonEvidenceWidget is null)
                Log.Error("Errore: ButtonEvidence non trovato! [SingleControlManager_GuiButton]");
        }
        base.Setup();
    }

    /// <summary>
    /// The search covers calls made before Setup has filled the field; the height of this widget
    /// sets the scale ratio.
    /// </summary>
    public override UIWidget? getBoundWidget() => guiButton ?? ControlParts.Find<UIWidget>(SceneObject, ControlNames.GuiButton);

    public override void setIsControlEnabled(bool enabled)
    {
        base.setIsControlEnabled(enabled);
        // The button can have a touch area of its own besides the one on the control object, so
        // both are switched.
        guiButton ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.GuiButton);
        if (guiButton?.GetComponent<UIHitBox>() is { } hit)
            hit.Enabled = enabled;
    }

    public override void showEvidenceVerb(string verb) => ControlParts.Show(buttonEvidenceWidget, verb == "Button");

    public override void setEvidence(float evidence, string verb)
    {
        ControlParts.Paint(guiButton, ControlParts.Tint(evidence));
        ControlParts.Paint(buttonEvidenceWidget, ControlParts.Tint(evidence));
    }

    public override void hideEvidenceVerb(string verb)
    {
        ControlParts.Show(buttonEvidenceWidget, false);
        ControlParts.Paint(guiButton, buttonOriginalColor);
    }
}
