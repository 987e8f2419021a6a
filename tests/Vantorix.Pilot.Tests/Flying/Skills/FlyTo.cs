using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Flies to a point (which may move) at a cruise speed and a height above the ground, climbing early for the
/// ground ahead: the path is looked along for the highest ground within the next seconds of flight, and the
/// height is held above that. With <see cref="Stop"/> it slows down to arrive at rest over the point (or at the
/// point's own speed); otherwise it is done as soon as it is within <see cref="Radius"/>.
/// </summary>
public sealed class FlyTo : Skill
{

    private readonly Func<Vector3> _point;
    private readonly Func<Vector2> _pointVelocity;
    private float _lookTimer;
    private float _highest = float.NaN;

    public FlyTo(Func<Vector3> point, Func<Vector2>? pointVelocity = null)
    {
        _point = point;
        _pointVelocity = pointVelocity ?? (() => Vector2.Zero);
    }

    public FlyTo(Vector3 point)
        : this(() => point)
    {
    }

    /// <summary>Deceleration the arrival is planned with, m/s² (the helicopter can brake harder).</summary>
    public float Braking { get; set; } = 3.5f;

    /// <summary>Cruise ground speed, m/s.</summary>
    public float Speed { get; set; } = 40f;

    /// <summary>Height held above the highest ground ahead, metres.</summary>
    public float Height { get; set; } = 60f;

    /// <summary>Height to come down to over the last few hundred metres of a stop; null keeps <see cref="Height"/>.</summary>
    public float? ArrivalHeight { get; set; }

    /// <summary>Horizontal distance (m) at which the point counts as reached.</summary>
    public float Radius { get; set; } = 30f;

    /// <summary>Arrive at rest over the point (relative to its motion) instead of passing it.</summary>
    public bool Stop { get; set; }

    /// <summary>Also needs the height above the ground within this of <see cref="Height"/> to count as arrived (0: not tested).</summary>
    public float HeightTolerance { get; set; }

    /// <summary>Horizontal distance left, metres.</summary>
    public float Remaining { get; private set; } = float.MaxValue;

    /// <summary>Climb rate (m/s) the flight asks for when the ground rises ahead.</summary>
    public float Climb { get; set; } = 12f;

    private float _safeSpeed = float.PositiveInfinity;

    public override string Status => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"to {Remaining:0} m, terrain speed {(_safeSpeed > 999f ? "-" : _safeSpeed.ToString("0", System.Globalization.CultureInfo.InvariantCulture))}");

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        var point = _point();
        var target = Gauges.Flat(point);
        var here = Gauges.Flat(g.Position);
        var toTarget = target - here;
        Remaining = toTarget.Length();
        var carried = _pointVelocity();
        var relative = g.GroundVelocity - carried;
        var speed = MathF.Min(Speed, _safeSpeed);
        if (Stop)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Braking * MathF.Max(0f, Remaining - 1f)));
        var direction = Remaining > 0.01f ? toTarget / Remaining : Vector2.Zero;
        var wanted = Stop && Remaining < 15f ? toTarget * 0.5f : direction * speed;
        c.Velocity = carried + wanted;
        c.MaxAcceleration = Braking + 2f;
        c.Heading = Remaining > 40f ? Gauges.HeadingOf(toTarget) : c.Heading ?? g.Heading;
        HoldClearance(cockpit, direction, g.GroundSpeed, point.Y, dt);

        var arrived = Remaining < Radius && (!Stop || relative.Length() < 2f)
            && (HeightTolerance <= 0f || MathF.Abs(c.HeightAboveGround - (ArrivalHeight ?? Height)) < HeightTolerance);
        return arrived ? SkillState.Done : SkillState.Running;
    }

    /// <summary>
    /// Holds <see cref="Height"/> above the highest ground under the coming seconds of the path, and never below the
    /// point itself (a hover point over a deck stands above the sea around it).
    /// </summary>
    private void HoldClearance(Cockpit cockpit, Vector2 direction, float speed, float pointHeight, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        var here = Gauges.Flat(g.Position);
        _lookTimer -= dt;
        if (_lookTimer <= 0f || float.IsNaN(_highest))
        {
            _lookTimer = 0.25f;
            var reach = MathF.Min(Remaining, 150f + speed * 15f);
            _highest = TerrainAhead.Highest(here, direction, reach);
            // Ground ahead higher than the climb can clear at this speed: slower, so that the climb gets there first
            // (half the clearance at least).
            c.MaxClimb = Climb;
            _safeSpeed = MathF.Max(8f, TerrainAhead.SafeSpeed(here, direction, reach, g.Position.Y, Height * 0.5f, Climb));
        }
        var height = Height;
        if (ArrivalHeight is { } low)
            height = low + (Height - low) * Math.Clamp((Remaining - 60f) / 400f, 0f, 1f);
        c.Vertical = VerticalMode.Altitude;
        // Over the last stretch the ground under the helicopter is what counts.
        var ground = Remaining < 60f ? g.Position.Y - c.HeightAboveGround : _highest;
        c.VerticalTarget = MathF.Max(ground + height, pointHeight);
    }
}
