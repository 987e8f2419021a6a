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

    /// <summary>An 8 m by 8 m opening at <paramref name="middle"/>, its axis toward <paramref name="heading"/>.</summary>
    private static SceneObject Gate(string name, Vector3 middle, float heading)
    {
        var gate = new SceneObject(name);
        gate.Transform.Position = middle;
        gate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, 0f, 0f);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 8f, 2f);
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
        foreach (var gate in gates)
        {
            var run = new GateRun(gate) { Speed = speed };
            var fuselage = Vector3.Zero;
            var state = _bench.Run(run, 80f, () => fuselage = _bench.Gauges.Position + new Vector3(0f, GateRun.FuselageHeight, 0f));

            Assert.Equal(SkillState.Done, state);
            Assert.False(_bench.Gauges.Wrecked);
            // Where the fuselage crossed the gate's plane, in the gate's own frame.
            var local = Vector3.Transform(fuselage - gate.Transform.Position, Quaternion.Inverse(gate.Transform.Rotation));
            Assert.True(MathF.Abs(local.X) < 4f && MathF.Abs(local.Y) < 4f, $"{gate.Name} missed: {local}");
        }
    }
}
