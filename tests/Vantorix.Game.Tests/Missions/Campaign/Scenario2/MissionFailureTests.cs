/*
 * Checks when a mission is lost by its own rules. Each test starts a mission, moves it to a step,
 * brings about one condition by name, runs the world for 0.05 s and reads the static
 * Master.GameState; the table test also reads the level's end message.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

public sealed class MissionFailureTests
{
    private static LevelWorld Started(string mission) => CampaignWorld.Started(mission);

    /// <summary>
    /// The condition text is both the readable test argument and the switch key, so a misspelt one
    /// throws instead of leaving the world untouched and letting a "no failure" row pass.
    /// </summary>
    private static void Apply(LevelWorld world, string condition)
    {
        var heli = world.Aircraft.Transform.Position;
        switch (condition)
        {
            case "del7 at 3001 m":
            case "del7 at 2999 m":
                var del7 = SceneObject.Find("DEL7")!;
                del7.Transform.SetParent(null);
                // Measured from the helicopter along x: from (0, 500, 0) the aircraft goes to
                // (3001, 500, 0) or (2999, 500, 0), one metre on either side of 3000.
                del7.Transform.Position = heli + new Vector3(condition.Contains("3001", StringComparison.Ordinal) ? 3001f : 2999f, 0f, 0f);
                break;
            case "RES destroyed":
                CampaignWorld.Element("RES").Destroyed = true;
                break;
            case "OIL1 destroyed":
                CampaignWorld.Element("OIL1").Destroyed = true;
                break;
            case "landed":
                world.Aircraft.Stato = eAereoState.ATERRA;
                world.Aircraft.Velocita = 0f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(condition));
        }
    }

    /// <summary>
    /// The number is a zero-based index into Steps and a null reason means the game goes on. In
    /// 0503, landing fails at step 5, ReleaseSeals, but not at 1, 6 or 7.
    /// </summary>
    [Theory]
    [InlineData("0303", 3, "del7 at 3001 m", "msg_followfailed")]
    [InlineData("0303", 5, "del7 at 3001 m", "msg_followfailed")]
    [InlineData("0303", 3, "del7 at 2999 m", null)]
    [InlineData("0303", 0, "del7 at 3001 m", null)]
    [InlineData("0304", 0, "RES destroyed", "msg_level3mission04_03")]
    [InlineData("0304", 3, "RES destroyed", "msg_level3mission04_03")]
    [InlineData("0404", 5, "landed", "msg_landedfailed")]
    [InlineData("0404", 1, "landed", null)]
    [InlineData("0503", 1, "OIL1 destroyed", "msg_level5mission03_04")]
    [InlineData("0503", 7, "OIL1 destroyed", "msg_level5mission03_04")]
    [InlineData("0503", 5, "landed", "msg_landedfailed")]
    [InlineData("0503", 1, "landed", null)]
    [InlineData("0503", 6, "landed", null)]
    [InlineData("0503", 7, "landed", null)]
    [InlineData("0505", 2, "OIL1 destroyed", "msg_level5mission03_04")]
    public void OwnFailureTests_FailOnlyWhereTheMissionSays(string mission, int step, string condition, string? reason)
    {
        using var world = Started(mission);
        world.Level.SetStep(step);
        Apply(world, condition);

        world.Run(0.05f);

        Assert.Equal(reason is null ? eGameState.PLAYING : eGameState.GAMEOVER, Master.GameState);
        Assert.Equal(reason ?? "", world.Level.EndMessage);
    }

    [Theory]
    [InlineData("0303", "del7 at 3001 m")]
    [InlineData("0503", "OIL1 destroyed")]
    public void AfterTheLastStep_TheMissionIsNotJudgedAgain(string mission, string condition)
    {
        using var world = Started(mission);
        world.Level.SetStep(world.Level.Steps.Count - 1);
        // Stepping on from the last step leaves no current step, which is the state under test.
        world.Level.NextStep();
        Apply(world, condition);

        world.Run(0.05f);

        Assert.Null(world.Level.CurrentStep);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Fact]
    public void DuringAReplay_ALostProtectedObject_IsNoFailure()
    {
        using var world = Started("0503");
        world.Level.SetStep(1);
        // The same loss at the same step ends the game in the table test above; only the replay
        // flag differs.
        Master.Replay = true;
        Apply(world, "OIL1 destroyed");

        world.Run(0.05f);

        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }
}
