/*
 * Checks which collision callbacks arrive, on which objects and how often, and what keeps bodies
 * from colliding at all. Where callbacks matter, a CollisionLog is added before the steps run and
 * its record is compared afterwards. The tests without a log judge by height: a body held up stays
 * near the ground's top at Y = 0, and one that passes through falls far below it.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class CollisionEventTests : PhysicsFixture
{
    /// <summary>
    /// Records the callbacks of the object it sits on, naming the other side's collider: the
    /// crate's log says Ocean, the ocean's says Crate.
    /// </summary>
    private sealed class CollisionLog : Component
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        public Collision? FirstEnter { get; private set; }

        public Vector3 EnterSpeed { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Events.Add("enter " + collision.Collider.Name);
            // Keeps a snapshot of the first enter only, to be examined after the steps, while
            // EnterSpeed is overwritten by each later one.
            FirstEnter ??= collision.Snapshot();
            EnterSpeed = collision.RelativeVelocity;
        }

        protected internal override void OnCollisionStay(Collision collision) => Stays++;

        protected internal override void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.Collider.Name);
    }

    [Fact]
    public void FallingBodyGetsOneEnterWithContactsAndImpactSpeedThenStays()
    {
        var ground = StaticBox("Ocean", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var groundLog = ground.AddComponent<CollisionLog>();
        var crate = DynamicBox("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var log = crate.SceneObject.AddComponent<CollisionLog>();

        Steps(150);

        // Comparing the whole list also rules out an exit and a second enter, as a bounce would
        // cause.
        Assert.Equal(["enter Ocean"], log.Events);
        Assert.Equal(["enter Crate"], groundLog.Events);
        // The fall takes about 0.96 s, or 48 of the 150 steps, which leaves some 100 for stays.
        Assert.True(log.Stays > 50);
        var enter = log.FirstEnter!;
        Assert.NotEmpty(enter.Contacts);
        Assert.All(enter.Contacts, c => Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal} should push the crate up"));
        Assert.All(enter.Contacts, c => Assert.InRange(c.Point.Y, -0.1f, 0.1f));
        // Fell 4.5 m: about 9.4 m/s; the ground rises towards the crate relative to it.
        Assert.InRange(log.EnterSpeed.Y, 8f, 10f);
    }

    [Fact]
    public void CollisionOfAChildColliderReachesTheChildAndTheBodyOnceEach()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var craft = FreeBody("Craft", new Vector3(0f, 3f, 0f));
        craft.UseGravity = true;
        var skid = new SceneObject("Skid");
        skid.Transform.SetParent(craft.Transform, false);
        skid.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The skid's underside is 0.5 + 0.1 = 0.6 below the craft's centre, hence the resting
        // height checked at the end. This collider joins a body that already exists.
        skid.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 0.5f);
        var skidLog = skid.AddComponent<CollisionLog>();
        var bodyLog = craft.SceneObject.AddComponent<CollisionLog>();

        Steps(150);

        Assert.Equal(["enter Ground"], skidLog.Events);
        Assert.Equal(["enter Ground"], bodyLog.Events);
        Assert.InRange(craft.Transform.Position.Y, 0.55f, 0.63f);
    }

    [Fact]
    public void DisablingATouchingColliderDeliversTheCollisionExit()
    {
        var ground = StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // Starts exactly on the ground, so a few steps are enough for the enter.
        var crate = DynamicBox("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var log = crate.SceneObject.AddComponent<CollisionLog>();
        Steps(5);

        ground.GetComponent<BoxCollider>()!.Enabled = false;
        // One step must be enough to deliver the exit, although the collider was switched off and
        // not moved away.
        Steps(1);

        Assert.Equal(["enter Ground", "exit Ground"], log.Events);
        // Over 0.4 s the crate falls about 0.8 m, which takes its centre from 0.5 to below zero.
        Steps(20);
        Assert.True(crate.Transform.Position.Y < 0f, "nothing holds the crate up any more");
    }

    [Fact]
    public void DetectCollisionsOffLetsABodyPassThrough()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var crate = DynamicBox("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        crate.DetectCollisions = false;

        Steps(100);

        // Two seconds of free fall cover almost 20 m, so -5 is passed by a wide margin.
        Assert.True(crate.Transform.Position.Y < -5f);
    }

    [Fact]
    public void IgnoredLayerPairDoesNotCollide()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 4);
        var crate = DynamicBox("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        crate.SceneObject.Layer = 8;
        // Layer 8 is the crate's and 4 the ground's. The pair is set before the first step, so no
        // contact can form.
        Engine.Physics.Physics.IgnoreLayerCollision(8, 4);

        Steps(100);

        Assert.True(crate.Transform.Position.Y < -5f);
    }

    [Fact]
    public void CompoundBodyRestsOnAllItsColliders()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var table = new SceneObject("Table");
        table.Transform.Position = new Vector3(0f, 2f, 0f);
        foreach (var x in new[] { -1f, 1f })
        {
            var leg = new SceneObject("Leg");
            leg.Transform.SetParent(table.Transform, false);
            leg.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 1f);
        }
        // The body is added after its legs, so it must gather the colliders already below it.
        var body = table.AddComponent<Rigidbody>();
        body.Mass = 20f;

        Steps(200);

        Assert.Equal(2, body.GetComponentsInChildren<BoxCollider>().Count(c => c.AttachedRigidbody == body));
        // Each leg reaches 0.5 below the table's origin, which has no collider of its own.
        Assert.InRange(table.Transform.Position.Y, 0.45f, 0.53f);
        // If only one leg belonged to the body, the table would tip over instead of standing
        // level.
        Assert.True(Vector3.Dot(table.Transform.Up, Vector3.UnitY) > 0.999f, "it stands level on both legs");
    }
}
