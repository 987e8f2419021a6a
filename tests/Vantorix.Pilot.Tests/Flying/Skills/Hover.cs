using System.Numerics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Holds a hover over a point (which may move) at a height above the ground, against wind and gusts: the position
/// error asks for a velocity toward the point, the flight loops' integral parts take up the wind. Done once the
/// helicopter has stayed within <see cref="Tolerance"/> of the point and slow for <see cref="SettleSeconds"/>.
/// </summary>
public sealed class Hover : Skill
{
    private readonly Func<Vector3> _point;
    private readonly Func<Vector2> _pointVelocity;
    private float _settled;

    public Hover(Func<Vector3> point, float height, Func<Vector2>? pointVelocity = null)
    {
        _point = point;
        _pointVelocity = pointVelocity ?? (() => Vector2.Zero);
        Height = height;
    }

    public Hover(Vector3 point, float height)
        : this(() => point, height)
    {
    }

    /// <summary>Height above the ground, metres.</summary>
    public float Height { get; set; }

    /// <summary>Whether the hover holds <see cref="Height"/> itself; off, whoever runs it sets the height.</summary>
    public bool HoldsHeight { get; set; } = true;

    /// <summary>Heading to keep; null keeps the present one.</summary>
    public float? Heading { get; set; }

    /// <summary>Horizontal distance (m) and speed (m/s) that count as holding.</summary>
    public float Tolerance { get; set; } = 2f;

    public float SettleSeconds { get; set; } = 2f;

    /// <summary>Fastest the hover closes on its point, m/s.</summary>
    public float MaxSpeed { get; set; } = 8f;

    /// <summary>Horizontal distance from the point, metres.</summary>
    public float Offset { get; private set; } = float.MaxValue;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        var target = Gauges.Flat(_point());
        var here = Gauges.Flat(g.Position);
        var error = target - here;
        Offset = error.Length();
        c.Velocity = _pointVelocity() + Limit(error * 0.5f, MaxSpeed);
        c.Heading = Heading ?? c.Heading ?? g.Heading;
        if (HoldsHeight)
        {
            c.Vertical = VerticalMode.Height;
            c.VerticalTarget = Height;
        }
        var slow = (g.GroundVelocity - _pointVelocity()).Length() < Tolerance && MathF.Abs(g.VerticalSpeed) < 1f;
        var level = !HoldsHeight || MathF.Abs(c.HeightAboveGround - Height) < Tolerance;
        _settled = Offset < Tolerance && slow && level ? _settled + dt : 0f;
        return _settled >= SettleSeconds ? SkillState.Done : SkillState.Running;
    }

    internal static Vector2 Limit(Vector2 v, float max) => v.Length() > max ? Vector2.Normalize(v) * max : v;
}
