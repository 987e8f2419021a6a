/*
 * Builds a small hilly world with one railway line and checks the railway parts of the world kit
 * against it: track, ballast, road crossing, bridge, station and train. All tests start from the
 * same landform, and Line() makes a fresh track on it. Two tests query the track alone, two build
 * the world under a bare root with BuildWorld, and the bridge and train tests register the plan as
 * a scene and load it, because they need its main camera or running play. Changing Hilly, Corners
 * or the bridge's place shifts the numbers that the tests expect.
 */
using System.Numerics;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using static Vantorix.Game.Tests.Art.ArtTestSupport;

namespace Vantorix.Game.Tests.Worlds;

public class RailwayKitTests
{
    /// <summary>Hills and a valley across the middle: a railway has cuttings, embankments and a river to bridge.</summary>
    private static float Hilly(float x, float z)
    {
        // The valley is centred on x = 300 and 150 m wide to each side, cut 45 m deep in the
        // middle and tapering linearly to nothing at its lips. At x = 375 the factor is 1 - 75/150
        // = 0.5, so the ground drops by 22.5 m.
        var h = 80f + 30f * MathF.Sin(x / 260f) * MathF.Cos(z / 340f) + 0.02f * z;
        var valley = MathF.Abs(x - 300f);
        return valley < 150f ? h - 45f * (1f - valley / 150f) : h;
    }

    private static readonly Vector2[] Corners = [new(-1700f, -1500f), new(-500f, -200f), new(1200f, -200f), new(1700f, 1600f)];

    /// <summary>
    /// The curve radius is 600 m. The one span is 360 m long about x = 300 on the straight middle
    /// leg, so it reaches from x = 120 to 480, 30 m past each lip of the valley.
    /// </summary>
    private static RailTrack Line() => new(Corners, 600f, Hilly, [(new Vector2(300f, -200f), 360f)]);

    /// <summary>
    /// A part that levels ground has to be passed in here as well as listed in the plan's Parts.
    /// The planting limits are set wide open, so that bare strips come from the parts' own clearing
    /// and not from height or slope.
    /// </summary>
    private static TerrainRecipe Terrain(params IGroundShaper[] shapers) => new()
    {
        HalfSize = 2000f,
        Resolution = 129,
        Base = -50f,
        HeightRange = 400f,
        Landform = Hilly,
        Shapers = shapers,
        Trees = new TreePlanting(1500, 300) { WoodThreshold = 0f, MinHeight = 0f, MaxHeight = 400f, MinNormalY = 0f },
    };

    [Fact]
    public void ATrack_CurvesNoTighterThanItsRadius_ClimbsNoSteeperThanItsGrade_AndCrossesItsBridgeDeadLevel()
    {
        var track = Line();

        var samples = track.Samples;
        for (var i = 1; i + 1 < samples.Count; i++)
        {
            Assert.InRange(Vector2.Distance(samples[i - 1], samples[i]), RailTrack.Spacing * 0.98f, RailTrack.Spacing * 1.02f);
            var a = Vector2.Normalize(samples[i] - samples[i - 1]);
            var b = Vector2.Normalize(samples[i + 1] - samples[i]);
            // The clamp is needed because rounding can push the dot product of two unit vectors
            // just past 1, where Acos gives NaN. On an arc of radius r, a step of length s turns
            // the heading by s / r, hence the limit of Spacing / 600 with 5% to spare.
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
            Assert.True(turn <= RailTrack.Spacing / 600f * 1.05f, $"too sharp a curve at sample {i}: {turn} rad");
        }
        // The steepest grade allowed is 1.2%, or 12 mm of climb for each metre of track, plus 1 mm
        // for rounding.
        for (var s = RailTrack.Spacing; s < track.Length; s += RailTrack.Spacing)
            Assert.True(MathF.Abs(track.HeightAt(s) - track.HeightAt(s - RailTrack.Spacing)) <= 0.012f * RailTrack.Spacing + 1e-3f, $"too steep at {s}");
        var span = Assert.Single(track.Spans);
        AssertNear(360f, span.Length, 1f, "span length");
        AssertNear(track.HeightAt(span.From), track.HeightAt(span.To), 1e-3f, "level across the bridge");
        // The valley floor here is at about 53.8 m (98.8 m of hill less the 45 m cut), so the
        // track must pass above about 63.8 m.
        Assert.True(track.HeightAt(span.Middle) > Hilly(300f, -200f) + 10f, "the bridge stands high over the valley");
    }

    [Theory]
    [InlineData(-900f, -700f)]
    [InlineData(800f, -150f)]
    [InlineData(1500f, 700f)]
    public void ATrack_FindsItsNearestPoint_AndTheSide_AsAFullSearchDoes(float x, float z)
    {
        var track = Line();

        // A search limited to 400 m must agree with an unlimited one, so any shortcut taken for
        // the limit may not change the answer.
        var near = track.Nearest(x, z, 400f);
        var full = track.Nearest(x, z, float.MaxValue);

        Assert.NotNull(near);
        AssertNear(full!.Value.Distance, near!.Value.Distance, 1e-3f, "distance");
        AssertNear(full.Value.Along, near.Value.Along, 1e-2f, "along");
        var (p, _) = track.At(near.Value.Along);
        var right = track.RightAt(near.Value.Along);
        // The side is the sign of the point's offset projected on the track's right-hand vector: 1
        // to the right, -1 to the left.
        Assert.Equal(MathF.Sign(Vector2.Dot(new Vector2(x - p.X, z - p.Z), right)), near.Value.Side);
        // This moves the point to x = 4100 or more, while the line's last corner is at x = 1700.
        // Nothing lies within 400 m, and the answer is null.
        Assert.Null(track.Nearest(x + 5000f, z, 400f));
    }

    [Fact]
    public void ARailway_LevelsTheGroundUnderItsBallast_KeepsTreesOff_AndLaysACrossingWhereARoadCrossesIt()
    {
        var track = Line();
        var road = new Road("Road1", [new(-1400f, 200f), new(-800f, -500f), new(-200f, -1200f)]);
        var railway = new Railway("Railway", track) { Roads = [road] };
        // The railway appears twice, as a shaper that levels the ground and as a part that builds
        // the track. The road is also given to the railway's Roads, which is where the crossing
        // comes from.
        var plan = new WorldPlan("Kit", Terrain(railway)) { Parts = [railway, road, Bridge.Carrying("BDG", railway, 0)] };
        using var host = new HeadlessHost();
        var root = new SceneObject("Kit");
        var site = plan.BuildWorld(root);
        host.Step();

        for (var s = 0f; s < track.Length; s += 10f)
        {
            // SpanAt gives the index of the bridge span, or -1 on plain track. Over a span the
            // ground lies far below, and there is no ballast bed to compare.
            if (track.SpanAt(s) >= 0)
                continue;
            var (p, _) = track.At(s);
            Assert.True(site.SurfaceTop(p.X, p.Z) < p.Y + Railway.BallastTop - 0.05f,
                $"the ground shows through the ballast at {s} (span {track.Spans[0]}): ground {site.SurfaceTop(p.X, p.Z)}, formation {p.Y}");
        }
        var trees = Named(root, "terrain").GetComponent<Terrain>()!.TerrainData!.TreeInstances;
        Assert.NotEmpty(trees);
        // Tree positions are fractions of the 4000 m map, so 0.5 becomes 0 and 1 becomes 2000.
        // Nearest returns null when the track is out of range; the 1 m off the clearance absorbs
        // rounding.
        Assert.All(trees, t => Assert.Null(track.Nearest(t.Position.X * 4000f - 2000f, t.Position.Z * 4000f - 2000f, railway.TreeClearance - 1f)));
        var crossing = Assert.Single(railway.Crossings);
        Assert.Equal(-1, track.SpanAt(crossing.Along));
        var rails = Named(root, "Railway");
        Assert.True(rails.GetComponent<NearDetail>()!.Count > 0);
        Assert.Contains(rails.Transform.Children, c => c.SceneObject.Name.StartsWith("Track", StringComparison.Ordinal));
    }

    /// <summary>A level scene of the kit's line with the target bridge "BDG" over its first span, loaded.</summary>
    private static Bridge LoadBridgeScene(HeadlessHost host, string scene)
    {
        // The returned bridge is the plan's record, not the object in the scene. Callers read its
        // sizes and ranges from it and look up the built objects by name.
        var railway = new Railway("Railway", Line());
        var bridge = Bridge.Carrying("BDG", railway, 0) with { Target = true };
        var plan = new WorldPlan("Kit", Terrain(railway)) { Parts = [new Sea(), railway, bridge] };
        Scenes.Register(scene, plan.Build);
        host.LoadScene(scene);
        return bridge;
    }

    [Fact]
    public void ATargetBridge_IsADestructibleWithItsTagOff_AndTakingItAwayLeavesThePiersStanding()
    {
        using var host = new HeadlessHost();
        var bridge = LoadBridgeScene(host, "kit-bridge-scene");
        host.Step();

        var bdg = SceneObject.Find("BDG")!;
        var tag = bdg.GetComponentInChildren<TargetTag>(true)!;
        Assert.Equal("BDG", tag.Name);
        Assert.False(tag.Enabled);
        var element = bdg.GetComponent<DestroyableElement>()!;
        // Spans is the only object the element lists as active, so what must outlive the bridge,
        // such as the piers, has to stay out of it.
        Assert.Same(bdg.FindChild("Spans"), Assert.Single(element.ActiveGameObjects));
        Assert.False(bdg.FindChild("Wreck")!.ActiveSelf);
        Assert.NotNull(bdg.GetComponent<BoxCollider>());
        Assert.True(bridge.Spans >= 4);

        bdg.SetActive(false);
        Assert.NotNull(SceneObject.Find("BDGPiers")?.GetComponentInChildren<MeshRenderer>());
    }

    [Fact]
    public void ABridgeFarOff_IsDrawnInItsPlainerSpans_WhichFallWithTheWholeOnes()
    {
        using var host = new HeadlessHost();
        var bridge = LoadBridgeScene(host, "kit-far-bridge-scene");

        var spans = SceneObject.Find("BDG")!.FindChild("Spans")!;
        var whole = spans.GetComponent<MeshRenderer>()!;
        var plain = Named(spans, "Far").GetComponent<MeshRenderer>()!;
        Assert.True(plain.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length < whole.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length * 0.7f);
        var eye = Camera.Main!.Transform;
        // The camera moves out along x from the bridge's From end, once well inside the detail
        // range and once 500 m beyond it. The step after each move lets the renderers be switched.
        foreach (var (distance, near) in new[] { (bridge.DetailRange * 0.5f, true), (bridge.DetailRange + 500f, false) })
        {
            eye.Position = bridge.From + new Vector3(distance, 50f, 0f);
            host.Step();
            Assert.Equal(near, whole.Enabled);
            Assert.Equal(!near, plain.Enabled);
        }
        // Destroyed, the bridge shows its wreck alone, from near or far.
        spans.SetActive(false);
        // Far is a child of Spans, so switching off the parent hides it too, whatever its
        // renderer's Enabled says.
        Assert.False(plain.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AStation_StandsItsPlatformBesideTheRails_AtPlatformHeight_AsASurfaceToLandOn()
    {
        var track = Line();
        var railway = new Railway("Railway", track);
        var station = new RailwayStation("Halt", railway, 400f, Side: 1f) { Length = 120f };
        var plan = new WorldPlan("Kit", Terrain(railway)) { Parts = [railway, station] };
        using var host = new HeadlessHost();
        var root = new SceneObject("Kit");
        plan.BuildWorld(root);

        var streets = Named(root, "Halt").Transform.Children.Select(c => c.SceneObject).Where(c => c.Name == SurfaceNames.Street).ToList();
        Assert.Equal(3, streets.Count);
        foreach (var street in streets)
        {
            // The top is the object's height plus half its box, which holds as long as the
            // collider is centred on its object.
            var top = street.Transform.Position.Y + street.GetComponent<BoxCollider>()!.Size.Y * 0.5f;
            var n = track.Nearest(street.Transform.Position.X, street.Transform.Position.Z, 50f)!.Value;
            AssertNear(track.HeightAt(n.Along) + RailwayStation.PlatformTop, top, 0.05f, "platform top");
            Assert.Equal(1f, n.Side);
            // The distance is measured to the middle of each platform piece, which must fall
            // between the platform's near and far edges.
            Assert.InRange(n.Distance, RailwayStation.EdgeOffset, RailwayStation.EdgeOffset + RailwayStation.PlatformWidth);
        }
        Assert.Contains(Named(root, "Halt").Transform.Children, c => c.SceneObject.Name == "building");
    }

    [Fact]
    public void ATrain_RunsAlongItsLine_OnTheRails_ItsCarsKeepingTheirPlaces_AndStandsAtItsStop()
    {
        var track = Line();
        var railway = new Railway("Railway", track);
        var train = new Train("Train", railway, 300f, [TrainCarKind.Boxcar, TrainCarKind.LandingFlat, TrainCarKind.Tanker])
        {
            DeckName = "LND1", StopAlong = 1700f,
        };
        var plan = new WorldPlan("Kit", Terrain(railway)) { Parts = [new Sea(), railway, Bridge.Carrying("BDG", railway, 0), train] };
        Scenes.Register("kit-train-scene", plan.Build);
        using var host = new HeadlessHost();
        host.LoadScene("kit-train-scene");
        Master.GameState = eGameState.PLAYING;
        var vehicles = Enumerable.Range(0, 4).Select(i => SceneObject.Find("Train" + i)!).ToArray();
        float Along(SceneObject v) => track.Nearest(v.Transform.Position.X, v.Transform.Position.Z, 50f)!.Value.Along;
        // Skip(1) shifts the index by one: v is vehicle i + 1 and vehicles[i] the one in front.
        // Each gap is thus positive while Train0 leads.
        var gaps = vehicles.Skip(1).Select((v, i) => Along(vehicles[i]) - Along(v)).ToArray();

        for (var second = 0; second < 60; second++)
        {
            host.RunSeconds(1f);
            foreach (var v in vehicles)
            {
                var n = track.Nearest(v.Transform.Position.X, v.Transform.Position.Z, 50f)!.Value;
                Assert.True(n.Distance < 0.6f, $"{v.Name} off the rails by {n.Distance} m at {n.Along}");
                AssertNear(track.HeightAt(n.Along) + Railway.RailTop, v.Transform.Position.Y, 0.05f, $"{v.Name} on the rails");
            }
        }
        // At 14 m/s a minute covers 840 m, so from 300 the leading vehicle should be between 1056
        // and 1182, still well short of its stop at 1700.
        Assert.InRange(Along(vehicles[0]), 300f + 14f * 60f * 0.9f, 300f + 14f * 60f * 1.05f);
        for (var i = 1; i < vehicles.Length; i++)
            AssertNear(gaps[i - 1], Along(vehicles[i - 1]) - Along(vehicles[i]), 1f, $"car {i} behind the one in front");
        var deck = SceneObject.Find("LND1")!;
        Assert.Equal("LND1", deck.GetComponent<TargetTag>()?.Name);
        Assert.NotNull(deck.FindChild(SurfaceNames.Deck)?.GetComponent<BoxCollider>());

        // The 518 to 644 m left take 37 to 46 s at full speed, so 90 s leaves ample time to brake
        // and stand.
        host.RunSeconds(90f);
        var stopped = vehicles[0].GetComponent<Vantorix.Game.Missions.Traffic.TrainController>()!;
        Assert.True(stopped.currentSpeed < 0.5f, $"still running at {stopped.currentSpeed} m/s");
        Assert.InRange(Along(vehicles[0]), 1700f - 320f, 1700f + 100f);
    }
}
