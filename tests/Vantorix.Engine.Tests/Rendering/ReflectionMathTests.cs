/*
 * Checks, on plain values without a host, the matrix that mirrors points in a plane and the
 * projection whose near plane is laid on the water, by pushing points through both and comparing
 * where they land.
 */
using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.Tests.Rendering;

public sealed class ReflectionMathTests
{
    [Fact]
    public void ReflectionMirrorsPointsAcrossThePlane()
    {
        var plane = ReflectionMath.Plane(new Vector3(0f, 2f, 0f), Vector3.UnitY);
        var m = ReflectionMath.ReflectionMatrix(plane);
        // Height 5 is 3 above the plane at height 2, so the mirrored point is 3 below it, at 2 - 3
        // = -1.
        Assert.Equal(new Vector3(3f, -1f, 4f), Vector3.Transform(new Vector3(3f, 5f, 4f), m));
        Assert.Equal(new Vector3(1f, 2f, 1f), Vector3.Transform(new Vector3(1f, 2f, 1f), m));
    }

    [Fact]
    public void ObliqueNearPlaneLiesOnTheWaterAndClipsWhatIsBelow()
    {
        // A camera 10 m above water at height 0, looking along +Z and a little down.
        var view = Camera.ViewFromTransform(new Vector3(0f, 10f, 0f), Quaternion.CreateFromYawPitchRoll(0f, 0.3f, 0f));
        var proj = Camera.PerspectiveProjection(60f, 16f / 9f, 0.3f, 1000f);
        var clip = ReflectionMath.CameraSpacePlane(view, Vector3.Zero, Vector3.UnitY, 1f, clipOffset: 0.07f);
        var oblique = ReflectionMath.ObliqueProjection(proj, clip);

        // The depth range checked below runs from -1 at the near plane to 1, and it holds only
        // after the divide by W.
        float NdcZ(Vector3 world)
        {
            var c = Vector4.Transform(new Vector4(Vector3.Transform(world, view), 1f), oblique);
            return c.Z / c.W;
        }

        Assert.Equal(-1f, NdcZ(new Vector3(0f, 0.07f, 30f)), 3); // on the (offset) plane: the near plane
        Assert.InRange(NdcZ(new Vector3(2f, 3f, 40f)), -1f, 1f); // above the water: kept
        Assert.True(NdcZ(new Vector3(0f, -2f, 40f)) < -1f); // below it: clipped
    }
}
