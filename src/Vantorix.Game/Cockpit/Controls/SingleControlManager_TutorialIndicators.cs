/*
 * Shows one of two hint pictures and swings it with the pulse. Setup finds both and hides them,
 * showEvidenceVerb reveals the one that matches the verb, setEvidence turns the pulse value into
 * an angle, and hideEvidenceVerb hides both again.
 */
using System.Numerics;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>Tutorial hints "rotate_help" and "pitch_help": the part named by the verb swings from +45° to −45° in each pulse.</summary>
public class SingleControlManager_TutorialIndicators : SingleControlManager
{
    public float rotationHelpAmount = 45f;
    /// <summary>Ease-in-out from (0, 0) to (1, 1).</summary>
    public Func<float, float> rotationCurve = static t => t * t * (3f - 2f * t);
    public UIWidget? rotate_help;
    public UIWidget? pitch_help;

    protected override void Setup()
    {
        rotate_help ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.RotateHelp);
        pitch_help ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.PitchHelp);
        ControlParts.Show(rotate_help, false);
        ControlParts.Show(pitch_help, false);
        base.Setup();
    }

    public override void showEvidenceVerb(string verb)
    {
        ControlParts.Show(rotate_help, verb == "rotate_help");
        ControlParts.Show(pitch_help, verb == "pitch_help");
    }

    public override void setEvidence(float evidence, string verb)
    {
        // The eased evidence runs the cosine through half a turn: 0 gives +45°, 0.5 gives 0° and 1
        // gives −45°. Clamping keeps values outside 0–1 at the end angles.
        var angle = rotationHelpAmount * MathF.Cos(MathF.PI * rotationCurve(Math.Clamp(evidence, 0f, 1f)));
        // Both pictures are turned whatever the verb is; visibility alone decides which one is
        // seen.
        foreach (var w in new[] { rotate_help, pitch_help })
        {
            if (w is not null)
                w.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }

    public override void hideEvidenceVerb(string verb)
    {
        ControlParts.Show(rotate_help, false);
        ControlParts.Show(pitch_help, false);
    }
}
