/*
 * Flies courses of gates on the test bench, with a new GateRun skill for each gate and one
 * helicopter carried through them all. Run's callback keeps overwriting the fuselage position, so
 * what remains when the skill reports Done is taken as the crossing point. That point is turned
 * into the gate's own frame and compared with half the opening.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Shared.Names;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class GateRunTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>A square opening (8 m unless given) at <paramref name="middle"/>, its axis toward <paramref name="heading"/>.</summary>
    private static SceneObject Gate(string name, Vector3 middle, float heading, float size = 8f)
    {
        var gate = new SceneObject(name);
        gate.Transform.Position = middle;
        // Yaw turns the gate's local Z axis onto the compass heading: 0 leaves it along +Z
        // (north), 90 points it along +X (east).
        gate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, 0f, 0f);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, size, 2f);
        box.IsTrigger = true;
        // A route zone: the helicopter's sensors fly through it as through the tanker's basket.
        gate.Tag = Tags.Trajectory;
        return gate;
    }

    [Theory]
    [InlineData(25f, 0f)]
    [InlineData(35f, 4f)]
    public void ASlalom_OfThreeGates_IsFlownThroughEachOpening(float speed, float wind)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(-40f, 30f, 0f), heading: 0f, speed: 10f);
        _bench.Wind(wind, 90f, wind > 0f ? 0.14f : 0f);
        var gates = new[]
        {
            Gate("G1", new Vector3(0f, 20f, 300f), 0f),
            Gate("G2", new Vector3(120f, 28f, 650f), 30f),
            Gate("G3", new Vector3(60f, 14f, 1000f), -20f),
        };
        // The bench is not respawned between gates, so each run starts with the position, speed
        // and attitude the last one ended with, and order matters.
        foreach (var gate in gates)
        {
            var run = new GateRun(gate) { Speed = speed };
            var fuselage = Vector3.Zero;
            var state = _bench.Run(run, 80f, () => fuselage = _bench.Gauges.Position + new Vector3(0f, GateRun.FuselageHeight, 0f));

            Assert.Equal(SkillState.Done, state);
            Assert.False(_bench.Gauges.Wrecked);
            // Where the fuselage crossed the gate's plane, in the gate's own frame.
            var local = Vector3.Transform(fuselage - gate.Transform.Position, Quaternion.Inverse(gate.Transform.Rotation));
            // Local X is the miss sideways and Y the miss in height; Z, along the axis, is not
            // judged. For G2, turned 30 degrees, a world offset of (2.6, 0, -1.5) becomes 3 m
            // sideways, inside the 4 m half opening.
            Assert.True(MathF.Abs(local.X) < 4f && MathF.Abs(local.Y) < 4f, $"{gate.Name} missed: {local}");
        }
    }

    [Fact]
    public void AFastSlalom_SlowsBeforeASquareTurn_AndCrossesTheStraightGatesFast()
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(0f, 30f, -100f), heading: 0f, speed: 20f);
        // 30 m openings: the gate before the square turn is to be crossed slowly, the one before a straight fast.
        var gates = new[]
        {
            Gate("G1", new Vector3(0f, 25f, 300f), 0f, 30f),
            Gate("G2", new Vector3(0f, 25f, 650f), 0f, 30f),
            Gate("G3", new Vector3(350f, 25f, 650f), 90f, 30f),
        };
        var speeds = new float[gates.Length];
        for (var i = 0; i < gates.Length; i++)
        {
            // Next tells the skill which gate follows, so it can suit its crossing speed to the
            // turn ahead; the last gate has none.
            var run = new GateRun(gates[i]) { Speed = 52f, Next = i + 1 < gates.Length ? gates[i + 1] : null };
            var fuselage = Vector3.Zero;
            var state = _bench.Run(run, 60f, () =>
            {
                fuselage = _bench.Gauges.Position + new Vector3(0f, GateRun.FuselageHeight, 0f);
                // Overwritten at each callback, so the entry ends up holding the speed at the end
                // of this gate's run.
                speeds[i] = _bench.Gauges.GroundSpeed;
            });

            Assert.Equal(SkillState.Done, state);
            var local = Vector3.Transform(fuselage - gates[i].Transform.Position, Quaternion.Inverse(gates[i].Transform.Rotation));
            Assert.True(MathF.Abs(local.X) < 15f && MathF.Abs(local.Y) < 15f, $"{gates[i].Name} missed: {local}");
        }

        // G2 lies straight behind G1, so G1 is crossed near the asked 52 m/s; G3 lies square to
        // the right of G2, so G2 must be crossed at 34 m/s or less.
        Assert.InRange(speeds[0], 42f, 60f);
        Assert.InRange(speeds[1], 15f, 34f);
        Assert.False(_bench.Gauges.Wrecked);
    }
}
