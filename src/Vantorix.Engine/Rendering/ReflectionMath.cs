using System.Numerics;

namespace Vantorix.Engine.Rendering;

/// <summary>
/// The maths of planar reflections (water): a mirror matrix for a plane and a projection whose near plane is an
/// arbitrary camera-space plane, so nothing below the water is drawn in the reflection. Row-vector form as in
/// System.Numerics; cameras' matrices are OpenGL style (see <see cref="Camera"/>).
/// </summary>
public static class ReflectionMath
{
    /// <summary>Mirrors points across the plane (n, d) with n·p + d = 0 (n of length 1).</summary>
    public static Matrix4x4 ReflectionMatrix(Vector4 plane)
    {
        float x = plane.X, y = plane.Y, z = plane.Z, d = plane.W;
        return new Matrix4x4(
            1f - 2f * x * x, -2f * x * y, -2f * x * z, 0f,
            -2f * y * x, 1f - 2f * y * y, -2f * y * z, 0f,
            -2f * z * x, -2f * z * y, 1f - 2f * z * z, 0f,
            -2f * d * x, -2f * d * y, -2f * d * z, 1f);
    }

    /// <summary>The plane through <paramref name="point"/> with unit <paramref name="normal"/>, as (n, −n·p).</summary>
    public static Vector4 Plane(Vector3 point, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        return new Vector4(n, -Vector3.Dot(n, point));
    }

    /// <summary>
    /// A world plane in the camera space of <paramref name="worldToCamera"/>, moved <paramref name="clipOffset"/>
    /// metres along its normal and facing <paramref name="sideSign"/> (1 keeps what is above it).
    /// </summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 point, Vector3 normal, float sideSign, float clipOffset = 0.07f)
    {
        var offsetPos = point + normal * clipOffset;
        var cpos = Vector3.Transform(offsetPos, worldToCamera);
        var cnormal = Vector3.Normalize(Vector3.TransformNormal(normal, worldToCamera)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    /// <summary>
    /// <paramref name="projection"/> (OpenGL style) with its near plane replaced by <paramref name="clipPlane"/>
    /// (camera space, pointing into the kept half); the far plane becomes oblique too, which is the price.
    /// </summary>
    public static Matrix4x4 ObliqueProjection(Matrix4x4 projection, Vector4 clipPlane)
    {
        if (!Matrix4x4.Invert(projection, out var inv))
            return projection;
        var q = Vector4.Transform(new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f), inv);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        var m = projection;
        m.M13 = c.X - m.M14;
        m.M23 = c.Y - m.M24;
        m.M33 = c.Z - m.M34;
        m.M43 = c.W - m.M44;
        return m;
    }
}
