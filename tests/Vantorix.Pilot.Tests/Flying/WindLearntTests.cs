using System.Numerics;
using Vantorix.Pilot.Tests.Bench;
using Vantorix.Pilot.Tests.Flying.Skills;

namespace Vantorix.Pilot.Tests.Flying;

public sealed class WindLearntTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// A push the velocity loop learnt somewhere (a wind gone since, a long slide round a target) that points against
    /// a stop: where what is asked and the learnt push cancel, the helicopter must still arrive rather than hang short
    /// of the point.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, 300f, 0f)]
    [InlineData(22f, 130f, 250f, 0f)]
    [InlineData(25f, 310f, 300f, 10f)]
    public void AStopAgainstAWrongLearntPush_Arrives(float learnt, float learntToward, float distance, float pointSpeed)
    {
        _bench.FlatGround();
        _bench.Spawn(new Vector3(0f, 20f, 0f), heading: 0f);
        var cockpit = new Cockpit(_bench.Gauges, _bench.Hands);
        var push = Gauges.HeadingVector(learntToward);
        cockpit.Controller.VelocityTrim = push * learnt;

        // The point sails on the way of the stop, as a deck would.
        var way = new Vector3(-push.X, 0f, -push.Y);
        var sails = new Vector2(way.X, way.Z) * pointSpeed;
        var fly = new FlyTo(() => way * (distance + pointSpeed * _bench.Clock), () => sails) { Speed = 58f, Height = 20f, ArrivalHeight = 8f, Stop = true, Braking = 5f, Radius = 3f };
        var arrived = !_bench.Fly(120f, () =>
        {
            var state = fly.Act(cockpit, FlightBench.Step);
            cockpit.Step(FlightBench.Step);
            return state == SkillState.Running;
        });

        Assert.True(arrived, $"hung {fly.Remaining:0} m short after {_bench.Clock:0} s");
    }
}
