using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// Flies through a gate: lines up on the gate's axis a little way out on the side the helicopter is on, then flies
/// along the axis through the middle of the opening with the fuselage at the opening's height, correcting the drift
/// across it. Done once the helicopter has crossed the gate's plane.
/// </summary>
public sealed class GateRun : Skill
{
    private readonly SceneObject _gate;
    private float _side;
    private bool _lined;

    public GateRun(SceneObject gate) => _gate = gate;

    /// <summary>Speed through the gate, m/s, when the way on after it is straight (or there is none).</summary>
    public float Speed { get; set; } = 30f;

    /// <summary>The gate after this one: the sharper the turn to it, the slower this one is crossed.</summary>
    public SceneObject? Next { get; set; }

    /// <summary>Speed through the gate with a square turn after it, m/s.</summary>
    public float TurnSpeed { get; set; } = 26f;

    /// <summary>Deceleration planned for slowing to a gate's speed, m/s².</summary>
    private const float Braking = 3.5f;

    /// <summary>Height of the fuselage's middle above the helicopter's origin (its wheels), metres.</summary>
    public const float FuselageHeight = 1.85f;

    private float _across;
    private float _acrossIntegral;
    private float _along;

    public override string Status => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{(_lined ? "run" : "line up")} along={_along:0} across={_across:0.0}");

    /// <summary>The middle of the gate's opening: the middle of its trigger, else its position.</summary>
    public static Vector3 Middle(SceneObject gate)
    {
        foreach (var c in gate.GetComponents<Collider>())
        {
            if (c.IsTrigger)
                return c.Bounds.Center;
        }
        return gate.Transform.Position;
    }

    /// <summary>
    /// The speed to cross at: <see cref="Speed"/> when the next gate lies nearly straight on, down to
    /// <see cref="TurnSpeed"/> for a square turn, the turn being flown at the acceleration the pilot allows.
    /// </summary>
    private float CrossingSpeed(Vector2 middle, Vector2 travel)
    {
        if (Next is not { IsAlive: true } next)
            return Speed;
        var to = Gauges.Flat(Middle(next)) - middle;
        if (to.Length() < 1f)
            return TurnSpeed;
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(to), travel), -1f, 1f)) * 180f / MathF.PI;
        var t = Math.Clamp((turn - 10f) / 80f, 0f, 1f);
        return MathF.Max(MathF.Min(TurnSpeed, Speed), Speed + (TurnSpeed - Speed) * MathF.Sqrt(t));
    }

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        var c = cockpit.Controller;
        if (!_gate.IsAlive)
            return SkillState.Done;
        var middle = Middle(_gate);
        var axis = Gauges.Flat(_gate.Transform.Forward);
        axis = axis.Length() > 0.01f ? Vector2.Normalize(axis) : Vector2.UnitY;
        var here = Gauges.Flat(g.Position);
        var m = Gauges.Flat(middle);
        var offset = here - m;
        _along = Vector2.Dot(offset, axis);
        var acrossAxis = new Vector2(axis.Y, -axis.X);
        _across = Vector2.Dot(offset, acrossAxis);
        if (_side == 0f)
            _side = _along >= 0f ? 1f : -1f;
        if (MathF.Sign(_along) != MathF.Sign(_side) && MathF.Abs(_along) > 0.5f)
            return SkillState.Done;

        var leadIn = MathF.Max(80f, Speed * 3f);
        // Lined up: on the axis within a few degrees, far enough out to settle on it.
        var angle = MathF.Atan2(MathF.Abs(_across), MathF.Abs(_along)) * 180f / MathF.PI;
        if (!_lined && angle < 8f && MathF.Abs(_across) < 10f)
            _lined = true;
        if (_lined && angle > 30f && MathF.Abs(_along) > 25f)
            _lined = false;

        Vector2 velocity;
        if (!_lined)
        {
            // To the lead-in point on the axis, slowing to the run's speed there.
            var lead = m + axis * _side * leadIn;
            var toLead = lead - here;
            var speed = MathF.Min(50f, MathF.Max(Speed, MathF.Sqrt(Speed * Speed + 2f * 4f * MathF.Max(0f, toLead.Length() - 20f))));
            velocity = toLead.Length() > 1f ? Vector2.Normalize(toLead) * MathF.Min(speed, toLead.Length() * 0.8f + Speed * 0.5f) : Vector2.Zero;
        }
        else
        {
            // Along the axis toward the gate, the drift across taken out (the integral takes up a cross wind); slowing
            // in time for the turn after it.
            _acrossIntegral = Math.Clamp(_acrossIntegral + _across * 0.4f * dt, -8f, 8f);
            var exit = CrossingSpeed(m, -axis * _side);
            var speed = MathF.Min(Speed, MathF.Sqrt(exit * exit + 2f * Braking * MathF.Max(0f, MathF.Abs(_along) - 15f)));
            velocity = -axis * _side * speed - acrossAxis * Math.Clamp(_across * 0.8f + _acrossIntegral, -10f, 10f);
        }
        c.Velocity = velocity;
        c.MaxAcceleration = 6f;
        // The nose along the motion wanted: the helicopter turns its motion toward the nose, so a correction across
        // with the nose held on the axis would be bled away.
        c.Heading = Gauges.HeadingOf(velocity);
        c.Vertical = VerticalMode.Altitude;
        c.VerticalTarget = middle.Y - FuselageHeight;
        c.MaxClimb = 10f;
        c.MaxDescent = 8f;
        return SkillState.Running;
    }
}
