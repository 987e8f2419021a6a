using System.Numerics;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

/// <summary>How the height is held: a height above the ground below, a height above the sea, or a climb rate.</summary>
public enum VerticalMode
{
    Height,
    Altitude,
    ClimbRate,
}

/// <summary>
/// The pilot's basic hands-on flying, three loops closed on what the gauges show: the throttle holds a height (or a
/// climb rate), the stick holds a ground velocity, the rudder holds a heading. Each loop asks the aircraft for what
/// <see cref="Handling"/> says gives the wanted motion and corrects with feedback, the integral parts taking up wind
/// and steady gusts. The skills set the targets every step; <see cref="Step"/> turns them into control positions.
/// </summary>
public sealed class FlightController
{
    private readonly Gauges _gauges;
    private readonly Hands _hands;

    private float _climbIntegral;
    private Vector2 _velocityIntegral;
    private float _drag = Handling.Drag(0f);
    private float _lastHeading = float.NaN;
    private float _yawRate;
    private float _yawIntegral;

    public FlightController(Gauges gauges, Hands hands)
    {
        _gauges = gauges;
        _hands = hands;
    }

    /// <summary>Wanted ground velocity (x, z), m/s.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Wanted heading, degrees; null turns the nose along the wanted velocity once it is fast enough, else keeps it.</summary>
    public float? Heading { get; set; }

    public VerticalMode Vertical { get; set; } = VerticalMode.Height;

    /// <summary>Wanted height above the ground (<see cref="VerticalMode.Height"/>), above the sea (<see cref="VerticalMode.Altitude"/>), or climb rate, m or m/s.</summary>
    public float VerticalTarget { get; set; } = 50f;

    /// <summary>Fastest climb and descent the height loops ask for, m/s.</summary>
    public float MaxClimb { get; set; } = 8f;

    public float MaxDescent { get; set; } = 6f;

    /// <summary>Levels the rotor instead of holding the velocity (the last moment before the wheels touch).</summary>
    public bool LevelAttitude { get; set; }

    /// <summary>Largest horizontal acceleration asked for, m/s².</summary>
    public float MaxAcceleration { get; set; } = 5f;

    /// <summary>Horizontal velocity the pilot knows the air to carry it with (the wind), folded into the integral's start.</summary>
    public Vector2 VelocityTrim { get => _velocityIntegral; set => _velocityIntegral = value; }

    /// <summary>The climb rate the vertical loop aimed at in the last step, m/s.</summary>
    public float ClimbTarget { get; private set; }

    /// <summary>Height above the ground under the helicopter, from a look down, metres.</summary>
    public float HeightAboveGround
    {
        get
        {
            var p = _gauges.Position;
            return p.Y - MathF.Max(Gauges.GroundHeightAt(new Vector2(p.X, p.Z), p.Y - _gauges.Altitude), 0f);
        }
    }

    /// <summary>Forgets what the integral parts have learnt (after a take-off, say).</summary>
    public void Reset()
    {
        _climbIntegral = 0f;
        _velocityIntegral = Vector2.Zero;
        _yawIntegral = 0f;
        _lastHeading = float.NaN;
    }

    /// <summary>Sets the controls for the next physics step of <paramref name="dt"/> seconds.</summary>
    /// <summary>
    /// For this step the stick aims the door gun (the gunner view), not the helicopter: the controller leaves it to the
    /// skill, sets the throttle where that view holds the height, and turns the nose with the rudder only. Cleared by
    /// every <see cref="Step"/>: a skill that aims sets it each step.
    /// </summary>
    public bool HandsOnGun { get; set; }

    /// <summary>Throttle setting at which the gunner view holds the helicopter's height.</summary>
    public const float GunnerThrottle = 0.7f;

    public void Step(float dt)
    {
        var v = _gauges.Velocity;
        var speed = v.Length();
        _drag += (Handling.Drag(speed) - _drag) * Math.Min(1f, dt);
        MeasureYaw(dt);
        if (HandsOnGun)
        {
            HandsOnGun = false;
            _hands.Throttle(GunnerThrottle);
            _hands.Rudder(GunnerRudderStep(dt));
            return;
        }
        _hands.Throttle(ThrottleStep(dt, v.Y));
        if (!_gauges.Flying)
        {
            // On the wheels the stick and pedals do nothing good: hands off them.
            _hands.Stick(0f, 0f);
            _hands.Rudder(0f);
            _velocityIntegral = Vector2.Zero;
            return;
        }
        ForgetAWrongPush(dt);
        var (right, forward) = StickStep(dt);
        _hands.Stick(right, forward);
        _hands.Rudder(RudderStep(dt));
    }

    private float ThrottleStep(float dt, float vz)
    {
        var target = Vertical switch
        {
            VerticalMode.Height => Math.Clamp(0.6f * (VerticalTarget - HeightAboveGround), -MaxDescent, MaxClimb),
            VerticalMode.Altitude => Math.Clamp(0.6f * (VerticalTarget - _gauges.Position.Y), -MaxDescent, MaxClimb),
            _ => Math.Clamp(VerticalTarget, -MaxDescent, MaxClimb),
        };
        ClimbTarget = target;
        var error = target - vz;
        _climbIntegral = Math.Clamp(_climbIntegral + error * 0.8f * dt, -4f, 4f);
        var lift = _drag * target + 2.5f * error + _climbIntegral;
        var wanted = Handling.ThrottleFor(lift);
        // The hub follows the slider at 2 per second; leading it gets the throttle there sooner.
        var now = _gauges.Throttle;
        return Math.Clamp(now + (wanted - now) * 2f, 0f, 1f);
    }

    private (float Right, float Forward) StickStep(float dt)
    {
        var v = _gauges.GroundVelocity;
        var speed = v.Length();
        var error = Velocity - v;
        var accel = error * 1.2f;
        if (accel.Length() > MaxAcceleration)
            accel = Vector2.Normalize(accel) * MaxAcceleration;
        // The integral learns the push the wind takes, at the speeds of station keeping; far from what is asked (a hard
        // turn, braking) or fast (where the drag model's own error would wind it up) it waits.
        // In the gunner view the stick turns the gun, not the helicopter: nothing there to learn from.
        var stickFlies = Vantorix.Game.Levels.Level.ActiveLevel?.CameraView != Vantorix.Game.Combat.AircraftMachineGun.GunView;
        // Nor while the stick is at its stop: more asked for gets no more (flying backwards at full back stick).
        if (error.Length() < 10f && speed < 25f && stickFlies && !_stickAtStop)
            _velocityIntegral += Hover.Limit(error, 8f) * 0.5f * dt;
        // Room for a strong wind on top of what the drag model misses when moving into it.
        if (_velocityIntegral.Length() > 25f)
            _velocityIntegral = Vector2.Normalize(_velocityIntegral) * 25f;

        var push = accel + _drag * (Velocity + _velocityIntegral);
        var fwd = _gauges.ForwardFlat;
        var rgt = _gauges.RightFlat;
        var thrust = Handling.Thrust(speed);
        var pitchWanted = TiltFor(Vector2.Dot(push, fwd), thrust, Handling.FullPitch);
        var bankFull = Handling.BankAt(speed);
        var bankWanted = TiltFor(Vector2.Dot(push, rgt), thrust, bankFull);
        if (LevelAttitude)
        {
            pitchWanted = 0f;
            bankWanted = 0f;
        }
        // The attitude follows the stick slowly; asking past the wanted angle gets there sooner.
        var pitchAsk = pitchWanted + (pitchWanted - _gauges.Pitch) * 2f;
        var bankNow = -_gauges.Bank;
        var bankAsk = bankWanted + (bankWanted - bankNow) * 1f;
        var right = bankAsk / bankFull;
        var forward = pitchAsk / Handling.FullPitch;
        _stickAtStop = MathF.Abs(right) >= 0.99f || MathF.Abs(forward) >= 0.99f
            || MathF.Abs(pitchWanted) >= Handling.FullPitch - 0.1f || MathF.Abs(bankWanted) >= bankFull - 0.1f;
        return (Math.Clamp(right, -1f, 1f), Math.Clamp(forward, -1f, 1f));
    }

    /// <summary>
    /// The learnt push can be wrong (a wind gone since, a long slide round a target) and cancel what is asked against
    /// it: 10 m/s or more short of the asked velocity and no nearer to it for 3 s, the helicopter would have gone in a
    /// true wind, so the push is forgotten and learnt afresh. An acceleration or a turn closes the gap all along.
    /// </summary>
    private void ForgetAWrongPush(float dt)
    {
        var gap = (Velocity - _gauges.GroundVelocity).Length();
        if (gap < 10f || gap < _heldGap - 2f)
        {
            _heldGap = gap;
            _heldSeconds = 0f;
            return;
        }
        _heldSeconds += dt;
        if (_heldSeconds > 3f)
        {
            _velocityIntegral = Vector2.Zero;
            _heldSeconds = 0f;
        }
    }

    private float _heldSeconds;
    private float _heldGap;

    /// <summary>The tilt (degrees, capped at <paramref name="full"/>) that pushes with <paramref name="accel"/>.</summary>
    private static float TiltFor(float accel, float thrust, float full)
    {
        var s = Math.Clamp(accel / thrust, -1f, 1f);
        return Math.Clamp(MathF.Asin(s) * 180f / MathF.PI, -full, full);
    }

    private void MeasureYaw(float dt)
    {
        var h = _gauges.Heading;
        if (!float.IsNaN(_lastHeading) && dt > 0f)
            _yawRate += (Angles.Delta(_lastHeading, h) / dt - _yawRate) * 0.5f;
        _lastHeading = h;
    }

    /// <summary>
    /// The heading loop of the gunner view, where the rudder turns the helicopter with a third of its flying strength
    /// and a pull to the left comes with the gun held at the left of its swing: a rate loop whose integral takes that up.
    /// </summary>
    private float GunnerRudderStep(float dt)
    {
        var wantedRate = Heading is { } h ? Math.Clamp(Angles.Delta(_gauges.Heading, h) * 2.5f, -20f, 20f) : 0f;
        var rateError = wantedRate - _yawRate;
        _gunnerYawIntegral = Math.Clamp(_gunnerYawIntegral + rateError * 0.06f * dt, -1f, 1f);
        return Math.Clamp(wantedRate / GunnerFullRudderYawRate + rateError * 0.03f + _gunnerYawIntegral, -1f, 1f);
    }

    /// <summary>Yaw rate (degrees per second) full rudder gives in the gunner view.</summary>
    private const float GunnerFullRudderYawRate = 22f;

    private float _gunnerYawIntegral;
    private bool _stickAtStop;

    private float RudderStep(float dt)
    {
        var heading = Heading;
        if (heading is null && Velocity.Length() > 6f)
            heading = Gauges.HeadingOf(Velocity);
        var wantedRate = heading is { } h ? Math.Clamp(Angles.Delta(_gauges.Heading, h) * 1.5f, -40f, 40f) : 0f;
        var rateError = wantedRate - _yawRate;
        _yawIntegral = Math.Clamp(_yawIntegral + rateError * 0.02f * dt, -0.3f, 0.3f);
        var bankTurn = Handling.BankTurnRate(_gauges.Bank);
        return Math.Clamp((wantedRate - bankTurn) / Handling.FullRudderYawRate + rateError * 0.01f + _yawIntegral, -1f, 1f);
    }
}
