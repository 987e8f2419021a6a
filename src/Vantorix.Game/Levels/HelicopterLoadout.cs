using Vantorix.Engine.Core;

namespace Vantorix.Game.Levels;

/// <summary>What a mission or challenge gives the helicopter before it starts: health, flares and missiles.</summary>
internal static class HelicopterLoadout
{
    public static void Apply(Level level, int health, int flares, int missiles)
    {
        if (level.ActiveAircraft is not { } aircraft)
            return;
        // The helicopter fills its health from this at its first frame.
        aircraft.InitialHealth = health;
        SetAmmo(aircraft.AircraftFlares, flares);
        SetAmmo(aircraft.AircraftMissiles, missiles);
    }

    /// <summary>
    /// The weapons keep their count in their own <c>Ammo</c>; they are not in the game yet, so the count goes
    /// through this one place, which sets it once the weapons are here.
    /// </summary>
    private static void SetAmmo(Component? weapon, int ammo)
    {
        _ = weapon;
        _ = ammo;
    }
}
