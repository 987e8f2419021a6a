/*
 * Tests rescue by rope from a hovering helicopter. A soldier runs to the rope's lowest point, is
 * hooked to it and climbs point by point until he is aboard and counted on the step. The first
 * test plays the whole course; others hook him to a chosen point by hand to time the climb or
 * interrupt it.
 */
using System.Numerics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Soldiers;

public sealed class RopeRescueTests : SoldierHarness
{
    /// <summary>The helicopter hovering at 40 m with its rope lowered and settled.</summary>
    private Rope HoveringWithRope()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 40f, 0f));
        heli.Stato = eAereoState.INVOLO;
        var rope = heli.Rope!;
        rope.Extend();
        // Give the rope time to unroll and stop swinging, since the tests place soldiers by the
        // positions of its points.
        Host.RunSeconds(3f);
        return rope;
    }

    [Fact]
    public void ASoldierRunsToTheRopesEnd_IsCaught_ClimbsAndIsCountedAboard()
    {
        var rope = HoveringWithRope();
        var step = Current(new LevelStep_RopeRescueSeals(1));
        var end = rope.RopePoints[^1].Position;
        // Starts 25 m to the side of the rope's end and 0.9 m below it, so he has to run before he
        // can be caught.
        var soldier = Soldier(new Vector3(end.X + 25f, end.Y - 0.9f, end.Z));

        Host.RunUntil(() => soldier.nextRopePoint is not null, 600);
        Assert.NotNull(soldier.nextRopePoint);
        Assert.Equal(SealRescue.ClipClimb, soldier.currentAnimation);
        Assert.False(rope.Raising);

        Host.RunUntil(() => soldier.IsRescued, 1000);
        Assert.True(soldier.IsRescued);
        Assert.Equal(1, step.Rescued);
        Assert.Null(soldier.Transform.Parent);
        // No point may keep a child, or the rope would still be carrying a soldier who is already
        // aboard.
        Assert.DoesNotContain(rope.RopePoints, p => p.ChildCount > 0);
    }

    [Theory]
    [InlineData(5, 5f)]
    [InlineData(1, 1f)]
    public void HookedOnAPoint_HeIsAboardOneSecondPerPointLater(int point, float seconds)
    {
        var rope = HoveringWithRope();
        var step = Current(new LevelStep_RopeRescueSeals(1));
        var soldier = Soldier(rope.RopePoints[point].Position);
        // Hook him to the point before Climb, as the climb starts from the point he hangs on.
        soldier.Transform.SetParent(rope.RopePoints[point], true);
        soldier.Climb();

        // For point 5 this checks 4.9 s and then 5.1 s, either side of one second per point; for
        // point 1, 0.9 s and 1.1 s.
        Host.RunSeconds(seconds - 0.1f);
        Assert.Equal(0, step.Rescued);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, step.Rescued);
        // Two more seconds show that he is not counted again.
        Host.RunSeconds(2f);
        Assert.Equal(1, step.Rescued);
    }

    [Fact]
    public void TheRopesEndOutOfReachOrRaised_HeStands()
    {
        var heli = SpawnHelicopter(new Vector3(0f, 40f, 0f));
        Current(new LevelStep_RopeRescueSeals(1));
        var soldier = Soldier(new Vector3(30f, 20f, 0f));
        Host.RunSeconds(1f);
        // The rope was never lowered here, so he has no end to run to and must stay at x = 30.
        Assert.False(heli.Rope!.Extended);
        Assert.Equal(SealRescue.ClipStand, soldier.currentAnimation);
        Assert.Equal(30f, soldier.Transform.Position.X, 3);
    }

    [Fact]
    public void ShotWhileClimbing_TheClimbStops()
    {
        var rope = HoveringWithRope();
        var step = Current(new LevelStep_RopeRescueSeals(1));
        var soldier = Soldier(rope.RopePoints[3].Position);
        soldier.Transform.SetParent(rope.RopePoints[3], true);
        soldier.Climb();
        Host.RunSeconds(0.5f);
        // Hit half a second into a climb of three seconds; the 4 s that follow would have been
        // enough to finish it.
        soldier.Hit(100);
        Host.RunSeconds(4f);
        Assert.True(soldier.Died);
        Assert.Equal(0, step.Rescued);
    }
}
