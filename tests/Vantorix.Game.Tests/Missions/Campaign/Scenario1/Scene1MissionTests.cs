/*
 * Loads scene1 with the real content for each scenario 1 entry and checks that the mission builds,
 * finds its targets and behaves over its first seconds. Play does the common work: it selects the
 * entry, loads the scene, lifts any pause and returns the running level. The tests then find DEL7,
 * the soldiers or the WPT1 group in the scene and run further time to watch them move or the steps
 * advance.
 */
using System.Numerics;
using Vantorix.Content.Levels.Campaign1;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario1;

/// <summary>Builds scene1 with each scenario-1 mission headless and plays its first seconds.</summary>
public sealed class Scene1MissionTests : ContentSceneFixture
{
    public static TheoryData<string, Type> Entries => new()
    {
        { "0101", typeof(Level1_Mission01) },
        { "0102", typeof(Level1_Mission02) },
        { "0103", typeof(Level1_Mission03) },
        { "0104", typeof(Level1_Mission04) },
        { "0105", typeof(Level1_Mission05) },
        { "0106", typeof(Level1_Mission06) },
    };

    /// <summary>
    /// Runs the given time twice, before and after lifting the pause. A mission that does not open
    /// paused has therefore played for twice the argument on return, which the timing of the tests
    /// below depends on.
    /// </summary>
    private Level Play(string id, float seconds)
    {
        Assert.Contains(id, Campaign1Missions.Entries);
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);
        Host.LoadScene("scene1");
        Host.RunSeconds(seconds);
        // The first mission opens over its paused help pages; play on as leaving them would.
        Master.Paused = false;
        Time.TimeScale = 1f;
        Host.RunSeconds(seconds);
        return Level.ActiveLevel!;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AMissionOfScenario1_BuildsAndPlaysItsFirstSeconds(string id, Type kind)
    {
        var level = Play(id, 2f);

        Assert.IsType(kind, level);
        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        Assert.True(Master.GameState == eGameState.PLAYING, level.EndMessage + " " + level.ActiveAircraft?.Stato);
        Assert.NotNull(level.CurrentStep);
        var group = SceneObject.Find("WPT1")!.GetComponent<DestroyableGroup>()!;
        Assert.NotEmpty(group.DestroyableElements);
        // Steps without a target name, such as the music steps, are left out; the others must have
        // found a living object in the scene.
        Assert.All(level.Steps.Where(s => s.TargetName.Length > 0),
            s => Assert.True(s.TargetGO is { IsAlive: true }, s.GetType().Name + " has no target"));
    }

    [Theory]
    [InlineData("0101")]
    [InlineData("0105")]
    public void AFollowMission_StartsWithDel7InRange_AndFlying(string id)
    {
        var level = Play(id, 2f);

        var del7 = SceneObject.FindObjectOfType<Aircraft2>()!.SceneObject;
        Assert.Equal("DEL7", del7.Name);
        // The upper bound equals the distance of 2000 that the Follow step declares in both
        // missions.
        Assert.InRange(Vector3.Distance(del7.Transform.Position, level.ActiveAircraft!.Transform.Position), 0f, 2000f);
        var before = del7.Transform.Position;
        Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(before, del7.Transform.Position) > 20f);
    }

    [Theory]
    [InlineData("0103")]
    [InlineData("0106")]
    public void ARescueMission_HasThreeSoldiersWaitingByLnd1(string id)
    {
        Play(id, 1f);

        var soldiers = SceneObject.FindObjectsOfType<Vantorix.Game.Missions.Soldiers.SealRescue>();
        Assert.Equal(3, soldiers.Count());
        Assert.All(soldiers, s => Assert.InRange(Vector3.Distance(s.Transform.Position, Vantorix.Content.Art.Scene1World.Lnd1Position), 0f, 100f));
    }

    [Fact]
    public void Mission1_6_ClearingWpt1_MovesOnToTheLanding()
    {
        var level = Play("0106", 1f);
        // The opening music step has already completed by itself, so the mission waits at its
        // second step.
        Assert.IsType<Vantorix.Game.Levels.Steps.LevelStep_DestroyGroup>(level.CurrentStep);
        var group = SceneObject.Find("WPT1")!.GetComponent<DestroyableGroup>()!;

        // The units are copied to an array first, so the loop stays valid if a destroyed unit
        // leaves the collection.
        foreach (var unit in group.DestroyableElements.ToArray())
            unit.Hit(100000);
        Host.RunSeconds(1f);

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        // The music step between the two must also have passed within the second.
        Assert.IsType<Vantorix.Game.Levels.Steps.LevelStep_LandingNear>(level.CurrentStep);
    }

    [Fact]
    public void Mission1_2_Del7WaitsByThePad_ThenSetsOff()
    {
        // Play leaves this mission about 6 s in, before DEL7 departs at 8 s. The 4 s run below
        // takes it to about 10 s, past the departure.
        Play("0102", 3f);
        var del7 = SceneObject.FindObjectOfType<Aircraft2>()!.SceneObject;
        var parked = del7.Transform.Position;
        Assert.NotNull(del7.Transform.Parent);

        Host.RunSeconds(4f);

        Assert.Null(del7.Transform.Parent);
        Assert.True(Vector3.Distance(parked, del7.Transform.Position) > 20f);
    }

    /// <summary>
    /// The waits differ because DEL7 leaves at about 8 s in 0102 but at once in 0105. After the 2 s
    /// spent in Play, the measurement starts roughly 19 s and 14 s after departure.
    /// </summary>
    [Theory]
    [InlineData("0102", 25f)]
    [InlineData("0105", 12f)]
    public void AMissionThatSetsDel7OffFast_SeesItSettleAtASpeedTheHelicopterKeepsUpWith(string id, float seconds)
    {
        // The missions set it off at 115 m/s; the helicopter flies at about 60.
        Play(id, 1f);
        var del7 = SceneObject.FindObjectOfType<Aircraft2>()!.SceneObject;

        Host.RunSeconds(seconds);
        var before = del7.Transform.Position;
        Host.RunSeconds(1f);

        // The distance covered in one second is the speed in m/s, so at most 50 keeps DEL7 slower
        // than the helicopter's 60, and at least 20 shows it has not stalled.
        Assert.InRange(Vector3.Distance(before, del7.Transform.Position), 20f, 50f);
    }
}
