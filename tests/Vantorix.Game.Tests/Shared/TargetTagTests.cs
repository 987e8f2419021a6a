/*
 * Checks that a tag freshly added to a scene object starts with range 10000, an empty name and its
 * five flags off, and that SetIsWaypoint turns IsWaypoint on.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class TargetTagTests : SceneTest
{
    [Fact]
    public void NewTag_HasTheDefaultRangeAndNoName_AndSetIsWaypointMarksIt()
    {
        var tag = new SceneObject("Waypoint1").AddComponent<TargetTag>();

        Assert.Equal(10000f, tag.Distance);
        Assert.Equal("", tag.Name);
        Assert.False(tag.IsWaypoint || tag.IsEnemy || tag.IsAcquirable || tag.IsAirTarget || tag.HasIflols);

        tag.SetIsWaypoint();

        Assert.True(tag.IsWaypoint);
    }
}
