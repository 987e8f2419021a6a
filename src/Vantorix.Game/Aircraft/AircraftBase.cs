using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// Base of the player aircraft: the tuning values its template sets, state, gear and wing positions, health
/// and fuel, and the links to the parts of its model, sounds and effects. Derived kinds add the flight phases.
/// Units: metres, m/s, degrees, seconds.
/// </summary>
public partial class AircraftBase : ReplayObject
{
    public bool ForceInputMobile;
    public bool NoLoop = true;
    public bool ControlsDisabled;
    public bool AileronRudder = true;
    public eGearState LandingGearState;
    public eGearState WingsState;
    public float AltitudeUpdateInterval = 0.2f;
    public float MaxPower;
    public float CoefficienteAerodinamica = 3f;
    public float StallSpeed = 75f;
    public float CameraDistance = 10f;
    public float CameraHeight = 4f;
    public float StableFlight = 500f;
    public float AltTang = 10000f;
    public float SpeedFactorH = 1f;
    public float SpeedFactorV = 1f;
    public float BurnsLenght = 1.6f;
    public float MaxLandingSpeed = 200f;
    public float MaxTaxiSpeed = 100f;
    public float MaxCarrierLandingSpeed = 160f;
    public float MaxWaterLandingSpeed = 50f;
    public float MaxVerticalLandingSpeed = 20f;
    public float CoefficientePortanzaFlap;
    public float TakeOffTorque = 40000f;
    public int InitialHealth = 500;
    public float InitialFuel = 10000f;
    public float ExternalTanksFuel = 10000f;
    public float FuelBurnFactor = 30f;
    public float RadarRange = 6000f;
    public int InitialMaxSpeed = 500;
    public Vector3 RefuelOffset;
    public bool ExponentialThrottle;
    public bool WeaponsVisible = true;
    public bool Vertical;
    public Transform? Wire;
    public float AngleHook = 50f;
    public Material? MainMaterial;
    public float CoefficienteAirbrake = 15f;
    public float warningSpeed = 600f;
    public float limitSpeed = 670f;
    /// <summary>The gun (its component, which implements <see cref="IAircraftWeapon"/>), found at creation.</summary>
    public Component? MachineGun;
    public Component? AircraftMissiles;
    public Component? AircraftFlares;
    /// <summary>Zone triggers the aircraft is inside, by instance id, in the order they were entered.</summary>
    public ZoneList AircraftOverList = new();
    public Collider? AircraftOver;
    public float FuelLeft;
    public int Health;
    public bool AutoPilot;
    public string AtterratoIn = "";
    public float Flaps;
    public int WireNumber;
    public float Altitude;
    public eAereoState Stato;
    public Vector3 Velocity;
    public Vector3 Accel;
    public float Velocita;
    public float AirBrake;
    public bool LandingGearVisible;
    public int wheelTouches;
    public float AsseH;
    public float AsseV;
    public float WingsAngle;
    public string CollisionName = "";
    /// <summary>Why the aircraft crashed, when the crash site knows more than the collider's name (<see cref="CrashCauses"/>); empty otherwise.</summary>
    public string CrashCause = "";
    public bool Stallo;
    public bool Agganciato;
    public float Potenza;
    public float wheelTouchesTimeLeft = 0.3f;
    public float Resistenza;
    public float Portanza;
    public float Accelerazione;
    public bool TonneauDx, TonneauSx, Loop;
    public float LoopAngle, TonneauAngle;
    public float altitudeTimeLeft;
    public Vector3 lastPosition;
    public float stalloTime;
    public float aileronLeftAngle, aileronRightAngle;
    public bool hookEnabled;
    public float timeGearLeft = 5f;
    public float timeStopLeft = 1.7f;
    public SceneObject? goCarrier;
    public SceneObject? goCarrierShip;
    public SceneObject? goWheelFront, goWheelLeft, goWheelRight;
    public List<SceneObject> goWheelAux = [];
    public WheelCollider? wheelFront, wheelLeft, wheelRight;
    public JointSpring wheelFrontSpring, wheelLeftSpring, wheelRightSpring;
    public JointSpring wheelFrontCarrierSpring, wheelLeftCarrierSpring, wheelRightCarrierSpring;
    public SceneObject? goWaterWheelCenter, goWaterWheelFront, goWaterWheelLeft, goWaterWheelRight;
    public SceneObject? goWingDxTrailRenderer, goWingSxTrailRenderer;
    public SceneObject? goModel;
    public SceneObject? goModelDestroyed;
    public List<SceneObject> goExternalTanks = [];
    public List<SceneObject> goEngines = [];
    public SceneObject? goBurnSx, goBurnDx;
    public SceneObject? goAileronLeft, goAileronRight, goRudder, goRudderb, goRudderV, goRudderVb;
    public List<SceneObject> goSpoilersx = [], goSpoilersxm = [], goSpoilersy = [], goSpoilersym = [];
    public SceneObject? goHook;
    public List<SceneObject> goRefuels = [];
    public List<SceneObject> goFlaps = [], goSlats = [];
    public SceneObject? goWingSx, goWingDx;
    public SceneObject? goWheelMeshFront;
    public SceneObject? goAudioCrash, goAudioExplosion, goAudioTurbina, goAudioGear, goAudioAlarm, goAudioAlarm2,
        goAudioSkid, goAudioWings, goAudioMetal, goAudioMissileAlarm;
    public SceneObject? goExplosion;
    public SceneObject? goSplash;
    public SceneObject? goSmokeLaunch;
    public List<SceneObject> goLandingMeshesOn = [], goLandingMeshesOff = [];
    public List<SceneObject> goGroundCollision = [], goGroundCollisionOn = [];
    public EnginesManager? goEngineManager;
    public float[] baseTurbinePitchForView = [0.9f, 0.8f, 0.85f, 0.85f];
    public bool audioGearPlaying, audioExplosionPlaying, audioCrashPlaying;
    public float lastAirBrakeAngle = 99999f;
    public bool refuelEnabled;
    public int previousCameraView;

    private Rigidbody? _body;
    private bool _pausedSubscribed;

    /// <summary>The aircraft's rigid body (on its own object).</summary>
    public Rigidbody? Body => _body is { IsAlive: true } ? _body : _body = GetComponent<Rigidbody>();

    /// <summary>The gun as a weapon, when it carries one.</summary>
    protected IAircraftWeapon? Gun => MachineGun as IAircraftWeapon;

    /// <summary>Accelerations (m/s², world axes) asked of the body during the current physics step, gravity excluded.</summary>
    internal Vector3 StepAcceleration { get; private set; }

    /// <summary>Adds an acceleration independent of mass, world axes.</summary>
    protected void AddAcceleration(Vector3 acceleration)
    {
        StepAcceleration += acceleration;
        Body?.AddForce(acceleration, ForceMode.Acceleration);
    }

    /// <summary>Adds an acceleration given in the aircraft's own axes.</summary>
    protected void AddRelativeAcceleration(Vector3 acceleration) => AddAcceleration(Transform.TransformDirection(acceleration));

    /// <summary>Starts the book of the step's accelerations afresh.</summary>
    protected void BeginStepAccounting() => StepAcceleration = Vector3.Zero;

    /// <summary>Creation: materials, wheel springs, weapons by name, and the pause subscription.</summary>
    protected override void Setup()
    {
        if (MainMaterial is not null)
        {
            if (Shader.Find(QualitySet.MaterialsLevel > 0 ? "QUELVO/Specular" : "QUELVO/Diffuse") is { } shader)
                MainMaterial.Shader = shader;
        }
        FindWheels();
        FindWeapons();
        if (!_pausedSubscribed)
        {
            Master.PausedChanged += OnPausedChanged;
            _pausedSubscribed = true;
        }
    }

    /// <summary>The subscription to the pause event ends with the aircraft.</summary>
    protected override void OnDestroyed()
    {
        if (_pausedSubscribed)
        {
            Master.PausedChanged -= OnPausedChanged;
            _pausedSubscribed = false;
        }
    }

    private void FindWheels()
    {
        wheelFront = goWheelFront?.GetComponent<WheelCollider>();
        wheelLeft = goWheelLeft?.GetComponent<WheelCollider>();
        wheelRight = goWheelRight?.GetComponent<WheelCollider>();
        if (wheelFront is not null)
            (wheelFrontSpring, wheelFrontCarrierSpring) = Springs(wheelFront);
        if (wheelLeft is not null)
            (wheelLeftSpring, wheelLeftCarrierSpring) = Springs(wheelLeft);
        if (wheelRight is not null)
            (wheelRightSpring, wheelRightCarrierSpring) = Springs(wheelRight);
    }

    private static (JointSpring Normal, JointSpring Carrier) Springs(WheelCollider wheel)
    {
        var s = wheel.SuspensionSpring;
        return (s, s with { Spring = s.Spring * 1.5f });
    }

    private void FindWeapons()
    {
        MachineGun ??= WeaponOn(ObjectNames.MachineGun);
        AircraftMissiles ??= WeaponOn(ObjectNames.AircraftMissiles);
        AircraftFlares ??= WeaponOn(ObjectNames.AircraftFlares);
    }

    private Component? WeaponOn(string name)
    {
        var holder = Master.FindGO(SceneObject, name);
        if (holder is null)
            return null;
        foreach (var c in holder.GetComponents<Component>())
        {
            if (c is IAircraftWeapon)
                return c;
        }
        return null;
    }

    /// <summary>First frame: registers for recording, fills health and fuel, centre of mass, meshes, hook and gear.</summary>
    protected override void StartUp()
    {
        base.StartUp();
        if (ForceInputMobile)
        {
            Master.IsMobile = true;
            Master.InputKeyboard = false;
        }
        Master.Replay = false;
        Health = InitialHealth;
        FuelLeft = InitialFuel;
        lastPosition = Transform.Position;
        var com = Master.FindGO(SceneObject, ObjectNames.CenterOfMass);
        if (com is not null && Body is { } body)
            body.CenterOfMass = com.Transform.LocalPosition;
        if (goModelDestroyed is not null)
            MeshHelper.HideMesh(goModelDestroyed);
        MeshHelper.HideMesh(goGroundCollisionOn.ToArray());
        MeshHelper.ShowMesh(goGroundCollision.ToArray());
        HookEnabled = false;
        if (LandingGearState is eGearState.UP or eGearState.TOUP)
            HideLandingGears();
        else
            ShowLandingGears();
    }

    /// <summary>Does nothing: every aircraft class decides hover mode itself.</summary>
    public virtual void SetVertical(bool Vertical)
    {
    }

    /// <summary>Keeps the carrier and its deck object "CAR", the parent of aircraft on the deck.</summary>
    public void SetActiveCarrier(SceneObject? carrier)
    {
        goCarrier = carrier;
        goCarrierShip = carrier is null ? null : Master.FindGO(carrier, TargetNames.CAR);
    }

    /// <summary>At game over: a catapult smoke object means the body is put to sleep and the smoke cleared.</summary>
    public void End()
    {
        if (goSmokeLaunch is null)
            return;
        Body?.Sleep();
        foreach (var ps in goSmokeLaunch.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.Stop();
            ps.Clear();
        }
    }

    /// <summary>The camera view as an index into the per-view tables, kept within them.</summary>
    protected static int CurrentView(int count)
    {
        var view = LevelBase.ActiveLevel?.CameraView ?? 0;
        return Math.Clamp(view, 0, Math.Max(0, count - 1));
    }
}
