/*
 * Runs in two phases once its message is displayed: leaving the launch-ready state swaps the
 * prompt, then flying fast and far enough from the carrier completes the step.
 */
using System.Numerics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>The catapult tutorial: after the launch it points at the "Help" control; completes once clear of the carrier.</summary>
public class LevelStep_Launch : LevelStep
{
    public bool step1passed;

    public override void Update()
    {
        base.Update();
        if (!Displayed || Message is null)
            return;
        var a = Aircraft;
        if (!step1passed && a.Stato != eAereoState.LANCIOPRONTO)
        {
            // Latched first, so the prompt is swapped only once. The old evidence is stopped and
            // reset before the message's target name changes, then shown again.
            step1passed = true;
            Level.GUIMessage?.Stop();
            StopEvidence();
            ResetEvidenceTarget();
            Message.evidenceTargetName = ControlNames.Help;
            Message.evidenceVerb = "up";
            Level.GUIMessage?.DisplayMessage(TextMessageEntity.CreateLocalized("msg_tutorial00_40", 0f, 2000f));
            ShowEvidence();
        }
        // The distance is three-dimensional, so height counts too; with no active carrier the step
        // keeps waiting.
        if (a.Stato == eAereoState.INVOLO && a.Velocita > 10f && Level.ActiveCarrier is { } carrier
            && Vector3.Distance(a.Transform.Position, carrier.Transform.Position) > Distance)
            Complete(true, true);
    }
}
