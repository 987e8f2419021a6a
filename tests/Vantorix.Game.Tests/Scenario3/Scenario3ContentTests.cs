/*
 * Plays the third scenario's real content on the headless host. Play sets the quality, selects an
 * entry by its ID, loads the full or the low scene and runs it for some seconds, and the tests
 * then look at the level it returns. Some check all entries for names that do not resolve, others
 * follow one mission or slalom by moving the helicopter, hitting targets or skipping a step. Where
 * positions matter, they are measured between the scene's own objects, so a change to the layout
 * can break a test here.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Levels.Scenario3;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Aircraft;
using Vantorix.Game.Missions.Campaign;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.ContentChecks;

namespace Vantorix.Game.Tests.Scenario3;

/// <summary>Builds scene3 with each of scenario 3's entries headless, checks that every name its level looks up resolves, and plays its first seconds.</summary>
public sealed class Scenario3ContentTests : ContentSceneFixture
{
    /// <summary>
    /// Gives the IDs 0301 to 0327: the number is padded to two digits, so 7 becomes 0307. A new
    /// entry needs the upper bound raised, or it goes untested.
    /// </summary>
    public static TheoryData<string> Entries()
    {
        var data = new TheoryData<string>();
        for (var n = 1; n <= 27; n++)
            data.Add("03" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        return data;
    }

    private Level Play(string id, float seconds, bool low = false)
    {
        // Quality is static and is set before the scene loads, so that building the scene can
        // already depend on it.
        QualitySet.GlobalLevel = low ? 0 : 3;
        QualitySet.MaterialsLevel = low ? 0 : 1;
        QualitySet.Lights = low ? 1 : 2;
        // Find gives null for an unknown ID, and the assert stops the test there with a clear
        // cause.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);
        Host.LoadScene(low ? "scene3low" : "scene3");
        Host.RunSeconds(seconds);
        return Level.ActiveLevel!;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AnEntryOfScenario3_BuildsItsLevel_FindsEveryNameItsStepsUse_AndPlays(string id)
    {
        // The IDs ending in 7, which are 0307, 0317 and 0327, play in the low scene and the rest
        // in the full one, so both scenes are covered without running each entry twice.
        var level = Play(id, 2f, low: id.EndsWith('7'));

        Assert.False(level.BuildFailed);
        Assert.Empty(Errors);
        Assert.DoesNotContain(Problems, p => p.Contains("missing", StringComparison.OrdinalIgnoreCase));
        Assert.True(Master.GameState == eGameState.PLAYING, level.EndMessage + " " + level.ActiveAircraft?.Stato);
        Assert.NotNull(level.CurrentStep);
        Assert.NotEmpty(level.Steps);
        // A step without a target name has nothing to find and is skipped. For the others a live
        // target is enough, and otherwise an object of that name must be in the scene.
        foreach (var step in level.Steps.Where(s => s.TargetName.Length > 0))
            Assert.True(step.TargetGO is { IsAlive: true } || SceneObject.Find(step.TargetName) is not null, $"{step.GetType().Name} finds no \"{step.TargetName}\"");
        var terrain = SceneObject.Find("terrain");
        Assert.NotNull(terrain?.GetComponent<TerrainCollider>());
        Assert.Equal(15, terrain!.Layer);
        // These objects are expected in the low scene as well as in the full one, whether or not a
        // step names them.
        foreach (var name in new[] { "ARP1", "ARP2", "Refinery", "Jetty2", "TrajectoryCarrier", "Ocean", "Sun", "Sun1" })
            Assert.True(SceneObject.Find(name) is not null, $"scene object \"{name}\" is missing");
    }

    [Fact]
    public void TheLowScene_LoadsTheLighterTerrain_AndLeavesOutTheLamps()
    {
        Play("0326", 1f, low: true);
        // Held in a local before the second host loads the full scene, because the same lookup is
        // used again there for the other terrain.
        var light = SceneObject.Find("terrain")!.GetComponent<Terrain>()!;
        var lampsLow = SceneObject.FindObjectsOfType<MeshRenderer>().Count(r => r.SceneObject.Name.StartsWith("Plant Lamps", StringComparison.Ordinal));
        Assert.Equal(0, lampsLow);

        using var full = new Vantorix.Engine.Hosting.HeadlessHost();
        // Play has left the low settings in the statics, so they must be raised before the full
        // scene is built.
        QualitySet.GlobalLevel = 3;
        QualitySet.MaterialsLevel = 1;
        full.LoadScene("scene3");
        full.Step();
        var rich = SceneObject.Find("terrain")!.GetComponent<Terrain>()!;
        // The low terrain must have fewer than half as many trees, for example 400 against 1000,
        // and a larger pixel error, which means a coarser ground mesh.
        Assert.True(light.TerrainData!.TreeInstances.Count * 2 < rich.TerrainData!.TreeInstances.Count);
        Assert.True(light.HeightmapPixelError > rich.HeightmapPixelError);
    }

    [Fact]
    public void Mission3_3_Del7WaitsOnTheCarrier_ThenLeavesItForThePumpingStation()
    {
        var level = Assert.IsType<Level3_Mission03>(Play("0303", 3f));
        var del7 = level.DEL7!;
        // While it waits, DEL7 is a child of the carrier and moves with it. Once its parent is
        // null, it flies by itself.
        Assert.NotNull(del7.Transform.Parent);
        Assert.Same(level.ActiveAircraft!.goCarrierShip!.Transform, del7.Transform.Parent);

        Host.RunSeconds(7f);

        Assert.Null(del7.Transform.Parent);
        var before = del7.Transform.Position;
        Host.RunSeconds(1f);
        // More than 20 m in one second shows that it is really under way and has not just been
        // released.
        Assert.True(Vector3.Distance(before, del7.Transform.Position) > 20f);
        // Its route passes the trigger that ends the follow, close to the zone the team lands on.
        var route = del7.GetComponent<TrajectoryControllerAircraft>()!.Trajectory!;
        // Single also fails when the route has no such trigger or more than one, so the follow can
        // end in one place only.
        var completes = route.SceneObject.GetComponentsInChildren<Vantorix.Game.Missions.Traffic.TrajectoryTrigger>().Single(t => t.Message == "FollowCompleted");
        Assert.InRange(Vector3.Distance(completes.Transform.Position, SceneObject.Find("LND1")!.Transform.Position), 0f, 1500f);
    }

    [Theory]
    [InlineData("0309")]
    [InlineData("0318")]
    [InlineData("0322")]
    public void ASlalom_IsPassedGateAfterGateByTheHelicopterFlyingThroughThem_AndThenWon(string id)
    {
        var level = Assert.IsType<Level_Slalom>(Play(id, 1f));
        var heli = level.ActiveAircraft!;
        Assert.True(level.Targets.Length >= 5);

        foreach (var gate in level.Targets)
        {
            // Ties the order of the targets to the order of the steps: the current step must wait
            // for this very gate.
            Assert.Same(gate, level.CurrentStep!.TargetGO);
            // Through the gate's middle, along its facing.
            var middle = gate.Transform.Position + new Vector3(0f, Scenario3Slaloms.GateHeight * 0.5f, 0f);
            // The helicopter is set 30 m before the gate and given a step, then set into the
            // middle, so that it enters the gate from outside instead of appearing in it.
            heli.SetPosition(middle - gate.Transform.Forward * 30f);
            Host.Step();
            heli.SetPosition(middle);
            Host.RunSeconds(0.2f);
            // After the last gate there may be no current step. The null then differs from the
            // gate, and the check passes.
            Assert.True(level.CurrentStep?.TargetGO != gate, $"{gate.Name} did not pass");
        }
        // Clear of the last gate's frame while the win comes.
        heli.SetPosition(heli.Transform.Position + new Vector3(0f, 300f, 0f));
        Host.RunSeconds(3f);
        Assert.True(Master.GameState == eGameState.WIN, $"{Master.GameState}: {level.EndMessage} {heli.Stato} {heli.CollisionName} " + string.Join(" | ", Problems));
    }

    [Theory]
    [InlineData("0309")]
    [InlineData("0318")]
    [InlineData("0322")]
    public void ASlalom_LeavesTheWayFromTheStartThroughEachGateToTheNextClear(string id)
    {
        var level = Assert.IsType<Level_Slalom>(Play(id, 1f));
        var from = level.ActiveAircraft!.Transform.Position;
        // Sums the level distance from the start through the gates, without height. Divided by the
        // gold time it gives the average speed needed: 3000 m in 100 s would be 30 m/s, inside the
        // allowed 25 to 48.
        var course = 0f;
        foreach (var gate in level.Targets)
        {
            var middle = gate.Transform.Position + new Vector3(0f, Scenario3Slaloms.GateHeight * 0.5f, 0f);
            course += Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(middle.X, middle.Z));
            // Room for the rotor round the middle of the opening, and a straight line to it from the gate before.
            Assert.Empty(Physics.OverlapSphere(middle, 8f).Select(c => c.SceneObject.Name));
            // Two parallel rays are cast, one at the height of the middle and one 6 m above it.
            // Both ends are raised alike, so the second also finds obstacles just over the direct
            // line.
            foreach (var rise in new[] { 0f, 6f })
            {
                var a = from + new Vector3(0f, rise, 0f);
                var way = middle + new Vector3(0f, rise, 0f) - a;
                var blocked = Physics.Raycast(a, Vector3.Normalize(way), out var hit, way.Length());
                Assert.False(blocked, $"the way to {gate.Name} runs into {hit.Collider?.SceneObject.Name} at {hit.Point}");
            }
            // The next stretch begins at this gate's middle, so the course is tested leg by leg.
            from = middle;
        }
        // Gold is for brisk flying from gate to gate, not for a straight dash at the helicopter's top speed (~60 m/s).
        Assert.InRange(course / Master.SelectedPlayBox!.gold, 25f, 48f);
    }

    [Theory]
    [InlineData("0301")]
    [InlineData("0302")]
    [InlineData("0303")]
    [InlineData("0304")]
    [InlineData("0305")]
    [InlineData("0306")]
    public void AMission_StartsWhereNoMissileSiteSeesTheHelicopter(string id)
    {
        Play(id, 3f);

        var sites = SceneObject.FindObjectsOfType<Vantorix.Game.Combat.StationSAM>(true);
        // Assert.All also passes on an empty list, so a mission without sites meets the rule. The
        // site's parent is named in the message to show which one saw the helicopter.
        Assert.All(sites, s => Assert.False(s.Acquired, $"{s.SceneObject.Transform.Parent?.SceneObject.Name} sees the helicopter at the start"));
        Assert.All(sites, s => Assert.Equal(0, s.Launched));
    }

    [Fact]
    public void Mission3_4_ShootingThePumpHouse_FailsTheMission_AndItsDiversWaitBesideIt()
    {
        var level = Assert.IsType<Level3_Mission04>(Play("0304", 1f));
        var soldiers = SceneObject.FindObjectsOfType<Vantorix.Game.Missions.Soldiers.SealRescue>();
        Assert.Equal(2, soldiers.Count());
        Assert.All(soldiers, s => Assert.InRange(Vector3.Distance(s.Transform.Position, level.RES!.Transform.Position), 0f, 40f));
        // No enemy stands where the splash of a missile on it would reach the house or the divers.
        var group = SceneObject.Find("WPT1")!.GetComponent<Vantorix.Game.Combat.DestroyableGroup>()!;
        Assert.All(group.DestroyableElements, e => Assert.True(Vector3.Distance(e.Transform.Position, level.RES!.Transform.Position) > 100f));

        // One blow large enough to destroy the house, in place of a real missile. The half second
        // after it gives the level time to notice.
        level.RES!.Hit(100000);
        Host.RunSeconds(0.5f);

        Assert.Equal(eGameState.GAMEOVER, Master.GameState);
        // Compared through the same localisation key, so the test does not depend on the wording.
        Assert.Equal(Vantorix.Engine.Text.Localization.Get("msg_level3mission04_03"), level.EndMessage);
    }

    [Fact]
    public void Mission3_5_SinkingTheThreeCargoShips_LeadsBackToTheCarrier_AndTheirDeckGunsAreWorthGold()
    {
        var level = Assert.IsType<Level3_Mission05>(Play("0305", 1f));
        // Skips the opening step, so the ships can be attacked without flying there.
        level.NextStep();
        Host.RunSeconds(0.5f);
        var guns = 0;
        foreach (var name in new[] { "CRG1", "CRG2", "CRG3" })
        {
            var ship = SceneObject.Find(name)!.GetComponent<Vantorix.Game.Combat.DestroyableElement>()!;
            // The counter rises for each ship, so only the first ship's gun is looked up and shot,
            // and it is hit before its ship sinks. One gun with the three ships must already be
            // enough for gold.
            if (guns++ == 0 && SceneObject.Find(name + "_Gun")?.GetComponent<Vantorix.Game.Combat.DestroyableElement>() is { } gun)
                gun.Hit(100000);
            ship.Hit(100000);
            Host.RunSeconds(0.5f);
        }

        // With the third ship gone, the level must have moved on by itself to the flight back.
        Assert.IsType<LevelStep_FlyTo>(level.CurrentStep);
        Assert.Equal("CAR", level.CurrentStep!.TargetName);
        Assert.True(Master.SelectedPlayBox!.hasGold(level.Score), $"score {level.Score}");
    }
}
