/*
 * Checks how a single body turns forces, drag, torque and direct changes of state into motion.
 * Tests usually start from a body without gravity or collider, apply one influence, run a known
 * number of steps and compare with a value worked out by hand. Forces are queued with a call and
 * show in the velocity only once a step has run, so Steps comes between applying and reading.
 * Further tests cover sleeping, disabling, cloning and changing mass or centre of mass while the
 * simulation runs.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class RigidbodyMotionTests : PhysicsFixture
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(2f)]
    public void DragReducesVelocityEachStepByDragTimesStep(float drag)
    {
        var body = FreeBody("Puck", Vector3.Zero);
        body.Drag = drag;
        body.Velocity = new Vector3(10f, 0f, 0f);

        Steps(50);

        // Drag scales the velocity by 1 - drag × step, once per step. With drag 2 the factor is
        // 0.96, and 50 steps bring 10 m/s down to about 1.3.
        var expected = 10f * MathF.Pow(1f - drag * Time.FixedStep, 50);
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void DragNeverReversesVelocity()
    {
        var body = FreeBody("Puck", Vector3.Zero);
        // 500 × 0.02 = 10, so the plain factor 1 - 10 would be -9 and flip the motion; the factor
        // has to stop at zero, which is why the check is exact.
        body.Drag = 500f;
        body.Velocity = new Vector3(10f, 0f, 0f);

        Steps(3);

        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void AccelerationForceGivesTheSameAccelerationForAnyMass()
    {
        var light = FreeBody("Light", Vector3.Zero, mass: 1f);
        var heavy = FreeBody("Heavy", new Vector3(10f, 0f, 0f), mass: 250f);
        light.AddForce(new Vector3(0f, 3f, 0f), ForceMode.Acceleration);
        heavy.AddForce(new Vector3(0f, 3f, 0f), ForceMode.Acceleration);

        Steps(1);

        // One step gives 3 × 0.02 = 0.06 m/s for 1 kg and 250 kg alike, because this mode leaves
        // mass out.
        Assert.Equal(3f * Time.FixedStep, light.Velocity.Y, 4);
        Assert.Equal(light.Velocity.Y, heavy.Velocity.Y, 5);
    }

    /// <summary>
    /// On 2 kg over 0.02 s, an amount of 2 gives 2 / 2 × 0.02 = 0.02 as a force, 2 × 0.02 = 0.04 as
    /// an acceleration, 2 / 2 = 1 as an impulse and 2 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float amount, float expectedSpeed)
    {
        var body = FreeBody("Body", Vector3.Zero, mass: 2f);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        Steps(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void RelativeForceActsAlongTheBodysOwnAxes()
    {
        var body = FreeBody("Body", Vector3.Zero);
        // A quarter turn about Y carries the body's own +Z onto world +X, so a local forward push
        // must appear on X alone.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);
        Steps(1);

        Assert.Equal(1f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Z, 4);
    }

    [Fact]
    public void RelativeTorqueInAccelerationModeTurnsAboutTheBodysUpAxis()
    {
        var body = FreeBody("Body", Vector3.Zero);
        // Angular drag would take away part of the small spin that is measured.
        body.AngularDrag = 0f;
        // Pitching by a quarter turn lays the body's up axis along world Z, which tells a torque
        // about the local axis from one about world Y.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        body.AddRelativeTorque(new Vector3(0f, 5f, 0f), ForceMode.Acceleration);
        Steps(1);

        // 5 × 0.02 = 0.1 rad/s. Spinning about its own up axis leaves that axis where it was, so
        // reading Up after the step is fine.
        var expected = body.Transform.Up * (5f * Time.FixedStep);
        Assert.True(Vector3.Distance(expected, body.AngularVelocity) < 1e-3f, $"{body.AngularVelocity}");
    }

    [Fact]
    public void DynamicBodyDrivesItsTransformAndTeleportsWhenTheTransformIsMoved()
    {
        var body = FreeBody("Body", Vector3.Zero);
        body.Velocity = new Vector3(0f, 0f, 5f);
        Steps(10);
        Assert.Equal(1f, body.Transform.Position.Z, 3);

        // Also puts z back to 0. The velocity survives the teleport, so one more step at 5 m/s
        // brings z to 0.1.
        body.Transform.Position = new Vector3(100f, 0f, 0f);
        Steps(1);

        Assert.Equal(100f, body.Transform.Position.X, 3);
        Assert.Equal(0.1f, body.Transform.Position.Z, 3);
    }

    [Fact]
    public void SleepStopsTheBodyUntilWoken()
    {
        var body = FreeBody("Body", Vector3.Zero);
        // FreeBody turns gravity off; it is needed here so that a body that is not really asleep
        // would visibly fall.
        body.UseGravity = true;
        body.Velocity = new Vector3(3f, 0f, 0f);
        Steps(2);

        body.Sleep();
        Assert.True(body.IsSleeping);
        // Sleep clears the velocity at once, without a step, so the sideways 3 m/s does not return
        // on waking.
        Assert.Equal(Vector3.Zero, body.Velocity);
        var parked = body.Transform.Position;
        Steps(20);
        Assert.Equal(parked, body.Transform.Position);

        body.WakeUp();
        Steps(5);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y < parked.Y, "gravity acts again once woken");
    }

    [Fact]
    public void CentreOfMassCanBeSetAndMovesWhereForcesTurnTheBody()
    {
        var o = new SceneObject("Beam");
        o.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 0.2f);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Before it is set, the centre of mass is at the middle of the box, which is the object's
        // origin.
        Assert.Equal(Vector3.Zero, body.CenterOfMass);

        body.CenterOfMass = new Vector3(1f, 0f, 0f);
        Steps(1);
        Assert.Equal(new Vector3(1f, 0f, 0f), body.WorldCenterOfMass);

        // A push at the centre of mass moves without turning.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        Steps(1);
        // The push went through the new centre of mass, so its lever arm is zero; with the centre
        // still at the origin, the arm would be 1 m and the beam would turn.
        Assert.True(body.AngularVelocity.Length() < 1e-4f, $"{body.AngularVelocity}");
        Assert.True(body.Velocity.Z > 0f);
    }

    [Fact]
    public void PointVelocityAddsTheTurn()
    {
        var body = FreeBody("Wheel", Vector3.Zero);
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        Steps(1);

        // Linear velocity is zero, so the result is the spin crossed with the offset: (0, 2, 0) ×
        // (1, 0, 0) = (0, 0, -2).
        var v = body.GetPointVelocity(body.WorldCenterOfMass + new Vector3(1f, 0f, 0f));

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), v) < 1e-3f, $"{v}");
    }

    [Fact]
    public void DisabledBodyLeavesItsCollidersStaticUntilEnabledAgain()
    {
        var crate = DynamicBox("Crate", new Vector3(0f, 10f, 0f), Vector3.One);
        Steps(10);

        // Disabling detaches the box from the body, so the crate hangs in the air as a static
        // collider, and its AttachedRigidbody is null.
        crate.Enabled = false;
        var held = crate.Transform.Position;
        Steps(20);
        Assert.Equal(held, crate.Transform.Position);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);

        crate.Enabled = true;
        Steps(20);
        // 20 steps are 0.4 s, in which gravity alone gives a fall of about 0.8 m even from rest.
        Assert.True(crate.Transform.Position.Y < held.Y - 0.5f);
        Assert.Same(crate, crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void ClonedBodyMovesOnItsOwn()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var original = DynamicBox("Seal", new Vector3(0f, 5f, 0f), Vector3.One);
        Steps(2);

        // Cloned after two steps, when the source is already falling in the simulation, so the
        // copy must get a body of its own.
        var copy = SceneObject.Instantiate(original.SceneObject, new Vector3(10f, 5f, 0f)).GetComponent<Rigidbody>()!;
        copy.Velocity = new Vector3(0f, 0f, 3f);
        Steps(100);

        Assert.NotSame(original, copy);
        // Only the copy was given speed along z; any z movement here would mean the two share
        // state.
        Assert.Equal(0f, original.Transform.Position.Z, 2);
        Assert.True(copy.Transform.Position.Z > 1f);
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.53f);
        Assert.InRange(original.Transform.Position.Y, 0.45f, 0.53f);
    }

    [Fact]
    public void ChangingTheMassInFlightKeepsTheMotionAndChangesTheResponse()
    {
        var body = DynamicBox("Tanker", Vector3.Zero, new Vector3(2f, 2f, 8f), mass: 1000f);
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 50f);
        Steps(5);

        // Changed between steps while moving: the 50 m/s must stay, and the 1000 impulse now gives
        // 1000 / 500 = 2 m/s instead of 1.
        body.Mass = 500f;
        body.AddForce(new Vector3(1000f, 0f, 0f), ForceMode.Impulse);
        Steps(1);

        Assert.Equal(50f, body.Velocity.Z, 3);
        Assert.Equal(2f, body.Velocity.X, 3);
    }
}
