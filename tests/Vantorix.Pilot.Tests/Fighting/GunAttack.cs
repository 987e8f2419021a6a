using System.Numerics;
using Vantorix.Pilot.Tests.Flying;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// Shoots a ground target with the door gun, which points down and to the right of the nose: hovers on the side it
/// comes from, as near its present distance as <see cref="MinRange"/>..<see cref="MaxRange"/> allows (so that the next
/// target is often shot from where the last one was), at the height from which the gun's line meets the target,
/// turns the nose so that the gun bears on it, steers the sight beam onto it (up and down with the height, sideways
/// with the nose) and holds the trigger while the beam passes close enough. Done when the target is gone.
/// </summary>
public sealed class GunAttack : Skill
{
    private readonly Func<Vector3?> _target;
    private readonly Tracker _tracker;
    private Vector2 _side;
    private float _depression = 30f;
    private float _gunOffset = 20f;
    private float _aimHeight = float.NaN;

    public GunAttack(Func<Vector3?> target)
    {
        _target = target;
        _tracker = new Tracker(target);
    }

    /// <summary>Farthest horizontal distance (m) the pilot shoots from, inside the sight beam's 700 m.</summary>
    public const float GunReach = 550f;

    /// <summary>
    /// Nearest and farthest horizontal distance to shoot from, metres. A bullet flies its first 0.1 s (150 m) unarmed
    /// and passes through whatever it meets there, so nearer targets cannot be hit.
    /// </summary>
    public float MinRange { get; set; } = 165f;

    public float MaxRange { get; set; } = GunReach;

    /// <summary>The horizontal distance chosen to shoot from, metres.</summary>
    public float Range { get; private set; }

    /// <summary>How close (m) the sight beam must pass the target's middle to fire, at 100 m; it grows with the range.</summary>
    public float Tolerance { get; set; } = 3f;

    /// <summary>Deceleration planned for the arrival at the firing spot, m/s².</summary>
    public float Braking { get; set; } = 8f;

    /// <summary>Cruise speed to the firing spot, m/s.</summary>
    public float Speed { get; set; } = 58f;

    /// <summary>How far the beam missed in the last step, metres.</summary>
    public float Missing { get; private set; } = float.PositiveInfinity;

    public override string Status => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"miss={Missing:0.0} range={Range:0}/{_distance:0} dep={_depression:0.0} dy={_dy:0}");

    private float _distance;
    private float _dy;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        if (_tracker.Update(dt) is not { } target)
        {
            cockpit.Hands.HoldGun(false);
            c.MaxDescent = 6f;
            c.MaxClimb = 8f;
            return SkillState.Done;
        }
        if (Armament.Gun(g) is not { } gun)
        {
            Problem = "the helicopter has no gun";
            return SkillState.Failed;
        }
        var muzzle = gun.Transform.Position;
        var aim = gun.Transform.Forward;
        var flatAim = Gauges.Flat(aim);
        // Where the gun is mounted to point: down and to the right of the nose.
        var mount = gun.Transform.LocalEulerAngles;
        _depression = Angles.Signed(mount.X);
        _gunOffset = Angles.Signed(mount.Y);
        var here = Gauges.Flat(g.Position);
        var t = Gauges.Flat(target);
        if (_side == Vector2.Zero)
        {
            _side = Vector2.Normalize(here - t + new Vector2(0f, -1e-3f));
            // The range from which the gun meets the target at the present height: moving across is quicker than climbing.
            var keepHeight = (g.Position.Y - target.Y) / MathF.Tan(_depression * MathF.PI / 180f);
            Range = Math.Clamp(keepHeight, MinRange, MaxRange);
        }
        var spot = t + _side * Range;
        var toSpot = spot - here;
        _distance = Vector2.Distance(here, t);
        _dy = g.Position.Y - target.Y;
        var carried = _tracker.GroundVelocity;
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Braking * MathF.Max(0f, toSpot.Length() - 1f)));
        c.Velocity = carried + (toSpot.Length() > 15f ? Vector2.Normalize(toSpot) * speed : toSpot * 0.6f);
        c.MaxAcceleration = Braking + 2f;
        c.MaxDescent = 14f;
        c.MaxClimb = 15f;
        var floor = g.Position.Y - c.HeightAboveGround + 15f;
        var aiming = toSpot.Length() < 60f && (g.GroundVelocity - carried).Length() < 12f;
        if (!aiming)
        {
            _aimHeight = float.NaN;
            // On the way: the height from which the gun, as mounted, meets the target from the spot.
            c.Heading = toSpot.Length() > 120f ? Gauges.HeadingOf(toSpot) : Gauges.HeadingOf(t - here) - _gunOffset;
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = MathF.Max(target.Y + Range * MathF.Tan(_depression * MathF.PI / 180f), floor);
        }
        else
        {
            // At the spot: the beam is steered onto the target, up and down with the height, sideways with the nose.
            var along = MathF.Max(Vector3.Dot(target - muzzle, aim), 1f);
            var error = target - (muzzle + aim * along);
            var across = flatAim.Length() > 0.1f ? Vector2.Normalize(new Vector2(flatAim.Y, -flatAim.X)) : g.RightFlat;
            var sideways = Vector2.Dot(Gauges.Flat(error), across);
            c.Heading = g.Heading + Math.Clamp(MathF.Atan2(sideways, along) * 180f / MathF.PI, -30f, 30f);
            // Raising the helicopter raises the beam by as much at the target (taken over half a second: the jolts of
            // the gusts move the beam too).
            if (float.IsNaN(_aimHeight))
                _aimHeight = g.Position.Y;
            _aimHeight += (g.Position.Y + error.Y - _aimHeight) * MathF.Min(1f, 2f * dt);
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = MathF.Max(_aimHeight, floor);
        }

        Missing = Armament.Miss(muzzle, aim, target);
        var inRange = Vector3.Distance(muzzle, target) < 700f;
        cockpit.Hands.HoldGun(inRange && Missing < Tolerance * MathF.Max(1f, Vector3.Distance(muzzle, target) / 250f));
        return SkillState.Running;
    }
}
