/*
 * Checks that a route trigger acts only on a collider with the name it is set to. A mover carries
 * a trigger box on a child object, and the test places it outside the gate, lets the world run,
 * then puts it in the gate's middle. What the trigger did is read from the mover's next target and
 * speed, and from counters on the level and on the mover. Both rows of the theory take the same
 * path, so the sensor's name alone decides the outcome.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Missions.Traffic;

public sealed class RouteTriggerTests : IDisposable
{
    private readonly LevelWorld _world;

    public RouteTriggerTests()
    {
        _world = LevelWorld.Create<Level_Replay>();
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts deliveries of the message: its method bears the name that Trigger puts in Message, so
    /// a renamed method would no longer match that text.
    /// </summary>
    private sealed class Heard : Component
    {
        public int Count { get; private set; }

        public void FollowCompleted() => Count++;
    }

    private (TrajectoryControllerSimple mover, SceneObject sensor) Mover(string sensorName, Vector3 at)
    {
        var o = new SceneObject("mover");
        o.Transform.Position = at;
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var mover = o.AddComponent<TrajectoryControllerSimple>();
        mover.Trajectory = new SceneObject("route").Transform;
        var p = new SceneObject("W0");
        p.Transform.SetParent(mover.Trajectory, false);
        // The only waypoint lies 1000 m ahead, so at 15 m/s the mover can't reach it in the 0.2 s
        // the test runs, and a changed target must come from the gate.
        p.Transform.Position = at + new Vector3(0f, 0f, 1000f);
        mover.RandomStart = false;
        var sensor = new SceneObject(sensorName);
        // The collider sits on a child, not on the mover's own object, so the trigger has to get
        // from the sensor to the controller above it.
        sensor.Transform.SetParent(o.Transform, false);
        var box = sensor.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        return (mover, sensor);
    }

    private TrajectoryTrigger Trigger(Vector3 at, Transform next)
    {
        var o = new SceneObject("gate");
        o.Transform.Position = at;
        // The box reaches 25 m from its centre on each side, so a mover 200 m short of it begins
        // well outside.
        o.AddComponent<BoxCollider>().Size = new Vector3(50f, 50f, 50f);
        o.GetComponent<BoxCollider>()!.IsTrigger = true;
        var t = o.AddComponent<TrajectoryTrigger>();
        t.TriggerColliderName = "Sensor";
        t.NextTarget = next;
        t.OverridesSpeed = true;
        t.TargetSpeed = 33f;
        t.Message = "FollowCompleted";
        return t;
    }

    [Theory]
    [InlineData("Sensor", true)]
    [InlineData("Other", false)]
    public void ARouteTrigger_HandsTheNamedColliderItsNextWaypointSpeedAndMessage(string sensorName, bool acts)
    {
        var levelHeard = _world.Level.SceneObject.AddComponent<Heard>();
        var next = new SceneObject("next").Transform;
        var at = new Vector3(3000f, 50f, 3000f);
        Trigger(at, next);
        var (mover, _) = Mover(sensorName, at + new Vector3(0f, 0f, -200f));
        var moverHeard = mover.SceneObject.AddComponent<Heard>();
        // This run lets the objects start and the physics see the mover outside the gate before it
        // is moved in.
        _world.Run(0.1f);

        mover.Transform.Position = at;
        _world.Run(0.1f);

        Assert.Equal(acts, ReferenceEquals(next, mover.NextTarget));
        // 15 is the mover's own speed, which must stay untouched when the name does not match.
        Assert.Equal(acts ? 33f : 15f, mover.TargetSpeed);
        Assert.Equal(acts ? 1 : 0, levelHeard.Count);
        Assert.Equal(acts ? 1 : 0, moverHeard.Count);
    }
}
