/*
 * Checks the helicopter's ground shadow: the plain blob, the silhouette shadow that replaces it
 * above blob quality 0, and the shadow distance near the carrier. Most tests call Create, which
 * loads and starts a level, then Fly, which poses the aircraft and steps the host once so that the
 * shadow components react; the asserts then read the holder, its projectors and its render maps.
 * The level is kept in _world, so Create has to run before Fly or Holder is used. Tests that count
 * or trace drawings install a recording renderer, because without one the silhouette is never
 * drawn.
 */
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Environment;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Rendering.Backend;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Environment;

public sealed class ShadowTests : IDisposable
{
    private LevelWorld? _world;

    public void Dispose() => _world?.Dispose();

    /// <summary>A level whose helicopter has the content's shadow holder, under a sun <paramref name="sunHeight"/> degrees up.</summary>
    private LevelWorld Create(int blobShadowLevel, float sunHeight = 50f, bool realtimeShadows = true)
    {
        _world = LevelWorld.Create<Level_Replay>(
            scene: () => new SceneObject("Sun").AddComponent<Light>().Type = LightType.Directional,
            before: () =>
            {
                QualitySet.BlobShadowLevel = blobShadowLevel;
                QualitySet.RealtimeShadows = realtimeShadows;
                // Level 3 keeps the sharp map at its full side of 256. At level 1 SharpMapSize
                // would give 128, and the width asserts below would fail.
                QualitySet.GlobalLevel = 3;
                new ShadowTemplates().Register();
                Resources.RegisterTemplate($"Aircrafts/{LevelWorld.AircraftId}/Shadow",
                    root => ShadowTemplates.BuildHolder(root, ArtTextures.HelicopterSilhouette, 20f, 11f));
            });
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
        // After the preset, which turns the sun its own way.
        SceneObject.Find("Sun")!.Transform.EulerAngles = new Vector3(sunHeight, 30f, 0f);
        return _world;
    }

    private ShadowFollow Holder => _world!.Level.Shadow!.GetComponent<ShadowFollow>()!;

    /// <summary>
    /// Position and altitude are set separately, so a caller must keep them in line itself, or let
    /// them disagree on purpose as the negative altitude test does. Without the closing step the
    /// asserts would read the shadow of the previous pose.
    /// </summary>
    private void Fly(Vector3 position, Vector3 euler, float altitude)
    {
        _world!.Aircraft.Transform.Position = position;
        _world.Aircraft.Transform.EulerAngles = euler;
        _world.Aircraft.Altitude = altitude;
        _world.Host.Step();
    }

    /// <summary>
    /// The expected aspect is the cosine of the roll: cos 60° and cos 300° are both 0.5, so a bank
    /// to either side narrows the blob alike, and level flight leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(300f, 0.5f)]
    public void TheHolder_PointsDownUnderTheHelicopter_AndNarrowsAsItBanks(float roll, float aspect)
    {
        Create(blobShadowLevel: 0);

        Fly(new Vector3(50f, 120f, -30f), new Vector3(0f, 70f, roll), 100f);
        _world!.Host.Step();

        var holder = Holder;
        // The template lifts the holder 5 m along its own forward, which points down.
        Assert.True(Vector3.Distance(new Vector3(50f, 125f, -30f), holder.Transform.Position) < 1e-3f, $"holder at {holder.Transform.Position}");
        Assert.True(Vector3.Distance(-Vector3.UnitY, holder.Transform.Forward) < 1e-3f, $"forward {holder.Transform.Forward}");
        // The heading must survive the turn to straight down, or the blob would lie on the ground
        // at the wrong angle.
        Assert.Equal(70f, holder.Transform.EulerAngles.Y, 2);
        Assert.Equal(aspect, holder.projector!.AspectRatio, 3);
    }

    [Fact]
    public void AtBlobQualityZero_OnlyTheBlobShows()
    {
        Create(blobShadowLevel: 0, realtimeShadows: false);

        Assert.True(Holder.projector!.Enabled);
        Assert.True(Holder.LowShadowProjector!.Enabled);
        Assert.Null(Holder.HDShadow);
        // Searches the whole scene, so a silhouette shadow made anywhere but left unlinked from
        // the holder would fail here too.
        Assert.Null(SceneObject.FindObjectOfType<CharacterShadow>());
    }

    [Fact]
    public void AboveBlobQualityZero_TheSharpShadowFollowsTheHelicopter()
    {
        Create(blobShadowLevel: 1);

        Assert.False(Holder.projector!.Enabled);
        Assert.False(Holder.LowShadowProjector!.Enabled);
        var hd = Holder.HDShadow!;
        Assert.Same(_world!.Aircraft.SceneObject, hd.target);
        // The 11 is the last argument that Create hands to BuildHolder.
        Assert.Equal(11f, hd.Size);
        Assert.Equal(256, hd.shadowmapHD!.Width);
        Assert.Equal(64, hd.shadowmapSD!.Width);
    }

    [Fact]
    public void MapsSwitchWithHysteresis_AndTheShadowGoesAt300Metres()
    {
        Create(blobShadowLevel: 1);
        var hd = Holder.HDShadow!;
        var states = new List<CharacterShadow.ShadowState>();
        // The order matters, since the state depends on the one before. 54 m is still High on the
        // way up, while the lower 52 m is still Low on the way down; only 49 m brings High back.
        foreach (var h in new[] { 40f, 54f, 56f, 52f, 49f, 300f })
        {
            Fly(new Vector3(0f, h, 0f), Vector3.Zero, h);
            states.Add(hd.currentState);
        }

        Assert.Equal([CharacterShadow.ShadowState.High, CharacterShadow.ShadowState.High, CharacterShadow.ShadowState.Low,
            CharacterShadow.ShadowState.Low, CharacterShadow.ShadowState.High, CharacterShadow.ShadowState.Disable], states);
        Assert.False(hd.proj!.Enabled);
        // One metre below the cut-off the projector is on again, and it goes straight to the
        // coarse map because 299 m is far above the switching band.
        Fly(new Vector3(0f, 299f, 0f), Vector3.Zero, 299f);
        Assert.True(hd.proj.Enabled);
        Assert.Same(hd.shadowmapSD, hd.proj.Material!.GetTexture("_ShadowTex"));
    }

    /// <summary>
    /// Height and sun multiply. At 150 m, half of the 300 m limit, the height share is 0.5, so the
    /// three suns give fades of 0.2, 0.4 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.4f)]
    [InlineData(15f, 0.8f)]
    [InlineData(45f, 1f)]
    public void TheFade_DependsOnTheSunAndTheHeight(float sunHeight, float factor)
    {
        Create(blobShadowLevel: 1, sunHeight: sunHeight);
        var hd = Holder.HDShadow!;

        Fly(new Vector3(0f, 150f, 0f), Vector3.Zero, 150f);

        Assert.Equal(factor * 0.5f, hd.proj!.Material!.GetFloat("_Fade"), 4);
    }

    [Fact]
    public void ASunOnTheHorizon_CastsStraightDown()
    {
        Create(blobShadowLevel: 1, sunHeight: 5f);

        Fly(new Vector3(0f, 80f, 0f), Vector3.Zero, 80f);

        var hd = Holder.HDShadow!;
        Assert.True(Vector3.Distance(-Vector3.UnitY, hd.Transform.Forward) < 1e-4f, $"forward {hd.Transform.Forward}");
        // The projector sits 50 m above the helicopter: 80 + 50 = 130. With the sun at 5° a cast
        // along its rays would be almost level, hence the straight drop.
        Assert.True(Vector3.Distance(new Vector3(0f, 130f, 0f), hd.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void ANegativeAltitude_DoesNotPushTheFadePastFull()
    {
        Create(blobShadowLevel: 1);

        // The altitude of -20 disagrees with the position on purpose. A falloff that is linear in
        // height would exceed 1 below zero, so the fade has to be capped.
        Fly(new Vector3(0f, 2f, 0f), Vector3.Zero, -20f);

        Assert.Equal(1f, Holder.HDShadow!.proj!.Material!.GetFloat("_Fade"));
    }

    [Theory]
    [InlineData(50f, 20f, 0f)]
    [InlineData(50f, 250f, 0f)]
    [InlineData(50f, 20f, 30f)]
    [InlineData(25f, 150f, -15f)]
    [InlineData(60f, 100f, -35f)]
    [InlineData(5f, 150f, 20f)]
    public void TheShadowLandsInsideTheProjector_OnFlatAndSlopedGround(float sunHeight, float height, float slope)
    {
        Create(blobShadowLevel: 1, sunHeight: sunHeight);
        var hd = Holder.HDShadow!;
        var heli = new Vector3(300f, 400f + height, 200f);

        Fly(heli, new Vector3(0f, 10f, 0f), height);

        // Ground through the point under the helicopter, tilted about x by the slope.
        var normal = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope * MathF.PI / 180f));
        var under = heli - Vector3.UnitY * height;
        var dir = hd.Transform.Forward;
        // Intersects the ray from the helicopter along the cast direction with the ground plane.
        // On flat ground 20 m below and a cast straight down, this is (-20) / (-1) = 20 m.
        var t = Vector3.Dot(under - heli, normal) / Vector3.Dot(dir, normal);
        var hit = heli + dir * t;
        // The matrix gives homogeneous coordinates, so the result must be divided by W before it
        // can be read as a texture position.
        var uvw = Vector4.Transform(new Vector4(hit, 1f), hd.proj!.TextureMatrix);
        var p = new Vector3(uvw.X, uvw.Y, uvw.Z) / uvw.W;
        Assert.True(hd.proj.Enabled);
        // 0.5 is the middle of the map, so the hit may stray by 5% of its side. The depth range
        // keeps the ground clear of both ends of the projector, even on the slopes.
        Assert.InRange(p.X, 0.45f, 0.55f);
        Assert.InRange(p.Y, 0.45f, 0.55f);
        Assert.InRange(p.Z, 0.01f, 0.85f);
    }

    /// <summary>
    /// Side and interval don't move in step: levels 2 and 3 share the 256 side, and only the
    /// interval drops from 3 frames to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 64, 10)]
    [InlineData(1, 128, 5)]
    [InlineData(2, 256, 3)]
    [InlineData(3, 256, 2)]
    public void MapSizeAndRenderCadence_FollowTheGlobalQuality(int level, int side, int frames)
    {
        Assert.Equal(side, CharacterShadow.SharpMapSize(256, level));
        Assert.Equal(frames, CharacterShadow.RenderInterval(level));
    }

    [Fact]
    public void TheSilhouette_RendersOnlyOnChangesAndOnTheQualityCadence()
    {
        Create(blobShadowLevel: 1);
        // Must come before the count is taken, since RenderCount stays at 0 while no renderer is
        // installed.
        RecordingRenderer.Install();
        var hd = Holder.HDShadow!;
        Fly(new Vector3(0f, 100f, 0f), Vector3.Zero, 100f);
        var before = hd.RenderCount;

        _world!.Host.RunFrames(12);
        // Nothing moves during these 12 frames, so only the cadence causes drawings: a few, not
        // 12.
        Assert.InRange(hd.RenderCount - before, 3, 5);

        // A 40° turn changes the silhouette, which must be redrawn in this very frame without
        // waiting for the cadence.
        Fly(new Vector3(0f, 100f, 0f), new Vector3(0f, 40f, 0f), 100f);
        Assert.Equal(hd.lastFrame, Time.FrameCount);
    }

    [Fact]
    public void TheProjector_CastsAMapDrawnInAnEarlierFrame_SaveTheFirstDrawingAfterASwitch()
    {
        Create(blobShadowLevel: 1);
        var recorder = RecordingRenderer.Install();
        var hd = Holder.HDShadow!;
        // Gives null when the silhouette camera drew nothing in the last frame, and throws if it
        // drew more than once.
        RenderTexture? Drawn() => recorder.LastFrame.Where(c => c.Camera == hd.childCamera).Select(c => c.Target).SingleOrDefault();

        // Coming down to 40 m switches to the sharp map: its first drawing is all there is to show.
        Fly(new Vector3(0f, 40f, 0f), Vector3.Zero, 40f);
        Assert.Same(hd.shadowmapHD, Drawn());
        Assert.Same(hd.shadowmapHD, hd.ShownMap);

        // Turning draws the silhouette every frame, each time into a map cast neither now nor in the frame before,
        // which is cast next.
        RenderTexture? before = hd.shadowmapHD;
        // Nothing was cast before the first turn, so the check against castBefore can't fail on
        // the first pass.
        Texture? castBefore = null;
        var used = new HashSet<RenderTexture>();
        for (var i = 1; i <= 6; i++)
        {
            Fly(new Vector3(0f, 40f, 0f), new Vector3(0f, 10f * i, 0f), 40f);
            var drawn = Drawn();
            Assert.NotNull(drawn);
            // The map drawn now may be neither the one shown nor the one shown a frame earlier,
            // which takes at least three maps in rotation.
            Assert.NotSame(drawn, hd.ShownMap);
            Assert.NotSame(drawn, castBefore);
            Assert.Same(before, hd.ShownMap);
            Assert.Equal(256, drawn!.Width);
            castBefore = hd.ShownMap;
            before = drawn;
            used.Add(drawn);
        }
        // Six turns must have passed through the full set of sharp maps, with none left idle and
        // no foreign target used.
        Assert.Equal(new HashSet<RenderTexture>(hd.sharpMaps), used);

        // Climbing past 55 m takes the coarse map the same way.
        Fly(new Vector3(0f, 60f, 0f), new Vector3(0f, 70f, 0f), 60f);
        Assert.Same(hd.shadowmapSD, Drawn());
        Assert.Same(hd.shadowmapSD, hd.ShownMap);
        Fly(new Vector3(0f, 60f, 0f), new Vector3(0f, 80f, 0f), 60f);
        // The second drawing goes into the next coarse map while the first one is still being
        // cast.
        Assert.Same(hd.coarseMaps[1], Drawn());
        Assert.Same(hd.shadowmapSD, hd.ShownMap);
    }

    /// <summary>
    /// No renderer is installed here, so lastFrame must advance on schedule and on the turn
    /// although RenderCount stays at 0.
    /// </summary>
    [Fact]
    public void WithoutAWindow_TheSilhouetteKeepsItsCadenceButIsNeverRendered()
    {
        Create(blobShadowLevel: 1);
        var hd = Holder.HDShadow!;
        Fly(new Vector3(0f, 100f, 0f), Vector3.Zero, 100f);

        _world!.Host.RunFrames(12);
        Fly(new Vector3(0f, 100f, 0f), new Vector3(0f, 40f, 0f), 100f);

        Assert.Equal(0, hd.RenderCount);
        Assert.Equal(hd.lastFrame, Time.FrameCount);
        Assert.True(hd.proj!.Enabled);
    }

    /// <summary>
    /// In both rows the next check comes after the distance divided by 200: 300 m gives 1.5 s and
    /// 1000 m gives 5 s.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 1.5f)]
    [InlineData(1000f, 60f, 5f)]
    public void NearTheCarrier_TheShadowDistanceWidens(float distance, float shadowDistance, float nextCheck)
    {
        Create(blobShadowLevel: 1);
        var carrier = _world!.Level.ActiveCarrier!;
        var camera = new SceneObject("ShadowCamera");
        camera.Transform.Position = carrier.Transform.Position + new Vector3(distance, 0f, 0f);
        var q = camera.AddComponent<ShadowsQualityCameraCarrier>();

        // Called directly, so the check runs at once and no rendered frame is needed.
        q.PreCull();

        Assert.Equal(shadowDistance, RenderSettings.ShadowDistance);
        Assert.Equal(nextCheck, q.LastDelay, 3);
    }

    [Fact]
    public void WithoutACarrier_TheCheckComesEverySecondAndKeepsItsValue()
    {
        Create(blobShadowLevel: 1);
        SceneObject.Destroy(_world!.Level.ActiveCarrier!);
        _world.Host.Step();
        var q = new SceneObject("ShadowCamera").AddComponent<ShadowsQualityCameraCarrier>();

        // Both values are read straight after the component is added, without a PreCull call.
        Assert.Equal(1f, q.LastDelay);
        Assert.Equal(400f, q.currentValue);
    }
}
