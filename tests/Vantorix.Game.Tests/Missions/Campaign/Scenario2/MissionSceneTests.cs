/*
 * Checks what missions 0303 and 0505 do with the objects handed to them, and that four missions
 * survive without theirs. The configure callback sets those objects while the world is created, so
 * parents and positions can be checked before Start; timed behaviour needs Start and then Run.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

public sealed class MissionSceneTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private static LevelWorld FollowMission() => CampaignWorld.Create<Level3_Mission03>(l => l.DEL7 = SceneObject.Find("DEL7"));

    [Fact]
    public void Mission33_TheFollowedAircraft_WaitsOnTheCarrierShip_AndLeavesEightSecondsIn()
    {
        using var world = FollowMission();
        var del7 = SceneObject.Find("DEL7")!;
        var controller = del7.GetComponent<TrajectoryControllerAircraft>()!;
        var ship = world.Aircraft.goCarrierShip!;
        Assert.Same(ship.Transform, del7.Transform.Parent);
        AssertNear(Level3_Mission03.Del7OnShip, del7.Transform.LocalPosition);

        world.Start();
        // The two runs add up to 7.5 s and 8.5 s, on either side of the departure at 8 s.
        world.Run(7.5f);
        Assert.Same(ship.Transform, del7.Transform.Parent);
        AssertNear(Level3_Mission03.Del7OnShip, del7.Transform.LocalPosition);
        Assert.Equal(0f, controller.TargetSpeed);
        var onShip = del7.Transform.Position;

        world.Run(1f);
        Assert.Null(del7.Transform.Parent);
        Assert.Equal(115f, controller.TargetSpeed);
        Assert.True(Vector3.Distance(onShip, del7.Transform.Position) < 200f, "it leaves from the ship, not from elsewhere");
    }

    [Fact]
    public void Mission33_FollowCompleted_EndsOnlyTheFollowStep()
    {
        using var world = FollowMission();
        world.Start();
        var level = world.Level;

        // Step 0 is the take-off, so the message must change nothing here; it counts only while
        // the Follow step at index 1 is current.
        level.SceneObject.SendMessage("FollowCompleted");
        Assert.Equal(0, level.CurrentStepIndex);

        level.SetStep(1);
        Assert.IsType<LevelStep_Follow>(level.CurrentStep);
        level.SceneObject.SendMessage("FollowCompleted");

        Assert.True(level.Steps[1].Accomplished);
        // At least 2, not exactly 2, because the music step at index 2 can finish at once and pass
        // control to the DestroyGroup at index 3, which must stay open.
        Assert.True(level.CurrentStepIndex >= 2);
        Assert.False(level.Steps[3].Accomplished);
    }

    [Fact]
    public void Mission55_TheLoad_StandsOnTheCarrierShip()
    {
        using var world = CampaignWorld.Create<Level5_Mission05>(l => l.FOR = SceneObject.Find("FOR"));
        var load = SceneObject.Find("FOR")!;

        Assert.Same(world.Aircraft.goCarrierShip!.Transform, load.Transform.Parent);
        AssertNear(Level5_Mission05.LoadOnShip, load.Transform.LocalPosition);
        Assert.Same(load, world.Level.Steps[1].TargetGO);
    }

    [Theory]
    [InlineData("0303")]
    [InlineData("0304")]
    [InlineData("0503")]
    [InlineData("0505")]
    public void AMissionWithoutItsTemplateObjects_StillBuildsAndRuns(string mission)
    {
        using var log = new Vantorix.Engine.Tests.LogCapture();
        // Created without a configure callback, so DEL7, RES, OIL1 and FOR stay unset in the level
        // even though the scene holds objects of those names.
        using var world = mission switch
        {
            "0303" => CampaignWorld.Create<Level3_Mission03>(),
            "0304" => CampaignWorld.Create<Level3_Mission04>(),
            "0503" => CampaignWorld.Create<Level5_Mission03>(),
            _ => CampaignWorld.Create<Level5_Mission05>(),
        };
        world.Start();
        world.Level.SetStep(world.Level.Steps.Count - 1);

        // Nine seconds also takes in the moment, 8 s in, at which 0303 would send its aircraft
        // off.
        world.Run(9f);

        // The gap must be logged as an error naming the level class, "Level3_" for ids that begin
        // with 03 and "Level5_" for the others.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(mission[..2] == "03" ? "Level3_" : "Level5_", StringComparison.Ordinal));
        Assert.NotEmpty(world.Level.Steps);
    }
}
