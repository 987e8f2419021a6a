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
    public bool GunRun => _skill is GunAttack;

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
        if (_current is null || !Standing(_current) || _skill is not GunAttack)
        {
            _current = Choose(g, left);
            var target = _current;
            _skill = new GunAttack(() => Standing(target) ? Armament.AimPoint(target) : null);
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

    /// <summary>Whether a target still stands (it is not yet a wreck).</summary>
    public static bool Standing(SceneObject? target) =>
        target is { IsAlive: true } && target.GetComponent<DestroyableElement>() is not { Destroyed: true };

    private static SceneObject Choose(Gauges g, List<SceneObject> left) =>
        left.FirstOrDefault(IsMissileSite) ?? left.OrderBy(t => GunCost(g, t)).First();

    /// <summary>A missile site: the one enemy whose shot is deadly.</summary>
    public static bool IsMissileSite(SceneObject target) => target.GetComponentInChildren<StationSAM>(true) is not null;

    /// <summary>Rough seconds to bring the gun to bear: the move into range and the change of height.</summary>
    private static float GunCost(Gauges g, SceneObject target)
    {
        var p = Armament.AimPoint(target);
        var d = Vector2.Distance(Gauges.Flat(g.Position), Gauges.Flat(p));
        var range = Math.Clamp((g.Position.Y - p.Y) / MathF.Tan(30f * MathF.PI / 180f), 165f, GunAttack.GunReach);
        var move = MathF.Abs(d - range);
        var climb = MathF.Abs(p.Y + range * MathF.Tan(30f * MathF.PI / 180f) - g.Position.Y);
        return move / 30f + climb / 12f;
    }
}
