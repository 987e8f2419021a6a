using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Cameras;

/// <summary>The clamped interpolations the cameras ease with.</summary>
public static class CameraMath
{
    /// <summary>Layers 13 and 15: the ground and solid scenery the cameras keep clear of.</summary>
    public const int GroundMask = Layers.CameraGroundMask;

    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>From <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>As <see cref="Lerp(float, float, float)"/> along the shortest way round, degrees.</summary>
    public static float LerpAngle(float a, float b, float t) => a + EulerMath.DeltaAngle(a, b) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>A roll angle in degrees read as signed (−180..180).</summary>
    public static float Signed(float degrees) => EulerMath.Wrap180(degrees);
}
