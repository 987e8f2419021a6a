/*
 * Runs the control's transparency as a state machine over showState, currentAlpha and
 * currentAlphaTarget, which OnPress also writes. SetupShowState has to come first, as it gives
 * these fields their start values. FrameStep then calls ManageShowState on each unpaused frame,
 * which ends in Fade, in Pulse for a highlight, or in neither while the control is held solid.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

public partial class SingleControlManager
{
    /// <summary>Start state: solid with <see cref="ForceShow"/>, else resting; the input follows <see cref="startDisabled"/>.</summary>
    public void SetupShowState()
    {
        if (ForceShow)
        {
            showState = ShowState.Solid;
            currentAlphaTarget = 1f;
            currentAlpha = 1f;
        }
        else
        {
            showState = ShowState.Dynamics;
            currentAlphaTarget = alphaOffAmount;
            currentAlpha = alphaOffAmount;
        }
        // Fade does nothing once alpha equals its target, so the start value must be painted here.
        setAlpha(currentAlpha);
        _controlsDisabled = startDisabled;
        setIsControlEnabled(!startDisabled);
    }

    /// <summary>One frame of transparency: solid, sustain and highlight transitions, then the fade toward the target.</summary>
    public void ManageShowState()
    {
        switch (showState)
        {
            case ShowState.Solid:
                if (ForceShow)
                    return;
                showState = ShowState.Dynamics;
                currentAlphaTarget = alphaOffAmount;
                break;
            case ShowState.Dynamics:
                if (ForceShow)
                {
                    currentAlphaTarget = 1f;
                    currentAlpha = 1f;
                    setAlpha(1f);
                    showState = ShowState.Solid;
                    return;
                }
                break;
            case ShowState.Sustain:
                // A release leaves currentAlphaTarget alone, so after a quick tap the control goes
                // on brightening until this time has passed.
                if (Time.GameTime > sustainEndTime)
                {
                    showState = ShowState.Dynamics;
                    currentAlphaTarget = alphaOffAmount;
                }
                break;
            case ShowState.Evidence:
                Pulse();
                return;
        }
        Fade();
    }

    private void Fade()
    {
        if (currentAlpha == currentAlphaTarget)
            return;
        var t = currentAlpha < currentAlphaTarget ? timeForAlphaIn : timeForAlphaOut;
        // The step is a share of the remaining distance, so timeForAlphaIn is not the full fade
        // time: from 0.3 toward 1 with 0.1 s and a 0.02 s frame, the share is 0.2 and alpha
        // becomes 0.44.
        var f = t > 0f ? Math.Clamp(Time.DeltaTime / t, 0f, 1f) : 1f;
        currentAlpha += (currentAlphaTarget - currentAlpha) * f;
        // Shrinking steps would only creep up on the target, so the last 0.01 is closed at once.
        if (MathF.Abs(currentAlpha - currentAlphaTarget) < 0.01f)
            currentAlpha = currentAlphaTarget;
        setAlpha(currentAlpha);
    }

    private void Pulse()
    {
        var t = Time.GameTime - timeOfLastEvidenceStart;
        // A period of zero would make the remainder below NaN.
        var period = timeForPulseOnEvidence > 0f ? timeForPulseOnEvidence : 0.25f;
        // Rises along a quarter sine from 0 to 1, then drops back to 0: with a period of 0.25 s,
        // 0.125 s gives about 0.71.
        var evidence = MathF.Abs(MathF.Sin(t % period / period * MathF.PI * 0.5f));
        setEvidence(evidence, evidenceVerb);
        if (!evidenceNeverEnd && t > timeDurationOfEvidence)
            StopEvidence();
    }
}
