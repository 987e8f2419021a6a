/*
 * Checks that each collider's shape follows its settings: capsule axis, scaled and rotated bounds,
 * a moved box centre, terrain triangles and wheels. Some tests let bodies come to rest or drive
 * and then measure them. Others ask for bounds or cast rays without a single step, so the shape
 * must be up to date as soon as it is set.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class ColliderShapeTests : PhysicsFixture
{
    /// <summary>
    /// Direction 0, 1 or 2 lays the capsule's axis along X, Y or Z. Its height of 3 includes the
    /// round ends, so upright the centre rests at 1.5, and lying down at the radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 0.5f)]
    public void CapsuleRestsOnItsSideOrUprightWhenItCannotTurn(int direction, float restHeight)
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var o = new SceneObject("Soldier");
        o.Transform.Position = new Vector3(0f, 3f, 0f);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        capsule.Direction = direction;
        var body = o.AddComponent<Rigidbody>();
        // An upright capsule balances on a round end and could topple; with rotation frozen, the
        // resting height depends on the direction alone.
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        Steps(200);

        Assert.Equal(restHeight, o.Transform.Position.Y, 1);
    }

    [Fact]
    public void BoundsCoverTheScaledRotatedBox()
    {
        var o = new SceneObject("Crate");
        o.Transform.Position = new Vector3(10f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 3f);

        var b = box.Bounds;

        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), b.Center) < 1e-3f, $"{b.Center}");
        // Local X (2 m after scale) turned onto world Z, local Z (3 m) onto world X.
        Assert.True(Vector3.Distance(new Vector3(3f, 1f, 2f), b.Size) < 0.05f, $"{b.Size}");
    }

    [Fact]
    public void BoxCentreChangedAtRunTimeMovesTheShape()
    {
        var box = StaticBox("Ocean", Vector3.Zero, new Vector3(10f, 1f, 10f)).GetComponent<BoxCollider>()!;
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var before));

        // The top of the box drops from 0.5 to -5.5, so the ray's distance grows from 9.5 to 15.5.
        // No step runs in between, so the query itself must see the new centre.
        box.Center = new Vector3(0f, -6f, 0f);

        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var after));
        Assert.Equal(before.Distance + 6f, after.Distance, 3);
    }

    [Fact]
    public void HeightSamplesTheSameTrianglesTheBodiesRestOn()
    {
        var terrain = Terrain(new Vector3(0f, 0f, 0f), 10f, 1, (x, z) => x + 2f * z);

        // Corner samples 0, 10, 20 and 30; the diagonal from (0, 0) to (10, 10) splits the cell.
        Assert.Equal(0f, terrain.Height(0f, 0f), 4);
        Assert.Equal(30f, terrain.Height(10f, 10f), 4);
        Assert.Equal(15f, terrain.Height(5f, 5f), 4);
        Assert.Equal(10f, terrain.Height(10f, 0f), 4);
        // A point outside the terrain takes the height of the nearest edge, here the corner at
        // (10, 10).
        Assert.Equal(30f, terrain.Height(50f, 50f), 4);
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(7f, 100f, 2f), -Vector3.UnitY, out var hit));
        // The samples lie on one plane, so both should give 7 + 2 × 2 = 11.
        Assert.Equal(terrain.Height(7f, 2f), hit.Point.Y, 3);
    }

    [Fact]
    public void WheelMotorDrivesTheBodyForward()
    {
        StaticBox("Runway", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        var o = new SceneObject("Cart");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 3f);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 300f;
        var wheels = new List<WheelCollider>();
        foreach (var mount in new[] { new Vector3(-1f, -0.5f, 1f), new Vector3(1f, -0.5f, 1f), new Vector3(-1f, -0.5f, -1f), new Vector3(1f, -0.5f, -1f) })
        {
            var w = new SceneObject("Wheel");
            w.Transform.SetParent(o.Transform, false);
            w.Transform.LocalPosition = mount;
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.3f;
            wheel.SuspensionDistance = 0.2f;
            wheel.SuspensionSpring = new JointSpring(20000f, 2000f, 0.5f);
            wheels.Add(wheel);
        }
        // Lets the cart drop and settle on its springs first, so the wheels have grip when the
        // torque comes.
        Steps(100);
        foreach (var w in wheels)
            w.MotorTorque = 60f;

        // A torque of 60 on a radius of 0.3 pushes with 200 N per wheel. The four give 800 / 300 =
        // 2.67 m/s², or about 5.3 m/s after 2 s; the range leaves room for losses.
        Steps(100);

        // 4 × 200 N on 300 kg for 2 s.
        Assert.InRange(body.Velocity.Z, 4.5f, 5.8f);
        // Rolling at 5.3 m/s on this radius is about 170 turns a minute, so 100 shows that the
        // wheel turns with the ground.
        Assert.True(wheels[0].Rpm > 100f);
    }
}
