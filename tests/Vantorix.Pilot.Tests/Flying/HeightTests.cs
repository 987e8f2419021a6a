/*
 * Changes the Height of a running Hover and checks the climb or descent in a light wind. The hover
 * first flies at the old height, then the same skill gets the new one, and the Run callback
 * samples the height.
 */
using System.Numerics;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class HeightTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(20f, 120f)]
    [InlineData(120f, 15f)]
    public void AHover_ChangingHeight_GetsThereWithoutOvershootAndHolds(float from, float to)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(0f, from, 0f));
        _bench.Wind(4f, 200f, 0.14f);
        var hover = new Hover(Vector3.Zero, from);
        _bench.Run(hover, 10f);

        hover.Height = to;
        // NaN means not yet within 3 m; left so, it fails the range check below.
        var arrived = float.NaN;
        var beyond = 0f;
        _bench.Run(hover, 40f, () =>
        {
            var h = _bench.Cockpit.Controller.HeightAboveGround;
            // Metres past the target in the direction of travel: going down to 15, a height of 12
            // gives 3.
            beyond = MathF.Max(beyond, to > from ? h - to : to - h);
            if (float.IsNaN(arrived) && MathF.Abs(h - to) < 3f)
                arrived = _bench.Clock;
        });

        // About 8 m/s up, 6 m/s down, and a settling at the end.
        Assert.InRange(arrived, 0f, MathF.Abs(to - from) / 5f + 6f);
        Assert.InRange(beyond, -1f, 6f);
        Assert.InRange(_bench.Cockpit.Controller.HeightAboveGround, to - 2.5f, to + 2.5f);
    }
}
