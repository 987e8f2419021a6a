/*
 * Flies one FlyTo skill across a ridge on the test bench and judges the trip from samples gathered
 * in the callback handed to Run.
 */
using System.Numerics;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class FlyToTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(30f)]
    [InlineData(55f)]
    public void FlyingToAPoint_BeyondARidge_KeepsItsSpeedAndClearsTheRidge(float speed)
    {
        _bench.FlatGround();
        // A ridge 150 m high and 200 m thick across the way, 600 m out.
        _bench.Ground(new Vector3(700f, 150f, 0f), new Vector3(200f, 150f, 3000f));
        _bench.Spawn(new Vector3(0f, 40f, 0f), heading: 90f);
        var target = new Vector3(1600f, 0f, 0f);
        var fly = new FlyTo(target) { Speed = speed, Height = 50f, Radius = 30f };
        var lowest = float.MaxValue;
        var cruise = new List<float>();

        // The time limit shrinks with speed: 140 s at 30 m/s and about 95 s at 55, where the
        // straight 1600 m alone takes 53 s and 29 s.
        var state = _bench.Run(fly, 3000f / speed + 40f, () =>
        {
            var p = _bench.Gauges.Position;
            lowest = MathF.Min(lowest, _bench.Cockpit.Controller.HeightAboveGround);
            // Samples only past the ridge's far face at x = 800 and 200 m short of the target,
            // keeping the crossing and the arrival out of the average.
            if (p.X is > 900f and < 1400f)
                cruise.Add(_bench.Gauges.GroundSpeed);
        });

        Assert.Equal(SkillState.Done, state);
        Assert.False(_bench.Gauges.Wrecked);
        Assert.InRange(lowest, 20f, float.MaxValue);
        Assert.InRange(cruise.Average(), speed * 0.85f, speed * 1.1f);
        Assert.InRange(Vector2.Distance(Gauges.Flat(_bench.Gauges.Position), Gauges.Flat(target)), 0f, 30f);
    }
}
