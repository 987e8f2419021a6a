using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>
/// Stands in for a phone's accelerometer on the desktop. A virtual pitch p and yaw y (degrees) follow the
/// "Vertical" and "Horizontal" axes (keys and gamepad) and, when <see cref="UseMouse"/> is set, the mouse offset
/// from the window centre; the reading is a = (-y/90, sin p, -cos p) in gravity units, so
/// atan2(a.y, -a.z) gives back p and a.x × -90 gives back y. Its length is at least 1: it is never a zero vector.
/// At rest it holds <see cref="RestPitchDegrees"/> and yaw 0.
/// </summary>
public sealed class TiltEmulator
{
    /// <summary>Pitch held at rest; default -55, the calibration a fresh install assumes.</summary>
    public float RestPitchDegrees { get; set; } = -55f;

    /// <summary>Pitch added at full "Vertical" deflection; default 40.</summary>
    public float PitchRangeDegrees { get; set; } = 40f;

    /// <summary>Yaw at full "Horizontal" deflection; default 60.</summary>
    public float YawRangeDegrees { get; set; } = 60f;

    /// <summary>How fast the virtual pose follows its target, degrees per second of real time; default 240.</summary>
    public float RateDegreesPerSecond { get; set; } = 240f;

    /// <summary>Also tilt by the mouse offset from the window centre; default false (the mouse is busy with the cameras).</summary>
    public bool UseMouse { get; set; }

    /// <summary>The current virtual pitch in degrees.</summary>
    public float PitchDegrees { get; private set; } = -55f;

    /// <summary>The current virtual yaw in degrees.</summary>
    public float YawDegrees { get; private set; }

    /// <summary>The reading for the current virtual pose.</summary>
    public Vector3 Reading => FromAngles(PitchDegrees, YawDegrees);

    /// <summary>The reading for pitch p and yaw y: (-y/90, sin p, -cos p).</summary>
    public static Vector3 FromAngles(float pitchDegrees, float yawDegrees)
    {
        var p = pitchDegrees * (MathF.PI / 180f);
        return new Vector3(-yawDegrees / 90f, MathF.Sin(p), -MathF.Cos(p));
    }

    /// <summary>Jumps to the rest pose.</summary>
    public void Reset()
    {
        PitchDegrees = RestPitchDegrees;
        YawDegrees = 0f;
    }

    /// <summary>Moves the pose toward the target given by stick-like inputs in -1..1.</summary>
    internal void Advance(float horizontal, float vertical, float seconds)
    {
        var targetPitch = RestPitchDegrees + Math.Clamp(vertical, -1f, 1f) * PitchRangeDegrees;
        var targetYaw = Math.Clamp(horizontal, -1f, 1f) * YawRangeDegrees;
        var step = RateDegreesPerSecond * seconds;
        PitchDegrees = MoveTowards(PitchDegrees, targetPitch, step);
        YawDegrees = MoveTowards(YawDegrees, targetYaw, step);
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
