using System.Numerics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// What the aircraft asks of its gun, missile launcher and flare dispenser (the weapons implement it):
/// whether it is firing, ending the fire, silencing its own sound, and the aim input.
/// </summary>
public interface IAircraftWeapon
{
    bool Firing { get; }

    /// <summary>Ends a fire in progress.</summary>
    void FireEnd();

    /// <summary>Stops the weapon's own sound (pause).</summary>
    void StopSound();

    /// <summary>Aim input, each axis -1..1 (the gunner view writes it).</summary>
    Vector2 Position { get; set; }
}
