using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Pilot.Tests.Flying;
using Vantorix.Pilot.Tests.Flying.Skills;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// Destroys ground targets with guided missiles from a stand-off: flies low (below the height from which the
/// enemies see it) to <see cref="Standoff"/> metres from the target it wants first (a missile site, else the one
/// nearest the nose), nose on it so that the radar locks on; then fires at whichever wanted target the radar has
/// locked, once it is in the missile's reach and no missile of its own is already on the way to it. Of several missile
/// sites the nearest goes first, so that the way to its stand-off keeps out of the others' reach. Fails when the
/// missiles are spent or a target has taken <see cref="MaxShots"/> without going down.
/// </summary>
public sealed class MissileAttack : Skill
{
    /// <summary>The guided missile's reach from the helicopter to the target, metres.</summary>
    public const float GuidedRange = 3000f;

    private readonly Func<IEnumerable<SceneObject>> _wanted;
    private readonly Dictionary<SceneObject, (int Shots, float At)> _fired = [];
    private float _clock;
    private SceneObject? _aim;
    private float _blocked;
    private float _screened;

    public MissileAttack(Func<IEnumerable<SceneObject>> wanted) => _wanted = wanted;

    /// <summary>Horizontal distance to fire from, metres.</summary>
    public float Standoff { get; set; } = 2300f;

    /// <summary>
    /// Height above the ground on the way and while firing, metres (under the enemies' lookout height). High enough
    /// for <see cref="Armament.LaunchClear"/> over flat ground or the sea: its ray 6° down reaches 52 m below in 500 m.
    /// </summary>
    public float Height { get; set; } = 60f;

    public int MaxShots { get; set; } = 3;

    /// <summary>Horizontal distance (m) from a missile site within which the ground is followed close.</summary>
    public const float SiteReach = 6000f;

    /// <summary>Climb rate (m/s) a rising slope near a missile site is taken at, and the least speed (m/s) kept on it.</summary>
    private const float LowClimbRate = 5f;
    private const float LowSlopeSpeed = 8f;

    /// <summary>Seconds a missile is given to arrive before the same target gets another.</summary>
    public float FlightSeconds { get; set; } = 12f;

    public override string Status => $"aim={_aim?.Name ?? "-"} lock={Situation.Lock?.SceneObject.Transform.Parent?.SceneObject.Name ?? "-"} fired={_fired.Sum(f => f.Value.Shots)}";

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _clock += dt;
        var left = _wanted().Where(Attack.Standing).ToList();
        if (left.Count == 0)
            return SkillState.Done;
        if (Armament.Missiles(g) <= 0)
        {
            Problem = "no missiles left";
            return SkillState.Failed;
        }
        if (left.FirstOrDefault(t => _fired.TryGetValue(t, out var f) && f.Shots >= MaxShots && _clock - f.At > FlightSeconds) is { } tough)
        {
            Problem = $"{MaxShots} missiles did not destroy {tough.Name}";
            return SkillState.Failed;
        }
        var ready = left.Where(Ready).ToList();
        _aim = ready.Count > 0
            ? ready.OrderByDescending(Attack.IsMissileSite).ThenBy(t => Attack.IsMissileSite(t) ? Vector3.Distance(t.Transform.Position, g.Position) : MathF.Abs(Angles.Delta(g.Heading, Gauges.HeadingOf(Gauges.Flat(t.Transform.Position - g.Position))))).First()
            : _aim is not null && left.Contains(_aim) ? _aim : left[0];

        var at = _aim.Transform.Position;
        var here = Gauges.Flat(g.Position);
        var toTarget = Gauges.Flat(at) - here;
        var distance = toTarget.Length();
        var direction = distance > 1f ? toTarget / distance : g.ForwardFlat;
        // Closing in to the stand-off, or backing off to it when too near; sliding round the target while the ground
        // ahead would take a missile before it climbs, or while the radar keeps a nearer unit in front of it. Backing off
        // tail first it makes little more than 13 m/s: asking for more would wind the wind's integral up against a wind
        // that is not there.
        var speed = Math.Clamp((distance - Standoff) * 0.15f, -11f, 58f);
        var clear = Armament.LaunchClear(g.Position, direction);
        _blocked = clear ? 0f : _blocked + dt;
        var screened = distance < GuidedRange - 150f && LockedOn(left) != _aim;
        _screened = screened ? _screened + dt : 0f;
        var across = new Vector2(direction.Y, -direction.X) * (_blocked > 1.5f || _screened > 3f ? 20f : 0f);
        // Within a live missile site's reach the ground is followed close, looking only a short way ahead, and a rising
        // slope is taken no faster than the climb keeps up with: a long look ahead, or a fast run at a steep front, lifts
        // the helicopter well above the ground and into the site's sight.
        var lookAhead = 600f;
        if (left.Any(t => Attack.IsMissileSite(t) && Vector2.Distance(Gauges.Flat(t.Transform.Position), here) < SiteReach))
        {
            lookAhead = 150f;
            var rise = TerrainAhead.Highest(here, direction, 400f) - MathF.Max(0f, Gauges.GroundHeightAt(here));
            if (speed > LowSlopeSpeed && rise > 0f)
                speed = MathF.Max(LowSlopeSpeed, MathF.Min(speed, LowClimbRate * 400f / rise));
        }
        c.Velocity = direction * speed + across;
        c.MaxAcceleration = 6f;
        c.MaxDescent = 14f;
        c.Heading = Gauges.HeadingOf(toTarget);
        c.Vertical = VerticalMode.Altitude;
        c.VerticalTarget = TerrainAhead.Highest(here, direction, MathF.Min(distance, lookAhead)) + Height;

        if (LockedOn(left) is { } locked && Ready(locked)
            && Vector3.Distance(g.Position, locked.Transform.Position) < GuidedRange - 150f
            && Armament.LaunchClear(g.Position, Gauges.Flat(locked.Transform.Position - g.Position)))
        {
            cockpit.Hands.FireMissile();
            var shots = _fired.TryGetValue(locked, out var f) ? f.Shots : 0;
            _fired[locked] = (shots + 1, _clock);
        }
        else if (_screened > 3f && Situation.Lock is { IsEnemy: true } screen && screen.SceneObject is { } unit && Ready(unit)
            && Vector3.Distance(g.Position, unit.Transform.Position) < GuidedRange - 150f
            && Armament.LaunchClear(g.Position, Gauges.Flat(unit.Transform.Position - g.Position)))
        {
            // The radar keeps locking an enemy in front of the one wanted: that one goes first, and the way is clear.
            cockpit.Hands.FireMissile();
            var shots = _fired.TryGetValue(unit, out var f) ? f.Shots : 0;
            _fired[unit] = (shots + 1, _clock);
        }
        return SkillState.Running;
    }

    /// <summary>Not yet fired at, or its missile has had time to arrive.</summary>
    private bool Ready(SceneObject target) =>
        !_fired.TryGetValue(target, out var f) || (f.Shots < MaxShots && _clock - f.At > FlightSeconds);

    /// <summary>The wanted target the radar has locked, if it has locked one.</summary>
    private static SceneObject? LockedOn(List<SceneObject> wanted)
    {
        if (Situation.Lock is not { } tag)
            return null;
        for (var t = tag.Transform; t is not null; t = t.Parent)
        {
            if (wanted.Contains(t.SceneObject))
                return t.SceneObject;
        }
        return null;
    }
}
