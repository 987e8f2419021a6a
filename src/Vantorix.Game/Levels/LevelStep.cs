using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Levels;

/// <summary>
/// One objective of a level. The level makes it current (<see cref="Level.SetStep"/>), tests it each
/// physics step through <see cref="Update"/> while playing, and moves on when it completes: it sets
/// <see cref="Accomplished"/> and calls <see cref="Level.NextStep"/>. A step that fails ends the level
/// through <see cref="Level.GameOver(string)"/> with a localised reason. The base is also the plain step
/// of the scenario level: it runs the tutorial highlight and never completes.
/// </summary>
public class LevelStep
{
    /// <summary>The step's target object.</summary>
    public SceneObject? TargetGO;
    /// <summary>The target's object name; also the radar target chosen when the step becomes current.</summary>
    public string TargetName = "";
    /// <summary>The kind's distance threshold, metres.</summary>
    public float Distance;
    /// <summary>Ceiling of the radar test, metres; 0 means none.</summary>
    public float AltLimit;
    /// <summary>The objective's line in the pause view's list.</summary>
    public string MessageBriefing = "";
    /// <summary>Radio clip played when the step starts (the music step keeps its music clip here).</summary>
    public string AudioClipName = "";
    /// <summary>The music clip this step plays, made before the flight starts; null for a step that plays none.</summary>
    public virtual string? MusicClip => null;
    /// <summary>The start message is on screen; from then on the tutorial highlight runs.</summary>
    public bool Displayed;
    public bool Accomplished;
    /// <summary>The start message, if any.</summary>
    public TextMessageEntity? Message;
    /// <summary>The control found for the tutorial highlight, kept after the first lookup.</summary>
    public ISingleControl? evidenceTarget;

    public LevelStep()
    {
    }

    public LevelStep(TextMessageEntity me, string target)
    {
        TargetName = target;
        Message = me;
    }

    /// <summary>The running level.</summary>
    protected static Level Level => Level.ActiveLevel ?? throw new InvalidOperationException("A step runs only inside a level.");

    /// <summary>The player's helicopter.</summary>
    protected static Vantorix.Game.Aircraft.Aircraft Aircraft =>
        Level.ActiveAircraft ?? throw new InvalidOperationException("A step runs only with the player's helicopter.");

    /// <summary>The physics step's time.</summary>
    protected static float DeltaTime => Time.FixedDeltaTime;

    /// <summary>
    /// True for steps that the level tests every physics step while unfinished, current or not (the
    /// destroy steps, which come with the destruction objectives).
    /// </summary>
    protected internal virtual bool TestedEveryPhysicsStep => false;

    /// <summary>Leaving from the pause view completes this step and wins the level, instead of failing it.</summary>
    public virtual bool LeavingWins => false;

    /// <summary>Finds the target object by name when it is not set.</summary>
    public virtual void Init()
    {
        if (TargetGO is null && !string.IsNullOrEmpty(TargetName))
            TargetGO = SceneObject.Find(TargetName);
    }

    /// <summary>The per-step test; the base runs the tutorial highlight.</summary>
    public virtual void Update()
    {
        if (Displayed)
            return;
        if (Level.GUIMessage is { isShowing: true } || (Message is not null && string.IsNullOrEmpty(Message.text)))
        {
            Displayed = true;
            ShowEvidence();
        }
    }

    /// <summary>Starts the level's start-message routine for this step.</summary>
    public virtual void DisplayStartMessage()
    {
        var delay = Message is not null && !Accomplished ? Message.delay : 0f;
        Level.StartDisplayCurrentstepMessage(delay, AudioClipName, 0f, Message, null, "");
    }

    /// <summary>The control registered under <paramref name="evidenceTargetName"/>, or none for an empty name.</summary>
    public virtual ISingleControl? retriveEvidenceTarget(string evidenceTargetName)
    {
        if (string.IsNullOrEmpty(evidenceTargetName))
            return null;
        Log.Info("Recupera controllo " + evidenceTargetName);
        return Level.SingleControls.GetValueOrDefault(evidenceTargetName);
    }

    /// <summary>The tutorial highlight of the message's control, when the message names a verb.</summary>
    public void ShowEvidence()
    {
        if (Master.RemoteControlled || Message is null || string.IsNullOrEmpty(Message.evidenceVerb))
            return;
        if (getEvidenceTarget(Message.evidenceTargetName) is not { } control)
            return;
        if (control is Component c)
            c.SceneObject.SetActive(true);
        control.Evidence(Message.evidenceVerb);
    }

    public void StopEvidence()
    {
        if (Master.RemoteControlled || Message is null || string.IsNullOrEmpty(Message.evidenceVerb))
            return;
        getEvidenceTarget(Message.evidenceTargetName)?.StopEvidence();
    }

    public ISingleControl? getEvidenceTarget(string name) => evidenceTarget ??= retriveEvidenceTarget(name);

    public void ResetEvidenceTarget() => evidenceTarget = null;

    /// <summary>
    /// Completes the step: sets <see cref="Accomplished"/> and moves the level on; first stops the message
    /// box when <paramref name="stopMessage"/> and ends the highlight when <paramref name="stopEvidence"/>.
    /// </summary>
    protected void Complete(bool stopMessage, bool stopEvidence)
    {
        if (stopMessage)
            Level.GUIMessage?.Stop();
        if (stopEvidence)
            StopEvidence();
        Accomplished = true;
        Level.NextStep();
    }

    /// <summary>Fails the level with the localised text of <paramref name="key"/>.</summary>
    protected static void Fail(string key) => Level.GameOver(Localization.Get(key));

    /// <summary>
    /// The radar ceiling: above <see cref="AltLimit"/> for longer than the timer fails the level; at or
    /// below it the timer is set back to <paramref name="resetValue"/>. Off while the limit is 0.
    /// </summary>
    protected void RadarCeiling(float measured, ref float timeLeft, float resetValue)
    {
        if (AltLimit <= 0f)
            return;
        if (measured > AltLimit)
        {
            if (timeLeft < 0f)
                Fail("msg_radarfailed");
            else
                timeLeft -= DeltaTime;
        }
        else
        {
            timeLeft = resetValue;
        }
    }

    /// <summary>Distance from the helicopter to the target object, metres.</summary>
    protected float DistanceToTarget() => Vector3.Distance(Aircraft.Transform.Position, TargetGO!.Transform.Position);

    /// <summary>Landed: at a base, a hangar or on the carrier, or on the ground below 2 m/s.</summary>
    protected static bool IsLanded(Vantorix.Game.Aircraft.Aircraft aircraft) =>
        aircraft.Stato is eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR or eAereoState.APPONTATO
        || (aircraft.Stato == eAereoState.ATERRA && aircraft.Velocita < 2f);
}
