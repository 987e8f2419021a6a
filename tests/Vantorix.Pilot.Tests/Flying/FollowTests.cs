/*
 * Has a Follow skill chase a leader that the test itself moves in Run's callback, then checks the
 * recorded ranges. The skill reads the leader's position through a delegate, so it sees each move.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class FollowTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Following_AnAircraftThatTurns_KeepsItsStationBehindIt()
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(0f, 70f, -300f), heading: 0f, speed: 20f);
        // The leader: 35 m/s north, then a wide turn to the east.
        var leader = new SceneObject("Leader");
        leader.Transform.Position = new Vector3(0f, 80f, 0f);
        var heading = 0f;
        var follow = new Follow(() => leader.Transform.Position) { Distance = 250f, Height = 70f };
        var ranges = new List<float>();

        _bench.Run(follow, 120f, () =>
        {
            // At 3 degrees per second the quarter turn lasts 30 s, from 40 s to about 70 s, on a
            // radius near 670 m.
            if (_bench.Clock > 40f && heading < 90f)
                heading += 3f * FlightBench.Step;
            leader.Transform.Position += new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0f, MathF.Cos(heading * MathF.PI / 180f))
                * 35f * FlightBench.Step;
            if (_bench.Clock > 30f)
                ranges.Add(follow.Range);
        });

        Assert.False(_bench.Gauges.Wrecked);
        // The extremes must lie on either side of the asked 250 m, and the last 500 samples must
        // average within 15 m of it.
        Assert.InRange(ranges.Min(), 180f, 250f);
        Assert.InRange(ranges.Max(), 250f, 340f);
        Assert.InRange(ranges.Skip(ranges.Count - 500).Average(), 235f, 265f);
    }
}
