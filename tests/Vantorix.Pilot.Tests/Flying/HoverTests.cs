/*
 * Checks that Hover comes in from a spawn about 36 m to the side and then holds its point, height
 * and heading, in still air and in gusty wind. Skill and cockpit are stepped by hand through Fly:
 * 25 s to arrive unmeasured, then 15 s in which the worst offset is kept.
 */
using System.Numerics;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class HoverTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 0.14f)]
    [InlineData(8f, 0.28f)]
    public void AHover_AgainstWindAndGusts_StaysOverItsPointAndHeight(float wind, float gusts)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(30f, 60f, -20f), heading: 0f);
        _bench.Wind(wind, 90f, gusts);
        var cockpit = new Cockpit(_bench.Gauges, _bench.Hands);
        var hover = new Hover(new Vector3(0f, 0f, 0f), 25f) { Heading = 45f };

        // Act sets the controller's targets before the cockpit steps; its result is ignored, so
        // holding goes on after Done.
        _bench.Fly(25f, () => { hover.Act(cockpit, FlightBench.Step); cockpit.Step(FlightBench.Step); });
        var worst = 0f;
        _bench.Fly(15f, () =>
        {
            hover.Act(cockpit, FlightBench.Step);
            cockpit.Step(FlightBench.Step);
            worst = MathF.Max(worst, hover.Offset);
        });

        Assert.InRange(worst, 0f, 2.5f);
        Assert.InRange(_bench.Gauges.Position.Y, 23f, 27f);
        Assert.InRange(MathF.Abs(Angles.Delta(_bench.Gauges.Heading, 45f)), 0f, 3f);
    }
}
