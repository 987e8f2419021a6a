using Vantorix.Engine.Core;

namespace Vantorix.Game.Shared;

/// <summary>
/// Marks something the radar, target marks, head-up display and weapons can point at: a waypoint, a landing
/// place, an enemy unit or another aircraft. The template author sets the fields; the level collects the
/// enabled tags.
/// </summary>
public sealed class TargetTag : Component
{
    /// <summary>The target's name, which steps use to name their radar target (not the object's name).</summary>
    public new string Name = "";
    /// <summary>A navigation point: shown as a waypoint, never as a threat.</summary>
    public bool IsWaypoint;
    /// <summary>Acquisition range in metres.</summary>
    public float Distance = 10000f;
    public bool IsEnemy;
    /// <summary>Missiles can lock on it; needed to become the radar target.</summary>
    public bool IsAcquirable;
    public bool IsAirTarget;
    /// <summary>The tagged place has glide-slope lights.</summary>
    public bool HasIflols;

    public void SetIsWaypoint() => IsWaypoint = true;
}
