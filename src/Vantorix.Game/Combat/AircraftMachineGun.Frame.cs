/*
 * Runs the door gun frame by frame, in live play and in replays. Live, Frame counts down the shot
 * timer, casts the aim ray, passes its hit to the helicopter and sets the beam, and in the gun
 * view lets Aim turn the gun. In a replay, SetReplayFrame supplies angles, trigger changes and
 * shots, so Frame only handles beam, sound and barrel.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

public partial class AircraftMachineGun
{
    protected override void Frame()
    {
        if (Master.Replay)
        {
            ReplayFrame();
            return;
        }
        if (Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        var dt = Time.DeltaTime;
        // A hair of float left over from summing frame times does not cost a whole extra frame.
        if (timeLeft > TimerSlack)
        {
            // Overshoot is dropped, and the shot waits for the next frame: at 0.02 s frames a
            // FireTime of 0.3 takes 15 frames to run down and fires on the 16th, 0.32 s apart.
            timeLeft -= dt;
        }
        else if (IsFiring)
        {
            Fire();
            timeLeft = FireTime;
        }

        distance = CastAim(out var point);
        if (point is { } p && Helicopter is { } heli)
            heli.PivotAutoPosition = p;

        if (IsFiring)
        {
            FiringEffects(dt);
            lastFireTime = Time.RealTime;
        }

        if ((LevelBase.ActiveLevel?.CameraView ?? 0) == GunView)
        {
            SetBeam(distance);
            Aim(dt);
            return;
        }
        SetBeam(IsFiring || Time.RealTime - lastFireTime < BeamAfterglow ? distance : 0f);
    }

    /// <summary>In a replay the beam shows while slow and firing, with the firing loop and the barrel spin.</summary>
    private void ReplayFrame()
    {
        var slow = HelicopterSpeed < ReplayBeamSpeed;
        distance = slow ? CastAim(out _) : 0f;
        SetBeam(distance);
        if (IsFiring)
            FiringEffects(Time.DeltaTime);
        else
            SetBeam(0f);
    }

    private void FiringEffects(float dt)
    {
        // Waiting for silence lets the start clip finish before the loop replaces it.
        if (Audio is { IsPlaying: false } audio && MGun is not null)
        {
            audio.Clip = MGun;
            audio.Loop = true;
            audio.Play();
        }
        GunBarrell?.Rotate(new Vector3(0f, BarrelSpin * dt, 0f));
    }

    /// <summary>The gun view's aim step: the input turns the gun within its limits, and the gun camera follows.</summary>
    private void Aim(float dt)
    {
        var angles = Transform.LocalEulerAngles;
        // ClampAngle folds first, so a stored 350 counts as −10; unfolded it would jump to the 55
        // limit.
        var pitch = ClampAngle(angles.X - AimRate * Position.Y * dt, -20f, 55f);
        var yaw = ClampAngle(angles.Y + AimRate * Position.X * dt, -10f, 120f);
        var local = new Vector3(pitch, yaw, 0f);
        Transform.LocalEulerAngles = local;
        lastPointer = local;
        if (GunCamera is null)
            return;
        GunCamera.Transform.LocalEulerAngles = local;
        if (P2 is not null)
        {
            var from = GunCamera.Transform.Position;
            // Covers 2·dt of the remaining gap; the cap at 1 stops a frame longer than 0.5 s from
            // overshooting P2.
            GunCamera.Transform.Position = from + (P2.Position - from) * MathF.Min(1f, 2f * dt);
        }
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = TakeFrame<ObjectFrameAircraftWeapon>();
        frame.EulerAngles = Transform.LocalEulerAngles;
        frame.firing = IsFiring;
        return frame;
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        TakeAngles(Frame);
        if (GunCamera is not null && P2 is not null)
            GunCamera.Transform.Position = P2.Position;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        TakeAngles(Frame);
        var firing = Frame is ObjectFrameAircraftWeapon { firing: true };
        // Acts only on a change, since repeating FireStart each frame would restart its clip.
        if (firing && !IsFiring)
            FireStart();
        else if (!firing && IsFiring)
            FireEnd();
        // Bullets follow the recorded word, not timeLeft, and FireReplay adds no new event.
        if (Frame.HasEvent("fire"))
            FireReplay();
    }

    private void TakeAngles(ObjectFrame frame)
    {
        Transform.LocalEulerAngles = frame.EulerAngles;
        if (GunCamera is not null)
            GunCamera.Transform.LocalEulerAngles = frame.EulerAngles;
    }
}
