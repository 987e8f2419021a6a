/*
 * Plays two strike missions from start to win by moving the helicopter and destroying the target.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

public sealed class MissionRunTests
{
    [Theory]
    [InlineData("0402")]
    [InlineData("0502")]
    public void AStrikeAndReturnMission_IsWon_ByReachingTheTarget_DestroyingItAndFlyingBack(string mission)
    {
        using var world = CampaignWorld.Started(mission);
        var heli = world.Aircraft.Transform;

        // 300 m above the target is within the fly-to's range; the music step passes by itself, so
        // the index goes from 0 to 2.
        heli.Position = SceneObject.Find("WPT1")!.Transform.Position + new Vector3(0f, 300f, 0f);
        world.Run(0.2f);
        Assert.Equal(2, world.Level.CurrentStepIndex);

        SceneObject.Destroy(SceneObject.Find("WPT1")!);
        world.Run(0.2f);
        Assert.Equal(world.Level.Steps.Count - 1, world.Level.CurrentStepIndex);

        heli.Position = world.Level.ActiveCarrier!.Transform.Position + new Vector3(0f, 300f, 0f);
        world.Run(3f);

        Assert.Equal(eGameState.WIN, Master.GameState);
    }
}
