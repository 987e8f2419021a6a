/*
 * Pulses one of two radar widgets, held in evidenceTarget. showEvidenceVerb chooses it and stores
 * its colour, setEvidence tints it, and hideEvidenceVerb paints the stored colour back, so they
 * have to run in that order.
 */
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The radar face: its highlight pulses the "Background" ("Radar") or the target pointer "targetPivot/PointTo" ("PointTo").</summary>
public class SingleControlManager_Radar : SingleControlManager
{
    public UIWidget? background;
    public UIWidget? pointTo;
    public UIWidget? evidenceTarget;
    public Color originalColor = Color.White;

    protected override void Setup()
    {
        background ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        pointTo ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.PointTo);
        base.Setup();
    }

    /// <summary>
    /// An unknown verb keeps the previous target, which is null until a first known verb arrives.
    /// </summary>
    public override void showEvidenceVerb(string verb)
    {
        if (verb == "Radar")
            evidenceTarget = background;
        else if (verb == "PointTo")
            evidenceTarget = pointTo;
        // Read at each show, before the first tint, since the two targets can have different
        // colours.
        if (evidenceTarget is not null)
            originalColor = evidenceTarget.Color;
    }

    public override void setEvidence(float evidence, string verb) => ControlParts.Paint(evidenceTarget, ControlParts.Tint(evidence));

    public override void hideEvidenceVerb(string verb) => ControlParts.Paint(evidenceTarget, originalColor);
}
