using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The zone triggers an aircraft is inside, one entry per zone object, kept in the order they were
/// entered (the zone choice walks them in that order, so ties go to the later one).
/// </summary>
public sealed class ZoneList
{
    private readonly List<KeyValuePair<SceneObject, Collider>> _zones = [];

    public int Count => _zones.Count;

    public bool Contains(SceneObject zoneObject) => _zones.Exists(z => ReferenceEquals(z.Key, zoneObject));

    /// <summary>Adds the zone unless its object is present. Returns whether it was added.</summary>
    public bool Add(Collider zone)
    {
        if (Contains(zone.SceneObject))
            return false;
        _zones.Add(new(zone.SceneObject, zone));
        return true;
    }

    public bool Remove(SceneObject zoneObject) => _zones.RemoveAll(z => ReferenceEquals(z.Key, zoneObject)) > 0;

    public void Clear() => _zones.Clear();

    /// <summary>The live zones in entry order; zones whose objects are gone are dropped first.</summary>
    public IReadOnlyList<Collider> Zones
    {
        get
        {
            _zones.RemoveAll(z => !z.Value.IsAlive);
            return _zones.ConvertAll(z => z.Value);
        }
    }
}
