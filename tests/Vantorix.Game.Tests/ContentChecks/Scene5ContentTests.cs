/*
 * Loads scenario 5 on its full and low scenes and checks step targets, named places, ships, load,
 * weather, trees and ice. Tests go through Start, which selects an entry, loads the scene and
 * hands back the built level without running a frame. Those that need the game in motion step Host
 * themselves. Geometry is checked twice over where it matters, once by the numbers of the content
 * classes and once by rays cast into the physics world.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Combat;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Steps;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Builds scene5 with its levels headless and checks every name its missions, challenges and free flights look up.</summary>
public sealed class Scene5ContentTests : ContentSceneFixture
{
    /// <summary>
    /// Fails early on an unknown entry, an absent level or a failed build, so the tests can use the
    /// level without checking these again. No frame has run when it returns.
    /// </summary>
    private Level Start(string entry, string scene = "scene5")
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == entry);
        Assert.NotNull(Master.SelectedPlayBox);
        Host.LoadScene(scene);
        var level = Level.ActiveLevel;
        Assert.NotNull(level);
        Assert.False(level.BuildFailed);
        return level;
    }

    [Theory]
    // One entry of every kind the scenario has, on both scenes.
    [InlineData("0501", "scene5")]
    [InlineData("0503", "scene5low")]
    [InlineData("0505", "scene5")]
    [InlineData("0506", "scene5")]
    [InlineData("0507", "scene5")]
    [InlineData("0509", "scene5low")]
    [InlineData("0511", "scene5")]
    [InlineData("0513", "scene5")]
    [InlineData("0522", "scene5")]
    [InlineData("0526", "scene5")]
    public void AnEntryOfScenario5_FindsEveryTargetOfItsStepsAndRunsClean(string entry, string scene)
    {
        var level = Start(entry, scene);

        foreach (var step in level.Steps)
        {
            // These two kinds of step are left out of the target check, so they may have no
            // target.
            if (step is LevelStep_PlayMusic or LevelStep_FreeFlight)
                continue;
            // The pattern rejects null and also an object that exists but is no longer alive, and
            // the message names the entry, the target and the kind of step.
            Assert.True(step.TargetGO is { IsAlive: true }, $"{entry}: the target \"{step.TargetName}\" of its {step.GetType().Name} is missing");
            if (step is LevelStep_Destroy)
                Assert.NotNull(step.TargetGO!.GetComponent<DestroyableElement>());
            // A group has to list at least one element; the group component alone is not enough.
            if (step is LevelStep_DestroyGroup)
                Assert.NotEmpty(step.TargetGO!.GetComponent<DestroyableGroup>()!.DestroyableElements);
        }
        Host.Step();
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Host.RunSeconds(2f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheWorld_HoldsItsPlacesAirbasesAndShips()
    {
        var level = Start("0525");

        foreach (var name in new[] { "ARP1", "ARP2", "ARP3" })
            Assert.Equal(name, SceneObject.Find(name)?.GetComponent<TargetTag>()?.Name);
        foreach (var name in new[] { "PLT", "OIL1", "CRG1", "CRG2", "CRG3" })
            Assert.NotNull(SceneObject.Find(name)?.GetComponent<DestroyableElement>());
        foreach (var name in new[] { "LND1", "REL", "TrajectoryCarrier", "Harbour", "Station", "FastIce", "PackIce", "Icebergs", "Sun", "Sun1", "GUI", "Manager", "CameraGroup" })
            Assert.True(SceneObject.Find(name) is not null, $"scene object \"{name}\" is missing");
        Assert.Equal("CAR", Level.FindGO(level.ActiveCarrier!, "CAR")?.GetComponent<TargetTag>()?.Name);
        // The terrain comes from the template of the materials level, on the ground layer.
        var terrain = SceneObject.Find("terrain");
        Assert.NotNull(terrain?.GetComponent<TerrainCollider>());
        Assert.Equal(15, terrain.Layer);
    }

    [Fact]
    public void TheDropZone_LiesOnTheFirstCargoShipsDeck()
    {
        Start("0525");
        var rel = SceneObject.Find("REL")!.Transform.Position;
        var ship = SceneObject.Find("CRG1")!.Transform;

        // Turning the offset by the inverse of the ship's rotation gives coordinates in the ship's
        // own frame, with X across the beam, Y up and Z along the length. If the ship is turned 90
        // degrees about Y, a world offset of 10 along X comes out as 10 along local Z, and is held
        // against the length and not the beam.
        var local = Vector3.Transform(rel - ship.Position, Quaternion.Inverse(ship.Rotation));

        Assert.InRange(local.Y, CargoShip.DeckHeight - 0.5f, CargoShip.DeckHeight + 0.5f);
        // The ship's origin is its middle, so half the beam to either side is the limit, and
        // likewise half the length below.
        Assert.InRange(MathF.Abs(local.X), 0f, CargoShip.Beam * 0.5f);
        Assert.InRange(MathF.Abs(local.Z), 0f, CargoShip.Length * 0.5f);
        // The ray starts 50 above the drop zone and reaches 50 below it, on the ground layers
        // only. This proves that the deck is solid where the zone lies, beyond the arithmetic
        // agreeing.
        Assert.True(Physics.Raycast(rel + new Vector3(0f, 50f, 0f), -Vector3.UnitY, out var hit, 100f, Vantorix.Game.Shared.Names.Layers.GroundMask));
        Assert.Equal(rel.Y, hit.Point.Y, 0.3f);
    }

    [Theory]
    [InlineData("0505")]
    [InlineData("0523")]
    public void TheLoad_StandsOnTheCarriersFlightDeck(string entry)
    {
        var level = Start(entry);
        Host.Step();

        // The load rides on the carrier (the head-up display's marks carry the names of the tags too).
        var load = Level.FindGO(level.ActiveCarrier, "FOR");
        Assert.NotNull(load);
        var carrier = level.ActiveCarrier!.GetComponent<Vantorix.Game.Aircraft.Carrier>()!;
        var ship = load.Transform.Parent!;
        // Subtracting RingHeight from the load's position gives the height of its underside, which
        // is what must meet the deck.
        var bottom = load.Transform.Position.Y - load.GetComponent<Vantorix.Content.Levels.Scenario5.DeckLoad>()!.RingHeight;
        Assert.Equal(ship.Position.Y + carrier.DeckHeight, bottom, 0.2f);
        // And on the deck's surface as the physics world has it, once the ship has sailed a little.
        Host.RunSeconds(0.5f);
        // Worked out again because the load has moved with the ship since the first reading.
        bottom = load.Transform.Position.Y - load.GetComponent<Vantorix.Content.Levels.Scenario5.DeckLoad>()!.RingHeight;
        // The ray comes down 6 units to the side of the load's origin, from 20 above it to 20
        // below. The tolerance that follows is 0.6, wider than the 0.2 used against the carrier's
        // own deck height.
        Assert.True(Physics.Raycast(load.Transform.Position + new Vector3(6f, 20f, 0f), -Vector3.UnitY, out var deck, 40f), $"nothing under {load.Transform.Position} ship {ship.Position} {ship.SceneObject.Name}");
        Assert.Equal(bottom, deck.Point.Y, 0.6f);
    }

    [Fact]
    public void RainInScene5_TurnsToSnow()
    {
        Start("0517");
        // Confirms that the entry asks for rain; otherwise finding snow below would not show that
        // anything was turned.
        Assert.True(Master.SelectedPlayBox!.weatherCondition.Rain);

        var set = WeatherSet.ActiveWeatherSet!;
        Assert.True(set.Snow);
        Assert.False(set.Rain || set.Storm);
        Assert.NotNull(RainFollow.instance);
        Assert.Contains("Snow", RainFollow.instance!.GetComponent<Vantorix.Engine.Rendering.ParticleSystem>()!.SharedMaterial!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLighterTerrain_PlantsFewerTrees()
    {
        // The materials level is static and is set before each load, since the terrain is built
        // during the load. Level 0 goes with scene5low and level 1 with scene5.
        QualitySet.MaterialsLevel = 0;
        Start("0525", "scene5low");
        var low = SceneObject.Find("terrain")!.GetComponent<Vantorix.Engine.Rendering.Terrain>()!.TerrainData!.TreeInstances.Count;
        QualitySet.MaterialsLevel = 1;
        Host.LoadScene("scene5");
        var full = SceneObject.Find("terrain")!.GetComponent<Vantorix.Engine.Rendering.Terrain>()!.TerrainData!.TreeInstances.Count;

        // The low terrain needs at least one tree and at most half the full count. The halving is
        // whole-number division, so 1001 full trees allow 500.
        Assert.InRange(low, 1, full / 2);
    }

    [Fact]
    public void TheIce_LiesOnlyOverTheSea_AndIsOpenInTheShipsChannel()
    {
        Start("0525");
        var tops = SceneObject.FindObjectsOfType<MeshCollider>().Where(c => c.SceneObject.Name == PackIce.IceSurfaceName).ToList();
        // Without this check the loops below would pass on an empty list and prove nothing.
        Assert.NotEmpty(tops);

        // Samples every seventh vertex to keep the work down. The ground may stand less than 25
        // above the ice: over ice at 1, ground at 20 passes and ground at 27 fails.
        foreach (var top in tops)
        {
            // Fast ice may run under the shore's strand; none lies up on the land behind it.
            foreach (var v in top.Vertices.Where((_, i) => i % 7 == 0))
                Assert.True(Scenario5World.GroundHeight(v.X, v.Z) < v.Y + 25f, $"ice at ({v.X:0}, {v.Z:0}) lies on land");
        }
        // The ships lie in open water: no ice top within 150 m of their middles.
        foreach (var name in new[] { "CRG1", "CRG2", "CRG3" })
        {
            var at = SceneObject.Find(name)!.Transform.Position;
            // Distance is measured in plan, on X and Z only, and here no vertex is skipped, unlike
            // the sampling above.
            Assert.DoesNotContain(tops.SelectMany(t => t.Vertices), v => Vector2.Distance(new Vector2(v.X, v.Z), new Vector2(at.X, at.Z)) < 150f);
        }
    }
}
