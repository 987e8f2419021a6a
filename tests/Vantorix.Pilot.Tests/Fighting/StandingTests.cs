using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Pilot.Tests.Bench;

namespace Vantorix.Pilot.Tests.Fighting;

public sealed class StandingTests : IDisposable
{
    private readonly FlightBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// A unit of a target group that the level keeps switched off (itself or its group) is neither drawn nor on the
    /// radar: the pilot must not go for it, or it waits for a lock that never comes until the time runs out.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void OnlyAUnitInTheWorldAndNotAWreck_Stands(bool unitOn, bool groupOn, bool wrecked, bool stands)
    {
        var group = new SceneObject("Group");
        var unit = new SceneObject("Unit");
        unit.Transform.SetParent(group.Transform, false);
        var element = unit.AddComponent<DestroyableElement>();
        element.Destroyed = wrecked;
        unit.SetActive(unitOn);
        group.SetActive(groupOn);

        Assert.Equal(stands, Attack.Standing(unit));
    }
}
