using System.Numerics;
using Vantorix.Engine.Audio;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Combat;

/// <summary>
/// Base of the helicopter's three weapons (children "MachineGun", "AircraftMissiles", "AircraftFlares" of its
/// template). Each is a recorded object, so a replay fires the same shots again from the recorded event words
/// "fire" and "fire2target".
/// </summary>
public class AircraftWeapon : ReplayObject, IAircraftWeapon
{
    public string WeaponName = "";
    public bool AirEnabled = true;
    public bool GroundEnabled = true;
    public float Range;
    /// <summary>Ammunition at creation.</summary>
    public int InitialAmmo;
    /// <summary>The gun is firing (between its fire start and fire end).</summary>
    public bool IsFiring;
    /// <summary>Bullets, missiles or salvos left.</summary>
    public int Ammo;
    /// <summary>Aim input of the gun in gun view, each axis −1..1: x turns it (yaw), y tilts it (pitch).</summary>
    public Vector2 Position;
    /// <summary>Set by the fire control just before the gun's fire start (the zoom flag).</summary>
    public bool Mode;

    bool IAircraftWeapon.Firing => IsFiring;

    Vector2 IAircraftWeapon.Position
    {
        get => Position;
        set => Position = value;
    }

    /// <summary>Creation: the ammunition is filled.</summary>
    protected override void Setup() => Ammo = InitialAmmo;

    public virtual void FireStart()
    {
    }

    public virtual void FireEnd()
    {
    }

    /// <summary>The ammunition as decimal text.</summary>
    public virtual string GetAmmoText() => Ammo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual void Fire()
    {
    }

    /// <summary>Stops the weapon's own sound (the game pauses).</summary>
    public void StopSound() => Audio?.Stop();

    /// <summary>The weapon's own audio source.</summary>
    protected AudioSource? Audio => GetComponent<AudioSource>();

    /// <summary>The level's helicopter, as the flight model.</summary>
    protected static Aircraft_MH60? Helicopter => CombatKit.ActiveHelicopter as Aircraft_MH60;

    /// <summary>The helicopter's speed, m/s (0 without one).</summary>
    protected static float HelicopterSpeed => CombatKit.ActiveHelicopter?.Velocita ?? 0f;
}
