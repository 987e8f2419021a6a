namespace Vantorix.Game.Aircraft;

/// <summary>The causes a crash site writes into <see cref="AircraftBase.CrashCause"/>, for the debriefing.</summary>
public static class CrashCauses
{
    /// <summary>Enemy fire took the last of the health.</summary>
    public const string ShotDown = "shotdown";

    /// <summary>The player's own bullets or flares did.</summary>
    public const string OwnFire = "ownfire";

    /// <summary>Touched down or rolled faster than the surface allows.</summary>
    public const string Touchdown = "touchdown";

    /// <summary>Landed on a runway with the gear up.</summary>
    public const string GearUp = "gearup";

    /// <summary>Caught by an eruption.</summary>
    public const string Eruption = "eruption";
}
