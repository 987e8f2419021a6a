using System.Numerics;
using Vantorix.Game.Shared;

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
    private readonly Tracker _tracker;
    private readonly Hover _hover;
    private Phase _phase = Phase.Approach;
    private float _phaseTime;
    private FlyTo? _approach;
    private TakeOff? _takeOff;

    public Land(Func<Vector3> point)
    {
        _point = point;
        _tracker = new Tracker(() => _point());
        _hover = new Hover(_point, ApproachHeight, () => _tracker.GroundVelocity) { Tolerance = 1f, SettleSeconds = 0.6f, MaxSpeed = 6f, HoldsHeight = false };
    }

    public Land(Vector3 point)
        : this(() => point)
    {
    }

    /// <summary>Lands on whatever <paramref name="point"/> follows; a missing point stands still where it was last seen.</summary>
    public static Land On(Func<Vector3?> point)
    {
        var last = Vector3.Zero;
        return new Land(() => last = point() ?? last);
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

    /// <summary>Height over a moving deck (m) the way in comes down to, above what stands on the deck.</summary>
    public float DeckClearance { get; set; } = 32f;

    /// <summary>Cruise speed toward the point, m/s.</summary>
    public float Speed { get; set; } = 58f;

    /// <summary>Deceleration the arrival is planned with, m/s².</summary>
    public float Braking { get; set; } = 4.5f;

    /// <summary>Cruise height on the way, metres.</summary>
    public float CruiseHeight { get; set; } = 60f;

    /// <summary>How close over the point (m) the helicopter must be to go on sinking; farther it stops sinking.</summary>
    public float Precision { get; set; } = 1.5f;

    /// <summary>Height above the point (m) below which the rotor is levelled for the touchdown.</summary>
    public float FlareHeight { get; set; } = 1.5f;

    /// <summary>Heading for the touchdown; null keeps the one it arrives with.</summary>
    public float? Heading { get; set; }

    /// <summary>Horizontal distance from the point at touchdown, metres.</summary>
    public float TouchdownOffset { get; private set; } = float.NaN;

    public override string Status => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{_phase} offset={_offset:0.0} height={_height:0.0} deck=({_tracker.GroundVelocity.X:0.0},{_tracker.GroundVelocity.Y:0.0}) {_approach?.Status}");

    private float _offset;
    private float _height;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        _phaseTime += dt;
        if (g.Wrecked)
        {
            c.LevelAttitude = false;
            Problem = "crashed while landing";
            return SkillState.Failed;
        }
        if (_phase == Phase.Approach && !g.Flying && _takeOff is null && Vector2.Distance(Gauges.Flat(g.Position), Gauges.Flat(_point())) > 40f)
            _takeOff = new TakeOff { Height = 30f };
        if (_takeOff is not null)
        {
            // Standing somewhere else: up first.
            var up = _takeOff.Act(cockpit, dt);
            if (up == SkillState.Failed)
            {
                Problem = _takeOff.Problem;
                return up;
            }
            if (up == SkillState.Running)
                return SkillState.Running;
            _takeOff = null;
        }
        if (_phase != Phase.Down && !g.Flying)
            Enter(Phase.Down);
        var point = _tracker.Update(dt) ?? _point();
        var offset = Vector2.Distance(Gauges.Flat(g.Position), Gauges.Flat(point));
        // Heights count from the point itself: a pad, or a deck above the sea.
        var height = g.Position.Y - point.Y;
        _offset = offset;
        _height = height;
        // Pulled away (by something more urgent): start the approach again.
        if (_phase is Phase.Settle or Phase.Descend && offset > 60f)
        {
            Enter(Phase.Approach);
            _approach = null;
        }
        switch (_phase)
        {
            case Phase.Approach:
                _approach ??= new FlyTo(() => _point() + new Vector3(0f, ApproachHeight, 0f), () => _tracker.GroundVelocity)
                {
                    Speed = Speed,
                    Height = CruiseHeight,
                    ArrivalHeight = MathF.Max(ApproachHeight, 15f),
                    Braking = Braking,
                    Stop = true,
                    Radius = 60f,
                };
                // A deck under way comes with what stands on it (a carrier's island, a ship's bridge): the way in keeps
                // above them and the hover over the point takes the helicopter down.
                _approach.ArrivalHeight = _tracker.GroundVelocity.Length() > 3f ? MathF.Max(ApproachHeight, DeckClearance) : MathF.Max(ApproachHeight, 15f);
                if (_approach.Act(cockpit, dt) == SkillState.Done || offset < 40f)
                    Enter(Phase.Settle);
                if (offset < 150f)
                    LowerGear(cockpit);
                break;
            case Phase.Settle:
                LowerGear(cockpit);
                _hover.Heading = Heading;
                _hover.Tolerance = MathF.Max(1f, Precision);
                var settled = _hover.Act(cockpit, dt) == SkillState.Done;
                PointNose(c);
                c.Vertical = VerticalMode.Altitude;
                c.VerticalTarget = point.Y + ApproachHeight;
                if (settled && MathF.Abs(height - ApproachHeight) < 2f && g.Gear == eGearState.DOWN)
                    Enter(Phase.Descend);
                break;
            case Phase.Descend:
                LowerGear(cockpit);
                _hover.Heading = Heading;
                _hover.Act(cockpit, dt);
                PointNose(c);
                c.Vertical = VerticalMode.ClimbRate;
                // Sink slowly when over the point, not at all when drifting off it; the point's own rise and fall added.
                var sink = offset < Precision || height > 6f ? -Math.Clamp(0.5f * height, 0.7f, 3f) : 0.2f;
                // The last metre: level the rotor so that all the wheels meet the ground together, and sink on.
                var flare = height < FlareHeight && offset < Precision;
                c.LevelAttitude = flare;
                // On a moving deck the wheels go down firmly (well within what the gear takes): one wheel that meets
                // the moving deck alone drags the helicopter over before the others touch.
                var touch = _tracker.GroundVelocity.Length() > 3f ? -3.5f : -1.8f;
                c.VerticalTarget = _tracker.Velocity.Y + (flare ? touch : sink);
                break;
            case Phase.Down:
                c.LevelAttitude = true;
                c.Vertical = VerticalMode.ClimbRate;
                c.VerticalTarget = -3f;
                c.Velocity = _tracker.GroundVelocity;
                if (TouchdownOffset is float.NaN)
                    TouchdownOffset = offset;
                if (g.Flying && _phaseTime > 1f)
                    Enter(Phase.Descend);
                if (IsLanded(g))
                {
                    c.LevelAttitude = false;
                    return SkillState.Done;
                }
                break;
        }
        return SkillState.Running;
    }

    /// <summary>
    /// Over something that moves the nose points where the helicopter is to go (the point's way, and the closing on
    /// it): the helicopter turns its motion toward the nose, so a closing sideways would be bled away.
    /// </summary>
    private void PointNose(FlightController c)
    {
        if (_tracker.GroundVelocity.Length() > 3f && c.Velocity.Length() > 3f)
            c.Heading = Gauges.HeadingOf(c.Velocity);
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
