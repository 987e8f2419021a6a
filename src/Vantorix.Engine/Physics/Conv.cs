/*
 * Copies vectors, quaternions and 3×3 matrices between System.Numerics and Jitter, component by
 * component. Vectors and quaternions keep their order, while matrices switch between row-vector
 * and column-vector form. Translation never travels with a matrix, so a caller that needs it
 * converts it separately, as ColliderShape.Place does.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter's maths types.</summary>
internal static class Conv
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// M41 to M43 are not read, so a translation in m is lost here.
    /// </summary>
    public static JMatrix ToJ(in Matrix4x4 m) =>
        // Numerics is row-vector (v * M); Jitter is column-vector (M * v): transpose the 3×3 part.
        new(m.M11, m.M21, m.M31,
            m.M12, m.M22, m.M32,
            m.M13, m.M23, m.M33);

    /// <summary>
    /// Rows equal columns in a symmetric matrix, so no transpose is needed.
    /// </summary>
    public static Matrix4x4 ToM(in JSymmetricMatrix m) =>
        new(m.M11, m.M12, m.M13, 0f,
            m.M12, m.M22, m.M23, 0f,
            m.M13, m.M23, m.M33, 0f,
            0f, 0f, 0f, 1f);

    public static Matrix4x4 ToM(in JMatrix m) =>
        new(m.M11, m.M21, m.M31, 0f,
            m.M12, m.M22, m.M32, 0f,
            m.M13, m.M23, m.M33, 0f,
            0f, 0f, 0f, 1f);
}
