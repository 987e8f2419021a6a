using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Pilot.Tests.Flying;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// Destroys a set of ground targets, one after another, in the order that costs the least flying: the target that
/// the gun can be brought to bear on soonest from where the helicopter is (the level counts a destroyed target
/// whichever objective it belongs to). With missiles aboard, a missile site is taken first and every target is
/// engaged with missiles from beyond the enemies' reach; the gun finishes what is left. Done when none is left.
/// </summary>
public sealed class Attack : Skill
{
    private readonly Func<IEnumerable<SceneObject>> _targets;
    private readonly bool _useMissiles;
    private SceneObject? _current;
    private MissileAttack? _strike;
    private bool _missilesFailed;
    private Skill? _skill;

    public Attack(Func<IEnumerable<SceneObject>> targets, bool useMissiles)
    {
        _targets = targets;
        _useMissiles = useMissiles;
    }

    public override string Status => $"{_current?.Name} {_skill?.GetType().Name} {_skill?.Status}";

    /// <summary>A gun run is under way: it needs the height from which the gun bears, whatever sees it there.</summary>
    public bool GunRun => _skill is GunAttack or GunnerAttack;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var left = _targets().Where(Standing).ToList();
        if (left.Count == 0)
        {
            cockpit.Hands.HoldGun(false);
            return SkillState.Done;
        }
        if (_useMissiles && !_missilesFailed && Armament.Missiles(g) > 0 && left.Any(Armament.TakesMissiles))
        {
            _strike ??= new MissileAttack(() => _targets().Where(Armament.TakesMissiles));
            _skill = _strike;
            if (_strike.Act(cockpit, dt) == SkillState.Failed)
                _missilesFailed = true; // missiles that cannot do it: the gun will
            return SkillState.Running;
        }
        if (_current is null || !Standing(_current) || _skill is not (GunAttack or GunnerAttack))
        {
            _current = Choose(g, left, cockpit.GunTrim);
            var target = _current;
            Func<Vector3?> aim = () => Standing(target) ? Armament.AimPoint(target) : null;
            // With the gun-view button the gun is aimed from the gunner view; without it, by pointing the helicopter.
            _skill = GunnerAttack.ButtonShown() ? new GunnerAttack(aim, () => Next(target)) : new GunAttack(aim, () => Next(target));
        }
        var state = _skill.Act(cockpit, dt);
        if (state == SkillState.Failed)
        {
            Problem = _skill.Problem;
            return state;
        }
        if (state == SkillState.Done)
            _current = null;
        return SkillState.Running;
    }

    /// <summary>
    /// Whether a target still stands (it is not yet a wreck) and is in the world: a unit the level keeps switched off is
    /// neither drawn nor on the radar, so nothing can lock it and the pilot must not wait for it.
    /// </summary>
    public static bool Standing(SceneObject? target) =>
        target is { IsAlive: true, ActiveInHierarchy: true } && target.GetComponent<DestroyableElement>() is not { Destroyed: true };

    private static SceneObject Choose(Gauges g, List<SceneObject> left, GunTrim trim) =>
        left.FirstOrDefault(IsMissileSite) ?? left.OrderBy(t => GunCost(g, t, trim)).First();

    /// <summary>The standing target nearest to <paramref name="after"/>, other than it: where the gun goes next.</summary>
    private Vector3? Next(SceneObject after)
    {
        var from = after.Transform.Position;
        return _targets().Where(t => t != after && Standing(t)).Select(Armament.AimPoint)
            .OrderBy(p => Vector3.DistanceSquared(p, from)).Select(p => (Vector3?)p).FirstOrDefault();
    }

    /// <summary>A missile site: the one enemy whose shot is deadly.</summary>
    public static bool IsMissileSite(SceneObject target) => target.GetComponentInChildren<StationSAM>(true) is not null;

    /// <summary>Rough seconds to bring the gun to bear: the move into range and the change of height.</summary>
    private static float GunCost(Gauges g, SceneObject target, GunTrim trim)
    {
        var p = Armament.AimPoint(target);
        var d = Vector2.Distance(Gauges.Flat(g.Position), Gauges.Flat(p));
        var height = g.Position.Y - p.Y;
        var range = GunAttack.QuickestRange(d, height, 30f + trim.Degrees, 165f, GunAttack.GunReach);
        var slope = trim.Slope(30f);
        return MathF.Max(GunAttack.MoveSeconds(MathF.Abs(d - range)), MathF.Abs(range * slope - height) / 12f);
    }
}
