namespace Vantorix.Game.Aircraft;

/// <summary>
/// The rudder keys as a pilot expects them on a keyboard: a held key asks for a turn rate that grows from a slow
/// creep to a steady pedal turn, the rudder is worked to reach that rate and to stop the turn when the key is let go,
/// and then hands back to 0. A tap gives a nudge of about a degree, a second's hold a quarter turn.
/// <para>
/// Keys are sampled each frame (<see cref="Sample"/>) and the rudder is computed each physics step
/// (<see cref="Step"/>), so a tap shorter than a step still counts, and the result does not depend on the frame rate.
/// Rates are in radians per second about the helicopter's own up axis.
/// </para>
/// </summary>
public sealed class KeyboardRudder
{
    /// <summary>Turn rate asked for the moment a key goes down.</summary>
    public const float CreepRate = 0.15f;

    /// <summary>Turn rate of a key held past <see cref="RampSeconds"/> (about 40° a second).</summary>
    public const float TurnRate = 0.7f;

    /// <summary>Seconds a key takes to ease from <see cref="CreepRate"/> to <see cref="TurnRate"/>.</summary>
    public const float RampSeconds = 0.8f;

    /// <summary>Shortest command a press gives, seconds: a tap between two physics steps still turns.</summary>
    public const float MinPulseSeconds = 0.1f;

    /// <summary>How hard the rudder works on the difference between the asked and the actual rate.</summary>
    public const float RateGain = 2f;

    /// <summary>Longest a let-go key keeps braking the turn, seconds.</summary>
    public const float BrakeSeconds = 0.6f;

    /// <summary>Below this rate (rad/s) a braked turn counts as stopped.</summary>
    public const float StoppedRate = 0.01f;

    /// <summary>How fast the rudder returns to 0 once the keys are done, per second.</summary>
    public const float ReturnRate = 8f;

    private int _held;
    private int _pulseDirection;
    private float _pulseLeft;
    private float _heldSeconds;
    private float _sinceRelease = float.MaxValue;

    /// <summary>The keys this frame.</summary>
    public void Sample(bool left, bool right)
    {
        var direction = left ? -1 : right ? 1 : 0;
        if (direction != 0 && direction != _held)
        {
            _heldSeconds = 0f;
            _pulseDirection = direction;
            _pulseLeft = MinPulseSeconds;
        }
        _held = direction;
    }

    /// <summary>True while the keys are turning or braking the helicopter.</summary>
    public bool Active => _held != 0 || _pulseLeft > 0f || _sinceRelease < BrakeSeconds;

    /// <summary>The rudder (−1..1) for one physics step of <paramref name="dt"/> s, given the present <paramref name="yawRate"/>.</summary>
    public float Step(float rudder, float yawRate, float dt)
    {
        float wanted;
        if (_held != 0 || _pulseLeft > 0f)
        {
            var direction = _held != 0 ? _held : _pulseDirection;
            if (_held != 0)
                _heldSeconds += dt;
            _pulseLeft = MathF.Max(0f, _pulseLeft - dt);
            var t = Math.Clamp(_heldSeconds / RampSeconds, 0f, 1f);
            wanted = direction * (CreepRate + (TurnRate - CreepRate) * t * t * (3f - 2f * t));
            _sinceRelease = 0f;
        }
        else
        {
            _sinceRelease += dt;
            if (_sinceRelease >= BrakeSeconds || MathF.Abs(yawRate) < StoppedRate)
            {
                // Done: the turn is stopped, the rudder goes back to the middle.
                _sinceRelease = float.MaxValue;
                return MoveTowards(rudder, 0f, ReturnRate * dt);
            }
            wanted = 0f;
        }
        return Math.Clamp(wanted + RateGain * (wanted - yawRate), -1f, 1f);
    }

    /// <summary>Forgets held keys and running commands (a level start, a change of input mode).</summary>
    public void Reset()
    {
        _held = 0;
        _pulseLeft = 0f;
        _heldSeconds = 0f;
        _sinceRelease = float.MaxValue;
    }

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
