/*
 * Shows a value whose highlight can point up or down. Setup finds the parts, keeps the value's
 * colour and hides both arrows and the delta line before the base set-up, so they appear only
 * through showEvidenceVerb. The base's Pulse then drives setEvidence, and hideEvidenceVerb returns
 * to the hidden state and the stored colour.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A value label ("Value") with "up" and "down" arrows and a "DeltaValue" line shown by its highlight.</summary>
public class SingleControlManager_Label : SingleControlManager
{
    public UILabel? deltaValueLabel;
    public UIWidget? valueLabel;
    public UIWidget? down;
    public UIWidget? up;
    public Color valueLabelOriginalColor = Color.White;

    protected override void Setup()
    {
        valueLabel ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Value);
        deltaValueLabel ??= ControlParts.Find<UILabel>(SceneObject, ControlNames.DeltaValue);
        down ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Down);
        up ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Up);
        // Must be read before a highlight tints the label, because hideEvidenceVerb paints this
        // colour back.
        if (valueLabel is not null)
            valueLabelOriginalColor = valueLabel.Color;
        ControlParts.Show(down, false);
        ControlParts.Show(up, false);
        ControlParts.Show(deltaValueLabel, false);
        base.Setup();
    }

    /// <summary>
    /// Layout scales by the height of the value text, not by a "Background" child.
    /// </summary>
    public override UIWidget? getBoundWidget() => valueLabel ?? ControlParts.Find<UIWidget>(SceneObject, ControlNames.Value);

    public override void showEvidenceVerb(string verb)
    {
        ControlParts.Show(up, verb == "up");
        ControlParts.Show(down, verb == "down");
        // Either direction shows the delta line; another verb hides it along with both arrows, and
        // only the value label pulses visibly.
        ControlParts.Show(deltaValueLabel, verb is ControlNames.Up or ControlNames.Down);
    }

    public override void setEvidence(float evidence, string verb)
    {
        ControlParts.Paint(valueLabel, ControlParts.Tint(evidence));
        ControlParts.Paint(up, ControlParts.Fade(evidence));
        ControlParts.Paint(down, ControlParts.Fade(evidence));
    }

    public override void hideEvidenceVerb(string verb)
    {
        ControlParts.Show(up, false);
        ControlParts.Show(down, false);
        ControlParts.Show(deltaValueLabel, false);
        ControlParts.Paint(valueLabel, valueLabelOriginalColor);
    }
}
