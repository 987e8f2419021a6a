/*
 * Checks the coastal parts of the world kit on a simple shore: ships, an oil platform, submarines,
 * a harbour and submarine pens. Most tests hand a WorldPlan to LevelScene, which loads it through
 * the Host inherited from SceneTest and returns the plan's root, under which objects are then
 * found by name. Movement and sinking need Master.GameState set to PLAYING after loading, while
 * the detail tests only move the camera and step once. The ship-outline test needs no scene and
 * compares meshes directly.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Worlds;

/// <summary>The kit's parts for a coast: harbours, submarine pens, ships under way and submarines.</summary>
public sealed class SeaKitTests : SceneTest
{
    /// <summary>Land in the east rising from a coast along x = 0, open sea in the west.</summary>
    private static float Coast(float x, float z) => x < 0f ? -60f : 6f + x * 0.05f;

    private static TerrainRecipe Terrain(params IGroundShaper[] shapers) => new()
    {
        HalfSize = 2500f,
        Resolution = 65,
        Base = -100f,
        HeightRange = 400f,
        Landform = Coast,
        Shapers = shapers,
        Trees = null,
    };

    private SceneObject LevelScene(WorldPlan plan)
    {
        // Scenes are registered by name, so a fresh Guid keeps the plan of one test from meeting
        // that of another. The step after loading lets the new objects run one frame before a test
        // looks at them.
        var name = "sea-kit-" + Guid.NewGuid().ToString("N");
        Scenes.Register(name, plan.Build);
        Host.LoadScene(name);
        Host.Step();
        return SceneObject.Find(plan.RootName)!;
    }

    [Fact]
    public void AShipWithALandingSpot_CarriesItsDeckAndZoneUnderThatName_AndSailsItsLoopWhilePlaying()
    {
        // The first leg runs 1200 m along +Z and the second about 922 m back toward the coast. The
        // distances and times below depend on these points and on the speed of 8 m/s.
        var ship = new MovingShip("Frigate", ShipKind.Frigate, [new(-1500f, -600f), new(-1500f, 600f), new(-800f, 0f)]) { Speed = 8f, LandingSpot = "LND1" };
        var root = LevelScene(new WorldPlan("Kit", Terrain()) { Parts = [new Sea(), ship] });

        var o = Named(root, "Frigate");
        var spot = Named(o, "LND1");
        var deck = ShipModels.FlightDeck(ShipKind.Frigate)!.Value;
        var box = Named(spot, SurfaceNames.Deck).GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        // The deck's box hangs below the spot, so its top is worked out from three heights: the
        // spot's own, the box's centre and half the box's size.
        AssertNear(deck.Centre.Y, spot.Transform.LocalPosition.Y + box.Center.Y + box.Size.Y * 0.5f, 0.01f, "top of the deck's box");
        Assert.True(Named(spot, SurfaceNames.OverDeck).GetComponent<BoxCollider>()!.IsTrigger);
        // The pattern gives null when the tag is missing or is no waypoint, so one comparison
        // checks its presence, its kind and its name.
        Assert.Equal("LND1", spot.GetComponent<TargetTag>() is { IsWaypoint: true } tag ? tag.Name : null);
        Assert.Equal(Tags.LandingLights, Named(spot, "DeckLights").Tag);
        Assert.True(o.GetComponent<Rigidbody>()!.IsKinematic);

        Master.GameState = eGameState.PLAYING;
        var start = o.Transform.Position;
        Host.RunSeconds(10f);
        var moved = o.Transform.Position - start;
        // Ten seconds at 8 m/s make 80 m; the lower bound leaves room for getting under way.
        Assert.InRange(moved.Length(), 60f, 85f);
        Assert.True(moved.Z > 60f, "toward the second point");
        // On past the second point's turn zone, toward the third.
        Host.RunSeconds(170f);
        // After 180 s the ship has covered up to 1440 m, some 240 m beyond the first leg and still
        // on the second. Children count from 0, so child 2 is the third point.
        Assert.Same(Named(root, ship.RouteName).Transform.GetChild(2), o.GetComponent<TrajectoryControllerSimple>()!.NextTarget);
    }

    [Theory]
    [InlineData(ShipKind.Frigate)]
    [InlineData(ShipKind.Destroyer)]
    [InlineData(ShipKind.SupplyShip)]
    [InlineData(ShipKind.Freighter)]
    [InlineData(ShipKind.Tanker)]
    [InlineData(ShipKind.Ferry)]
    [InlineData(ShipKind.FishingBoat)]
    [InlineData(ShipKind.Tug)]
    public void AShipsFarForm_FillsTheWholeModelsOutlineAboveTheWater_FromAFractionOfItsTriangles(ShipKind kind)
    {
        var whole = new MeshAccumulator();
        // The second accumulator only satisfies the call; what goes into it is left out of the
        // comparison.
        ShipModels.Build(whole, new MeshAccumulator(), kind);
        var far = new MeshAccumulator();
        ShipModels.BuildFar(far, kind);
        var (w, f) = (whole.Build("whole"), far.Build("far"));

        // Triangles holds three indices for each triangle. A whole model of 900 triangles has 2700
        // indices, so its far form must have fewer than 900 indices, or 300 triangles.
        Assert.True(f.Triangles.Length * 3 < w.Triangles.Length, $"{f.Triangles.Length / 3} triangles far, {w.Triangles.Length / 3} whole");
        // Above the water the far form is as long, as wide and, to its masts' tops, nearly as tall as the whole model.
        var above = w.Vertices.Where(v => v.Y > 0f).ToArray();
        // Vector3.Min and Max work on each component, so folding them over the vertices gives the
        // two corners of a bounding box.
        var (wMin, wMax) = (above.Aggregate(Vector3.Min), above.Aggregate(Vector3.Max));
        var (fMin, fMax) = (f.Vertices.Aggregate(Vector3.Min), f.Vertices.Aggregate(Vector3.Max));
        // The tolerance is 5% of the ship's length along Z, for the beam as well: 5 m on a ship of
        // 100 m.
        Assert.All(new[] { (wMin.X, fMin.X), (wMax.X, fMax.X), (wMin.Z, fMin.Z), (wMax.Z, fMax.Z) }, p => AssertNear(p.Item1, p.Item2, 0.05f * (wMax.Z - wMin.Z), "length and beam"));
        Assert.InRange(fMax.Y, 0.8f * wMax.Y, wMax.Y + 0.5f);
    }

    [Fact]
    public void AShipUnderWay_IsDrawnWholeNearTheCamera_AndInItsFarFormFarOff_WhereverItHasSailed()
    {
        var ship = new MovingShip("Freighter", ShipKind.Freighter, [new(-1500f, -2000f), new(-1500f, 2000f)]) { Speed = 8f };
        var root = LevelScene(new WorldPlan("Kit", Terrain()) { Parts = [new Sea(), ship] });
        var o = Named(root, "Freighter");
        var whole = Named(o, "Model").GetComponent<MeshRenderer>()!;
        var far = Named(o, "FarModel").GetComponent<MeshRenderer>()!;
        var camera = Camera.Main!.Transform;

        // The near offset puts the camera about 854 m away (300 up, 800 back), the other one at
        // least 400 m past WholeRange.
        foreach (var (offset, near) in new[] { (new Vector3(0f, 300f, -800f), true), (new Vector3(0f, 300f, -ShipParts.WholeRange - 400f), false) })
        {
            // Sailed well away from where it was built: the switch follows the ship.
            o.Transform.Position = new Vector3(-1500f, 0f, 1500f);
            camera.Position = o.Transform.Position + offset;
            Host.Step();
            Assert.Equal(near, whole.Enabled);
            Assert.Equal(!near, far.Enabled);
        }
    }

    [Fact]
    public void AnOilPlatformFarOff_IsDrawnPlainer_AndItsPlainerFormGoesWithTheIntactOne()
    {
        var platform = new OilPlatform("PLT", new Vector2(-1500f, 0f));
        var root = LevelScene(new WorldPlan("Kit", Terrain()) { Parts = [new Sea(), platform] });
        var o = Named(root, "PLT");
        var intact = Named(o, "Intact");
        var element = o.GetComponent<DestroyableElement>()!;
        // The element's single active object is Intact. Both forms of the structure are looked up
        // beneath it, so hiding Intact hides whichever is being drawn.
        Assert.Same(intact, Assert.Single(element.ActiveGameObjects));
        var whole = Named(intact, "Structure").GetComponent<MeshRenderer>()!;
        var plain = Named(intact, "StructureFar").GetComponent<MeshRenderer>()!;
        Assert.True(plain.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length < whole.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length * 0.8f);

        var eye = Camera.Main!.Transform;
        foreach (var (distance, near) in new[] { (platform.DetailRange * 0.5f, true), (platform.DetailRange + 500f, false) })
        {
            eye.Position = o.Transform.Position + new Vector3(0f, 100f, -distance);
            Host.Step();
            Assert.Equal(near, whole.Enabled);
            Assert.Equal(!near, plain.Enabled);
        }
    }

    [Fact]
    public void ATargetSubmarine_IsADestructibleOfItsName_ThatStopsAndSettlesWhenSunk()
    {
        var sub = new Submarine("SUB1", [new(-800f, -500f), new(-800f, 500f)]) { Target = true, Score = 600 };
        // With a single point there is no route to follow: the boat gets no trajectory controller
        // and takes its direction from Heading instead.
        var moored = new Submarine("Moored", [new(-1200f, 0f)]) { Heading = 90f };
        var root = LevelScene(new WorldPlan("Kit", Terrain()) { Parts = [new Sea(), sub, moored] });

        var o = Named(root, "SUB1");
        var element = o.GetComponent<DestroyableElement>()!;
        Assert.Equal(600, element.Score);
        Assert.Equal("SUB1", o.GetComponentInChildren<TargetTag>() is { IsEnemy: true, IsAcquirable: true } tag ? tag.Name : null);
        Assert.Null(Named(root, "Moored").GetComponent<TrajectoryControllerSimple>());
        Assert.Null(Named(root, "Moored").GetComponent<DestroyableElement>());
        AssertNear(90f, Named(root, "Moored").Transform.EulerAngles.Y, 0.1f, "moored heading");

        Master.GameState = eGameState.PLAYING;
        // The damage is far more than one boat should bear, so a single hit sinks it and Hit
        // returns true.
        Assert.True(element.Hit(100000));
        Host.RunSeconds(1f);
        // The position is taken one second after the hit and compared exactly three seconds later.
        // Any remaining motion of the object itself, however slow, would fail the test.
        var at = o.Transform.Position;
        Host.RunSeconds(3f);

        Assert.False(o.GetComponent<TrajectoryControllerSimple>()!.Enabled);
        Assert.Equal(at, o.Transform.Position);
        Assert.True(o.FindChild("Wreck")!.ActiveSelf);
        Assert.False(o.FindChild("Intact")!.ActiveSelf);
    }

    [Fact]
    public void AHarbour_DigsItsBasinAndLevelsItsQuays_AndEveryShipAlongsideIsSolid()
    {
        var harbour = new Harbour("Port", new Vector3(300f, 4f, 0f), 270f)
        {
            Width = 400f,
            BasinLength = 300f,
            QuayDepth = 200f,
            SideQuay = 120f,
            Piers = [0f],
            Cranes = [-100f, 100f],
            Moored = [new(ShipKind.Frigate, new Vector2(40f, 120f), 0f, "53")],
            DryDock = new Vector2(140f, 150f),
            DockedShip = ShipKind.Tug,
        };
        var plan = new WorldPlan("Kit", Terrain(harbour)) { Parts = [new Sea(), harbour] };
        var root = LevelScene(plan);

        // Takes a point in the harbour's own axes, turns it into world coordinates and reads the
        // shaped terrain there.
        float Ground(float x, float z)
        {
            var p = harbour.PointAt(x, 0f, z);
            return plan.Terrain.Height(p.X, p.Z);
        }
        Assert.Equal(harbour.BasinFloor, Ground(0f, 150f));
        // The quays are levelled to 3.5, half a metre under the harbour's height of 4. The first
        // probe is on the quay behind the basin; the next, at x = -260, is 60 m beyond the half
        // width of 200 and so on the 120 m side quay.
        Assert.Equal(3.5f, Ground(0f, -150f), 3);
        Assert.Equal(3.5f, Ground(-260f, 200f), 3);
        var o = Named(root, "Port");
        // The two are the moored frigate and the tug in the dry dock. This count also keeps the
        // check below from passing on an empty list.
        Assert.Equal(2, o.Transform.Children.Count(c => c.SceneObject.Name == "Ship"));
        Assert.All(o.Transform.Children.Where(c => c.SceneObject.Name is "Ship" or "Crane" or "DryDock").Select(c => c.SceneObject),
            s => Assert.Contains(s.GetComponents<BoxCollider>(), b => !b.IsTrigger));
        Assert.Equal(Layers.Ground, o.Layer);
    }

    [Fact]
    public void ASubmarinePen_HasAWallBetweenEveryTwoBays_BoatsInItsBays_AndWaterUnderThem()
    {
        var pen = new SubmarinePen("Pens", new Vector3(150f, 4f, 0f), 270f) { Bays = 3, Boats = [1] };
        var plan = new WorldPlan("Kit", Terrain(pen)) { Parts = [new Sea(), pen] };
        var root = LevelScene(plan);

        var o = Named(root, "Pens");
        // Bays share their walls, so three bays need four: one between each pair and one at each
        // end.
        Assert.Equal(4, o.Transform.Children.Count(c => c.SceneObject.Name == "PenWall"));
        var boat = o.Transform.Children.Single(c => c.SceneObject.Name == "Submarine");
        // Boats holds bay indices counted from 0, so 1 is the middle of the three.
        AssertNear(pen.BayMouth(1).X, boat.LocalPosition.X, 0.01f, "boat in the middle bay");
        for (var bay = 0; bay < 3; bay++)
        {
            // Half the pen's length in from the mouth is the middle of the bay, where the ground
            // must be dug down to the pen's floor.
            var p = pen.PointAt(pen.BayMouth(bay).X, 0f, -pen.Length * 0.5f);
            Assert.Equal(pen.Floor, plan.Terrain.Height(p.X, p.Z));
        }
        var roof = o.Transform.Children.Select(c => c.SceneObject).First(c => c.Name == SurfaceNames.Street).GetComponent<BoxCollider>()!;
        AssertNear(pen.Height, roof.SceneObject.Transform.LocalPosition.Y + roof.Size.Y * 0.5f, 0.01f, "top of the roof");
    }
}
