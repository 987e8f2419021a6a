using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The helicopter: throttle sets the vertical acceleration around a hover at 0.7, tilt moves it, bank turns it.
/// It also spins the rotors, makes gusts, burns fuel, measures its height, runs the phase of its state,
/// handles ground and deck contact and drops seals for rescue missions.
/// </summary>
public partial class Aircraft_MH60 : Aircraft
{
    /// <summary>Throttle that holds a hover.</summary>
    public const float HoverThrottle = 0.7f;

    /// <summary>Ground and sea layers (4 and 15) seen by the altitude ray.</summary>
    public const int AltitudeMask = Layers.GroundAndWaterMask;

    public Transform? Rotor_Main, Rotor_Tail;
    public Transform? Rotor_Main_Speed, Rotor_Tail_Speed;
    public Vector3 PivotAutoPosition;
    public float PivotAltitude;
    public Transform? SealReleaser;
    public Rope? Rope;
    /// <summary>Seals released so far.</summary>
    public List<SceneObject> Seals = [];
    public bool SpeedLocked;
    public bool speedLockArmed = true;
    public Vector3 VectorOut = Vector3.UnitY;
    public float asseH, asseV;
    public float rudderCorrection;
    public Vector3 lowPassValueV3;

    /// <summary>Each physics step: rotors, gusts, keyboard, throttle, fuel, height, the phase of the state, motion.</summary>
    protected override void PhysicsStep()
    {
        if (Master.GameState == eGameState.INTRO || Master.Replay)
            return;
        BeginStepAccounting();
        var dt = Time.FixedDeltaTime;
        Vertical = true;
        SpinRotors(dt);
        Gusts(dt);
        if (PilotInput && Master.InputKeyboard && !Master.RemoteControlled)
            KeyboardCommands();
        SetPotenza(Hub?.potenza ?? 0f);
        BurnFuel(dt);
        if (Playing)
        {
            MeasureAltitude(dt);
            RunState();
        }
        else
        {
            HoldOutsidePlay();
        }
        TrackMotion(dt);
    }

    private void SpinRotors(float dt)
    {
        Rotor_Main_Speed?.Rotate(new Vector3(0f, 10000f * dt, 0f));
        Rotor_Tail_Speed?.Rotate(new Vector3(1500f * dt, 0f, 0f));
    }

    /// <summary>Height above the ground or sea below, every <see cref="AircraftBase.AltitudeUpdateInterval"/> seconds.</summary>
    private void MeasureAltitude(float dt)
    {
        if (altitudeTimeLeft > 0f)
        {
            altitudeTimeLeft -= dt;
            return;
        }
        altitudeTimeLeft = AltitudeUpdateInterval;
        var p = Transform.Position;
        Altitude = p.Y;
        // The helicopter's origin is at its wheels: a ray begun 2 m below it starts under the ground when flying
        // low and reads the sea far below, so it starts just above the origin (the mask skips the helicopter).
        if (Physics.Raycast(p + new Vector3(0f, AltitudeRayLift, 0f), -Vector3.UnitY, out var hit, 10000f, AltitudeMask))
            Altitude = p.Y - MathF.Max(0f, hit.Point.Y);
    }

    /// <summary>Height above the helicopter's origin the altitude ray starts at, metres.</summary>
    public const float AltitudeRayLift = 0.5f;

    private void RunState()
    {
        switch (Stato)
        {
            case eAereoState.INVOLO:
                UpdateVoloVerticale();
                break;
            case eAereoState.APPONTAGGIO:
                UpdateAppontaggio();
                break;
            case eAereoState.ATTERRAGGIO:
                UpdateAtterraggio();
                break;
            case eAereoState.AMMARAGGIO:
                UpdateAmmaraggio();
                break;
            case eAereoState.DECOLLO:
                UpdateDecollo();
                break;
            case eAereoState.ATERRA or eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR:
                Altitude = 2f;
                UpdateTerraVerticale();
                break;
            case eAereoState.INPONTE:
                Altitude = 2f;
                UpdateInPonteVerticale();
                break;
            case eAereoState.APPONTATO:
                Altitude = 2f;
                UpdateAppontato();
                break;
            case eAereoState.LANCIOPRONTO:
                if (Potenza > HoverThrottle)
                    DecolloPortaerei();
                Altitude = 2f;
                break;
            case eAereoState.LANCIO:
                Altitude = 2f;
                UpdateLancio();
                break;
            case eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA:
                Altitude = 0f;
                break;
            case eAereoState.REFUELING:
                UpdateRefueling();
                break;
        }
    }

    /// <summary>Outside play the helicopter hangs still, except on the carrier or as a wreck.</summary>
    private void HoldOutsidePlay()
    {
        switch (Stato)
        {
            case eAereoState.APPONTATO:
                return;
            case eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA:
                FollowSplash(Velocity);
                TieWreckToDeck();
                Altitude = 0f;
                return;
        }
        HoldStill();
    }

    /// <summary>A wreck resting on the moving deck is fixed to the ship so that it stays there.</summary>
    private void TieWreckToDeck()
    {
        if (goCarrier is null || GetComponent<FixedJoint>() is not null)
            return;
        var ship = goCarrierShip?.GetComponent<Rigidbody>() ?? goCarrierShip?.GetComponentInParent<Rigidbody>();
        var y = Transform.Position.Y;
        if (y < 0f || y > 30f || Vector3.Distance(Transform.Position, goCarrier.Transform.Position) > 60f)
            return;
        var carrierVelocity = goCarrier.GetComponent<Carrier>()?.Velocity ?? ship?.Velocity ?? Vector3.Zero;
        if ((Velocity - carrierVelocity).Length() >= 7f)
            return;
        var joint = SceneObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = ship;
    }

    /// <summary>The helicopter's throttle: no engine glow and no burners, a softer turbine pitch.</summary>
    public override void SetPotenza(float Value)
    {
        if (IsWreck)
        {
            Potenza = 0f;
            return;
        }
        Potenza = FuelLeft <= 0f ? 0f : Value;
        // The engines' rotation (and so their gauges) follows the collective; otherwise they would idle at
        // the same reading however hard the helicopter climbs.
        goEngineManager?.setAveragePowerRequested(Potenza);
        if (Source(goAudioTurbina) is { } turbine)
            turbine.Pitch = baseTurbinePitchForView[CurrentView(baseTurbinePitchForView.Length)] + Potenza * 0.1f;
    }

    /// <summary>Releases a seal at <see cref="SealReleaser"/> (rescue missions).</summary>
    public void ReleaseSeal()
    {
        AddPendingReplayEvents("sealreleased");
        if (Resources.Load<Template>(TemplatePaths.DroppedSeal) is not { } template)
            return;
        var at = SealReleaser ?? Transform;
        var seal = SceneObject.Instantiate(template, at.Position, at.Rotation);
        if (seal.Transform.Parent is not null)
            seal.Transform.SetParent(null, true);
        Seals.Add(seal);
    }

    /// <summary>Destroys every released seal.</summary>
    public void RemoveSeals()
    {
        foreach (var s in Seals)
            SceneObject.Destroy(s);
        Seals = [];
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        base.SetReplayFrame(Frame);
        SpinRotors(Time.DeltaTime);
        if (Frame.HasEvent("sealreleased"))
            ReleaseSeal();
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        base.InitReplay(Frame);
        RemoveSeals();
    }
}
