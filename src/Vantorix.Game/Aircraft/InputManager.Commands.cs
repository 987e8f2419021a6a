namespace Vantorix.Game.Aircraft;

public partial class InputManager
{
    /// <summary>The least throttle a catapult launch leaves with: just above the hover setting.</summary>
    public const float LaunchThrottle = Aircraft_MH60.HoverThrottle + 0.02f;

    /// <summary>The throttle control shows the hub's throttle again, after code (not the player) moved it.</summary>
    public static void RefreshThrottleDisplay()
    {
        if (LevelBase.ActiveLevel?.SingleControls.TryGetValue(ControlNames.Throttle, out var control) == true && control is Vantorix.Engine.Core.Component c)
            c.GetComponent<IThrottleDisplay>()?.setByCurrentState();
    }

    public void AnimLandingGearDown()
    {
        if (LevelBase.ActiveLevel is not null)
            ActiveAircraft?.SetLandingGearDown();
    }

    public void AnimLandingGearUp()
    {
        if (LevelBase.ActiveLevel is not null)
            ActiveAircraft?.SetLandingGearUp();
    }

    public void AnimWingsDown()
    {
        if (LevelBase.ActiveLevel is not null)
            ActiveAircraft?.AnimWingsDown();
    }

    public void AnimWingsUp()
    {
        if (LevelBase.ActiveLevel is not null)
            ActiveAircraft?.AnimWingsUp();
    }

    public void SetVertical(bool Vertical)
    {
        if (LevelBase.ActiveLevel is not null)
            ActiveAircraft?.SetVertical(Vertical);
    }

    /// <summary>Turns the hover-mode switch on without a click, then hover mode.</summary>
    public void ForceVertical()
    {
        LevelBase.ActiveLevel?.Controls?.BroadcastMessage(MessageNames.ForceVerticalChecked);
        SetVertical(true);
    }

    /// <summary>The launch button: fires the catapult only when parked on it.</summary>
    public void SetLancio()
    {
        if (LevelBase.ActiveLevel is not { } level || ActiveAircraft is not { Stato: eAereoState.LANCIOPRONTO } aircraft)
            return;
        aircraft.Lancio();
        // The shot throws the helicopter off the bow; it flies on from there only on its rotor. Parked at deck idle
        // or below, it would drop into the sea, so the launch brings the collective up to flying power.
        if (potenza < LaunchThrottle)
        {
            potenza = LaunchThrottle;
            RefreshThrottleDisplay();
        }
        level.Controls?.BroadcastMessage(MessageNames.HideLaunchButton);
        level.Shake();
    }

    public void NextRadarTarget() => LevelBase.ActiveLevel?.NextRadarTarget();

    public void SetPaused() => LevelBase.ActiveLevel?.SetPaused();

    public void SetResumed() => LevelBase.ActiveLevel?.SetResumed();

    /// <summary>Switches the camera view; views 0 to 2 are also remembered as the player's view.</summary>
    public void SetView(int View)
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        level.CameraView = View;
        if (View <= 2)
            Master.CameraView = View;
        level.SetView(View);
        level.SetGUIEnabled(true);
    }

    public void SetViewBase() => SetView(0);

    public void SetViewChanged() => LevelBase.ActiveLevel?.NextCameraView();

    /// <summary>Resets the chase camera, its gestures, the replay pan and the cockpit look.</summary>
    public void ResetView(int extend = 0)
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        level.CameraGroup?.SendMessage(MessageNames.Reset);
        level.CameraGroup?.SendMessage(MessageNames.SetReplayPanAngle, System.Numerics.Vector2.Zero);
        level.InnerCockpitCamera?.SendMessage(MessageNames.Reset);
    }

    // Remote mode: kept dormant (nothing sends these; no transport exists).
    public void SetRealPitch(float value) => realPitch = value;

    public void SetRealYaw(float value) => realYaw = value;

    public void SetPotenza(float value) => potenza = value;

    public void SetAirbrake(float value) => Airbrake = value;

    public void SetFlaps(float value) => Flaps = value;

    public void SetStatoAereo(eAereoState value) => statoAereo = value;

    public void SetStatoLandingGear(eGearState value) => statoLandingGear = value;

    public void SetStatoWings(eGearState value) => statoWings = value;

    public void SetLandingGearDown() => AnimLandingGearDown();

    public void SetLandingGearUp() => AnimLandingGearUp();

    public void SetWingsDown() => AnimWingsDown();

    public void SetWingsUp() => AnimWingsUp();

    public void SetPanAngle(float x, float y) => PanAngle = new System.Numerics.Vector2(x, y);

    public void SetZoom(float value) => Zoom = value;

    public void SetCalibrationServer(float offsetPitch)
    {
        OffsetPitch = offsetPitch;
        Vantorix.Engine.Storage.Settings.SetFloat(OffsetPitchKey, offsetPitch);
    }

    /// <summary>Resumes through the level, so the time scale comes back too.</summary>
    public void SetClientResumed() => SetResumed();

    public void SetSkipped()
    {
    }

    public void SetFlapTo(float FlapTo)
    {
        flapTo = FlapTo;
        flapSetting = true;
    }

    public static Vantorix.Engine.Core.SceneObject? FindGO(Vantorix.Engine.Core.SceneObject? container, string name)
    {
        if (container is null)
            return null;
        if (container.Name == name)
            return container;
        foreach (var child in container.Transform.Children)
        {
            if (FindGO(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }
}
