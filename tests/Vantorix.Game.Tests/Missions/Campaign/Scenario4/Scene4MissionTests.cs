/*
 * Plays the scenario 4 missions in their real content scene, where the other campaign tests use a
 * bare one. Each test goes through one helper that selects the mission's play box, loads the
 * scene, runs it for some seconds and returns the active level. The tests then check the build,
 * the ground under the enemies, the scores against the medals, and the course of mission 0405.
 * Selection and game state live in static members of Master, so the box has to be chosen before
 * the scene loads.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Levels.Scenario4;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario4;

/// <summary>Builds scene4 with each scenario-4 mission headless and plays its first seconds.</summary>
public sealed class Scene4MissionTests : ContentSceneFixture
{
    public static TheoryData<string, Type> Entries => new()
    {
        { "0401", typeof(Level4_Mission01) },
        { "0402", typeof(Level4_Mission02) },
        { "0403", typeof(Level4_Mission03) },
        { "0404", typeof(Level4_Mission04) },
        { "0405", typeof(Level4_Mission05) },
        { "0406", typeof(Level4_Mission06) },
    };

    /// <summary>
    /// The scene name is the same for all six missions, so the selected play box decides which
    /// level is built. An id missing from the entries or the play boxes fails here, before any
    /// loading.
    /// </summary>
    private Level Play(string id, float seconds, string scene = "scene4")
    {
        Assert.Contains(id, Campaign4Missions.Entries);
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);
        Host.LoadScene(scene);
        Host.RunSeconds(seconds);
        return Level.ActiveLevel!;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AMissionOfScenario4_BuildsAndPlaysItsFirstSeconds(string id, Type kind)
    {
        var level = Play(id, 3f);

        Assert.IsType(kind, level);
        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        // The end message and the aircraft's state go into the failure text, so a mission lost in
        // its first seconds tells why.
        Assert.True(Master.GameState == eGameState.PLAYING, level.EndMessage + " " + level.ActiveAircraft?.Stato);
        Assert.NotNull(level.CurrentStep);
        Assert.All(level.Steps.Where(s => s.TargetName.Length > 0),
            s => Assert.True(s.TargetGO is { IsAlive: true }, s.GetType().Name + " " + s.TargetName + " has no target"));
        // A group with no elements would leave nothing to destroy, so each DestroyGroup target
        // must have found its units.
        foreach (var step in level.Steps.OfType<LevelStep_DestroyGroup>())
            Assert.NotEmpty(step.TargetGO!.GetComponent<DestroyableGroup>()!.DestroyableElements);
    }

    [Theory]
    [InlineData("0402")]
    [InlineData("0405")]
    public void AMissionOfScenario4_BuildsInTheLowScene(string id)
    {
        var level = Play(id, 1f, "scene4low");

        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryEnemyOfAMission_StandsOnLandOrSailsOnTheSea(string id, Type kind)
    {
        _ = kind;
        Play(id, 0.2f);

        // Only destroyable elements with an EnBase on themselves or below them are judged; other
        // destroyable things may stand anywhere.
        foreach (var element in SceneObject.FindObjectsOfType<DestroyableElement>().Where(e => e.GetComponentInChildren<EnBase>(true) is not null))
        {
            var p = element.Transform.Position;
            var ground = Scenario4World.GroundHeight(p.X, p.Z);
            // Ships need ground below -6 and everything else ground above 1, so heights in
            // between, around the shoreline, suit neither.
            if (element.GetComponentInChildren<Ship>(true) is not null)
                Assert.True(ground < -6f, $"{element.Name} sails on {ground:0.0} m of water at ({p.X:0}, {p.Z:0})");
            else
            {
                Assert.True(ground > 1f, $"{element.Name} stands on land at ({p.X:0}, {p.Z:0}), not on {ground:0.0} m");
                // On ground gentle enough that its own box stands clear of it, so that shots meet the unit, not the slope.
                var lie = new[] { new Vector2(5f, 0f), new Vector2(-5f, 0f), new Vector2(0f, 5f), new Vector2(0f, -5f) }
                    .Max(d => MathF.Abs(Scenario4World.GroundHeight(p.X + d.X, p.Z + d.Y) - ground));
                // The value is the largest height difference to four points 5 m away along x and
                // z. With ground at 12.0 and samples of 12.4, 11.5, 12.1 and 12.0 it is 0.5 and
                // passes; 1 m in 5 m, about 11 degrees, fails.
                Assert.True(lie < 1f, $"{element.Name} stands on a slope at ({p.X:0}, {p.Z:0}): {lie:0.0} m in 5 m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AMission_PaysABronzeForItsTargets_AndAGoldWithItsPatrols(string id, Type kind)
    {
        _ = kind;
        Play(id, 0.2f);
        var box = Master.SelectedPlayBox!;

        var all = SceneObject.FindObjectsOfType<DestroyableElement>().Where(e => e.Score > 0).ToList();
        // Required are the elements that belong to a group plus the two submarines, which have
        // Destroy steps of their own. Whatever else has a score counts only towards gold, so
        // changing a unit's score or group can break either medal.
        var required = all.Where(e => e.DestroyableGroup is not null || e.Name is TargetNames.SUB1 or TargetNames.SUB2).Sum(e => e.Score);
        Assert.True(box.hasBronze(required), $"{id}: its targets pay {required}, bronze is {box.bronze}");
        Assert.True(box.hasGold(all.Sum(e => e.Score)), $"{id}: everything pays {all.Sum(e => e.Score)}, gold is {box.gold}");
    }

    /// <summary>The level's object of that name, which it sets out under the world's root (the head-up display names its target marks after their targets too).</summary>
    private static SceneObject Own(Level level, string name)
    {
        _ = level;
        // Searching below the world's root keeps a target mark of the same name from being found
        // instead. A missing name gives null despite the "!", and the caller then fails on it.
        return SceneObject.Find(Vantorix.Content.Art.Scenario4World.Plan.RootName)!.FindDescendant(name)!;
    }

    [Fact]
    public void Mission4_5_TheSubmarinesSail_AreTargets_AndTheTeamWaitsOnItsRock()
    {
        var level = Play("0405", 1f);

        foreach (var name in new[] { TargetNames.SUB1, TargetNames.SUB2 })
        {
            var sub = Own(level, name);
            Assert.NotNull(sub.GetComponent<DestroyableElement>());
            Assert.Equal(name, sub.GetComponentInChildren<TargetTag>()!.Name);
            Assert.True(sub.GetComponentInChildren<TargetTag>()!.IsEnemy);
            Assert.NotNull(sub.GetComponent<TrajectoryControllerSimple>());
        }
        // A Vector3 is a value, so this keeps the old position while the submarine sails on; more
        // than 10 m in 5 s means over 2 m/s on average.
        var before = Own(level, TargetNames.SUB1).Transform.Position;
        Host.RunSeconds(5f);
        Assert.True(Vector3.Distance(before, Own(level, TargetNames.SUB1).Transform.Position) > 10f);
        var res = Own(level, TargetNames.RES).Transform.Position;
        var soldiers = SceneObject.FindObjectsOfType<SealRescue>().ToList();
        Assert.Equal(2, soldiers.Count);
        Assert.All(soldiers, s => Assert.InRange(Vector3.Distance(s.Transform.Position, res), 0f, 20f));
        Assert.True(res.Y > 5f, "the rock stands out of the sea");
    }

    [Fact]
    public void Mission4_5_SinkingTheBoatsAndBothSubmarines_LeavesTheRescue()
    {
        var level = Play("0405", 1f);
        // 150 m up and 300 m aside is about 335 m from WPT1, inside the 800 m of the mission's
        // first fly-to, so the next second brings the DestroyGroup step.
        level.ActiveAircraft!.SetPosition(Own(level, TargetNames.WPT1).Transform.Position + new Vector3(0f, 150f, 300f));
        Host.RunSeconds(1f);
        Assert.IsType<LevelStep_DestroyGroup>(level.CurrentStep);

        // Loops over a copy, so a hit that changes the group's own list can't upset the loop.
        foreach (var unit in Own(level, TargetNames.WPT1).GetComponent<DestroyableGroup>()!.DestroyableElements.ToArray())
            unit.Hit(100000);
        Host.RunSeconds(1f);
        Assert.IsType<LevelStep_Destroy>(level.CurrentStep);
        // Sunk in the order of the mission's steps, with a second after each for its Destroy step
        // to finish; a sunk submarine must also stop following its path.
        foreach (var name in new[] { TargetNames.SUB1, TargetNames.SUB2 })
        {
            Assert.True(Own(level, name).GetComponent<DestroyableElement>()!.Hit(100000));
            Host.RunSeconds(1f);
            Assert.False(Own(level, name).GetComponent<TrajectoryControllerSimple>()!.Enabled);
        }

        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.IsType<LevelStep_RopeRescueSeals>(level.CurrentStep);
    }
}
