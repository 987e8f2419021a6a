/*
 * Checks how quality settings reach materials, terrain and tiling, and how blinking light groups
 * behave. Tests that need a running level get one from Create, which keeps it in _world for
 * Dispose to tear down. The terrain and tiling tests call the code directly without a level.
 * QualitySet is static, so Dispose resets it after each test.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Environment;

public sealed class QualityApplierTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that never call Create, which is why Dispose uses a null-conditional
    /// call.
    /// </summary>
    private LevelWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        QualitySet.ResetForTests();
    }

    /// <summary>
    /// The two callbacks are handed on to LevelWorld.Create: scene adds objects for the level, and
    /// before prepares settings and resources. The scripted step is added before Start, so the
    /// level has a step when it begins.
    /// </summary>
    private LevelWorld Create(Action? scene = null, Action? before = null)
    {
        _world = LevelWorld.Create<Level_Replay>(scene: scene, before: before);
        _world.Level.Steps.Add(new ScriptedStep());
        _world.Start();
        return _world;
    }

    [Theory]
    [InlineData(2, "Rock", "Materials/Quality_2/Rock")]
    [InlineData(0, "Sea/Deep", "Materials/Quality_0/Sea/Deep")]
    public void QualityMaterials_LoadTheMaterialOfTheMaterialLevel(int level, string path, string resource)
    {
        var material = new Material("Diffuse");
        Create(before: () =>
        {
            QualitySet.MaterialsLevel = level;
            Resources.Register(resource, material);
        });
        // The path is set while the template is being built, so the component already has it when
        // the instance is made below.
        var template = Resources.RegisterTemplate("Test/QualityRock", root =>
        {
            root.AddComponent<MeshRenderer>();
            root.AddComponent<QualityMaterials>().MaterialPath = path;
        });

        var rock = SceneObject.Instantiate(template);

        Assert.Equal(resource, QualityMaterials.ResourcePath(level, path));
        // Compares references: the renderer must hold the very material registered under the
        // resource path, not an equal one.
        Assert.Same(material, rock.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    /// <summary>
    /// Trees need both the component's draw flag and the quality switch; if either is false, both
    /// distances become 0. When drawn, the tree distance is the 2000 of QualitySet and not the
    /// component's own 123. Pixel error and basemap distance are taken from the component in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2000f, 400f)]
    [InlineData(true, false, 0f, 0f)]
    [InlineData(false, true, 0f, 0f)]
    public void TerrainDetail_DrawsTreesOnlyWhereQualityAllows(bool draw, bool trees, float treeDistance, float detailDistance)
    {
        QualitySet.EnableTree = trees;
        QualitySet.TreeDistance = 2000f;
        var o = new SceneObject("terrain-test");
        var terrain = o.AddComponent<Terrain>();
        var detail = o.AddComponent<QuelvoTerrainDetail>();
        detail.draw = draw;
        detail.treeDistance = 123f;
        detail.heightmapPixelError = 16f;
        detail.basemapDistance = 4000f;

        detail.Apply(terrain);

        Assert.Equal(treeDistance, terrain.TreeDistance);
        Assert.Equal(detailDistance, terrain.DetailObjectDistance);
        Assert.Equal(16f, terrain.HeightmapPixelError);
        Assert.Equal(4000f, terrain.BasemapDistance);
    }

    /// <summary>
    /// The result is the screen height divided by the product of height and size, as a whole
    /// number: 768 / (8 * 5) = 19.2 gives 19, and 720 / 40 gives 18. A zero height or size gives 0
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(768, 8, 5f, 19f)]
    [InlineData(720, 8, 5f, 18f)]
    [InlineData(720, 0, 5f, 0f)]
    [InlineData(720, 8, 0f, 0f)]
    public void Tiling_FollowsTheScreenHeight(int screen, int height, float size, float tiles) =>
        Assert.Equal(tiles, MaterialTilingAutoScale.Tiles(screen, height, size));

    [Fact]
    public void ALightGroup_IsOnOneSecondInEveryTwo_AndStandsWhilePaused()
    {
        Create(scene: () =>
        {
            var group = new SceneObject("Beacon");
            var lamps = new SceneObject("Lamps");
            lamps.Transform.SetParent(group.Transform, false);
            group.AddComponent<TimeLights>();
        });
        var lights = SceneObject.Find("Beacon")!.GetComponent<TimeLights>()!;
        var lamps = SceneObject.Find("Beacon")!.FindChild("Lamps")!;
        var on = 0;
        var frames = 0;
        // The callback counts frames and lit frames, and ends the run at 600; the limit of 700
        // only has to be larger than that.
        _world!.Host.RunUntil(() =>
        {
            frames++;
            if (lamps.ActiveSelf)
                on++;
            return frames >= 600;
        }, 700);

        // Allows 270 to 330 lit frames out of 600, since the count need not begin or end on a
        // change of the lights.
        Assert.InRange(on / (float)frames, 0.45f, 0.55f);
        Assert.Equal(lights.LightsOn, lamps.ActiveSelf);

        // With the time scale at 0 frames still run but game time stands, so the lamps must keep
        // whichever state they had.
        Time.TimeScale = 0f;
        var state = lamps.ActiveSelf;
        _world.Host.RunFrames(200);
        Assert.Equal(state, lamps.ActiveSelf);
    }

    [Fact]
    public void ALightGroup_WithoutALevel_DoesNothing()
    {
        Create();
        // The active level is cleared before the component is added, so TimeLights starts without
        // one. It then never picks up its group, and the lamps stay on as they were created.
        Level.ActiveLevel = null;
        var group = new SceneObject("Beacon");
        var lamps = new SceneObject("Lamps");
        lamps.Transform.SetParent(group.Transform, false);
        var lights = group.AddComponent<TimeLights>();

        _world!.Host.RunFrames(200);

        Assert.Null(lights.LightsGroup);
        Assert.True(lamps.ActiveSelf);
    }
}
