/*
 * Interpolates rotations along a smooth curve and shapes a time value, as pure functions without
 * shared state. GetSquadIntermediate derives a key's control point from its two neighbours, and
 * GetQuatSquad blends two keys with their control points by nesting Slerp calls. Quaternion inputs
 * are expected at unit length, since nothing here normalizes them.
 */
using System.Numerics;

namespace Vantorix.Game.Aircraft;

/// <summary>Quaternion operations for smooth rotation splines (SQUAD) and an eased time curve.</summary>
public static class MathUtilities
{
    private const float TwoOverPi = 0.63661975f;
    private const float Epsilon = 0.00001f;

    public static float GetQuatLength(Quaternion q) => MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);

    public static Quaternion GetQuatConjugate(Quaternion q) => new(-q.X, -q.Y, -q.Z, q.W);

    public static Quaternion GetQuatLog(Quaternion q)
    {
        // The test keeps a W rounded past 1 out of Acos, which would give NaN. Near zero angle a /
        // s tends to 1, so the vector part serves unchanged.
        if (MathF.Abs(q.W) < 1f)
        {
            var a = MathF.Acos(q.W);
            var s = MathF.Sin(a);
            if (MathF.Abs(s) > 0.0001f)
                return new Quaternion(q.X * a / s, q.Y * a / s, q.Z * a / s, 0f);
        }
        return new Quaternion(q.X, q.Y, q.Z, 0f);
    }

    public static Quaternion GetQuatExp(Quaternion q)
    {
        // The vector's length is the half angle, and the W passed in is ignored.
        var a = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
        var s = MathF.Sin(a);
        var c = MathF.Cos(a);
        if (MathF.Abs(s) > 0.0001f)
            return new Quaternion(q.X * s / a, q.Y * s / a, q.Z * s / a, c);
        return new Quaternion(q.X, q.Y, q.Z, c);
    }

    /// <summary>Spherical interpolation from <paramref name="p"/> to <paramref name="q"/>.</summary>
    public static Quaternion Slerp(Quaternion p, Quaternion q, float t)
    {
        var d = p.X * q.X + p.Y * q.Y + p.Z * q.Z + p.W * q.W;
        float k0, k1;
        if (1f + d > Epsilon)
        {
            if (1f - d > Epsilon)
            {
                var omega = MathF.Acos(d);
                var sin = MathF.Sin(omega);
                k0 = MathF.Sin((1f - t) * omega) / sin;
                k1 = MathF.Sin(t * omega) / sin;
            }
            else
            {
                // Nearly equal inputs make sin(omega) almost 0, so linear weights replace the
                // division; a d rounded above 1 lands here too.
                k0 = 1f - t;
                k1 = t;
            }
            return new Quaternion(k0 * p.X + k1 * q.X, k0 * p.Y + k1 * q.Y, k0 * p.Z + k1 * q.Z, k0 * p.W + k1 * q.W);
        }
        // Opposite quaternions: go a quarter turn through one perpendicular to p.
        var perp = new Quaternion(-p.Y, p.X, -p.W, p.Z);
        k0 = MathF.Sin((1f - t) * MathF.PI / 2f);
        k1 = MathF.Sin(t * MathF.PI / 2f);
        return new Quaternion(k0 * p.X + k1 * perp.X, k0 * p.Y + k1 * perp.Y, k0 * p.Z + k1 * perp.Z, k0 * p.W + k1 * perp.W);
    }

    /// <summary>
    /// The outer weight is 0 at both ends, so the curve meets q0 and q1 exactly, and peaks at 0.5
    /// for t = 0.5.
    /// </summary>
    public static Quaternion GetQuatSquad(float t, Quaternion q0, Quaternion q1, Quaternion a0, Quaternion a1) =>
        Slerp(Slerp(q0, q1, t), Slerp(a0, a1, t), 2f * t * (1f - t));

    /// <summary>The spline's control point at <paramref name="q1"/>.</summary>
    public static Quaternion GetSquadIntermediate(Quaternion q0, Quaternion q1, Quaternion q2)
    {
        // For a unit q1 the conjugate is its inverse, so both logarithms measure neighbours
        // relative to q1. Evenly spaced neighbours on one axis cancel, leaving q1 itself.
        var c = GetQuatConjugate(q1);
        var l0 = GetQuatLog(c * q0);
        var l2 = GetQuatLog(c * q2);
        var sum = new Quaternion(-(l0.X + l2.X) / 4f, -(l0.Y + l2.Y) / 4f, -(l0.Z + l2.Z) / 4f, -(l0.W + l2.W) / 4f);
        return q1 * GetQuatExp(sum);
    }

    /// <summary>Eased time on 0..1: sine ease-in up to <paramref name="k1"/>, linear to <paramref name="k2"/>, sine ease-out after.</summary>
    public static float Ease(float t, float k1, float k2)
    {
        // Total of the three stretches; dividing by it makes the curve end at 1. With k1 = 0.25
        // and k2 = 0.75, f is about 0.818, and t = 0.5 gives 0.409 / 0.818 = 0.5.
        var f = k1 * 2f / MathF.PI + k2 - k1 + (1f - k2) * 2f / MathF.PI;
        float s;
        if (t < k1)
            s = k1 * TwoOverPi * (MathF.Sin(t / k1 * MathF.PI / 2f - MathF.PI / 2f) + 1f);
        else if (t < k2)
            s = 2f * k1 / MathF.PI + t - k1;
        else
            s = 2f * k1 / MathF.PI + k2 - k1 + (1f - k2) * TwoOverPi * MathF.Sin((t - k2) / (1f - k2) * MathF.PI / 2f);
        return s / f;
    }
}
