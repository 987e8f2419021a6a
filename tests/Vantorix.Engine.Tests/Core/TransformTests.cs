/*
 * Checks the angle conventions and parent-child arithmetic of transforms. xunit builds the class
 * anew for each test case, so each runs between a new host and its Dispose. No test steps a frame:
 * the values read back must follow directly from the setters. Poses are compared through Near and
 * SameAngles, which leave room for float rounding.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares axis by axis on the circle, so 359.99 and 0 count as 0.01 degrees apart, not
    /// 359.99.
    /// </summary>
    private static void SameAngles(Vector3 expected, Vector3 actual)
    {
        for (var i = 0; i < 3; i++)
            Assert.True(MathF.Abs(EulerMath.DeltaAngle(expected[i], actual[i])) < 0.05f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The pitches stay strictly between -90 and 90, where a rotation has just one Euler triple
    /// modulo 360. That is why the angles themselves can be compared: -85 comes back as 275, which
    /// SameAngles accepts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(80f, 200f, 170f)]
    [InlineData(-85f, 10f, -120f)]
    [InlineData(10f, 359f, 89f)]
    [InlineData(45f, 300f, 270f)]
    public void EulerAngles_RoundTripThroughARotation_InZeroTo360(float pitch, float yaw, float roll)
    {
        var e = new Vector3(pitch, yaw, roll);
        var back = EulerMath.FromQuaternion(EulerMath.ToQuaternion(e));

        SameAngles(e, back);
        // The upper bound shuts out 360 itself, which has to come back as 0.
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 359.9999f));
        // Same rotation either way.
        var q1 = EulerMath.ToQuaternion(e);
        var q2 = EulerMath.ToQuaternion(back);
        // A quaternion and its negation are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f);
    }

    /// <summary>
    /// At a pitch of 90, yaw and roll turn about the same axis, so many yaw and roll pairs give one
    /// rotation. The angles may therefore come back different, and only the quaternions are
    /// compared.
    /// </summary>
    [Fact]
    public void EulerAngles_AtVerticalPitch_StillDescribeTheSameRotation()
    {
        var q = EulerMath.ToQuaternion(new Vector3(90f, 30f, 20f));
        var back = EulerMath.FromQuaternion(q);

        Assert.True(MathF.Abs(Quaternion.Dot(q, EulerMath.ToQuaternion(back))) > 0.9999f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(270f)]
    public void Heading_PointsAlongSinCos(float heading)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(0f, heading, 0f);

        // Heading 0 looks along +Z and 90 along +X: sin 90 = 1 goes to X, cos 90 = 0 to Z.
        var r = heading * EulerMath.Deg2Rad;
        Near(new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)), t.Forward);
    }

    [Fact]
    public void PositivePitch_PointsTheNoseDown_PositiveRoll_RaisesTheRightSide()
    {
        var t = new SceneObject("t").Transform;
        // Thirty degrees moves the axis by sin 30 = 0.5 in Y, so the 0.4 limits test the sign with
        // some slack.
        t.EulerAngles = new Vector3(30f, 0f, 0f);
        Assert.True(t.Forward.Y < -0.4f);

        t.EulerAngles = new Vector3(0f, 0f, 30f);
        Assert.True(t.Right.Y > 0.4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_KeepsTheWorldPose_OrTheLocalValues(bool worldPositionStays)
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(0f, 0f, 5f);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(0f, 0f, 5f), child.Position);
            SameAngles(Vector3.Zero, child.EulerAngles);
        }
        else
        {
            Near(new Vector3(0f, 0f, 5f), child.LocalPosition);
            Near(new Vector3(15f, 0f, 0f), child.Position); // +Z of a parent facing east is east
        }
    }

    [Fact]
    public void ChildFollowsParentMoves()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0f, 0f, 2f);

        parent.Position = new Vector3(1f, 2f, 3f);
        parent.EulerAngles = new Vector3(0f, 180f, 0f);

        // The half turn sends the local offset (0, 0, 2) to (0, 0, -2), and 3 - 2 leaves Z at 1.
        Near(new Vector3(1f, 2f, 1f), child.Position);
        Near(new Vector3(1f, 2f, 1f), parent.TransformPoint(new Vector3(0f, 0f, 2f)));
        Near(new Vector3(0f, 0f, 2f), parent.InverseTransformPoint(child.Position));
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the leftmost matrix acts first:
    /// scale, then rotation, then translation.
    /// </summary>
    private static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    [Fact]
    public void CachedWorldMatrices_FollowEveryChangeUpADeepChain()
    {
        var chain = new List<Transform>();
        Transform? parent = null;
        for (var i = 0; i < 40; i++)
        {
            var t = new SceneObject("link" + i).Transform;
            t.SetParent(parent, false);
            t.LocalPosition = new Vector3(i * 0.1f, 1f, -0.5f);
            t.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f * i, 0.05f, -0.02f * i);
            t.LocalScale = new Vector3(1f + 0.01f * i, 0.99f, 1.02f);
            chain.Add(t);
            parent = t;
        }
        var leaf = chain[^1];
        _ = leaf.Position; // fill the cache

        // A change halfway up, then at the root, must reach the leaf.
        chain[20].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // Reading link 30 between the two changes can leave the upper links up to date while the
        // leaf is still stale. The root's change must get past that mix.
        _ = chain[30].Position;
        chain[0].LocalPosition = new Vector3(5f, -2f, 7f);

        // Rebuilds the leaf's world matrix without the cache, from the leaf's local matrix up to
        // the root's, as row vectors require.
        var expected = Matrix4x4.Identity;
        for (var i = chain.Count - 1; i >= 0; i--)
            expected *= Local(chain[i]);
        var actual = leaf.LocalToWorldMatrix;
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], actual[r, c], 3);
        }
    }

    [Fact]
    public void LookAt_AndRotateAround()
    {
        var t = new SceneObject("t").Transform;
        t.LookAt(new Vector3(10f, 0f, 0f));
        Near(Vector3.UnitX, t.Forward);
        Assert.Equal(90f, t.EulerAngles.Y, 2);

        t.Position = new Vector3(0f, 0f, 10f);
        // A quarter turn about the world's Y axis carries +Z onto +X, so the point ten units ahead
        // ends ten units to the right.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(10f, 0f, 0f), t.Position);
    }

    [Fact]
    public void ReparentingUnderOwnDescendant_IsRefused()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.SetParent(a);

        // Accepting this would close a loop in which neither transform has a root above it.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
