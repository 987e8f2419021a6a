using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Combat;

/// <summary>
/// The door gun: while the trigger is held it fires a bullet every <see cref="FireTime"/> s (no ammunition limit),
/// spins its barrel and plays its firing loop. In the gun view (view 3) the aim input turns it by 25 degrees per
/// second within yaw −10..120 and pitch −20..55, and the sight beam shows the aim ray's length.
/// </summary>
public partial class AircraftMachineGun : AircraftWeapon
{

    /// <summary>The gun view's camera view number.</summary>
    public const int GunView = 3;

    /// <summary>Length (m) of the aim ray, and its layers (4 and 15).</summary>
    public const float AimRange = 700f;
    public const int AimMask = Layers.GroundAndWaterMask;

    /// <summary>Degrees per second the gun turns at full aim input.</summary>
    public const float AimRate = 25f;

    /// <summary>Degrees per second the barrel spins while firing.</summary>
    public const float BarrelSpin = 1000f;

    /// <summary>Real seconds the beam stays after the trigger is released (outside the gun view).</summary>
    public const float BeamAfterglow = 3f;

    /// <summary>Above this speed (m/s) a replay shows no beam.</summary>
    public const float ReplayBeamSpeed = 45f;

    public const float ModeThrottle = 0.7f;

    private const float TimerSlack = 1e-4f;

    public SceneObject? GunCamera;
    public Transform? GunBarrell;
    public Transform? P1;
    public Transform? P2;
    public ISightBeam? laser;
    /// <summary>Seconds between bullets.</summary>
    public float FireTime = 0.3f;
    /// <summary>Life of each bullet, seconds.</summary>
    public float BulletLife = 2f;
    public AudioClip? MGunStart;
    public AudioClip? MGun;
    public AudioClip? MGunEnd;
    public float timeLeft;
    public int originalView;
    public float distance;
    public Vector3 lastPointer = new(30f, 20f, 0f);
    /// <summary>Real time of the last frame with the trigger held.</summary>
    public float lastFireTime;

    /// <summary>Bullets fired so far (for the instruments and tests).</summary>
    public int BulletsFired { get; private set; }

    protected override void Setup()
    {
        Ammo = 1;
        lastPointer = new Vector3(30f, 20f, 0f);
    }

    /// <summary>The gun's ammunition text: none, the gun has no limit.</summary>
    public override string GetAmmoText() => "";

    /// <summary>An angle folded into −180..180 (one turn at most), then clamped to [from, to].</summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle > 180f)
            angle -= 360f;
        else if (angle < -180f)
            angle += 360f;
        return Math.Clamp(angle, from, to);
    }

    /// <summary>The trigger is pulled: throttle to 0.7, the view set for firing, the start sound.</summary>
    public override void FireStart()
    {
        var heli = Helicopter;
        if (heli is not null)
            heli.PivotAltitude = heli.Altitude;
        if (InputManager.ActiveInputManager is { } hub)
            hub.potenza = ModeThrottle;
        var level = LevelBase.ActiveLevel;
        if (Master.Replay)
        {
            level?.SetReplayCamera("gun");
            if (GunCamera is not null && P2 is not null)
                GunCamera.Transform.Position = P2.Position;
        }
        else
        {
            originalView = level?.CameraView ?? 0;
            if (Mode)
            {
                if (heli is not null)
                    heli.SpeedLocked = false;
                InputManager.RefreshThrottleDisplay();
            }
            else if (originalView != GunView)
            {
                Position = Vector2.Zero;
                Transform.LocalEulerAngles = new Vector3(30f, 10f, 0f);
            }
        }
        IsFiring = true;
        PlayOnce(MGunStart);
    }

    /// <summary>The trigger is released: the view and throttle back, the end sound. Nothing unless firing.</summary>
    public override void FireEnd()
    {
        if (!IsFiring)
            return;
        if (Master.Replay)
        {
            LevelBase.ActiveLevel?.SetReplayCamera("cinema");
        }
        else
        {
            if (InputManager.ActiveInputManager is { } hub)
            {
                hub.potenza = ModeThrottle;
                InputManager.RefreshThrottleDisplay();
                hub.SetView(originalView);
            }
        }
        IsFiring = false;
        if (Audio is { } audio)
        {
            audio.Stop();
            audio.Loop = false;
        }
        PlayOnce(MGunEnd);
    }

    /// <summary>One bullet from the muzzle, sent along the gun's axis.</summary>
    public override void Fire()
    {
        FireReplay();
        AddPendingReplayEvents("fire");
    }

    /// <summary>The bullet of <see cref="Fire"/> without the event word (the replay's shot).</summary>
    public void FireReplay()
    {
        var velocity = CombatKit.ActiveHelicopter?.Velocity ?? Vector3.Zero;
        var at = Transform.Position + velocity * Time.DeltaTime;
        if (CombatKit.Spawn(TemplatePaths.Bullet, at, Transform.Rotation) is { } o && o.GetComponent<Bullet>() is { } bullet)
        {
            bullet.LifeTime = BulletLife;
            bullet.AircraftLaunch();
        }
        BulletsFired++;
        CombatKit.PlayParticles(SceneObject);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (Audio is not { } audio || clip is null)
            return;
        audio.Loop = false;
        audio.Clip = clip;
        audio.Play();
    }

    /// <summary>The aim ray's length to its hit (0 without one); the hit point, if any, in <paramref name="point"/>.</summary>
    private float CastAim(out Vector3? point)
    {
        point = null;
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, AimRange, AimMask))
            return 0f;
        point = hit.Point;
        return hit.Distance;
    }

    private void SetBeam(float length)
    {
        if (laser is not null)
            laser.distance = length;
    }
}
