/*
 * Records the aircraft's state into replay frames and plays it back. InitReplay sets the whole
 * state from one frame, while SetReplayFrame compares each later frame with the current state and
 * acts on changes. Both share ApplyPose and ApplyBurners.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Aircraft;

public partial class Aircraft2
{
    /// <summary>Power recorded while a burner shows; otherwise <see cref="PowerCruise"/>.</summary>
    public const float PowerBurners = 100f;
    public const float PowerCruise = 90f;

    /// <summary>Record: pose (the model's roll as the third angle), burners as power, gear and flight state.</summary>
    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrameAircraft2>();
        frame.Destroyed = Destroyed;
        var e = Transform.EulerAngles;
        // The roll is read from the banking model, since ApplyPose keeps the root's own roll at
        // zero; with no model it is recorded as 0.
        frame.EulerAngles = new Vector3(e.X, e.Y, Model?.LocalEulerAngles.Z ?? 0f);
        frame.Potenza = BurnersShowing ? PowerBurners : PowerCruise;
        frame.GearState = LandingGearState;
        frame.StatoAereo = Stato;
        return frame;
    }

    /// <summary>Replay start: pose, burners, gear and smoke as recorded.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        base.InitReplay(Frame);
        if (Frame is not ObjectFrameAircraft2 f)
            return;
        ApplyPose(f);
        ApplyBurners(f.Potenza);
        var gear = f.GearState;
        if (gear == eGearState.UP)
        {
            ShowGears(false);
            LandingGearState = gear;
        }
        else if (gear == eGearState.DOWN)
        {
            ShowGears(true);
            LandingGearState = gear;
        }
        // Any state but INVOLO starts with smoke, so a replay can begin after the failure.
        if (f.StatoAereo != eAereoState.INVOLO)
            SmokeParticles()?.Play();
        else
            SmokeParticles()?.Stop();
        Stato = f.StatoAereo;
    }

    /// <summary>Replay frame: burners, pose, gear changes, and the failure smoke once the record shows it.</summary>
    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        if (Frame is not ObjectFrameAircraft2 f)
            return;
        var now = Time.SceneTime;
        // Scene time elapsed since the previous replay frame.
        localDeltaTime = now - lastTime;
        lastTime = now;
        ApplyBurners(f.Potenza);
        ApplyPose(f);
        var gear = f.GearState;
        if (gear == eGearState.DOWN && LandingGearState != eGearState.DOWN)
            GearDown();
        else if (gear == eGearState.UP && LandingGearState != eGearState.UP)
            GearUp();
        LandingGearState = gear;
        // Failure sets Stato to ESPLOSO, so later frames with the same record do not start the
        // smoke again.
        if (Stato == eAereoState.INVOLO && f.StatoAereo == eAereoState.ESPLOSO)
            Failure();
    }

    private void ApplyPose(ObjectFrameAircraft2 f)
    {
        Transform.Position = f.Position;
        Transform.EulerAngles = new Vector3(f.EulerAngles.X, f.EulerAngles.Y, 0f);
        // The model sits turned 180 degrees about Y under the root and takes the recorded roll.
        if (Model is { } model)
            model.LocalEulerAngles = new Vector3(0f, 180f, f.EulerAngles.Z);
    }

    private void ApplyBurners(float power)
    {
        // Recorded power acts as a switch: 100 lights the flames, 90 puts them out. The ActiveSelf
        // tests skip the call when the flame tested is already in the wanted state.
        if (power >= PowerBurners)
        {
            if (BurnDx is { IsAlive: true, ActiveSelf: false })
                SetBurnsOn();
        }
        else if (BurnSx is { IsAlive: true, ActiveSelf: true })
        {
            SetBurnsOff();
        }
    }
}
