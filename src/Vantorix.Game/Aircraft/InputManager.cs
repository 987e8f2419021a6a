using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// Where the pilot's commands meet the aircraft. Each physics step (while playing and not paused) it turns
/// the device tilt into pitch and yaw commands and copies the aircraft's state, gear and wings; the
/// control adapters write throttle, rudder, brake and flaps into it, and its commands reach the level and
/// the aircraft. Angles in degrees.
/// </summary>
public partial class InputManager : Component
{
    /// <summary>Stored calibration key; level creation reads it with default -55.</summary>
    public const string OffsetPitchKey = "OffsetPitch";

    public static InputManager? ActiveInputManager;

    /// <summary>True while a replay camera of the running replay is active (the replay player sets it).</summary>
    public static Func<bool> ReplayCameraActive { get; set; } = static () => false;

    public float Pitch;
    public float Yaw;
    public Vector3 PitchYaw;
    public float YawNoSens;
    public float OffsetPitch = -30f;
    public float AngleYaw;
    public float Rudder;
    public bool flapSetting;
    public float flapTo;
    public float realPitch;
    public float realYaw;
    public float potenza;
    public float airbrake;
    public float flaps;
    public eAereoState statoAereo;
    public eGearState statoLandingGear;
    public eGearState statoWings;
    public Vector2 panAngle;
    public float zoom;

    public float RealPitch { get => realPitch; set => realPitch = value; }
    public float RealYaw { get => realYaw; set => realYaw = value; }
    public float Potenza { get => potenza; set => potenza = value; }
    public eAereoState StatoAereo { get => statoAereo; set => statoAereo = value; }
    public eGearState StatoLandingGear { get => statoLandingGear; set => statoLandingGear = value; }
    public eGearState StatoWings { get => statoWings; set => statoWings = value; }

    private static Vantorix.Game.Aircraft.Aircraft? ActiveAircraft => LevelBase.ActiveLevel?.ActiveAircraft;

    protected override void Setup() => ActiveInputManager = this;

    protected override void OnDestroyed()
    {
        if (ActiveInputManager == this)
            ActiveInputManager = null;
    }

    /// <summary>Brake command 0..1; reaches the aircraft.</summary>
    public float Airbrake
    {
        get => airbrake;
        set
        {
            airbrake = value;
            if (ActiveAircraft is { } a)
                a.AirBrake = value;
        }
    }

    /// <summary>Flap setting, degrees; reaches the aircraft's flap pose.</summary>
    public float Flaps
    {
        get => flaps;
        set
        {
            flaps = value;
            ActiveAircraft?.SetFlaps(value);
        }
    }

    /// <summary>Camera pan, each axis -1..1: the chase camera in view 0, the cockpit look in view 1, the replay group in replay.</summary>
    public Vector2 PanAngle
    {
        get => panAngle;
        set
        {
            panAngle = value;
            if (LevelBase.ActiveLevel is not { } level)
                return;
            if (!Master.Replay)
            {
                if (level.CameraView == 0)
                    level.CameraGroup?.SendMessage(MessageNames.SetPanAngle, value);
                else if (level.CameraView == 1)
                    level.InnerCockpitCamera?.SendMessage(MessageNames.SetPanAngle, value);
            }
            else if (!ReplayCameraActive())
            {
                level.CameraGroup?.SendMessage(MessageNames.SetReplayPanAngle, value);
            }
        }
    }

    /// <summary>Camera zoom -1..1, turned into fields of view.</summary>
    public float Zoom
    {
        get => zoom;
        set
        {
            zoom = value;
            if (LevelBase.ActiveLevel is not { } level)
                return;
            if (Master.Replay)
            {
                if (!ReplayCameraActive())
                    SetFieldOfViewUnder(level.CameraGroup, value * 30f + 60f);
                return;
            }
            SetFieldOfViewUnder(level.CameraGroup, value * 30f + 60f);
            if (level.CameraView == 1)
            {
                SetFieldOfView(level.CockpitCamera, value * 15f + 75f);
                SetFieldOfView(level.InnerCockpitCamera, value * 15f + 75f);
            }
            else
            {
                SetFieldOfView(level.CockpitCamera, value * 15f + 60f);
            }
        }
    }

    private static void SetFieldOfViewUnder(SceneObject? root, float fov)
    {
        if (root is null)
            return;
        // The zoom eases every frame: one list serves every call.
        root.GetComponentsInChildren(CamerasUnder, true);
        foreach (var cam in CamerasUnder)
            cam.FieldOfView = fov;
        CamerasUnder.Clear();
    }

    private static readonly List<Camera> CamerasUnder = [];

    private static void SetFieldOfView(SceneObject? holder, float fov)
    {
        if (holder?.GetComponent<Camera>() is { } cam)
            cam.FieldOfView = fov;
    }

    /// <summary>Each physics step while playing and not paused: tilt to commands, state copies, flap easing.</summary>
    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused)
            return;
        if (!Master.RemoteControlled)
            ReadTilt(Input.Acceleration);
        ApplyTilt();
        if (ActiveAircraft is { } a)
        {
            statoAereo = a.Stato;
            statoLandingGear = a.LandingGearState;
            statoWings = a.WingsState;
        }
        if (flapSetting)
        {
            if (MathF.Abs(flaps - flapTo) < 1f)
            {
                Flaps = flapTo;
                flapSetting = false;
            }
            else
            {
                Flaps = FlightMath.Lerp(flaps, flapTo, Time.FixedDeltaTime);
            }
        }
    }

    /// <summary>Raw pitch and sideways tilt from a device acceleration (device axes, units of gravity).</summary>
    public void ReadTilt(Vector3 a)
    {
        realPitch = MathF.Atan2(a.Y, -a.Z) * 57.29578f;
        realYaw = a.X * -90f;
    }

    /// <summary>Calibrated, sensitivity-scaled commands from the raw tilt.</summary>
    public void ApplyTilt()
    {
        var s = Master.Sensitivity;
        Pitch = (realPitch - OffsetPitch) * (0.4f * s + 0.6f);
        Yaw = realYaw * (0.4f * s + 0.8f);
        YawNoSens = realYaw > 0f ? MathF.Min(realYaw, 89f) : MathF.Max(realYaw, -89f);
        PitchYaw = new Vector3(Pitch, 0f, Yaw);
    }

    /// <summary>Level creation and mission start: hover mode off, brake and flaps 0, gear and throttle given.</summary>
    public void InitializeInputGUI(eGearState StartCarrello, float StartPotenza)
    {
        if (StateManager.ActiveStateManager is { } mirror)
            mirror.Vertical = false;
        Airbrake = 0f;
        Flaps = 0f;
        statoLandingGear = StartCarrello;
        potenza = StartPotenza;
    }

    /// <summary>The neutral pitch becomes the device's present tilt, and is stored.</summary>
    public void SetCalibration()
    {
        var a = Input.Acceleration;
        OffsetPitch = MathF.Atan2(a.Y, -a.Z) * 57.29578f;
        Settings.SetFloat(OffsetPitchKey, OffsetPitch);
    }
}
