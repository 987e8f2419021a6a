/*
 * Loads scenario 2 once for each entry and checks the built level against the names its steps use,
 * then checks that missions start out of enemy sight. The play box must be selected before the
 * scene loads, because the level is built from that selection. Log messages are gathered by the
 * base fixture from construction on, so the final check also covers warnings raised during the
 * build.
 */
using Vantorix.Content.Levels.Scenario2;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Builds scene2 with each of its 27 entries headless and checks that every name its level looks up is there.</summary>
public sealed class Scenario2ContentTests : ContentSceneFixture
{
    /// <summary>
    /// The two lists hold the missions and challenges; the last three entries are added by hand.
    /// </summary>
    public static TheoryData<string> Entries() => Data(Scenario2Missions.Entries.Concat(Scenario2Challenges.Entries).Concat(["0225", "0226", "0227"]));

    public static TheoryData<string> Missions() => Data(Scenario2Missions.Entries);

    private static TheoryData<string> Data(IEnumerable<string> ids)
    {
        var data = new TheoryData<string>();
        foreach (var id in ids)
            data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AnEntryOfScenario2_BuildsItsWorld_AndFindsEveryPlaceItsStepsName(string id)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Assert.NotNull(Master.SelectedPlayBox);

        // Entry 0227 is the one that loads the low variant of the scene, so that variant is built
        // here too.
        Host.LoadScene(SceneNames.Scene2 + (id == "0227" ? SceneNames.LowSuffix : ""));

        var level = Assert.IsAssignableFrom<Level>(Level.ActiveLevel);
        Assert.False(level.BuildFailed);
        Assert.Equal(Master.SelectedPlayBox.levelName, level.SceneObject.Name);
        Assert.Empty(Errors);
        var terrain = SceneObject.Find(SurfaceNames.Terrain);
        Assert.Equal(Layers.Ground, terrain?.Layer);
        Assert.NotNull(terrain?.GetComponent<TerrainCollider>());
        Assert.NotNull(terrain?.GetComponent<Terrain>());
        // The pattern reads as id being "0205" or "0206", so only the BDG object may be absent,
        // and only in those two entries.
        foreach (var name in new[] { TargetNames.ARP1, TargetNames.ARP2, TargetNames.BDG, TargetNames.BUI1, TargetNames.BUI2, ObjectNames.TrajectoryCarrier, ObjectNames.Sun, ObjectNames.Sun1, ObjectNames.Ocean })
            Assert.True(SceneObject.Find(name) is not null || (name == TargetNames.BDG && id is "0205" or "0206"), $"scene object \"{name}\" is missing");
        Assert.Equal(ObjectNames.Carrier, level.ActiveCarrier?.Name);
        Assert.NotEmpty(level.Steps);
        foreach (var step in level.Steps)
        {
            // A music step's target name isn't looked up as a scene object, and a step without a
            // name has nothing to find.
            if (step is LevelStep_PlayMusic || step.TargetName.Length == 0)
                continue;
            Assert.True(step.TargetGO is { IsAlive: true }, $"{step.GetType().Name}: no \"{step.TargetName}\"");
            // Finding the object isn't enough for a destroy step: it needs a component that can
            // take damage, and a group needs at least one member.
            if (step is LevelStep_Destroy)
                Assert.NotNull(step.TargetGO!.GetComponent<DestroyableElement>());
            if (step is LevelStep_DestroyGroup)
                Assert.NotEmpty(step.TargetGO!.GetComponent<DestroyableGroup>()!.DestroyableElements);
            // The radar tag must carry the very name the step uses. The carrier and group targets
            // are exempt.
            if (step.TargetName != TargetNames.CAR && step is not LevelStep_DestroyGroup)
                Assert.True(step.TargetGO!.GetComponentInChildren<TargetTag>(true)?.Name == step.TargetName, $"\"{step.TargetName}\" has no radar tag of its name");
        }
        if (level is Level_TrainLanding)
        {
            // The landing place must have a solid deck below it and a train controller on its
            // parent.
            var deck = SceneObject.Find(TargetNames.LND1)!;
            Assert.NotNull(deck.FindChild(SurfaceNames.Deck)?.GetComponent<BoxCollider>());
            Assert.NotNull(deck.Transform.Parent!.SceneObject.GetComponent<TrainController>());
        }

        Host.Step();
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Host.RunSeconds(1f);
        // Problems holds warnings as well as errors, so this is stricter than the check made
        // straight after loading.
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A mission's first seconds belong to the player: no enemy unit of any difficulty has the helicopter in its sights
    /// where the mission puts it, so a player who has not yet touched the controls is not fired at.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void AMissionOfScenario2_StartsOutOfReachOfEveryEnemyUnit(string id)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Host.LoadScene(SceneNames.Scene2);

        var level = Assert.IsAssignableFrom<Level>(Level.ActiveLevel);
        var start = new System.Numerics.Vector3(level.StartX, level.StartY, level.StartZ);
        // The surface below the start is the ground or the sea, whichever is higher, so over water
        // the height isn't counted from the seabed.
        var below = MathF.Max(Vantorix.Content.Art.Scenario2World.GroundHeight(start.X, start.Z), Vantorix.Content.Art.Scenario2World.SeaLevel);
        var units = level.SceneObject.GetComponentsInChildren<EnBase>(true);
        // Without any unit the loop would pass having checked nothing. Inactive units are
        // included, so those held back for other difficulties are tested too.
        Assert.NotEmpty(units);
        foreach (var unit in units)
        {
            var d = System.Numerics.Vector3.Distance(unit.Transform.Position, start);
            // A unit threatens the start only when its sight rules hold and it is also in range.
            // The rules take the distance and the height above the surface, not the altitude.
            var seen = unit.InSightRules(d, start.Y - below, out var inRange) && inRange;
            Assert.False(seen, $"{unit.SceneObject.Transform.Parent?.SceneObject.Name} has the start in its sights, {d:0} m away");
        }
    }
}
