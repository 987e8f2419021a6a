/*
 * Checks the scenario 4 world in two ways. Tests of the land's shape ask
 * Scenario4World.GroundHeight directly at sampled points and need no running engine; tests of
 * scene content build the objects under a HeadlessHost and look them up by name. The ship, quay
 * and pen tests compare the plan's own data (routes, widths, positions) with the ground, so moving
 * a part without reshaping the land under it fails here. The terrain templates are loaded as
 * resources instead of being built from the plan.
 */
using System.Numerics;
using Vantorix.Content;
using Vantorix.Content.Art;
using Vantorix.Content.Levels.Scenario4;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Art;

public class Scenario4WorldTests
{
    /// <summary>
    /// The caller creates the host first and keeps it alive while it uses the returned root. The
    /// single step runs one frame, so the assertions see the scene after it has started.
    /// </summary>
    private static SceneObject BuildWorld(HeadlessHost host, bool low = false)
    {
        var root = new SceneObject("scene4");
        Scenario4World.Plan.BuildWorld(root, low);
        host.Step();
        return root;
    }

    [Fact]
    public void TheWorld_HoldsItsNamedPlaces()
    {
        using var host = new HeadlessHost();
        var root = BuildWorld(host);

        string[] names =
        [
            "terrain", "Surroundings", "Ocean", "over_Ocean", "NavalBase", "SubmarinePens", "ARP1", "ARP2", "over_runway", "Skarvik", "SkarvikCentre",
            "SkarvikHarbour", "Nordvik", "Lighthouse", "PadBase", "PadLighthouse", "PadSkerry", "PadHeadland", "PadIsland", "BaseRoad",
            "Freighter1", "Ferry1", "Tanker1", "Fishing1", "TrajectoryCarrier", "Sun", "Sun1",
        ];
        // The lookup is itself the check here: its result is dropped, so a missing name has to
        // fail inside Named.
        foreach (var name in names)
            Named(root, name);
        Assert.Equal(15, Named(root, "terrain").Layer);
        var data = Named(root, "terrain").GetComponent<Terrain>()!.TerrainData!;
        Assert.True(data.Size.X >= 20000f && data.Size.Z >= 20000f);
        Assert.True(data.TreeInstances.Count > 3000);
    }

    [Fact]
    public void TheLand_RisesFromTheSeaToSnowyMountains_CutByADeepFjordBetweenHighWalls()
    {
        Assert.True(Scenario4World.GroundHeight(0f, -11000f) < -50f, "open sea in the south");
        var peak = 0f;
        // Searches a 250 m grid over the north-eastern land for its highest sample. The true
        // summit may lie between samples, so the peak found is a lower bound, which is enough for
        // a "higher than" check.
        for (var x = 0f; x < 12000f; x += 250f)
        {
            for (var z = 4000f; z < 12000f; z += 250f)
                peak = MathF.Max(peak, Scenario4World.GroundHeight(x, z));
        }
        Assert.True(peak > Scenario4World.Terrain.Paint.SnowFrom + 100f, $"snow on the mountains, highest {peak}");
        var line = Scenario4World.FjordLine;
        // Walks the middle of the fjord from a quarter to 95% of its length, leaving out the
        // stretches at both ends, where depth and walls are not asserted.
        for (var along = line.Length * 0.25f; along < line.Length * 0.95f; along += 500f)
        {
            var (c, dir) = line.At(along);
            // Turning the direction by a right angle gives the way across: heading (0, 1) gives
            // side (1, 0). Vector2.Y stands for world Z throughout.
            var side = new Vector2(dir.Y, -dir.X);
            Assert.True(Scenario4World.GroundHeight(c.X, c.Y) < -20f, $"deep water {along:0} m up the fjord");
            foreach (var s in new[] { -1f, 1f })
            {
                // With s at -1 and then 1 this is a point 1500 m to either side of the centre
                // line, and both must stand above 60 m.
                var wall = c + side * s * 1500f;
                Assert.True(Scenario4World.GroundHeight(wall.X, wall.Y) > 60f, $"a wall beside the fjord {along:0} m up it, at ({wall.X:0}, {wall.Y:0})");
            }
        }
    }

    public static TheoryData<string> Ships()
    {
        var data = new TheoryData<string>();
        foreach (var ship in AllShips())
            data.Add(ship.Name);
        return data;
    }

    /// <summary>
    /// Joins the ships placed as parts of the plan with three that Scenario4ShipLandings holds
    /// separately, so that these are held to the same route rules.
    /// </summary>
    private static IEnumerable<MovingShip> AllShips() =>
        Scenario4World.Plan.Parts.OfType<MovingShip>().Concat([Scenario4ShipLandings.Frigate, Scenario4ShipLandings.Supply, Scenario4ShipLandings.Destroyer]);

    [Theory]
    [MemberData(nameof(Ships))]
    public void EveryShip_SailsItsLoopInOpenWater_ClearOfTheCarriersLoop(string name)
    {
        // Theory rows carry only the name, so the ship is looked up again here. Single throws when
        // two ships share a name, which makes unique names a rule.
        var ship = AllShips().Single(s => s.Name == name);
        var loop = Scenario4World.CarrierLoop;
        var route = ship.Route;
        for (var i = 0; i < route.Count; i++)
        {
            var a = route[i];
            // The modulo closes the loop: with four points, the leg from index 3 leads back to
            // index 0. If two neighbouring points coincide, the direction is not a number, but the
            // leg has length 0 and the loop below takes no samples.
            var b = route[(i + 1) % route.Count];
            var dir = Vector2.Normalize(b - a);
            var across = new Vector2(-dir.Y, dir.X);
            for (var s = 0f; s < Vector2.Distance(a, b); s += 40f)
            {
                var p = a + dir * s;
                // Samples the centre line and 60 m to each side, so the route needs a channel at
                // least 120 m wide and more than 6 m deep.
                foreach (var off in new[] { -60f, 0f, 60f })
                {
                    var q = p + across * off;
                    Assert.True(Scenario4World.GroundHeight(q.X, q.Y) < -6f, $"{name} runs aground at ({q.X:0}, {q.Y:0})");
                }
                // Outside the ellipse of the carrier's loop, with room to spare.
                var e = (p - loop.Centre) / new Vector2(loop.RadiusX + 800f, loop.RadiusZ + 800f);
                // Dividing each axis by its own enlarged radius turns the ellipse into a unit
                // circle. A point exactly RadiusX + 800 from the centre along X gives 1 and fails;
                // it has to lie further out.
                Assert.True(e.LengthSquared() > 1f, $"{name} crosses the carrier's waters at ({p.X:0}, {p.Y:0})");
            }
        }
    }

    [Fact]
    public void TheNavalBase_HasDeepWaterInItsBasin_PavingOnItsQuays_AndOpensOnTheSea()
    {
        var b = Scenario4World.NavalBase;
        // Takes coordinates in the base's own frame, where z = 0 to BasinLength runs along the
        // basin and negative z lies on the quay behind it. PointAt turns them into world
        // coordinates, so the checks hold wherever the base is placed and however it is turned.
        float At(float x, float z)
        {
            var p = b.PointAt(x, 0f, z);
            return Scenario4World.GroundHeight(p.X, p.Z);
        }

        Assert.True(At(0f, 200f) < -10f, "the basin is deep");
        Assert.True(At(0f, b.BasinLength + 200f) < -10f, "the entrance opens on deep water");
        // The ground may lie up to 1 m below the paving but not above it, or it would show
        // through.
        Assert.InRange(At(0f, -200f), b.Position.Y - 1f, b.Position.Y);
        // Distance from the centre line to the outer edge of the side quay: half the basin's width
        // plus the quay itself.
        var outer = b.Width * 0.5f + b.SideQuay;
        for (var z = -b.QuayDepth + 40f; z <= b.BasinLength; z += 20f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Under the paving the ground never shows through it; just outside it, it meets the paving's edge.
                for (var x = b.Width * 0.5f; x <= outer; x += 10f)
                    Assert.True(At(side * x, z) <= b.Position.Y, $"ground through the side quay at ({side * x}, {z})");
                // 15 m beyond the paving the ground may be at most 4 m lower or 1 m higher, so
                // neither a cliff nor a bank forms along the edge.
                Assert.InRange(At(side * (outer + 15f), z), b.Position.Y - 4f, b.Position.Y + 1f);
            }
        }
        using var host = new HeadlessHost();
        var root = BuildWorld(host);
        var o = Named(root, "NavalBase");
        var streets = o.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name == "street").ToList();
        Assert.True(streets.Count >= 4);
        // A trigger would not hold up anything that lands or rolls on it, so the paving has to be
        // solid.
        Assert.All(streets, s => Assert.False(s.GetComponent<BoxCollider>()!.IsTrigger));
        // The base carries one child named "Ship" more than its list of moored ships.
        Assert.Equal(b.Moored.Count + 1, o.Transform.Children.Count(c => c.SceneObject.Name == "Ship"));
        Assert.Equal(Tags.LandingLights, Named(o, "QuayLights").Tag);
    }

    [Fact]
    public void ThePens_LetTheWaterIntoTheirBays_UnderTheRoof_WithTheApronOnLand()
    {
        var pens = Scenario4World.Pens;
        for (var bay = 0; bay < pens.Bays; bay++)
        {
            var mouth = pens.BayMouth(bay);
            // The samples run from 10 m short of the inner end, through the middle and z = 0, to
            // 200 m outside, so a ridge that closes off a bay at one of these points is caught.
            foreach (var z in new[] { -pens.Length + 10f, -pens.Length * 0.5f, 0f, 200f })
            {
                var p = pens.PointAt(mouth.X, 0f, z);
                Assert.True(Scenario4World.GroundHeight(p.X, p.Z) < -3f, $"bay {bay} is water {z} m along it");
            }
        }
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = -pens.Length; z < 0f; z += 10f)
            {
                // Under the apron the ground never shows through it; just outside it, it meets the apron's edge.
                for (var x = pens.Width * 0.5f; x <= pens.Width * 0.5f + pens.Apron; x += 10f)
                {
                    var p = pens.PointAt(side * x, 0f, z);
                    Assert.True(Scenario4World.GroundHeight(p.X, p.Z) <= pens.Position.Y, $"ground through the apron at ({side * x}, {z})");
                }
                var edge = pens.PointAt(side * (pens.Width * 0.5f + pens.Apron + 15f), 0f, z);
                Assert.InRange(Scenario4World.GroundHeight(edge.X, edge.Z), pens.Position.Y - 4f, pens.Position.Y + 1f);
            }
        }
    }

    [Fact]
    public void TheTerrainTemplates_AreTheWorldsTerrain_TheLightOnePlantingFewerTreesSeenLessFar()
    {
        // Registration comes before the two loads below, which ask for the templates by path.
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        using var host = new HeadlessHost();

        var light = SceneObject.Instantiate(Resources.Load<Template>("Scenarios/Scenario4Terrain0")!);
        var full = SceneObject.Instantiate(Resources.Load<Template>("Scenarios/Scenario4Terrain1")!);

        static Terrain Drawn(SceneObject o) => Named(o, "terrain").GetComponent<Terrain>()!;
        // Doubling the light count demands fewer than half the trees: 1000 against 2001 passes,
        // 1000 against 2000 does not.
        Assert.True(Drawn(light).TerrainData!.TreeInstances.Count * 2 < Drawn(full).TerrainData!.TreeInstances.Count);
        Assert.True(Drawn(light).TreeDistance < Drawn(full).TreeDistance);
        Assert.True(Drawn(light).HeightmapPixelError > Drawn(full).HeightmapPixelError);
        Assert.Equal(15, Named(full, "terrain").Layer);
        Assert.NotNull(Named(full, "terrain").GetComponent<TerrainCollider>());
        Assert.Contains(Drawn(full).TerrainData!.Layers, l => l.Diffuse?.Name == "Granite");
    }

    [Fact]
    public void TheLowScene_LeavesTheLampsOut()
    {
        using var host = new HeadlessHost();
        var full = BuildWorld(host);
        // Counted before the full scene is destroyed below, because its renderers are gone
        // afterwards.
        var lit = full.GetComponentsInChildren<MeshRenderer>().Count(r => r.SceneObject.Tag == Tags.LandingLights);
        SceneObject.Destroy(full);
        host.Step();
        var low = BuildWorld(host, low: true);

        // Shows that the full scene does have lamps; without this, the zero below would also hold
        // if no lamps were built at all.
        Assert.True(lit >= 5, $"lamps on the full scene: {lit}");
        Assert.Equal(0, low.GetComponentsInChildren<MeshRenderer>().Count(r => r.SceneObject.Tag == Tags.LandingLights));
    }
}
