/*
 * Checks the scene 1 world against its published constants. BuildWorld makes the scene under a
 * HeadlessHost for tests that look at objects, meshes and colliders, while tests of the land's
 * shape ask Scene1World.GroundHeight directly. Several tests join the two, taking an object's
 * position from the scene and asking for the ground beneath it, so markers and land must be
 * changed together.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Art;

public class Scene1WorldTests
{
    /// <summary>
    /// Builds at full detail and steps one frame. The host has to exist before the call and outlive
    /// the use of the returned root.
    /// </summary>
    private static SceneObject BuildWorld(HeadlessHost host)
    {
        var root = new SceneObject("scene1");
        Scene1World.Build(root);
        host.Step();
        return root;
    }

    [Fact]
    public void Build_MakesEveryNamedObject()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        string[] names = ["terrain", "Ocean", "Lake", "River", "Dam", "ARP1", "street", "over_runway", "over_street", "over_stradahangar",
            "Hangar", "Tower", "Surroundings", "over_Ocean", "LND1", "LND2", "WPT1", "WPT2", "WPT3", "WPT4", "TrajectoryCarrier", "Sun", "Sun1"];
        foreach (var name in names)
            Named(root, name);
        var route = Named(root, "TrajectoryCarrier").Transform;
        // Compares names, count and order at once: the route's children must be exactly P0 to P7
        // in that sequence, with nothing else under the carrier's trajectory.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "P" + i), route.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Terrain_CoversAtLeast20Km_OnTheGroundLayer_WithFourPaintedLayersAndTrees()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        var terrain = Named(root, "terrain");
        Assert.Equal(15, terrain.Layer);
        var data = terrain.GetComponent<Terrain>()!.TerrainData!;
        Assert.True(data.Size.X >= 20000f && data.Size.Z >= 20000f);
        Assert.Equal(4, data.Layers.Length);
        Assert.All(data.Layers, l => Assert.NotNull(l.Diffuse));
        Assert.True(data.TreeInstances.Count > 1000);
        var collider = terrain.GetComponent<TerrainCollider>()!;
        // The middle of the terrain in its 0 to 1 coordinates must be world (0, 0), so the terrain
        // is centred on the origin. Its heights count from TerrainBase, which is added to compare
        // them with the collider's world height.
        AssertNear(data.GetInterpolatedHeight(0.5f, 0.5f) + Scene1World.TerrainBase, collider.Height(0f, 0f), 1f, "collider matches the drawn ground");
    }

    [Fact]
    public void Ground_HasSeaInTheWest_MountainsInTheNorthEast_AndTheLakeAboveTheValleyBelowTheDam()
    {
        Assert.True(Scene1World.GroundHeight(-10000f, 0f) < -50f, "open sea in the west");
        // Takes the highest of the samples on a 250 m grid, so the real summit can only be as high
        // or higher.
        var peak = 0f;
        for (var x = 6000f; x < 12000f; x += 250f)
            for (var z = 6000f; z < 12000f; z += 250f)
                peak = MathF.Max(peak, Scene1World.GroundHeight(x, z));
        Assert.True(peak > 1600f, $"snowy mountains in the north-east, highest {peak}");
        Assert.True(Scene1World.GroundHeight(5200f, 5000f) < Scene1World.LakeLevel - 10f, "the lake bed lies under water");
        // Together with the bed check above, this puts the lake level at least 10 m above the
        // sampled bed and 60 m above the valley floor beyond the dam.
        Assert.True(Scene1World.GroundHeight(3700f, 3600f) < Scene1World.LakeLevel - 60f, "the valley below the dam is lower than the lake");
    }

    /// <summary>
    /// The second value is how far the ground lies below the marker. Only the airbase has such a
    /// sink; the two landing sites sit directly on the ground.
    /// </summary>
    [Theory]
    [InlineData("ARP1", Scene1World.AirbaseGroundSink)]
    [InlineData("LND1", 0f)]
    [InlineData("LND2", 0f)]
    public void LandingPlaces_LieOnFlatGround_AtTheirPublishedHeights(string name, float sink)
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        var p = Named(root, name).Transform.Position;
        // Tries the marker's own spot and three points about 30 to 35 m around it. The offset's Y
        // is added to world Z, and the 5 cm tolerance allows next to no slope.
        foreach (var offset in new[] { new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(0f, -30f), new Vector2(-25f, 25f) })
            AssertNear(p.Y - sink, Scene1World.GroundHeight(p.X + offset.X, p.Z + offset.Y), 0.05f, $"{name} ground at {offset}");
    }

    [Fact]
    public void Airbase_GroundIsFlatUnderTheWholeRunwayAndApron()
    {
        var ground = Scene1World.AirbaseY - Scene1World.AirbaseGroundSink;
        // Steps along the runway's length in 100 m strides, and at each one across it from 30 m
        // west of the centre line to 60 m beyond the apron's edge.
        for (var z = -Scene1World.RunwayLength * 0.5f; z <= Scene1World.RunwayLength * 0.5f; z += 100f)
        {
            foreach (var x in new[] { -30f, 0f, Airbase.TaxiwayOffset, Airbase.ApronMaxX + 60f })
                AssertNear(ground, Scene1World.GroundHeight(Scene1World.AirbaseX + x, Scene1World.AirbaseZ + z), 0.01f, $"ground at ({x}, {z})");
        }
    }

    [Fact]
    public void Lake_HoldsWaterOnlyBehindTheDam()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        var lake = Named(root, "Lake").GetComponent<MeshFilter>()!.SharedMesh!;
        // Also keeps the loop below from passing on an empty mesh.
        Assert.True(lake.VertexCount > 100);
        var dam = Named(root, "Dam").Transform;
        foreach (var v in lake.Vertices)
        {
            // The vertices are compared as world points without being transformed, so the Lake
            // object must add no offset, turn or scale of its own.
            AssertNear(Scene1World.LakeLevel, v.Y, 0.001f, "lake surface");
            // The dam's local +Z points downstream and its crest ends at z = 6: no water may lie past it.
            Assert.True(dam.InverseTransformPoint(v).Z < 6f, $"water at ({v.X}, {v.Z}) lies below the dam");
        }
    }

    [Fact]
    public void Airbase_RunwayAndTaxiwaysAreStreets_WithTheirZonesAbove()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        var arp = Named(root, "ARP1");
        var streets = arp.Transform.Children.Where(c => c.SceneObject.Name == "street").Select(c => c.SceneObject.GetComponent<BoxCollider>()!).ToList();
        Assert.True(streets.Count >= 4);
        // At least one of the solid strips has to span the whole runway; the others may be
        // shorter.
        Assert.Contains(streets, s => s.Size.Z >= Scene1World.RunwayLength);
        var zone = Named(arp, "over_runway").GetComponent<BoxCollider>()!;
        Assert.True(zone.IsTrigger);
        // The zones lie over the solid streets, so each must be a trigger, or it would act as an
        // obstacle above the runway.
        Assert.All(arp.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("over_", StringComparison.Ordinal)),
            c => Assert.True(c.SceneObject.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void LowDetail_PlantsFewerTrees_AndLeavesOutTheRunwayLights()
    {
        using var host = new HeadlessHost();
        var full = new SceneObject("full");
        Scene1World.Build(full);
        var low = new SceneObject("low");
        Scene1World.Build(low, lowDetail: true);
        // Both worlds stand in the same host at once, with the same names inside, so the lookups
        // below start from each world's own root and not from the scene.
        host.Step();

        int Trees(SceneObject root) => Named(root, "terrain").GetComponent<Terrain>()!.TerrainData!.TreeInstances.Count;
        // Low detail must plant fewer than half the trees: 900 against 2000 passes, 1000 against
        // 2000 fails.
        Assert.True(Trees(low) * 2 < Trees(full));
        Assert.NotNull(full.FindDescendant("RunwayLights"));
        Assert.Equal("LandingLights", full.FindDescendant("RunwayLights")!.Tag);
        // FindDescendant returns null for a missing object, which lets the test assert absence.
        Assert.Null(low.FindDescendant("RunwayLights"));
    }

    [Fact]
    public void CarrierRoute_LoopsOverDeepWater()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        foreach (var point in Named(root, "TrajectoryCarrier").Transform.Children)
        {
            var p = point.Position;
            // Compared without tolerance: the route points lie exactly at sea level.
            Assert.Equal(0f, p.Y);
            Assert.True(Scene1World.GroundHeight(p.X, p.Z) < -60f, $"{point.SceneObject.Name} at ({p.X}, {p.Z}) is over deep water");
        }
    }

    [Fact]
    public void Ocean_IsAWaterPlaneAtSeaLevel_WhoseColliderTopIsTheSurface()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        var ocean = Named(root, "Ocean");
        Assert.Equal(0f, ocean.Transform.Position.Y);
        var box = ocean.GetComponent<BoxCollider>()!;
        // Centre plus half the height is the top of the box. A box 10 m thick therefore needs its
        // centre at -5 for its top to meet the surface at 0.
        AssertNear(0f, box.Center.Y + box.Size.Y * 0.5f, 0.001f, "collider top");
        // The water is wider than the whole terrain, so it reaches past the land's edges.
        Assert.True(MeshBounds(ocean).Size.X > 2f * Scene1World.HalfSize);
    }
}
