namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// What the fire buttons ask of the helicopter's gun, missile launcher and flare dispenser (the weapons implement
/// it; the adapters find it on <c>MachineGun</c>, <c>AircraftMissiles</c> and <c>AircraftFlares</c> of the helicopter).
/// </summary>
public interface IWeaponControl
{
    /// <summary>The gun's aim mode: true fires from the gunner view with its zoom.</summary>
    bool Mode { get; set; }

    /// <summary>The weapon is firing now.</summary>
    bool Firing { get; }

    /// <summary>Rounds left.</summary>
    int Ammo { get; }

    /// <summary>Rounds at the start.</summary>
    int InitialAmmo { get; }

    /// <summary>Game-clock time of the last shot; 0 lets the next shot go at once.</summary>
    float lastFireTime { get; set; }

    /// <summary>Starts a continuous fire (the gun).</summary>
    void FireStart();

    /// <summary>Ends a continuous fire.</summary>
    void FireEnd();

    /// <summary>One shot (a missile, a flare salvo).</summary>
    void Fire();
}
