using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The body's trigger sensor: keeps the zones ("over_" triggers) the aircraft is inside, picks the one that
/// stands for the ground below, and crashes the aircraft when the body touches anything else.
/// </summary>
public class Collisione : Component
{
    /// <summary>Names of colliders the body may touch safely, separated by commas, semicolons or spaces; whole names only.</summary>
    public string IgnoreColliders = "";

    private Vantorix.Game.Aircraft.Aircraft? Owner =>
        LevelBase.ActiveLevel?.ActiveAircraft ?? SceneObject.GetComponentInParent<Vantorix.Game.Aircraft.Aircraft>();

    /// <summary>True when <paramref name="name"/> is one of the names of <see cref="IgnoreColliders"/> (whole-name match).</summary>
    public bool Ignores(string name)
    {
        if (string.IsNullOrEmpty(IgnoreColliders) || string.IsNullOrEmpty(name))
            return false;
        foreach (var entry in IgnoreColliders.Split([',', ';', ' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (string.Equals(entry, name, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // An enemy missile brings its own hit (and names who fired it); meeting it is no collision.
        if (other.Tag is Tags.Bullet or Tags.Trajectory or Tags.Radar or Tags.EnemyMissile || Master.GameState != eGameState.PLAYING)
            return;
        var aircraft = Owner;
        var name = other.SceneObject.Name;
        if (aircraft is null || Ignores(name) || aircraft.IsWreck)
            return;
        if (name.Contains(SurfaceNames.ZonePrefix, StringComparison.Ordinal))
        {
            aircraft.AircraftOverList.Add(other);
            ChooseZone(aircraft);
            return;
        }
        Log.Info(name, "Collisione");
        // Stopped on a base counts as on the ground too, so a bump there is no explosion.
        if ((aircraft.Stato is eAereoState.ATERRA or eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR)
            && aircraft.Velocita < 30f)
            aircraft.CollisioneTerra(name);
        else
            aircraft.Collisione(name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag is Tags.Trajectory or Tags.Radar or Tags.EnemyMissile || Master.GameState != eGameState.PLAYING)
            return;
        var aircraft = Owner;
        var name = other.SceneObject.Name;
        if (aircraft is null || Ignores(name) || aircraft.IsWreck)
            return;
        if (!name.Contains(SurfaceNames.ZonePrefix, StringComparison.Ordinal))
            return;
        aircraft.AircraftOverList.Remove(other.SceneObject);
        ChooseZone(aircraft);
    }

    /// <summary>Runway over street and deck, those over the hangar strip; among equals the later entered wins.</summary>
    public static void ChooseZone(AircraftBase aircraft)
    {
        Collider? chosen = null;
        foreach (var zone in aircraft.AircraftOverList.Zones)
        {
            var current = chosen?.SceneObject.Name;
            switch (zone.SceneObject.Name)
            {
                case SurfaceNames.OverRunway:
                    chosen = zone;
                    break;
                case SurfaceNames.OverStreet or SurfaceNames.OverDeck:
                    if (current != SurfaceNames.OverRunway)
                        chosen = zone;
                    break;
                case SurfaceNames.OverHangarRoad:
                    if (current is null or not (SurfaceNames.OverRunway or SurfaceNames.OverStreet or SurfaceNames.OverDeck))
                        chosen = zone;
                    break;
            }
        }
        aircraft.AircraftOver = chosen;
    }
}
