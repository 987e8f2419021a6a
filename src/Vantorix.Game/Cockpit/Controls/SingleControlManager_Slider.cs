/*
 * Joins a toolkit slider to the control's fade, input state and highlight. Setup looks up the
 * parts and stores the arrows' resting positions before the base set-up paints and enables them.
 * While a highlight runs, setEvidence replaces the colours that setAlpha gave and moves the
 * arrows, and hideEvidenceVerb hides the arrows and returns them to the stored positions.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A slider control: the toolkit slider on the object (or below it) over the "Background", with a "Foreground"
/// fill and a "Thumb" carrying the highlight arrows "up" and "down".
/// </summary>
public class SingleControlManager_Slider : SingleControlManager
{
    public float evidenceArrowMoveAmount = 30f;
    public Vector3 downOriginalPosition;
    public Vector3 upOriginalPosition;
    public UISlider? slider;
    public UIWidget? backgroundWidget;
    public UIWidget? foregroundWidget;
    public UIWidget? thumbWidget;
    public UIWidget? upEvidenceWidget;
    public UIWidget? downEvidenceWidget;

    protected override void Setup()
    {
        slider ??= GetComponent<UISlider>() ?? GetComponentInChildren<UISlider>(true);
        // Uses the widget the layout scales by: the "Background" child, or else the first widget
        // found.
        backgroundWidget ??= getBoundWidget();
        foregroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Foreground) ?? ControlParts.Find<UIWidget>(SceneObject, ControlNames.BackgroundForeground);
        // The thumb may sit directly under the control or under the background. Its transform is
        // looked up even when thumbWidget is already set, because the arrows are searched for
        // below it.
        var thumb = SceneObject.Transform.Find(ControlNames.Thumb) ?? SceneObject.Transform.Find(ControlNames.BackgroundThumb);
        thumbWidget ??= thumb?.SceneObject.GetComponent<UIWidget>();
        if (thumb is not null)
        {
            upEvidenceWidget ??= thumb.Find(ControlNames.Up)?.SceneObject.GetComponent<UIWidget>();
            downEvidenceWidget ??= thumb.Find(ControlNames.Down)?.SceneObject.GetComponent<UIWidget>();
        }
        // Stored before any highlight moves the arrows, as each later offset is counted from here.
        if (upEvidenceWidget is not null)
            upOriginalPosition = upEvidenceWidget.Transform.LocalPosition;
        if (downEvidenceWidget is not null)
            downOriginalPosition = downEvidenceWidget.Transform.LocalPosition;
        base.Setup();
    }

    public override void setAlpha(float alpha)
    {
        var c = ControlParts.Fade(alpha);
        ControlParts.Paint(backgroundWidget, c);
        ControlParts.Paint(foregroundWidget, c);
        ControlParts.Paint(thumbWidget, c);
    }

    public override void setIsControlEnabled(bool enabled)
    {
        base.setIsControlEnabled(enabled);
        // The slider may be on a child object, which the base's switch of the control object's own
        // touch area does not reach.
        if (slider is not null)
            slider.IsEnabled = enabled;
    }

    public override void showEvidenceVerb(string verb)
    {
        // Full red lasts only until the first setEvidence, which paints the thumb again.
        ControlParts.Paint(thumbWidget, Color.Red);
        ControlParts.Show(upEvidenceWidget, verb == "up");
        ControlParts.Show(downEvidenceWidget, verb == "down");
    }

    public override void setEvidence(float evidence, string verb)
    {
        ControlParts.Paint(backgroundWidget, Color.White);
        ControlParts.Paint(foregroundWidget, Color.White);
        // Goes from light red to white within each pulse: green and blue are 0.5 at evidence 0,
        // 0.75 at 0.5 and 1 at 1.
        ControlParts.Paint(thumbWidget, new Color(1f, 0.5f * evidence + 0.5f, 0.5f * evidence + 0.5f, 1f));
        ControlParts.Paint(upEvidenceWidget, ControlParts.Fade(evidence));
        ControlParts.Paint(downEvidenceWidget, ControlParts.Fade(evidence));
        // The arrows move apart, up and down by the same amount: evidence 0.5 with the default 30
        // shifts each by 15 units from its resting place.
        var move = new Vector3(0f, evidenceArrowMoveAmount * evidence, 0f);
        if (upEvidenceWidget is not null)
            upEvidenceWidget.Transform.LocalPosition = upOriginalPosition + move;
        if (downEvidenceWidget is not null)
            downEvidenceWidget.Transform.LocalPosition = downOriginalPosition - move;
    }

    public override void hideEvidenceVerb(string verb)
    {
        // White is fixed here, not a colour read in Setup, so a thumb tinted in the scene does not
        // get its tint back.
        ControlParts.Paint(thumbWidget, Color.White);
        ControlParts.Show(upEvidenceWidget, false);
        ControlParts.Show(downEvidenceWidget, false);
        if (upEvidenceWidget is not null)
            upEvidenceWidget.Transform.LocalPosition = upOriginalPosition;
        if (downEvidenceWidget is not null)
            downEvidenceWidget.Transform.LocalPosition = downOriginalPosition;
    }
}
