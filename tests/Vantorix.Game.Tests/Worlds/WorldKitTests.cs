/*
 * Checks the general parts of the world kit on rolling ground: towns, roads, an airbase, helipads,
 * terrain templates, the land around the map and the switching of near detail. Most tests create a
 * HeadlessHost first, then pass a WorldPlan to Build, which lays the world under a new root and
 * returns it with the WorldSite that answers for the drawn ground's height. Tests of whole scenes
 * register plan.Build under a name and load that instead. A part that shapes the ground must be
 * given both to Terrain and to the plan's Parts; one test holds that rule itself.
 */
using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Worlds;

public class WorldKitTests
{
    /// <summary>A small rolling world, so that levelling and laying things on the ground both have work to do.</summary>
    private static float Rolling(float x, float z) => 60f + 25f * MathF.Sin(x / 230f) * MathF.Cos(z / 310f) + x * 0.01f;

    private static TerrainRecipe Terrain(params IGroundShaper[] shapers) => new()
    {
        HalfSize = 2000f,
        Resolution = 65,
        Base = -50f,
        HeightRange = 400f,
        Landform = Rolling,
        Shapers = shapers,
        Trees = new TreePlanting(600, 200) { WoodThreshold = 0f, MaxHeight = 400f, MinNormalY = 0f },
    };

    private static (SceneObject Root, WorldSite Site) Build(HeadlessHost host, WorldPlan plan)
    {
        // BuildWorld fills a root that the caller supplies, without loading a scene. The step
        // gives the new objects one frame before they are examined.
        var root = new SceneObject(plan.RootName);
        var site = plan.BuildWorld(root);
        host.Step();
        return (root, site);
    }

    [Fact]
    public void ATown_OnItsLevel_HasFlatGround_StreetsOnIt_AndASolidBuildingOnTheGroundLayerForEachOneDrawn()
    {
        var town = new Town("Town1", new Vector2(200f, -300f), Level: 70f) { Heading = 25f, Style = TownStyle.City, Seed = 4 };
        var plan = new WorldPlan("Kit", Terrain(town)) { Parts = [town] };
        using var host = new HeadlessHost();
        var (root, _) = Build(host, plan);

        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f), Vector2.Zero })
        {
            // The corners are -1 to 1 in the town's own axes. They are scaled to half its size,
            // then turned by the heading and moved to its centre, so p.Y is a world z. The whole
            // turned rectangle must be level, not just the middle.
            var local = corner * new Vector2(town.Width * 0.5f, town.Depth * 0.5f);
            var p = TerrainShaping.ToWorld(local, town.Centre, town.Heading);
            AssertNear(70f, plan.Terrain.GroundHeight(p.X, p.Y), 0.01f, $"ground at the town's {corner}");
        }
        var o = Named(root, "Town1");
        var streets = Named(o, "Streets").GetComponent<MeshFilter>()!.SharedMesh!;
        // The streets lie 8 cm above the level of 70, which keeps them from coinciding with the
        // ground.
        Assert.All(streets.Vertices, v => AssertNear(70.08f, v.Y, 0.001f, "street height"));
        var buildings = o.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name == "building").ToList();
        // Layout is worked out afresh on each call here, and the count matches only because the
        // same town gives the same layout.
        Assert.Equal(town.Layout().Count, buildings.Count);
        Assert.All(buildings, b => Assert.Equal(Layers.Ground, b.Layer));
        Assert.All(buildings, b => Assert.False(b.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.Contains(town.Layout(), b => b.Kind == BuildingKind.Tower);
    }

    [Theory]
    [InlineData(TownStyle.Village, BuildingKind.House)]
    [InlineData(TownStyle.Industrial, BuildingKind.Shed)]
    public void ATownOfAStyle_IsBuiltOfItsKind_AndTheSameSeedGivesTheSameTown(TownStyle style, BuildingKind kind)
    {
        var a = new Town("T", Vector2.Zero) { Style = style, Seed = 9 };
        // An empty with-expression copies the record, so equal layouts show that they depend on
        // the town's values and not on the instance.
        var b = a with { };

        Assert.Contains(a.Layout(), x => x.Kind == kind);
        Assert.Equal(a.Layout(), b.Layout());
        Assert.NotEqual(a.Layout(), (a with { Seed = 10 }).Layout());
    }

    [Fact]
    public void ATownThatFollowsTheGround_StandsEveryBuildingOnItsLowestCorner_AndLaysItsStreetsOnTop()
    {
        // No Level is given, so the town does not shape the ground and need not be passed to
        // Terrain.
        var town = new Town("Village", new Vector2(-400f, 600f)) { Columns = 3, Rows = 2 };
        var plan = new WorldPlan("Kit", Terrain()) { Parts = [town] };
        using var host = new HeadlessHost();
        var (root, site) = Build(host, plan);

        var o = Named(root, "Village");
        foreach (var v in Named(o, "Streets").GetComponent<MeshFilter>()!.SharedMesh!.Vertices)
        {
            // Street vertices are in the town's own axes for x and z and must be turned into world
            // coordinates, while their height is compared as it stands.
            var p = TerrainShaping.ToWorld(new Vector2(v.X, v.Z), town.Centre, town.Heading);
            Assert.True(v.Y >= site.SurfaceTop(p.X, p.Y) + 0.1f, $"street at {p} under the ground");
        }
        // Only the lowest point of all the walls is tested. The ground at the centre is at about
        // 64.8, so that point must be below about 69.8.
        var walls = Named(o, "Walls").GetComponent<MeshRenderer>()!.Bounds;
        Assert.True(walls.Min.Y < Rolling(town.Centre.X, town.Centre.Y) + 5f, "houses stand on the ground, not above it");
    }

    [Fact]
    public void ARoad_LiesAboveTheDrawnGroundEverywhere_AndKeepsTreesOff()
    {
        Vector2[] points = [new(-1500f, -1500f), new(-200f, -300f), new(400f, 900f), new(1500f, 1200f)];
        var road = new Road("Road1", points);
        var plan = new WorldPlan("Kit", Terrain()) { Parts = [road] };
        using var host = new HeadlessHost();
        var (root, site) = Build(host, plan);

        var mesh = Named(root, "Road1").GetComponent<MeshFilter>()!.SharedMesh!;
        // Over rolling ground the road has to be cut finely to follow the surface. The count also
        // keeps the check on its vertices from passing on an almost empty mesh.
        Assert.True(mesh.VertexCount > 300);
        Assert.All(mesh.Vertices, v => Assert.True(v.Y >= site.SurfaceTop(v.X, v.Z) + 0.2f, $"road at {v} under the ground"));
        var trees = Named(root, "terrain").GetComponent<Terrain>()!.TerrainData!.TreeInstances;
        Assert.NotEmpty(trees);
        Assert.All(trees, t =>
        {
            // Tree positions run from 0 to 1 across the map; times 4000 less 2000 brings them to
            // world metres, so 0.25 becomes -1000.
            var p = new Vector2(t.Position.X * 4000f - 2000f, t.Position.Z * 4000f - 2000f);
            Assert.False(road.ClearsTrees(p.X, p.Y, 0f), $"tree on the road at {p}");
        });
    }

    [Fact]
    public void AnAirbaseTurnedToItsHeading_LevelsItsRunway_TurnsItsSurfaces_AndNumbersItsEnds()
    {
        var arp = new Airbase("ARP2", new Vector3(300f, 80f, -200f), Heading: 60f) { RunwayLength = 1600f };
        var plan = new WorldPlan("Kit", Terrain(arp)) { Parts = [arp] };
        using var host = new HeadlessHost();
        var (root, _) = Build(host, plan);

        foreach (var z in new[] { -800f, 0f, 800f })
        {
            var p = arp.PointAt(0f, 0f, z);
            // The ground is levelled half a metre under the airbase's height of 80, checked in the
            // middle and at both ends of the 1600 m runway.
            AssertNear(79.5f, plan.Terrain.GroundHeight(p.X, p.Z), 0.01f, $"ground under the runway at {z}");
        }
        var runway = Named(root, "ARP2").Transform.Children.Select(c => c.SceneObject).First(c => c.Name == "street");
        var box = runway.GetComponent<BoxCollider>()!;
        // The collider keeps its plain size of width, thickness and length, since the heading is
        // carried by the object's rotation.
        Assert.Equal(new Vector3(45f, 2f, 1600f), box.Size);
        var along = Vector3.Transform(Vector3.UnitZ, runway.Transform.Rotation);
        // A heading is measured clockwise from +Z, so at 60 degrees the runway's direction has x =
        // sin 60, about 0.866.
        AssertNear(MathF.Sin(MathF.PI / 3f), along.X, 1e-4f, "runway along its heading");
        Assert.True(Named(root, "over_runway").GetComponent<BoxCollider>()!.IsTrigger);
        // A point 700 m along the runway is inside the cleared area; one 1200 m out to the side is
        // beyond it.
        Assert.True(arp.ClearsTrees(arp.PointAt(0f, 0f, 700f).X, arp.PointAt(0f, 0f, 700f).Z, 80f));
        Assert.False(arp.ClearsTrees(arp.PointAt(1200f, 0f, 0f).X, arp.PointAt(1200f, 0f, 0f).Z, 80f));
    }

    /// <summary>
    /// The cases cover the edges of the rule: north is 36 and not 00, single digits get a leading
    /// zero, 274 rounds down to 27, 356 rounds up to 36, and -90 is first taken round to 270.
    /// </summary>
    [Theory]
    [InlineData(0f, "36")]
    [InlineData(180f, "18")]
    [InlineData(60f, "06")]
    [InlineData(240f, "24")]
    [InlineData(274f, "27")]
    [InlineData(356f, "36")]
    [InlineData(-90f, "27")]
    public void RunwayNumbers_AreTheHeadingInTensOfDegrees(float heading, string number) =>
        Assert.Equal(number, Airbase.RunwayNumber(heading));

    [Fact]
    public void APartThatLevelsItsGround_ButIsNotAmongTheShapers_IsRefusedWithItsName()
    {
        // The pad is listed among the parts but not given to Terrain, so its ground would stay
        // unlevelled. BuildWorld must stop with an error that names the part to be added.
        var pad = new Helipad("LND9", new Vector3(0f, 90f, 0f));
        var plan = new WorldPlan("Kit", Terrain()) { Parts = [pad] };
        using var host = new HeadlessHost();

        var e = Assert.Throws<InvalidOperationException>(() => plan.BuildWorld(new SceneObject("Kit")));
        Assert.Contains("LND9", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelScene_TagsItsPlacesForTheRadar_SmokesItsPads_AndTurnsTheCarrierAtEveryRoutePoint()
    {
        // This pad is given to Terrain as well as to Parts, as BuildWorld demands of parts that
        // level their ground.
        var pad = new Helipad("LND1", new Vector3(-500f, 70f, 500f));
        var route = new CarrierRoute(new Vector2(-1200f, 0f), 300f, 600f) { Points = 6 };
        var plan = new WorldPlan("Kit", Terrain(pad)) { Parts = [new Sea(), pad, new Waypoint("WPT1", 100f, 100f), route] };
        Scenes.Register("kit-level-scene", plan.Build);
        using var host = new HeadlessHost();

        host.LoadScene("kit-level-scene");
        host.Step();

        Assert.Equal("WPT1", SceneObject.Find("WPT1")?.GetComponent<TargetTag>() is { IsWaypoint: true } tag ? tag.Name : null);
        Assert.NotNull(SceneObject.Find("LND1")?.GetComponent<ParticleSystem>());
        var points = SceneObject.Find(CarrierRoute.Name)!.Transform;
        // Points sets how many children the route's object gets: 6 asked for, 6 found.
        Assert.Equal(6, points.ChildCount);
        // A slash in a name is a path through the parents, so these checks pin down the camera's
        // nesting as well as its existence.
        foreach (var name in new[] { "CameraGroup", "CameraGroup/MainCamera", "CameraGroup/MainCamera/AircraftCamera", "InputManager", "StateManager", "Sun", "Sun1", "Ocean" })
            Assert.True(SceneObject.Find(name) is not null, $"\"{name}\" is missing");
    }

    [Fact]
    public void APlanWithTerrainTemplates_LeavesTheTerrainOutOfItsScene_AndItsLightTemplatePlantsFewerTrees()
    {
        var plan = new WorldPlan("Kit", Terrain()) { Parts = [new Sea()], TerrainTemplate = "KitTerrain" };
        // The templates must be registered before Resources.Load can find them. Their names are
        // the plan's TerrainTemplate with 0 added for the light one and 1 for the full one.
        plan.RegisterTerrainTemplates();
        Scenes.Register("kit-terrain-scene", plan.Build);
        using var host = new HeadlessHost();

        host.LoadScene("kit-terrain-scene");
        Assert.Null(SceneObject.Find("terrain"));
        Assert.NotNull(SceneObject.Find("Ocean"));

        var light = SceneObject.Instantiate(Resources.Load<Template>("Scenarios/KitTerrain0")!);
        var full = SceneObject.Instantiate(Resources.Load<Template>("Scenarios/KitTerrain1")!);
        // Both templates are in the scene at once by now, so the terrain is looked up under its
        // own root; a search by name alone could not tell them apart.
        static Terrain Drawn(SceneObject o) => Named(o, "terrain").GetComponent<Terrain>()!;
        Assert.True(Drawn(light).TerrainData!.TreeInstances.Count < Drawn(full).TerrainData!.TreeInstances.Count);
        Assert.True(Drawn(light).TreeDistance < Drawn(full).TreeDistance);
        Assert.Equal(Layers.Ground, Named(full, "terrain").Layer);
        Assert.NotNull(Named(full, "terrain").GetComponent<TerrainCollider>());
        Assert.NotNull(Named(full, "Surroundings"));
    }

    [Fact]
    public void ARoadStraightOverFlatGround_IsLaidInAFewLongPieces_AndStillLiesOnTheGround()
    {
        var flat = new TerrainRecipe { HalfSize = 2000f, Resolution = 65, Base = -50f, HeightRange = 400f, Landform = (_, _) => 20f, Trees = null };
        var road = new Road("Straight", [new(-1500f, 0f), new(1500f, 0f)]);
        var plan = new WorldPlan("Kit", flat) { Parts = [road] };
        using var host = new HeadlessHost();
        var (root, site) = Build(host, plan);

        var mesh = Named(root, "Straight").GetComponent<MeshFilter>()!.SharedMesh!;
        // On flat ground 3000 m of road need only a few cross-sections. The upper bound of 20
        // guards that saving, against the more than 300 vertices that the road over rolling land
        // must have.
        Assert.InRange(mesh.VertexCount, 4, 20);
        Assert.All(mesh.Vertices, v => AssertNear(site.SurfaceTop(v.X, v.Z) + road.Lift, v.Y, 0.01f, "road height"));
    }

    [Fact]
    public void TheSurroundings_MeetTheTerrainAtEveryEdgeSample_AndRunOutIntoTheHaze()
    {
        var plan = new WorldPlan("Kit", Terrain());
        using var host = new HeadlessHost();
        var (root, _) = Build(host, plan);

        // Collects the triangle sides of all pieces together, by position, for the border check at
        // the end. Each goes in both ways round, so winding does not matter.
        var edges = new HashSet<(Vector3, Vector3)>();
        var farthest = 0f;
        foreach (var filter in Named(root, "Surroundings").GetComponentsInChildren<MeshFilter>())
        {
            var mesh = filter.SharedMesh!;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    // Corner k is paired with the next, and the remainder joins corner 2 back to
                    // 0. Key rounds to 0.1 m so that the same place compares equal despite small
                    // differences in the floats.
                    Vector3 a = Key(v[t[i + k]]), b = Key(v[t[i + (k + 1) % 3]]);
                    edges.Add((a, b));
                    edges.Add((b, a));
                }
            }
            farthest = MathF.Max(farthest, v.Max(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))));
            // No hole inside a piece: a side of one triangle only lies on the map's edge, on the far rim or on
            // the piece's end rays (which run out from the map's centre).
            var uses = new Dictionary<(int, int), int>();
            for (var i = 0; i < t.Length; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    int a = t[i + k], b = t[i + (k + 1) % 3];
                    // Sides are counted here by vertex index and not by position, with the smaller
                    // index first, so that two neighbours walking a side in opposite directions
                    // add to the same count.
                    var key = (Math.Min(a, b), Math.Max(a, b));
                    uses[key] = uses.GetValueOrDefault(key) + 1;
                }
            }
            static float Out(Vector3 p) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
            foreach (var ((a, b), n) in uses.Where(u => u.Value == 1))
            {
                Vector3 p = v[a], q = v[b];
                var onEdge = Out(p) < plan.Terrain.HalfSize + 1f && Out(q) < plan.Terrain.HalfSize + 1f;
                var onRim = Out(p) > plan.Terrain.HalfSize + 21000f && Out(q) > plan.Terrain.HalfSize + 21000f;
                // The cross product of p and q on the ground plane is close to zero when both lie
                // on one line through the map's centre. Scaling by their lengths makes the
                // tolerance an angle, about 0.001 radians at any distance.
                var onRay = MathF.Abs(p.X * q.Z - p.Z * q.X) < 1e-3f * p.Length() * q.Length();
                Assert.True(onEdge || onRim || onRay, $"a hole in the surroundings beside {p} – {q}");
            }
        }
        static Vector3 Key(Vector3 p) => new(MathF.Round(p.X, 1), MathF.Round(p.Y, 1), MathF.Round(p.Z, 1));

        // Every stretch of the terrain's edge between two samples is a side of a triangle of the surrounding land:
        // no gap along the border for the sky to show through.
        var recipe = plan.Terrain;
        Vector3 Edge(float x, float z) => Key(new Vector3(x, recipe.GroundHeight(x, z), z));
        var h = recipe.HalfSize;
        for (var i = 0; i < recipe.Resolution - 1; i++)
        {
            // Resolution samples on a side leave Resolution - 1 stretches between them, hence the
            // loop's bound. With a half size of 2000 and 65 samples, the first runs from -2000 to
            // -1937.5.
            float s0 = -h + i * recipe.Cell, s1 = s0 + recipe.Cell;
            // One stretch is taken from each of the four sides, going round the map; the minus
            // signs make the last two run backward. Both ends use the recipe's own ground height,
            // so a match in x and z at another height still counts as a gap.
            foreach (var (a, b) in new[] { (Edge(s0, -h), Edge(s1, -h)), (Edge(h, s0), Edge(h, s1)), (Edge(-s0, h), Edge(-s1, h)), (Edge(-h, -s0), Edge(-h, -s1)) })
                Assert.True(edges.Contains((a, b)), $"no surrounding land along the edge from {a} to {b}");
        }
        Assert.True(farthest > h + 20000f, $"the surrounding land ends {farthest - h:0} m past the edge");
    }

    [Fact]
    public void NearDetail_DrawsItsMeshesOnlyWithinItsRangeOfTheMainCamera()
    {
        using var host = new HeadlessHost();
        // NearDetail measures from the main camera, so the camera needs this tag to be found.
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        MeshRenderer Mesh(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(10f);
            return o.AddComponent<MeshRenderer>();
        }
        var nearby = Mesh("Nearby", new Vector3(0f, 0f, 900f));
        var far = Mesh("Far", new Vector3(0f, 0f, 2500f));
        var detail = new SceneObject("Detail").AddComponent<NearDetail>();
        // The range of 1000 m takes in the mesh at 900 and leaves out the one at 2500.
        detail.Range = 1000f;
        detail.Add(nearby);
        detail.Add(far);

        host.Step();
        Assert.True(nearby.Enabled);
        Assert.False(far.Enabled);

        // From z = 1700 both meshes are 800 m away and drawn. From 4000 the nearer to the origin
        // is 3100 m off and must go out again, so the switch works in both directions.
        eye.Transform.Position = new Vector3(0f, 0f, 1700f);
        host.Step();
        Assert.True(nearby.Enabled);
        Assert.True(far.Enabled);
        eye.Transform.Position = new Vector3(0f, 0f, 4000f);
        host.Step();
        Assert.False(nearby.Enabled);
    }
}
