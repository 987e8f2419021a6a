using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    /// <summary>Speed below which a rolling aircraft counts as stopped on a base, m/s.</summary>
    public const float StoppedSpeed = 2f;

    /// <summary>Seconds after a lift-off from the deck during which the surfaces it rises from are no touchdown.</summary>
    public const float LiftOffGraceSeconds = 1f;

    /// <summary>Time left of the lift-off grace.</summary>
    public float liftOffGrace;

    /// <summary>Sink rate of the aircraft, m/s: its velocity downward (negative while climbing).</summary>
    public float SinkRate => -Velocity.Y;

    /// <summary>
    /// Classifies a wheel contact with <paramref name="collider"/> (or with the zone the aircraft is inside):
    /// landing, deck or water touchdown, a counted ground contact, or a crash.
    /// </summary>
    public virtual void Atterraggio(Collider collider)
    {
        if (collider is not { IsAlive: true } || collider.Tag == Tags.Radar)
            return;
        var examined = AircraftOver is { IsAlive: true } zone ? zone : collider;
        var name = examined.SceneObject.Name;
        if (name.Contains(SurfaceNames.Terrain, StringComparison.OrdinalIgnoreCase))
            name = SurfaceNames.Terrain;
        var parent = examined.Transform.Parent?.SceneObject.Name ?? "";
        switch (Stato)
        {
            case eAereoState.INVOLO:
                TouchdownInFlight(examined, name, parent);
                break;
            case eAereoState.ATERRA or eAereoState.INPONTE or eAereoState.ATTERRATOBASE
                or eAereoState.ATTERRATOHANGAR or eAereoState.APPONTATO:
                ContactOnGround(name);
                break;
            default:
                ContactOtherwise(name);
                break;
        }
    }

    private bool SinkWithinLimit => SinkRate <= MaxVerticalLandingSpeed;

    private void TouchdownInFlight(Collider examined, string name, string parent)
    {
        // Rising off the deck the wheels still touch it for a moment; that is no new landing.
        if (liftOffGrace > 0f && SinkRate <= 1f && IsLandingSurface(name))
            return;
        switch (name)
        {
            case SurfaceNames.Street or SurfaceNames.Terrain or SurfaceNames.OverRunway:
                if (Velocita <= MaxLandingSpeed && SinkWithinLimit)
                {
                    AtterratoIn = parent;
                    Stato = eAereoState.ATTERRAGGIO;
                }
                else
                {
                    CrashOnTouchdown(name);
                }
                break;
            case SurfaceNames.OverOuterRoad or SurfaceNames.StreetTaxi or SurfaceNames.OverStreet or SurfaceNames.OverHangarRoad:
                if (Velocita <= MaxTaxiSpeed && SinkWithinLimit)
                {
                    AtterratoIn = examined.Transform.Parent is null ? name : parent;
                    Log.Info(AtterratoIn, "Atterraggio");
                    Stato = eAereoState.ATTERRAGGIO;
                }
                else
                {
                    CrashOnTouchdown(null);
                }
                break;
            case SurfaceNames.OverOcean:
                if (Velocita <= MaxWaterLandingSpeed && SinkWithinLimit)
                    Stato = eAereoState.AMMARAGGIO;
                else
                    CrashOnTouchdown(name);
                break;
            case SurfaceNames.Deck or SurfaceNames.OverDeck:
                if (!AllMainWheelsOn())
                    return;
                AtterratoIn = parent;
                Log.Info(AtterratoIn, "Atterraggio");
                if (Velocita <= MaxCarrierLandingSpeed && SinkWithinLimit)
                {
                    if (examined.Transform.Parent is { } deck)
                        Transform.SetParent(deck, true);
                    Stato = eAereoState.APPONTAGGIO;
                }
                else
                {
                    CrashOnTouchdown(name);
                }
                break;
            default:
                CrashBySpeed(name);
                break;
        }
    }

    private void ContactOnGround(string name)
    {
        var stopped = MathF.Abs(LevelBase.ActiveLevel?.ActiveAircraft?.Velocita ?? Velocita) < StoppedSpeed;
        switch (name)
        {
            case SurfaceNames.OverRunway:
                wheelTouches++;
                Stato = stopped ? eAereoState.ATTERRATOBASE : eAereoState.ATERRA;
                break;
            case SurfaceNames.OverStreet:
                wheelTouches++;
                if (stopped)
                    Stato = eAereoState.ATTERRATOBASE;
                else if (Velocita > MaxTaxiSpeed)
                    CollisioneTerra("Ground");
                else
                    Stato = eAereoState.ATERRA;
                break;
            case SurfaceNames.OverHangarRoad:
                wheelTouches++;
                if (stopped)
                    Stato = eAereoState.ATTERRATOHANGAR;
                else if (Velocita > MaxTaxiSpeed)
                    CollisioneTerra("Ground");
                else
                    Stato = eAereoState.ATERRA;
                break;
            case SurfaceNames.Deck or SurfaceNames.OverDeck or SurfaceNames.Street or SurfaceNames.Terrain:
                wheelTouches++;
                break;
            default:
                Log.Info(name, "Atterraggio");
                CrashBySpeed(name);
                break;
        }
    }

    private void ContactOtherwise(string name)
    {
        switch (name)
        {
            case SurfaceNames.OverOuterRoad or SurfaceNames.OverStreet or SurfaceNames.OverRunway or SurfaceNames.OverHangarRoad or SurfaceNames.OverDeck:
                break;
            case SurfaceNames.Deck or SurfaceNames.Street or SurfaceNames.Terrain:
                wheelTouches++;
                break;
            default:
                Log.Info(name, "Atterraggio");
                if (!IsWreck)
                    CrashBySpeed(name);
                break;
        }
    }

    private static bool IsLandingSurface(string name) => name is SurfaceNames.Street or SurfaceNames.Terrain or SurfaceNames.OverRunway or SurfaceNames.OverOuterRoad
        or SurfaceNames.StreetTaxi or SurfaceNames.OverStreet or SurfaceNames.OverHangarRoad or SurfaceNames.OverOcean or SurfaceNames.Deck or SurfaceNames.OverDeck;

    // Came down or rolled too fast on a surface that takes a careful landing; null for a ground crash.
    private void CrashOnTouchdown(string? name)
    {
        CrashCause = CrashCauses.Touchdown;
        if (name is null)
            CollisioneTerra("Ground");
        else
            Collisione(name);
    }

    private void CrashBySpeed(string name)
    {
        if (Velocita > 30f)
            Collisione(name);
        else
            CollisioneTerra(name);
    }

    /// <summary>The three main wheels touch, all on the same collider name.</summary>
    private bool AllMainWheelsOn()
    {
        var front = goWheelFront?.GetComponent<Wheel>();
        var left = goWheelLeft?.GetComponent<Wheel>();
        var right = goWheelRight?.GetComponent<Wheel>();
        if (front is not { Touched: true } || left is not { Touched: true } || right is not { Touched: true })
            return false;
        return front.ColliderName == left.ColliderName && front.ColliderName == right.ColliderName;
    }

    /// <summary>Landing phase: needs the gear DOWN, then rolls on (ATERRA) and records the landing.</summary>
    public virtual void UpdateAtterraggio()
    {
        if (LandingGearState != eGearState.DOWN)
        {
            CrashCause = CrashCauses.GearUp;
            Collisione("");
            return;
        }
        PlaySound(goAudioSkid);
        Stallo = false;
        StopSound(goAudioAlarm);
        wheelTouchesTimeLeft = 0.3f;
        Stato = eAereoState.ATERRA;
        SetDrags(3f, 3f);
        RecordLanding();
    }

    /// <summary>Water touchdown: needs the gear UP, then floats (INMARE).</summary>
    public virtual void UpdateAmmaraggio()
    {
        if (LandingGearState != eGearState.UP)
        {
            Collisione("");
            return;
        }
        Stallo = false;
        StopSound(goAudioAlarm);
        wheelTouchesTimeLeft = 0.3f;
        if (Body is { } body)
            body.Velocity = Velocity;
        Stato = eAereoState.INMARE;
        SetDrags(0.1f, 2f);
    }

    /// <summary>Deck touchdown phase (the helicopter has its own).</summary>
    public virtual void UpdateAppontaggio()
    {
        PlaySound(goAudioSkid);
        Stallo = false;
        StopSound(goAudioAlarm);
        wheelTouchesTimeLeft = 0.3f;
        Stato = eAereoState.INPONTE;
        SetDrags(3f, 3f);
        RecordLanding();
    }

    /// <summary>One step after a carrier landing: parked on the catapult.</summary>
    public virtual void UpdateAppontato()
    {
        if (Master.GameState != eGameState.PLAYING)
            return;
        Agganciato = false;
        SetLancioPronto();
    }

    /// <summary>Lift-off: free of any parent, the body's velocity kept across a sleep and wake; INVOLO.</summary>
    public virtual void UpdateDecollo()
    {
        Detach();
        if (Body is { } body)
        {
            Velocity = body.Velocity;
            body.Sleep();
            body.WakeUp();
            body.Velocity = Velocity;
        }
        Stato = eAereoState.INVOLO;
        ResetFiltersAtLiftOff();
    }

    /// <summary>The level's landing record: forward speed and sink rate at touchdown.</summary>
    protected void RecordLanding()
    {
        if (LevelBase.ActiveLevel is not { } level)
            return;
        level.LandingSpeed = Velocita;
        level.LandingVerticalSpeed = SinkRate;
    }

    protected void SetDrags(float drag, float angularDrag)
    {
        if (Body is not { } body)
            return;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
    }

    /// <summary>Sets the suspension distance of the three main wheels.</summary>
    protected void SetMainSuspension(float distance)
    {
        // A span, not an array: this runs every physics step on the ground.
        foreach (var w in (ReadOnlySpan<WheelCollider?>)[wheelFront, wheelLeft, wheelRight])
        {
            if (w is not null)
                w.SuspensionDistance = distance;
        }
    }

    /// <summary>Sets the brake torque of the three main wheels.</summary>
    protected void SetMainBrakes(float torque)
    {
        foreach (var w in (ReadOnlySpan<WheelCollider?>)[wheelFront, wheelLeft, wheelRight])
        {
            if (w is not null)
                w.BrakeTorque = torque;
        }
    }

    /// <summary>Horizontal unit vector of the nose.</summary>
    protected Vector3 FlatForward
    {
        get
        {
            var f = Transform.Forward;
            var h = new Vector3(f.X, 0f, f.Z);
            return h.LengthSquared() > 1e-8f ? Vector3.Normalize(h) : Vector3.UnitZ;
        }
    }
}
