/*
 * Checks when trigger enter, stay and exit hooks are called, and on which objects. Small logging
 * components record the calls in order, and tests compare the whole list, so a missing, repeated
 * or extra event fails. Overlaps are evaluated as physics steps run, so a test moves, disables or
 * destroys something and then calls Steps before reading a log. Cases cover static, kinematic,
 * dynamic and sleeping participants, ignored layers and terrain.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    /// <summary>Writes every trigger hook it gets as "enter Name" and so on.</summary>
    private sealed class TriggerLog : Component
    {
        /// <summary>
        /// Keeps arrival order and duplicates, and names the other collider's object, not the body
        /// it belongs to.
        /// </summary>
        public List<string> Events { get; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    private sealed class StayCounter : Component
    {
        /// <summary>
        /// Goes up once per stay call, so with a single overlap it counts the steps that reported
        /// it.
        /// </summary>
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>A component without trigger hooks: it must not be called.</summary>
    private sealed class Bystander : Component
    {
    }

    /// <summary>
    /// Has no body, so it is a static trigger that shows up in logs under the given name.
    /// </summary>
    private static SceneObject Zone(string name, Vector3 position, Vector3 size)
    {
        var zone = StaticBox(name, position, size);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        return zone;
    }

    [Fact]
    public void TriggerOnAMovingBodyCrossingAStaticZoneReportsOneEnterAndOneExit()
    {
        // The zone covers x 8 to 12, and the craft travels 10 m/s × 4 s = 40 m, so it passes right
        // through.
        var zone = Zone("over_Ocean", new Vector3(10f, 0f, 0f), new Vector3(4f, 4f, 4f));
        var zoneLog = zone.AddComponent<TriggerLog>();
        var craft = FreeBody("Craft", Vector3.Zero);
        var sensor = new SceneObject("Sensor");
        sensor.Transform.SetParent(craft.Transform, false);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        // The craft's own object has no collider; its log shows that events of a child collider
        // also reach the object holding the body.
        var bodyLog = craft.SceneObject.AddComponent<TriggerLog>();
        var sensorLog = sensor.AddComponent<TriggerLog>();
        // Sits beside a logging component, so events are delivered to an object where one
        // component has no hooks to call.
        sensor.AddComponent<Bystander>();
        craft.Velocity = new Vector3(10f, 0f, 0f);

        Steps(200);

        Assert.Equal(["enter over_Ocean", "exit over_Ocean"], bodyLog.Events);
        Assert.Equal(["enter over_Ocean", "exit over_Ocean"], sensorLog.Events);
        // The zone is told about the collider that entered, so it logs the child's name, Sensor,
        // not Craft.
        Assert.Equal(["enter Sensor", "exit Sensor"], zoneLog.Events);
    }

    [Fact]
    public void KinematicTriggerMovedByItsTransformEntersAStaticSolidCollider()
    {
        StaticBox("Wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var point = FreeBody("RopePoint", Vector3.Zero);
        point.IsKinematic = true;
        var sphere = point.SceneObject.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var log = point.SceneObject.AddComponent<TriggerLog>();

        // The wall covers x 4.5 to 5.5, and 100 moves of 0.1 carry the point to x 10. Stepping
        // after each move lets the overlap be seen on the way.
        for (var i = 0; i < 100; i++)
        {
            point.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Steps(1);
        }

        Assert.Equal(["enter Wall", "exit Wall"], log.Events);
    }

    [Fact]
    public void StaticZoneMovedByItsTransformEntersABodyButNeverTheStaticCollidersItSweeps()
    {
        // A unit's detection sphere: static, far wider than the rocks it passes, carried along by its unit.
        var zone = new SceneObject("Detection");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = 3f;
        sphere.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        // The rocks stand at x 4, 6, 8 and 10, all in the zone's path; neither they nor the zone
        // have a body, so those overlaps must stay silent.
        for (var i = 0; i < 4; i++)
            StaticBox("Rock" + i, new Vector3(4f + i * 2f, 0f, 0f), Vector3.One);
        var craft = DynamicBox("Craft", new Vector3(20f, 0f, 0f), Vector3.One);
        craft.UseGravity = false;
        craft.Velocity = new Vector3(-1f, 0f, 0f);

        // The zone moves at 0.1 / 0.02 = 5 m/s while the craft comes at 1 m/s, so the 20 m gap
        // closes at 6 m/s. They touch at a gap of 3.5, after about 2.75 s, and part after about
        // 3.9 s, within the 4.8 s run.
        for (var i = 0; i < 240; i++)
        {
            zone.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Steps(1);
        }

        Assert.Equal(["enter Craft", "exit Craft"], log.Events);
    }

    [Fact]
    public void OverlapWithASleepingBodyKeepsStaying()
    {
        StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The pad covers y -0.5 to 1.5, so the crate is inside from the start. It also cuts into
        // the ground, but both are static, so only the crate is logged.
        var zone = Zone("Pad", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 2f, 4f));
        var stays = zone.AddComponent<StayCounter>();
        var log = zone.AddComponent<TriggerLog>();
        var crate = DynamicBox("Crate", new Vector3(0f, 0.6f, 0f), Vector3.One);

        Steps(400);

        Assert.True(crate.IsSleeping, "the crate should have come to rest and slept");
        Assert.Equal(["enter Crate"], log.Events);
        // Stay must go on after the crate falls asleep, so the count is close to the 400 steps;
        // the slack leaves room for the enter at the start.
        Assert.InRange(stays.Stays, 390, 400);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisablingOrDestroyingATouchingTriggerDeliversItsExitAfterTheNextStep(bool destroy)
    {
        var zone = Zone("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var zoneLog = zone.AddComponent<TriggerLog>();
        var craft = FreeBody("Craft", Vector3.Zero);
        craft.SceneObject.AddComponent<SphereCollider>();
        var craftLog = craft.SceneObject.AddComponent<TriggerLog>();
        Steps(3);
        Assert.Equal(["enter Zone"], craftLog.Events);

        // Only the collider is disabled or destroyed. The zone object and its log live on, so both
        // sides can still be told of the exit.
        var box = zone.GetComponent<BoxCollider>()!;
        if (destroy)
            SceneObject.Destroy(box);
        else
            box.Enabled = false;
        Steps(1);
        // Five further steps would reveal a repeated exit or a new enter.
        Steps(5);

        Assert.Equal(["enter Zone", "exit Zone"], craftLog.Events);
        Assert.Equal(["enter Craft", "exit Craft"], zoneLog.Events);
    }

    [Fact]
    public void ReenablingATouchingTriggerEntersAgain()
    {
        var zone = Zone("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var craft = FreeBody("Craft", Vector3.Zero);
        craft.SceneObject.AddComponent<SphereCollider>();
        var log = craft.SceneObject.AddComponent<TriggerLog>();
        Steps(2);

        var box = zone.GetComponent<BoxCollider>()!;
        // Steps follow each switch so that the change is noticed; turning the box off and on
        // without a step between could pass unseen.
        box.Enabled = false;
        Steps(2);
        box.Enabled = true;
        Steps(2);

        Assert.Equal(["enter Zone", "exit Zone", "enter Zone"], log.Events);
    }

    [Fact]
    public void IgnoredLayersDoNotTrigger()
    {
        var zone = Zone("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        // The layers are set before the first step, so no overlap is evaluated with the default
        // ones.
        zone.Layer = 9;
        var craft = FreeBody("Craft", Vector3.Zero);
        craft.SceneObject.Layer = 3;
        craft.SceneObject.AddComponent<SphereCollider>();
        var log = craft.SceneObject.AddComponent<TriggerLog>();
        Engine.Physics.Physics.IgnoreLayerCollision(3, 9);

        Steps(5);

        Assert.Empty(log.Events);
        // Set as (3, 9) and asked as (9, 3): the setting belongs to the pair, whatever the order.
        Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(9, 3));
    }

    [Fact]
    public void TriggerOnABodyDescendingOntoTheHeightFieldEntersIt()
    {
        // The ground slopes along x but is at height 0 under the craft, and only 0.05 at the
        // hull's edge, x 1.
        Terrain(new Vector3(-100f, 0f, -100f), 200f, 20, (x, _) => 0.05f * x);
        var craft = FreeBody("Craft", new Vector3(0f, 5f, 0f));
        var hull = craft.SceneObject.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2f, 1f, 6f);
        hull.IsTrigger = true;
        var log = craft.SceneObject.AddComponent<TriggerLog>();
        craft.Velocity = new Vector3(0f, -2f, 0f);

        Steps(150);
        // 150 steps at 2 m/s bring the craft from y 5 to -1, so the hull's top, at -0.5, is below
        // the surface. There is still no exit: being under the terrain counts as touching it.
        Assert.Equal(["enter Terrain"], log.Events);

        craft.Velocity = new Vector3(0f, 4f, 0f);
        // 2 s at 4 m/s lift the craft from y -1 to 7, well clear of the surface.
        Steps(100);
        Assert.Equal(["enter Terrain", "exit Terrain"], log.Events);
    }
}
