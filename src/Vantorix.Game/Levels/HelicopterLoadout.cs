using Vantorix.Game.Combat;

namespace Vantorix.Game.Levels;

/// <summary>What a mission or challenge gives the helicopter before it starts: health, flares and missiles.</summary>
internal static class HelicopterLoadout
{
    public static void Apply(Level level, int health, int flares, int missiles)
    {
        if (level.ActiveAircraft is not { } aircraft)
            return;
        // The helicopter fills its health from this at its first frame; the weapons filled theirs at creation.
        aircraft.InitialHealth = health;
        if (aircraft.AircraftFlares is AircraftWeapon flareDispenser)
            flareDispenser.Ammo = flares;
        if (aircraft.AircraftMissiles is AircraftWeapon launcher)
            launcher.Ammo = missiles;
    }
}
