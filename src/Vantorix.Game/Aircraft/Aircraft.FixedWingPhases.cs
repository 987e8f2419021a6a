using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The fixed-wing phases: the base physics step with its gear timer, the autopilot, rolling on the ground
/// and the deck, and the tilt filters. Only an aircraft class that keeps this step runs them; the
/// helicopter replaces the step.
/// </summary>
public partial class Aircraft
{
    /// <summary>Layer 19 only: what the fixed-wing altitude ray sees.</summary>
    public const int FixedWingAltitudeMask = Layers.FixedWingGroundMask;

    /// <summary>Largest nose-wheel steering angle, degrees.</summary>
    public const float MaxNoseWheelSteer = 45f;

    /// <summary>The fixed-wing physics step.</summary>
    protected override void PhysicsStep()
    {
        if (Master.GameState == eGameState.INTRO || Master.Replay)
            return;
        BeginStepAccounting();
        var dt = Time.FixedDeltaTime;
        FlickerBurners();
        Gusts(dt);
        if (PilotInput && Master.InputKeyboard && !Master.RemoteControlled)
            KeyboardCommands();
        SetPotenza(Hub?.potenza ?? 0f);
        BurnFuel(dt);
        RunGearTimer(dt);
        if (Playing)
        {
            MeasureFixedWingAltitude(dt);
            switch (Stato)
            {
                case eAereoState.INVOLO:
                    if (AutoPilot)
                        UpdateAutoPilot();
                    else
                        UpdateVolo();
                    break;
                case eAereoState.ATTERRAGGIO:
                    UpdateAtterraggio();
                    break;
                case eAereoState.AMMARAGGIO:
                    UpdateAmmaraggio();
                    break;
                case eAereoState.APPONTAGGIO:
                    UpdateAppontaggio();
                    break;
                case eAereoState.DECOLLO:
                    UpdateDecollo();
                    break;
                case eAereoState.ATERRA or eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR:
                    UpdateTerra();
                    break;
                case eAereoState.INPONTE:
                    LevelOnDeck(dt);
                    UpdatePonte();
                    break;
                case eAereoState.APPONTATO:
                    UpdateAppontato();
                    break;
                case eAereoState.LANCIO:
                    UpdateLancio();
                    break;
                case eAereoState.REFUELING:
                    UpdateRefueling();
                    break;
            }
        }
        else if (Stato is not (eAereoState.APPONTATO or eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA))
        {
            HoldStill();
        }
        TrackMotion(dt);
    }

    /// <summary>Outside play: no motion, gravity cancelled.</summary>
    protected void HoldStill()
    {
        if (Body is not { IsKinematic: false } body)
            return;
        body.Velocity = Vector3.Zero;
        AddAcceleration(new Vector3(0f, 9.81f, 0f));
    }

    private void FlickerBurners()
    {
        if (Potenza <= 0.9f)
            return;
        foreach (var burner in new[] { goBurnSx, goBurnDx })
        {
            if (burner is null)
                continue;
            burner.Transform.LocalScale = new Vector3(1.5f, 1.5f, BurnsLenght + RandomGen.Range(0f, 0.05f));
            burner.Transform.Rotate(new Vector3(0f, 0f, RandomGen.Range(0f, 360f)));
        }
    }

    /// <summary>Without a gear clip, a gear movement completes after <see cref="AircraftBase.timeGearLeft"/> seconds.</summary>
    private void RunGearTimer(float dt)
    {
        if (LandingGearState is not (eGearState.TODOWN or eGearState.TOUP))
            return;
        timeGearLeft -= dt;
        if (timeGearLeft > 0f)
            return;
        if (LandingGearState == eGearState.TODOWN)
            GearDown();
        else
            GearUp();
    }

    private void MeasureFixedWingAltitude(float dt)
    {
        if (altitudeTimeLeft > 0f)
        {
            altitudeTimeLeft -= dt;
            return;
        }
        altitudeTimeLeft = AltitudeUpdateInterval;
        var p = Transform.Position;
        Altitude = p.Y;
        if (Physics.Raycast(p - new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 10000f, FixedWingAltitudeMask))
            Altitude = p.Y - MathF.Max(0f, hit.Point.Y);
    }

    /// <summary>Engages or leaves the autopilot; refused outside INVOLO, in a stall or in hover mode. Gravity is off while it flies.</summary>
    public bool SetAutoPilot(bool enabled)
    {
        if (enabled && (Stato != eAereoState.INVOLO || Stallo || Vertical))
            return false;
        AutoPilot = enabled;
        if (Body is { } body)
            body.UseGravity = !enabled;
        return true;
    }

    /// <summary>The autopilot levels the wings and holds the speed along the nose; it drops out when too slow.</summary>
    public virtual void UpdateAutoPilot()
    {
        var dt = Time.FixedDeltaTime;
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(FlightMath.LerpAngle(e.X, 0f, dt), e.Y, FlightMath.LerpAngle(e.Z, 0f, dt));
        if (Body is { } body)
            body.Velocity = Transform.Forward * Velocita;
        if (Velocita > 20f && Velocita < StallSpeed && Transform.Position.Y > 20f)
            SetAutoPilot(false);
    }

    /// <summary>Rolling on the ground: steering, brakes, engine thrust, wing lift and the take-off rotation.</summary>
    public virtual void UpdateTerra() => Roll(deck: false);

    /// <summary>Rolling on the deck, with the stiffer springs of the hook.</summary>
    public virtual void UpdatePonte() => Roll(deck: true);

    private void Roll(bool deck)
    {
        var dt = Time.FixedDeltaTime;
        var hub = Hub;
        Stallo = false;
        if (wheelTouchesTimeLeft >= 0f)
        {
            wheelTouchesTimeLeft -= dt;
        }
        else
        {
            if (wheelTouches == 0 && !Agganciato && Playing)
            {
                UpdateDecollo();
                return;
            }
            wheelTouchesTimeLeft = 0.3f;
            wheelTouches = 0;
        }
        var steer = Math.Clamp((hub?.YawNoSens ?? 0f) * 0.5f, -MaxNoseWheelSteer, MaxNoseWheelSteer);
        if (wheelFront is not null)
            wheelFront.SteerAngle = steer;
        if (goWheelMeshFront is not null)
            SetLocalAngle(goWheelMeshFront, 1, steer);
        SetMainBrakes(AirBrake * (deck ? 2000000f : 50000f));
        var mass = Body?.Mass ?? 1f;
        var v = Body?.Velocity ?? Velocity;
        Velocita = Vector3.Dot(v, Transform.Forward);
        var s = MathF.Abs(Velocita);
        Resistenza = s > 0.1f ? 2000f / s + Velocita * Velocita * CoefficienteAerodinamica * 0.2f : 0f;
        Accelerazione = (MaxPower * Potenza * AltitudePowerFactor - Resistenza) / mass;
        AddRelativeAcceleration(new Vector3(0f, 0f, Accelerazione));
        if (StallSpeed > 0f)
        {
            var r = Velocita / StallSpeed;
            Portanza = MathF.Min(1f, r * r) * (9.81f + CoefficientePortanzaFlap);
            AddAcceleration(new Vector3(0f, Portanza, 0f));
            if (r > 0.8f && hub is not null)
                Body?.AddRelativeTorque(new Vector3(-hub.Pitch / 90f * TakeOffTorque, 0f, 0f));
        }
    }

    private void LevelOnDeck(float dt)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, FlightMath.LerpAngle(e.Z, 0f, 5f * dt));
    }

    /// <summary>The fixed-wing tilt filter: moves toward <paramref name="sample"/> by <see cref="LowPassFilterFactor"/>, which eases toward its target.</summary>
    public Vector3 LowPassFilter(Vector3 sample)
    {
        LowPassFilterFactor = FlightMath.Lerp(LowPassFilterFactor, LowPassFilterFactorTarget, Time.FixedDeltaTime);
        lowPassValue = FlightMath.Lerp(lowPassValue, sample, LowPassFilterFactor);
        return lowPassValue;
    }

    /// <summary>The fixed-wing attitude filter.</summary>
    public Quaternion LowPassFilterq(Quaternion sample)
    {
        lowPassValueq = Quaternion.Slerp(lowPassValueq, sample, FlightMath.Clamp01(LowPassFilterFactor));
        return lowPassValueq;
    }

    /// <summary>The device acceleration (the desktop counts as landscape-left, so x is not mirrored).</summary>
    public static Vector3 Acceleration() => Input.Acceleration;

    /// <summary>Starts the filters afresh from the present attitude.</summary>
    public void SmoothIn()
    {
        LowPassFilterFactor = 0.001f;
        lowPassValue = Vector3.Zero;
        lowPassValueq = Transform.Rotation;
    }
}
