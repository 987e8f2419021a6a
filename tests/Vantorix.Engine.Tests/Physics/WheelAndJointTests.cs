/*
 * Checks wheel colliders on a three-wheeled body, and the spring and fixed joints between bodies.
 * Wheel tests build the same vehicle above a flat static box, let the suspension settle for some
 * steps, then set speed, brakes or steering and measure the result. Joint tests connect two
 * bodies, run the simulation and then often remove or disable the joint to show that its hold
 * ends. Expected heights and distances follow from the vehicle's dimensions and the 0.02 s step.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class WheelAndJointTests : PhysicsFixture
{
    /// <summary>
    /// Full suspension stroke in metres; the resting-height check uses it too, so vehicle and
    /// expectation stay in step.
    /// </summary>
    private const float Travel = 0.2f;
    private const float WheelRadius = 0.3f;

    /// <summary>A 1000 kg body on three wheels (nose and two mains, centre of mass off the middle), mounts 1 m below its origin.</summary>
    private static (Rigidbody Body, WheelCollider[] Wheels) Tricycle(Vector3 position)
    {
        var o = new SceneObject("Aircraft");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 5f);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        // Puts the nose wheel 2.5 m ahead of the centre of mass and the mains 1 m behind, so the
        // nose carries 1 / 3.5, about 286 kg, and each main about 357 kg.
        body.CenterOfMass = new Vector3(0f, 0f, -0.5f);
        var mounts = new[] { new Vector3(0f, -1f, 2f), new Vector3(-1.2f, -1f, -1.5f), new Vector3(1.2f, -1f, -1.5f) };
        var wheels = new WheelCollider[3];
        for (var i = 0; i < 3; i++)
        {
            var w = new SceneObject("Wheel" + i);
            w.Transform.SetParent(o.Transform, false);
            w.Transform.LocalPosition = mounts[i];
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = Travel;
            // The last value is the target position, half the stroke, where the body is expected
            // to settle.
            wheel.SuspensionSpring = new JointSpring(60000f, 6000f, 0.5f);
            wheels[i] = wheel;
        }
        return (body, wheels);
    }

    [Fact]
    public void BodyOnThreeWheelsRestsLevelAtTheSuspensionTarget()
    {
        StaticBox("Runway", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        var (body, wheels) = Tricycle(new Vector3(0f, 2f, 0f));

        Steps(400);

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // Nose and mains carry different loads, yet all must settle at the same half compression,
        // or the body would tilt.
        Assert.All(wheels, w => Assert.Equal(0.5f, w.Compression, 2));
        // Mount 1 m below the origin, half the travel, then the wheel radius.
        Assert.Equal(1f + Travel * 0.5f + WheelRadius, body.Transform.Position.Y, 2);
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.9999f, "it rests level");
        // The wheels share out the body's mass between them, so the parts must add up to 1000 kg.
        Assert.Equal(1000f, wheels.Sum(w => w.SprungMass), 1);
        Assert.True(wheels[0].GetGroundHit(out var hit));
        Assert.Equal("Runway", hit.Collider.Name);
        Assert.Equal(0f, hit.Point.Y, 3);
        // The ground has to carry the weight, about 1000 × 9.81 = 9810 N over the three wheels.
        Assert.InRange(wheels.Sum(w => w.GetGroundHit(out var h) ? h.Force : 0f), 9700f, 9920f);
    }

    [Theory]
    [InlineData(0f, 4.5f, 5.1f)]
    [InlineData(50000f, 0f, 0.05f)]
    public void RollingBodyKeepsRollingUntilTheBrakesStopIt(float brakeTorque, float minMetres, float maxMetres)
    {
        StaticBox("Runway", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        var (body, wheels) = Tricycle(new Vector3(0f, 1.4f, 0f));
        // Lets the suspension settle first, so that bouncing does not disturb the roll.
        Steps(150);
        body.Velocity = new Vector3(0f, 0f, 5f);
        foreach (var w in wheels)
            w.BrakeTorque = brakeTorque;
        // Gives the brakes 2 s to act before measuring; without brakes the body should still be
        // near 5 m/s and cover almost 5 m in the next second.
        Steps(100);

        // Distance rolled in the following second.
        var before = body.Transform.Position;
        Steps(50);
        var rolled = Vector3.Distance(before, body.Transform.Position);

        Assert.InRange(rolled, minMetres, maxMetres);
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.99f, "it stays upright");
    }

    [Fact]
    public void SteeredNoseWheelTurnsTheRollingBodyRight()
    {
        StaticBox("Runway", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        var (body, wheels) = Tricycle(new Vector3(0f, 1.4f, 0f));
        Steps(100);
        body.Velocity = new Vector3(0f, 0f, 5f);
        // Wheel 0 is the nose. The body rolls along +Z, so a positive angle steers towards +X.
        wheels[0].SteerAngle = 20f;

        Steps(100);

        var heading = body.Transform.EulerAngles.Y;
        // The range is wide because the exact turn depends on tyre grip; it only has to be clearly
        // to the right and not a spin.
        Assert.InRange(heading, 10f, 120f);
        Assert.True(body.Transform.Position.X > 0.5f, $"it curves right: {body.Transform.Position}");
    }

    [Fact]
    public void WheelsOfAParkedKinematicBodyStillReportTheDeck()
    {
        StaticBox("CAR", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var (body, wheels) = Tricycle(new Vector3(0f, 1.4f, 0f));
        body.IsKinematic = true;

        Steps(3);

        Assert.All(wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.Collider.Name == "CAR"));
        // The suspension may report contact but must not lift or lower a kinematic body.
        Assert.Equal(1.4f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void WheelAirborneReportsNoGround()
    {
        // No ground is built, so the wheels have nothing to find however far they reach.
        var (_, wheels) = Tricycle(new Vector3(0f, 50f, 0f));

        Steps(2);

        Assert.All(wheels, w => Assert.False(w.GetGroundHit(out _)));
        Assert.All(wheels, w => Assert.False(w.IsGrounded));
    }

    [Fact]
    public void SpringJointNeverStretchesPastItsMaximumDistance()
    {
        var anchor = FreeBody("Hook", new Vector3(0f, 10f, 0f));
        anchor.IsKinematic = true;
        var load = FreeBody("Load", new Vector3(0f, 9f, 0f), mass: 50f);
        load.UseGravity = true;
        load.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f;
        var joint = load.SceneObject.AddComponent<SpringJoint>();
        joint.ConnectedBody = anchor;
        joint.Spring = 200f;
        joint.Damper = 50f;
        joint.MaxDistance = 5f;
        // The load starts 1 m below the hook and is thrown away from it at over 21 m/s, so it runs
        // hard into the 5 m limit.
        load.Velocity = new Vector3(8f, -20f, 0f);

        var longest = 0f;
        for (var i = 0; i < 300; i++)
        {
            Steps(1);
            // Measured after each step, because the greatest stretch may last only a moment.
            longest = MathF.Max(longest, Vector3.Distance(joint.WorldAnchor, joint.WorldConnectedAnchor));
        }

        // The lower bound proves that the load really came near the limit; the upper one allows 5
        // cm of give.
        Assert.InRange(longest, 4.5f, 5.05f);
    }

    [Fact]
    public void SpringJointPullsAndCanBeRemovedAtRunTime()
    {
        var anchor = FreeBody("Post", Vector3.Zero);
        anchor.IsKinematic = true;
        var ball = FreeBody("Ball", new Vector3(3f, 0f, 0f), mass: 2f);
        var joint = ball.SceneObject.AddComponent<SpringJoint>();
        joint.ConnectedBody = anchor;
        joint.ConnectedAnchor = Vector3.Zero;
        joint.Spring = 10f;
        joint.Damper = 0f;
        Steps(1);
        Assert.True(ball.Velocity.X < 0f, "the spring pulls the ball in");

        SceneObject.Destroy(joint);
        // A step after destroying the joint lets the removal take effect before the speed is set;
        // from then on nothing should change the 1 m/s.
        Steps(1);
        ball.Velocity = new Vector3(1f, 0f, 0f);
        Steps(10);

        Assert.Equal(1f, ball.Velocity.X, 3);
    }

    [Fact]
    public void FixedJointHoldsTwoBodiesTogetherUntilRemoved()
    {
        var wreck = FreeBody("Wreck", new Vector3(0f, 5f, 0f), mass: 100f);
        wreck.SceneObject.AddComponent<BoxCollider>();
        var carrier = FreeBody("Carrier", new Vector3(0f, 3f, 0f), mass: 1000f);
        carrier.SceneObject.AddComponent<BoxCollider>();
        var joint = wreck.SceneObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = carrier;
        // The first step ties the bodies together as they stand, 2 m apart.
        Steps(1);

        carrier.Velocity = new Vector3(0f, 0f, 10f);
        Steps(50);
        // The pair shares the carrier's momentum: 1000 × 10 / 1100 is about 9.1 m/s, so about 9 m
        // in one second.
        Assert.True(wreck.Transform.Position.Z > 8f, "the carrier drags the wreck along");
        // Distance is compared instead of height because the joined pair may turn as it is
        // dragged.
        Assert.Equal(2f, Vector3.Distance(wreck.Transform.Position, carrier.Transform.Position), 1);

        joint.Enabled = false;
        carrier.Velocity = new Vector3(0f, 0f, 20f);
        wreck.Velocity = Vector3.Zero;
        Steps(10);
        // In 0.2 s the carrier covers 20 × 0.2 = 4 m while the released wreck stands still; a
        // joint still holding would keep them within 2 m.
        Assert.True(carrier.Transform.Position.Z - wreck.Transform.Position.Z > 3f);
    }
}
