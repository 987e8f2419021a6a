using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Combat;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>What the input adapters share: the hub, the helicopter's weapons and the guard for weapon input.</summary>
internal static class ControlInput
{
    public static InputManager? Hub => InputManager.ActiveInputManager;

    public static AircraftWeapon? Gun => LevelBase.ActiveLevel?.ActiveAircraft?.MachineGun as AircraftWeapon;

    public static AircraftWeapon? Missiles => LevelBase.ActiveLevel?.ActiveAircraft?.AircraftMissiles as AircraftWeapon;

    public static AircraftWeapon? Flares => LevelBase.ActiveLevel?.ActiveAircraft?.AircraftFlares as AircraftWeapon;

    /// <summary>The gun's transform, whose local angles aim it.</summary>
    public static Transform? GunTransform => LevelBase.ActiveLevel?.ActiveAircraft?.MachineGun?.Transform;

    /// <summary>Weapons fire only in play and not while paused (a click over the pause view must not shoot).</summary>
    public static bool WeaponsLive => Master.GameState == eGameState.PLAYING && !Master.Paused;

    /// <summary>Rounds left as a fraction of the start, 0 when the weapon had none.</summary>
    public static float AmmoFraction(AircraftWeapon? w) => w is { InitialAmmo: > 0 } ? (float)w.Ammo / w.InitialAmmo : 0f;
}
