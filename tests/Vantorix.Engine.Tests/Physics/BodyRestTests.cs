/*
 * Checks that falling bodies settle on boxes and height fields instead of sinking in, jittering or
 * passing through. Each test builds its scene with the fixture's helpers, runs a fixed number of
 * 0.02 s steps and then looks at the final pose and speed.
 */
using System.Numerics;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class BodyRestTests : PhysicsFixture
{
    [Fact]
    public void BoxDroppedOnStaticBoxComesToRestOnItsTop()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var box = DynamicBox("Crate", new Vector3(0f, 3f, 0f), Vector3.One, mass: 5f);

        Steps(250);

        // The ground's top is at Y = 0 and the crate is 1 high, so its centre belongs at 0.5, give
        // or take a little contact depth.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.53f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
        Assert.InRange(Vector3.Dot(box.Transform.Up, Vector3.UnitY), 0.999f, 1.0001f);
    }

    [Fact]
    public void SphereDroppedOnHeightFieldComesToRestOnTheSurface()
    {
        // A gentle slope with a bowl, so the ball settles at the bottom of the bowl.
        var terrain = Terrain(new Vector3(-50f, 0f, -50f), 100f, 50, (x, z) => 2f + 0.01f * (x * x + z * z));
        var o = new Vantorix.Engine.Core.SceneObject("Ball");
        o.Transform.Position = new Vector3(3f, 8f, -2f);
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        var ball = o.AddComponent<Rigidbody>();
        // Drag takes the energy out of the rolling; the ball then has 30 s to reach the lowest
        // point, at X = Z = 0.
        ball.Drag = 0.5f;
        ball.AngularDrag = 0.5f;

        Steps(1500);

        var p = ball.Transform.Position;
        var surface = terrain.Height(p.X, p.Z);
        Assert.InRange(p.Y - surface, 0.4f, 0.56f);
        Assert.True(ball.Velocity.Length() < 0.1f, $"still moving at {ball.Velocity}");
        Assert.True(new Vector2(p.X, p.Z).Length() < 1.5f, $"not in the bowl: {p}");
    }

    [Fact]
    public void BoxDroppedOnHeightFieldComesToRestOnIt()
    {
        var terrain = Terrain(new Vector3(-100f, 10f, -100f), 200f, 20, (_, _) => 5f);
        var box = DynamicBox("Crate", new Vector3(3f, 20f, 4f), new Vector3(2f, 1f, 2f), mass: 50f);

        Steps(300);

        Assert.Equal(15f, terrain.Height(3f, 4f), 3);
        // The terrain's origin at 10 plus its height of 5 puts the surface at 15, and half the
        // crate's height makes 15.5.
        Assert.InRange(box.Transform.Position.Y, 15.45f, 15.53f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
    }

    [Fact]
    public void FastFallingBodyDoesNotPassThroughTheHeightField()
    {
        var terrain = Terrain(new Vector3(-100f, 0f, -100f), 200f, 10, (_, _) => 0f);
        var box = DynamicBox("Wreck", new Vector3(0f, 30f, 0f), new Vector3(2f, 1f, 4f), mass: 5000f);
        // At 150 m/s the box moves 3 m a step, three times its own height, so it could be above
        // the surface in one step and below it in the next.
        box.Velocity = new Vector3(0f, -150f, 0f);

        Steps(100);

        Assert.InRange(box.Transform.Position.Y, terrain.Height(0f, 0f) + 0.4f, 1.2f);
    }
}
