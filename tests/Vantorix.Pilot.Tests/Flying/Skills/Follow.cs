using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Follows a moving aircraft: holds a station <see cref="Distance"/> behind it along its track and
/// <see cref="Height"/> above the ground (or its height, when <see cref="Height"/> is null), matching its
/// velocity and closing the station error. It never finishes by itself; whoever set it off decides when.
/// </summary>
public sealed class Follow : Skill
{
    private readonly Func<Vector3?> _leader;
    private Vector3? _lastLeader;
    private Vector2 _leaderVelocity;

    public Follow(Func<Vector3?> leader) => _leader = leader;

    /// <summary>Distance behind the leader, metres.</summary>
    public float Distance { get; set; } = 250f;

    /// <summary>Height above the highest ground ahead, metres; null keeps the leader's own height.</summary>
    public float? Height { get; set; } = 70f;

    /// <summary>Fastest closing speed on the station, on top of the leader's, m/s.</summary>
    public float Closing { get; set; } = 20f;

    /// <summary>Distance to the leader in the last step, metres.</summary>
    public float Range { get; private set; } = float.MaxValue;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        if (_leader() is not { } leader)
        {
            Problem = "the aircraft to follow is gone";
            return SkillState.Failed;
        }
        if (_lastLeader is { } last && dt > 0f)
            _leaderVelocity += ((Gauges.Flat(leader) - Gauges.Flat(last)) / dt - _leaderVelocity) * 0.2f;
        _lastLeader = leader;
        Range = Vector3.Distance(leader, g.Position);

        var track = _leaderVelocity.Length() > 1f ? Vector2.Normalize(_leaderVelocity) : Vector2.Normalize(Gauges.Flat(leader) - Gauges.Flat(g.Position) + new Vector2(0f, 1e-3f));
        var station = Gauges.Flat(leader) - track * Distance;
        var error = station - Gauges.Flat(g.Position);
        c.Velocity = _leaderVelocity + Hover.Limit(error * 0.15f, Closing);
        c.Heading = c.Velocity.Length() > 5f ? Gauges.HeadingOf(c.Velocity) : g.Heading;
        if (Height is { } h)
        {
            var direction = c.Velocity.Length() > 1f ? Vector2.Normalize(c.Velocity) : track;
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = TerrainAhead.Highest(Gauges.Flat(g.Position), direction, 150f + g.GroundSpeed * 12f) + h;
        }
        else
        {
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = leader.Y;
        }
        return SkillState.Running;
    }
}
