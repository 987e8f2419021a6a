/*
 * Copies the aircraft's flight state into frames while recording and drives the aircraft from
 * those frames during playback. InitReplay runs once to undo crash effects and take the starting
 * pose; SetReplayFrame then applies one frame at a time. Both pass a frame of another type to the
 * base. They share lastTime: InitReplay starts the clock, and each played frame measures its
 * interval from it to derive the velocity. The fixed-wing PhysicsStep returns early during a
 * replay, so motion, burner flicker and gear changes have to come from here.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    // Two frames applied at the same instant (a jump, a rewind) must not divide by zero.
    private const float MinReplayInterval = 0.001f;

    /// <summary>The aircraft's frame: state, controls, pose, gear, hook, probe, wire, wings and flaps.</summary>
    public override ObjectFrame RecordReplayFrame()
    {
        var f = TakeFrame<ObjectFrameAircraft>();
        f.StatoAereo = Stato;
        // The input manager's throttle is preferred because SetPotenza zeroes Potenza for a wreck
        // or an empty tank. Playback sends the recorded value through SetPotenza again.
        f.Potenza = InputManager.ActiveInputManager?.potenza ?? Potenza;
        f.Airbrake = AirBrake;
        f.AsseH = AsseH;
        f.AsseV = AsseV;
        f.Vertical = Vertical;
        f.HookVisible = HookEnabled;
        f.RefuelVisible = RefuelEnabled;
        f.GearState = LandingGearState;
        f.Agganciato = Agganciato;
        f.WingsAngle = WingsAngle;
        f.Flaps = Flaps;
        return f;
    }

    /// <summary>Replay start: everything a crash changed is put back, then the frame's pose and state.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        if (Frame is not ObjectFrameAircraft f)
        {
            base.InitReplay(Frame);
            return;
        }
        // Joints go before the pose is set; one left over from the flight would still tie the body
        // to its old partner after the jump.
        RemoveJoint<FixedJoint>();
        RemoveJoint<SpringJoint>();
        // Because Stato already matches the starting frame, SetReplayFrame sees no state change
        // there and fires no crash or skid for it.
        Stato = f.StatoAereo;
        Agganciato = f.Agganciato;
        Transform.Position = f.Position;
        Transform.EulerAngles = f.EulerAngles;
        SetFlaps(f.Flaps);
        SetPotenza(f.Potenza);
        foreach (var w in new[] { wheelFront, wheelLeft, wheelRight })
        {
            if (w is not null)
                w.Enabled = true;
        }
        if (goModel is not null)
            MeshHelper.ShowMesh(goModel);
        if (goModelDestroyed is not null)
            MeshHelper.HideMesh(goModelDestroyed);
        HookEnabled = false;
        Vertical = f.Vertical;
        foreach (var e in goEngines)
            e.SetActive(true);
        goBurnSx?.SetActive(true);
        goBurnDx?.SetActive(true);
        // Detaching keeps the world pose, so the position and angles set above survive the loss of
        // the parent.
        Detach();
        // A kinematic body is not moved by forces or gravity, which leaves the frames in sole
        // charge of the pose.
        if (Body is { } body)
            body.IsKinematic = true;
        HookEnabled = f.HookVisible;
        RefuelEnabled = f.RefuelVisible;
        var gear = f.GearState;
        if (gear is eGearState.TODOWN or eGearState.DOWN)
        {
            LandingGearState = eGearState.DOWN;
        }
        else
        {
            HideLandingGears();
            LandingGearState = eGearState.UP;
        }
        SetWings(f.WingsAngle);
        LevelBase.ActiveLevel?.Shadow?.SetActive(true);
        StopParticles(goExplosion, clear: true);
        StopParticles(SceneObject, clear: true);
        MeshHelper.HideMesh(goGroundCollisionOn.ToArray());
        MeshHelper.ShowMesh(goGroundCollision.ToArray());
        StopParticles(goSplash, clear: true);
        foreach (var s in new[] { goAudioCrash, goAudioExplosion, goAudioTurbina, goAudioGear, goAudioAlarm, goAudioSkid })
            StopSound(s);
        // Cleared so that a later resume does not unpause sounds that were just stopped.
        audioGearPlaying = audioExplosionPlaying = audioCrashPlaying = false;
        // The first played frame measures its interval from here, not from an earlier playback.
        lastTime = Time.RealTime;
    }

    /// <summary>Playback of one frame.</summary>
    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame is not ObjectFrameAircraft f)
        {
            base.SetReplayFrame(Frame);
            return;
        }
        var now = Time.RealTime;
        localDeltaTime = MathF.Max(MinReplayInterval, now - lastTime);
        lastTime = now;
        // Must run before the new position is assigned, since it needs the old one. Moving 0.5 m
        // in 0.02 s gives 25 m/s. Velocita becomes the length of this vector, so it is not
        // negative here even when the aircraft rolls backwards.
        Velocity = (f.Position - Transform.Position) / localDeltaTime;
        Velocita = Velocity.Length();
        LevelBase.ActiveLevel?.Ocean?.SendMessage(MessageNames.ReplayUpdate, (Velocity, localDeltaTime));
        Transform.Position = f.Position;
        Transform.EulerAngles = f.EulerAngles;
        Agganciato = f.Agganciato;
        var state = f.StatoAereo;
        // Acting on the change alone plays the crash or skid once, not on every frame that carries
        // the same state.
        if (state != Stato)
        {
            Stato = state;
            if (state == eAereoState.COLLISIONETERRA)
                CollisioneTerra("Ground");
            else if (state == eAereoState.ESPLOSO)
                Collisione("");
            else if (state == eAereoState.ATERRA)
                PlaySound(goAudioSkid);
        }
        // A wreck takes only pose, state and splash from the frame; controls, gear and wings stay
        // as they were.
        if (IsWreck)
        {
            FollowSplash(Body?.Velocity ?? Velocity);
            return;
        }
        SetFlaps(f.Flaps);
        SetPotenza(f.Potenza);
        AirBrake = f.Airbrake;
        AsseH = f.AsseH;
        AsseV = f.AsseV;
        HookEnabled = f.HookVisible;
        RefuelEnabled = f.RefuelVisible;
        Vertical = f.Vertical;
        SetTail();
        if (Stato == eAereoState.LANCIO)
            PlayParticles(goSmokeLaunch);
        else
            StopParticles(goSmokeLaunch);
        SetAirbrake();
        // Repeats the work of FlickerBurners, which the replay never reaches through PhysicsStep.
        // The threshold is the one at which SetPotenza switches the burners on.
        if (f.Potenza > 0.9f)
        {
            foreach (var burner in new[] { goBurnSx, goBurnDx })
            {
                if (burner is null)
                    continue;
                burner.Transform.LocalScale = new Vector3(1.5f, 1.5f, BurnsLenght + RandomGen.Range(0f, 0.05f));
                burner.Transform.Rotate(new Vector3(0f, 0f, RandomGen.Range(0f, 360f)));
            }
        }
        var gear = f.GearState;
        if ((gear is eGearState.TODOWN or eGearState.DOWN) && LandingGearState is not (eGearState.TODOWN or eGearState.DOWN))
            SetLandingGearDown();
        else if ((gear is eGearState.TOUP or eGearState.UP) && LandingGearState is not (eGearState.UP or eGearState.TOUP))
            SetLandingGearUp();
        else if (gear == eGearState.UP && LandingGearState != eGearState.UP)
            HideLandingGears();
        // The recorded state has the last word, so the next frame is compared with the recording
        // and no timer is needed to finish the movement.
        LandingGearState = gear;
        SetWings(f.WingsAngle);
    }

    /// <summary>The splash follows a wreck at water level and runs while it moves in the water.</summary>
    protected void FollowSplash(Vector3 velocity)
    {
        if (goSplash is null)
            return;
        var p = Transform.Position;
        // Height 0 is the water level: the splash stays on the surface above a sinking wreck.
        goSplash.Transform.Position = new Vector3(p.X, 0f, p.Z);
        var playing = false;
        foreach (var ps in goSplash.GetComponentsInChildren<ParticleSystem>(true))
            playing |= ps.IsPlaying;
        // One playing system counts as running. At exactly 2 m/s neither branch applies, so the
        // splash keeps its present state.
        var speed = velocity.Length();
        if (playing && (speed < 2f || p.Y > 0f))
            StopParticles(goSplash);
        else if (!playing && speed > 2f && p.Y <= 0f)
            PlayParticles(goSplash);
    }

    /// <summary>Replay pause: sounds stop or resume.</summary>
    public void ReplayPauseChanged(bool ReplayPaused)
    {
        if (ReplayPaused)
        {
            StopSound(goAudioSkid);
            StopSound(goAudioTurbina);
            // Each flag remembers whether its sound was really playing, so resuming wakes only
            // those. The flags are rewritten at every pause. The skid is stopped for good, while
            // the turbine is started again unless the aircraft is a wreck.
            audioGearPlaying = PauseSound(goAudioGear);
            audioExplosionPlaying = PauseSound(goAudioExplosion);
            audioCrashPlaying = PauseSound(goAudioCrash);
            Gun?.StopSound();
            return;
        }
        if (!IsWreck)
            PlaySound(goAudioTurbina);
        if (audioGearPlaying)
            Source(goAudioGear)?.UnPause();
        if (audioExplosionPlaying)
            Source(goAudioExplosion)?.UnPause();
        if (audioCrashPlaying)
            Source(goAudioCrash)?.UnPause();
    }

    /// <summary>
    /// Returns true only when a playing source was found and paused; a missing or silent one gives
    /// false.
    /// </summary>
    private static bool PauseSound(SceneObject? holder)
    {
        if (Source(holder) is { IsPlaying: true } s)
        {
            s.Pause();
            return true;
        }
        return false;
    }
}
