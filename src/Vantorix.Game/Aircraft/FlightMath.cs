using System.Numerics;

namespace Vantorix.Game.Aircraft;

/// <summary>Small interpolation helpers the flight code shares (angles in degrees).</summary>
internal static class FlightMath
{
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>a + (b - a)·t with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Signed shortest difference from <paramref name="current"/> to <paramref name="target"/>, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var d = (target - current) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    /// <summary>Interpolates along the shorter arc, t clamped to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>An angle in degrees brought to -180..180.</summary>
    public static float Signed(float angle) => DeltaAngle(0f, angle);

    /// <summary>Critically damped approach of <paramref name="current"/> to <paramref name="target"/>, rate limited.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        var len = change.Length();
        if (len > maxChange && len > 0f)
            change *= maxChange / len;
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = clampedTarget + (change + temp) * exp;
        // Do not overshoot the original target.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = dt > 0f ? (output - target) / dt : Vector3.Zero;
        }
        return output;
    }

    /// <summary>Component of <paramref name="v"/> along the unit direction <paramref name="axis"/>.</summary>
    public static float Along(Vector3 v, Vector3 axis) => Vector3.Dot(v, axis);

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
