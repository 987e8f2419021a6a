/*
 * Builds small worlds from the plant kit's parts and inspects the scene objects that come out.
 * Most tests put the shared yard and a few parts into a WorldPlan, build it with Build inside a
 * HeadlessHost, and find the results by object name. They check meshes for area and colour,
 * colliders for layer and name, and particles for height. The last test takes the other route: it
 * registers the plan as a scene and its terrain as templates, then loads both.
 */
using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Worlds;

/// <summary>The kit's industrial parts: the yard, the merged cells with their near and far models, the solids, the flame, the terrain templates.</summary>
public class PlantKitTests
{
    /// <summary>Land rising north of a shore at z = −400, the sea floor falling south of it.</summary>
    private static float Coast(float x, float z) => z < -400f ? -6f + (z + 400f) * 0.05f : 4f + (z + 400f) * 0.02f;

    /// <summary>
    /// Coast runs from −86 at z = −2000 to 52 at z = 2000, well inside the span from −150 to 250
    /// that Base and HeightRange give. The shapers are the parts that change this ground, such as
    /// the yard.
    /// </summary>
    private static TerrainRecipe Terrain(params IGroundShaper[] shapers) => new()
    {
        HalfSize = 2000f,
        Resolution = 65,
        Base = -150f,
        HeightRange = 400f,
        Landform = Coast,
        Shapers = shapers,
        Trees = new TreePlanting(600, 150) { WoodThreshold = 0f, MaxHeight = 400f, MinNormalY = 0f },
    };

    /// <summary>
    /// Shared by the tests, so a variant is made with a "with" copy and this one is left alone. Its
    /// level of 9 is the height that the other parts are given, so that they stand on it.
    /// </summary>
    private static readonly Yard Works = new("Works", new Vector2(0f, 0f), 9f)
    {
        Size = new Vector2(800f, 750f),
        Heading = 20f,
        RoadsX = [-100f, 250f],
        RoadsZ = [0f],
        Seabed = 0f,
        Blend = 80f,
    };

    /// <summary>
    /// The step after building lets the host run the new objects once before a test looks at them.
    /// </summary>
    private static SceneObject Build(HeadlessHost host, WorldPlan plan, bool lowDetail = false)
    {
        var root = new SceneObject(plan.RootName);
        plan.BuildWorld(root, lowDetail);
        host.Step();
        return root;
    }

    /// <summary>
    /// Merged meshes hang under the "Batches" object and their names begin with the material, so a
    /// prefix picks the batches of one material in whatever cell they lie.
    /// </summary>
    private static IEnumerable<SceneObject> Batches(SceneObject root, string material) =>
        Named(root, "Batches").Transform.Children.Select(c => c.SceneObject).Where(o => o.Name.StartsWith(material, StringComparison.Ordinal));

    [Fact]
    public void AYard_IsOneFlatSlabWithoutOverlapsOrHoles_ItsRoadsArePiecesOfIt_AndTheSeaOffItsQuayStays()
    {
        var plan = new WorldPlan("Kit", Terrain(Works)) { Parts = [Works] };
        using var host = new HeadlessHost();
        var root = Build(host, plan);

        var area = 0f;
        var colours = new HashSet<Color>();
        foreach (var o in Batches(root, "Yard Gravel"))
        {
            var mesh = o.GetComponent<MeshFilter>()!.SharedMesh!;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            Assert.All(v, p => AssertNear(9f, p.Y, 0.001f, "slab height"));
            // Half the length of the cross product of two edges is the triangle's area. The sum
            // over all gravel batches must come to 800 × 750 = 600000, within 1.
            for (var i = 0; i < t.Length; i += 3)
                area += Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Length() * 0.5f;
            foreach (var c in mesh.Colors)
                colours.Add(c);
        }
        // Pieces laid over one another would add to the area (and flicker); gaps would take from it.
        AssertNear(Works.Size.X * Works.Size.Y, area, 1f, "slab area");
        Assert.Contains(Works.RoadColour, colours);
        Assert.Contains(Works.Ground, colours);
        // The terrain is lowered by Sink under the slab, so the two surfaces do not lie at the
        // same height.
        AssertNear(9f - Works.Sink, plan.Terrain.GroundHeight(100f, 100f), 0.05f, "ground under the slab");
        // Just off the quay, inside the levelling's blend: the sea floor stays where a yard without a seabed fills it.
        var off = TerrainShaping.ToWorld(new Vector2(0f, -Works.Size.Y * 0.5f - 60f), Works.Centre, Works.Heading);
        // The point is 60 beyond the yard's edge at 375, within the blend of 80. Turned by the
        // heading of 20 degrees its z is about −409, past the shore at −400, where Coast gives
        // about −6.4.
        Assert.True(plan.Terrain.Height(off.X, off.Y) < 0f, "the sea off the quay is filled in");
        // The counter-check: the same yard without a seabed lifts this point above zero, so the
        // line before it does test the Seabed setting.
        Assert.True((Works with { Seabed = null }).Shape(Coast(off.X, off.Y), off.X, off.Y) > 0f);
        Assert.Equal("street", Named(Named(root, "Works"), "street").Name);
    }

    [Fact]
    public void ThePlant_MergesIntoADrawPerMaterialAndCell_AndShowsItsFarModelInsteadOfItsFullOneAwayFromTheMainCamera()
    {
        var tanks = new TankFarm("Farm", new Vector2(120f, 120f), 9f) { Columns = 4, Rows = 3, Diameter = 20f, Spacing = 30f };
        var rack = new PipeRack([new(40f, 40f), new(240f, 40f)], 9f);
        var plan = new WorldPlan("Kit", Terrain(Works)) { Parts = [Works, tanks, rack] };
        using var host = new HeadlessHost();
        var root = Build(host, plan);
        // The choice between near and far models goes by the main camera, so the test supplies one
        // with that tag.
        var eye = new SceneObject("Eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();

        var paint = Batches(root, "Plant Paint").ToList();
        // Twelve tanks and a rack in one cell: one near model and one far model.
        Assert.Equal(["Plant Paint 0 0 far", "Plant Paint 0 0 near"], paint.Select(o => o.Name).Order(StringComparer.Ordinal));
        var near = paint.Single(o => o.Name.EndsWith("near", StringComparison.Ordinal)).GetComponent<MeshRenderer>()!;
        var far = paint.Single(o => o.Name.EndsWith("far", StringComparison.Ordinal)).GetComponent<MeshRenderer>()!;
        // Four times the far model's indices must still be fewer than the near model's, so the far
        // one has less than a quarter of its triangles.
        Assert.True(far.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length * 4 < near.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length, "the far model is far lighter");

        eye.Transform.Position = new Vector3(250f, 300f, 250f);
        host.Step();
        Assert.True(near.Enabled && !far.Enabled);
        // The camera moves 400 beyond NearDistance along x. The models are switched during a step,
        // so one follows each move before the renderers are read.
        eye.Transform.Position = new Vector3(250f + WorldBatches.NearDistance + 400f, 200f, 250f);
        host.Step();
        Assert.True(!near.Enabled && far.Enabled);
    }

    [Fact]
    public void EverySolidOfThePlant_IsOnTheGroundLayer_AndNamedAsTheHelicopterTellsSurfacesApart()
    {
        // The ship's berth is worked out from the beam of a tanker 200 long, so the same 200 must
        // be given as the ship's Length below for it to lie properly alongside.
        var jetty = new Jetty("Jetty", new Vector2(0f, -380f), 180f, 300f);
        var plan = new WorldPlan("Kit", Terrain(Works))
        {
            Parts =
            [
                Works,
                new TankFarm("Farm", new Vector2(120f, 120f), 9f) { Rows = 1 },
                new TankFarm("Spheres", new Vector2(-200f, 200f), 9f) { Rows = 1, Diameter = 16f, Roof = TankRoof.Sphere },
                new PipeRack([new(40f, 40f), new(240f, 40f), new(240f, 200f)], 9f),
                new ProcessUnit("Unit", new Vector2(-150f, -150f), 9f),
                new Chimney(new Vector2(200f, -200f), 9f, 100f),
                new Chimney(new Vector2(-250f, 250f), 9f, 60f) { Flare = true },
                jetty,
                new Tanker("Ship", jetty.Berth(1, Tanker.BeamOf(200f)), 0f) { Length = 200f },
            ],
        };
        using var host = new HeadlessHost();
        var root = Build(host, plan);

        // Triggers are not solid and the terrain has its own collider type, so both are left out
        // of the rule for names and layers.
        var solids = root.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger && c is not TerrainCollider).ToList();
        // Guards the checks that follow, since Assert.All passes on an empty list.
        Assert.True(solids.Count > 20);
        Assert.All(solids, c => Assert.Equal(Layers.Ground, c.SceneObject.Layer));
        Assert.All(solids, c => Assert.Contains(c.SceneObject.Name, new[] { "street", "building" }));
        // The jetty's deck and the ship's deck are surfaces to land on.
        Assert.Contains(Named(root, "Jetty").Transform.Children, c => c.SceneObject.Name == "street");
        Assert.Contains(Named(root, "Ship").Transform.Children, c => c.SceneObject.Name == "street");
    }

    [Fact]
    public void AFlareStack_BurnsAFlameThatRisesFromItsTip_AndAChimneysSmokeIsLeftOffTheLowScene()
    {
        var flare = new Chimney(new Vector2(100f, 100f), 9f, 80f) { Flare = true, Name = "Flare1" };
        var stack = new Chimney(new Vector2(-100f, 100f), 9f, 120f) { Name = "Stack1" };
        var plan = new WorldPlan("Kit", Terrain(Works)) { Parts = [Works, flare, stack] };
        using var host = new HeadlessHost();
        var root = Build(host, plan);
        // A second of running time gives the flame time to emit the particles that are measured
        // next.
        host.RunSeconds(1f);

        var flame = Named(root, "Flare1").GetComponent<ParticleSystem>()!;
        Assert.True(flame.IsPlaying);
        var particles = flame.GetParticles();
        Assert.NotEmpty(particles);
        // The stack stands on the yard at 9 and is 80 high, so its tip is at 89.
        Assert.All(particles, p => Assert.True(p.Position.Y > 9f + 80f, "a flame particle below the tip"));
        Assert.NotNull(Named(root, "Stack1").GetComponent<ParticleSystem>());

        // The same plan is built again in a host of its own with low detail. The flare keeps its
        // flame there, while the plain chimney's smoke object and the lamp batches are gone.
        using var low = new HeadlessHost();
        var lowRoot = Build(low, plan, lowDetail: true);
        Assert.Null(lowRoot.Transform.Find("Stack1"));
        Assert.NotNull(Named(lowRoot, "Flare1").GetComponent<ParticleSystem>());
        Assert.Empty(Batches(lowRoot, "Plant Lamps"));
    }

    [Fact]
    public void APlanWithTerrainTemplates_LeavesTheTerrainToThem_AndTheLevelZeroOneIsLighterToDraw()
    {
        var plan = new WorldPlan("KitTemplates", Terrain(Works)) { Parts = [Works], TerrainTemplate = "KitTemplatesTerrain" };
        // Both registrations come before the load: the scene is found by its name, and Load below
        // finds the templates by their paths.
        plan.RegisterTerrainTemplates();
        Scenes.Register("kit-template-scene", plan.Build);
        using var host = new HeadlessHost();

        host.LoadScene("kit-template-scene");
        host.Step();
        // With a terrain template named, the scene holds the yard but no terrain of its own.
        Assert.Null(SceneObject.Find("terrain"));
        Assert.NotNull(SceneObject.Find("Works"));

        // The level is added to the template's name, so level 0 loads "KitTemplatesTerrain0". Each
        // level must bring a terrain on the ground layer with a collider, and the surroundings.
        Terrain Load(int level)
        {
            var o = SceneObject.Instantiate(Resources.Load<Template>(Vantorix.Game.Shared.Names.TemplatePaths.Scenario("KitTemplatesTerrain" + level.ToString(System.Globalization.CultureInfo.InvariantCulture)))!);
            var terrain = Named(o, "terrain");
            Assert.Equal(Layers.Ground, terrain.Layer);
            Assert.NotNull(terrain.GetComponent<TerrainCollider>());
            Assert.NotNull(Named(o, "Surroundings"));
            return terrain.GetComponent<Terrain>()!;
        }
        var light = Load(0);
        var full = Load(1);
        // Level 0 is lighter in three ways: fewer trees, a larger allowed height error, and trees
        // drawn to a shorter distance.
        Assert.True(light.TerrainData!.TreeInstances.Count < full.TerrainData!.TreeInstances.Count);
        Assert.True(light.HeightmapPixelError > full.HeightmapPixelError);
        Assert.True(light.TreeDistance < full.TreeDistance);
    }
}
