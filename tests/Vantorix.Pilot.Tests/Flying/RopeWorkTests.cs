using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels.Steps;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class RopeWorkTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>A 1.5 m crate on the ground that the rope can hook.</summary>
    private static SceneObject Load(Vector3 at)
    {
        var load = new SceneObject("Load");
        load.Transform.Position = at;
        var box = load.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 1.5f, 1.5f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        load.AddComponent<Rigidbody>().IsKinematic = true;
        load.AddComponent<RopeTarget>();
        return load;
    }

    /// <summary>The rope lowered in flight hangs its length under the helicopter, moving or not, and leaves it whole.</summary>
    [Fact]
    public void TheLoweredRope_HangsUnderTheHelicopter_HoveringAndMoving()
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(0f, 40f, 0f));
        var rope = _bench.Helicopter.Rope!;
        var hover = new Hover(Vector3.Zero, 40f);
        _bench.Run(hover, 3f);
        rope.Extend();
        var farthest = 0f;
        void Measure()
        {
            foreach (var p in rope.RopePoints)
                farthest = MathF.Max(farthest, Vector3.Distance(p.Position, _bench.Gauges.Position));
        }

        _bench.Run(hover, 10f, Measure);
        var tip = rope.RopePoints[^1].Position - _bench.Gauges.Position;
        Assert.InRange(tip.Y, -16f, -12f);
        var cruise = new FlyTo(new Vector3(800f, 0f, 0f)) { Speed = 20f, Height = 40f };
        _bench.Run(cruise, 20f, Measure);

        Assert.False(_bench.Gauges.Wrecked);
        // Its points are sprung: moving, the rope stretches a few metres past its length, but no more.
        Assert.InRange(farthest, 12f, 21f);
        Assert.InRange(_bench.Gauges.GroundSpeed, 15f, 25f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void TheRope_OverALoad_HooksItAndSetsItDownWhereAsked(float wind)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(-250f, 40f, -150f), heading: 60f);
        _bench.Wind(wind, 300f, wind > 0f ? 0.14f : 0f);
        var load = Load(new Vector3(0f, 0f, 0f));
        var rope = _bench.Helicopter.Rope!;
        var hook = rope.RopePoints[^2];
        // The level's part: the rope goes down near the load and comes up away from it.
        var pickUp = new RopeWork(() => load.Transform.Position + new Vector3(0f, 0.75f, 0f)) { Tip = 1, TipHeight = -0.5f, Until = () => load.Transform.Parent == hook };

        var state = _bench.Run(pickUp, 120f, () => RopeReach.Apply(_bench.Helicopter, load));

        Assert.Equal(SkillState.Done, state);
        Assert.False(_bench.Gauges.Wrecked);

        // Set it down 300 m away: the hook point (with the load on it) within 3 m of the mark, slow and low.
        var mark = new Vector3(250f, 0f, 150f);
        var held = 0f;
        var setDown = new RopeWork(() => mark + new Vector3(0f, 1.5f, 0f)) { Tip = 2, TipHeight = 0f };
        setDown.Until = () =>
        {
            var near = Vector3.Distance(hook.Position, mark) < 3f && _bench.Gauges.Velocity.Length() < 6f && _bench.Gauges.Altitude < 100f;
            held = near ? held + FlightBench.Step : 0f;
            return held > 1f;
        };
        state = _bench.Run(setDown, 150f);

        Assert.Equal(SkillState.Done, state);
        Assert.False(_bench.Gauges.Wrecked);
        Assert.Equal(hook, load.Transform.Parent);
    }
}
