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
    private readonly Func<Vector3?>? _next;
    private GunTrim _trim = new();

    /// <summary>Shoots <paramref name="target"/>; <paramref name="next"/>, if given, is where the pilot goes after it.</summary>
    public GunAttack(Func<Vector3?> target, Func<Vector3?>? next = null)
    {
        _target = target;
        _next = next;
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

    /// <summary>
    /// How close (m) the sight beam must pass the target's middle to fire, near by; a metre more every 100 m. Bullets
    /// cost nothing and splash, so the trigger is held while the beam wavers across the target.
    /// </summary>
    public float Tolerance { get; set; } = 6f;

    /// <summary>Deceleration planned for the arrival at the firing spot, m/s².</summary>
    public float Braking { get; set; } = 8f;

    /// <summary>Cruise speed to the firing spot, m/s.</summary>
    public float Speed { get; set; } = 58f;

    /// <summary>How far the beam missed in the last step, metres.</summary>
    public float Missing { get; private set; } = float.PositiveInfinity;

    /// <summary>
    /// The distance to shoot from that brings the gun to bear soonest, from a horizontal distance and a height above
    /// the target: moving there and changing to the height the gun needs go on at once, and the nearer shot is the
    /// surer one.
    /// </summary>
    public static float QuickestRange(float distance, float height, float depression, float minRange, float maxRange)
    {
        var slope = MathF.Tan(depression * MathF.PI / 180f);
        var best = minRange;
        var bestCost = float.PositiveInfinity;
        for (var r = minRange; r <= maxRange; r += 5f)
        {
            var cost = MathF.Max(MoveSeconds(MathF.Abs(distance - r)), MathF.Abs(r * slope - height) / 12f) + r / 200f;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = r;
            }
        }
        return best;
    }

    /// <summary>Rough seconds to move a distance from a hover to a hover, metres.</summary>
    public static float MoveSeconds(float distance)
    {
        const float accel = 4f, top = 58f;
        return distance < top * top / accel ? 2f * MathF.Sqrt(distance / accel) : distance / top + top / accel;
    }

    public override string Status => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"miss={Missing:0.0} range={Range:0}/{_distance:0} dep={_depression:0.0} dy={_dy:0}");

    private float _distance;
    private bool _firing;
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
            _trim = cockpit.GunTrim;
            Range = QuickestRange(Vector2.Distance(here, t), g.Position.Y - target.Y, _depression + _trim.Degrees, MinRange, MaxRange);
            _side = FiringSpot.Side(here, target, _next?.Invoke(), Range, target.Y + Range * _trim.Slope(_depression));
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
            // On the way: the height from which the gun, as mounted, meets the target from the spot.
            c.Heading = toSpot.Length() > 120f ? Gauges.HeadingOf(toSpot) : Gauges.HeadingOf(t - here) - _gunOffset;
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = MathF.Max(target.Y + Range * _trim.Slope(_depression), floor);
        }
        else
        {
            // At the spot: the beam is steered onto the target, up and down with the height, sideways with the nose.
            var along = MathF.Max(Vector3.Dot(target - muzzle, aim), 1f);
            var error = target - (muzzle + aim * along);
            var across = flatAim.Length() > 0.1f ? Vector2.Normalize(new Vector2(flatAim.Y, -flatAim.X)) : g.RightFlat;
            var sideways = Vector2.Dot(Gauges.Flat(error), across);
            c.Heading = g.Heading + Math.Clamp(MathF.Atan2(sideways, along) * 180f / MathF.PI, -30f, 30f);
            // Raising the helicopter raises the beam by as much at the target. The height is the one from which the
            // gun as mounted meets the target with the airframe level, trimmed slowly by where the beam really passes
            // once the helicopter hangs still (braking and gusts tilt the beam for a moment only).
            var flatDistance = Vector2.Distance(Gauges.Flat(muzzle), t);
            if ((g.GroundVelocity - carried).Length() < 2f && MathF.Abs(g.VerticalSpeed) < 3f)
                _trim.Learn(MathF.Asin(Math.Clamp(-aim.Y, -1f, 1f)) * 180f / MathF.PI - _depression, dt);
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = MathF.Max(g.Position.Y + (target.Y + flatDistance * _trim.Slope(_depression) - muzzle.Y), floor);
        }

        Missing = Armament.Miss(muzzle, aim, target);
        var inRange = Vector3.Distance(muzzle, target) < 700f;
        // Once firing, the trigger stays held while the beam wavers a little wider: every fresh pull resets the throttle.
        var tolerance = (Tolerance + Vector3.Distance(muzzle, target) / 100f) * (_firing ? 1.5f : 1f);
        _firing = inRange && Missing < tolerance;
        cockpit.Hands.HoldGun(_firing);
        return SkillState.Running;
    }
}

/// <summary>
/// How far the door gun's line falls below the one it is mounted to, with the helicopter hanging still, degrees: the
/// hover attitude tilts it. Measured from the gun's line while the pilot aims, smoothed over a second and a half, and kept for
/// the next target.
/// </summary>
public sealed class GunTrim
{
    public float Degrees { get; private set; }

    /// <summary>Takes in the present fall of the line below the mount's, degrees.</summary>
    public void Learn(float below, float dt) => Degrees = Math.Clamp(Degrees + (below - Degrees) * MathF.Min(1f, 0.7f * dt), -10f, 10f);

    /// <summary>The fall of the gun's line per metre, for a mount depression in degrees.</summary>
    public float Slope(float depression) => MathF.Tan((depression + Degrees) * MathF.PI / 180f);
}
