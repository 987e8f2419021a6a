using System.Numerics;
using Vantorix.Game.Shared;
using Vantorix.Game.Aircraft;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Lands on a point of the ground (a pad, a spot), or on something that moves when the point and its velocity
/// move (a deck, a train, a ship): comes to a hover over it at <see cref="ApproachHeight"/>, lowers the gear,
/// sinks slowly while holding over the point, and once down cuts the power and lets the helicopter settle. Done
/// when the helicopter stands still on its wheels (or has been set down on the deck).
/// </summary>
public sealed class Land : Skill
{
    private readonly Func<Vector3> _point;
    private readonly Func<Vector2> _pointVelocity;
    private readonly Hover _hover;
    private Phase _phase = Phase.Approach;
    private float _phaseTime;
    private FlyTo? _approach;

    public Land(Func<Vector3> point, Func<Vector2>? pointVelocity = null)
    {
        _point = point;
        _pointVelocity = pointVelocity ?? (() => Vector2.Zero);
        _hover = new Hover(_point, ApproachHeight, _pointVelocity) { Tolerance = 1f, SettleSeconds = 0.6f, MaxSpeed = 6f };
    }

    public Land(Vector3 point)
        : this(() => point)
    {
    }

    private enum Phase
    {
        Approach,
        Settle,
        Descend,
        Down,
    }

    /// <summary>Height of the hover over the point before the descent, metres above the ground under it.</summary>
    public float ApproachHeight { get; set; } = 15f;

    /// <summary>Cruise speed toward the point, m/s.</summary>
    public float Speed { get; set; } = 40f;

    /// <summary>Cruise height on the way, metres.</summary>
    public float CruiseHeight { get; set; } = 60f;

    /// <summary>How close over the point (m) the helicopter must be to go on sinking; farther it stops sinking.</summary>
    public float Precision { get; set; } = 1.5f;

    /// <summary>Heading for the touchdown; null keeps the one it arrives with.</summary>
    public float? Heading { get; set; }

    /// <summary>Horizontal distance from the point at touchdown, metres.</summary>
    public float TouchdownOffset { get; private set; } = float.NaN;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _phaseTime += dt;
        if (g.Wrecked)
        {
            Problem = "crashed while landing";
            return SkillState.Failed;
        }
        if (_phase != Phase.Down && !g.Flying)
            Enter(Phase.Down);
        var offset = Vector2.Distance(Gauges.Flat(g.Position), Gauges.Flat(_point()));
        switch (_phase)
        {
            case Phase.Approach:
                _approach ??= new FlyTo(() => _point() + new Vector3(0f, ApproachHeight, 0f), _pointVelocity)
                {
                    Speed = Speed,
                    Height = CruiseHeight,
                    Stop = true,
                    Radius = 60f,
                };
                if (_approach.Act(cockpit, dt) == SkillState.Done || offset < 40f)
                    Enter(Phase.Settle);
                break;
            case Phase.Settle:
                LowerGear(cockpit);
                _hover.Height = ApproachHeight;
                _hover.Heading = Heading;
                if (_hover.Act(cockpit, dt) == SkillState.Done && g.Gear == eGearState.DOWN)
                    Enter(Phase.Descend);
                break;
            case Phase.Descend:
                LowerGear(cockpit);
                _hover.Heading = Heading;
                _hover.Act(cockpit, dt);
                c.Vertical = VerticalMode.ClimbRate;
                var h = c.HeightAboveGround;
                // Sink slowly when over the point, not at all when drifting off it.
                c.VerticalTarget = offset < Precision || h > 6f ? -Math.Clamp(0.35f * h, 0.7f, 3f) : 0.2f;
                break;
            case Phase.Down:
                c.Vertical = VerticalMode.ClimbRate;
                c.VerticalTarget = -3f;
                c.Velocity = _pointVelocity();
                if (TouchdownOffset is float.NaN)
                    TouchdownOffset = offset;
                if (g.Flying && _phaseTime > 1f)
                    Enter(Phase.Descend);
                if (IsLanded(g))
                    return SkillState.Done;
                break;
        }
        return SkillState.Running;
    }

    /// <summary>Stood on the wheels and stopped, or set down on the deck.</summary>
    public static bool IsLanded(Gauges g) =>
        g.State is eAereoState.ATTERRATOBASE or eAereoState.ATTERRATOHANGAR or eAereoState.APPONTATO
        || (g.State == eAereoState.ATERRA && MathF.Abs(g.Helicopter.Velocita) < 2f);

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
        if (phase == Phase.Descend)
            TouchdownOffset = float.NaN;
    }

    private static void LowerGear(Cockpit cockpit)
    {
        if (cockpit.Gauges.Gear is eGearState.UP or eGearState.TOUP && !cockpit.Hands.GearPending)
            cockpit.Hands.ToggleGear();
    }
}
