using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// The erupting volcano: it erupts on a random timer, an eruption within 500 m crashes the helicopter, and
/// lingering within 3000 m for <see cref="FailureTime"/> seconds in all empties its tank (once).
/// </summary>
public class ExplosionRandomTime : ReplayObject
{
    /// <summary>Distance (m) within which an eruption crashes the helicopter.</summary>
    public const float CrashDistance = 500f;

    /// <summary>Distance (m) within which the exposure counts down.</summary>
    public const float ExposureDistance = 3000f;

    /// <summary>Seconds of exposure left before the failure.</summary>
    public float FailureTime = 20f;
    public float MinElapsed = 1f;
    public float MaxElapsed = 15f;
    public bool didfailure;

    protected override void StartUp()
    {
        base.StartUp();
        Invoke(nameof(Explosion), RandomGen.Range(MinElapsed, MaxElapsed));
    }

    /// <summary>One eruption; outside a replay it schedules the next.</summary>
    public void Explosion()
    {
        AddPendingReplayEvents("explosion");
        // Only a live, running level crashes the helicopter: not a replay, not after the outcome.
        if (!Master.Replay && Master.GameState == eGameState.PLAYING && CombatKit.ActiveHelicopter is { } heli
            && Vector3.Distance(heli.Transform.Position, Transform.Position) < CrashDistance)
        {
            heli.CrashCause = Aircraft.CrashCauses.Eruption;
            heli.Collisione("");
        }
        CombatKit.PlayParticles(SceneObject);
        if (!Master.Replay)
            Invoke(nameof(Explosion), RandomGen.Range(MinElapsed, MaxElapsed));
    }

    protected override void Frame()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Replay || CombatKit.ActiveHelicopter is not { } heli)
            return;
        if (Vector3.Distance(heli.Transform.Position, Transform.Position) >= ExposureDistance)
            return;
        FailureTime -= Time.DeltaTime;
        if (FailureTime < 0f)
            failure();
    }

    /// <summary>The exposure failure, once: the tank is empty, the gauges, the message box and the radio say so.</summary>
    public void failure()
    {
        if (didfailure)
            return;
        didfailure = true;
        var level = LevelBase.ActiveLevel;
        if (CombatKit.ActiveHelicopter is { } heli)
            heli.FuelLeft = -1f;
        level?.Gui?.BroadcastMessage(MessageNames.UpdateImmediate);
        level?.GUIMessage?.DisplayMessage(TextMessageEntity.CreateLocalized("msg_vulcanofailure", 0f, 8f));
        LevelFrontEnd.Current.RadioAddAudioMessage(ClipNames.RadioFailure);
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        CancelInvoke();
        base.InitReplay(Frame);
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame.HasEvent("explosion"))
            Explosion();
    }
}
