/*
 * Checks how QualitySet.Init picks a detail level and turns it into rendering settings. Init uses
 * the level stored under DetailLevelKey if there is one; otherwise, on the Google and Amazon
 * markets, it judges the device by model, processor count and screen and stores its choice. The
 * settings are static, so each case starts and ends with ResetForTests. Device values, the market
 * and the stored level must be set before Init is called, because Init is what reads them.
 */
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class QualitySetTests : GameTestState
{
    private const string Desktop = "Desktop Linux X64";

    public QualitySetTests()
    {
        // The first use of the type chooses a level for this machine; start every case from an empty choice.
        QualitySet.ResetForTests();
        Settings.DeleteKey(QualitySet.DetailLevelKey);
    }

    public override void Dispose()
    {
        // The chosen level is static and would otherwise carry over into later tests.
        QualitySet.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The model is judged first: KFTT and "kindle fire" give Low even with 8 processors, while
    /// KFAPWI, which wins over KFTT in the same name, and SD4930UR give Full with one. For other
    /// models 4 processors give Full and 2 give Medium. With a single processor the screen decides:
    /// a width of 1024, or 800 at 160 dpi, gives Medium, and 1023 with a dpi of 0 gives Low.
    /// </summary>
    [Theory]
    // market, stored "DetailLevel" (null: none), model, processors, screen width, dpi -> stored after, GlobalLevel, TreeDistance, Lights
    [InlineData(eMarket.GOOGLE, null, "Amazon KFTT", 4, 800, 0f, "Details Low", 0, 0f, 1)]
    [InlineData(eMarket.GOOGLE, null, "kindle fire hd", 8, 1920, 0f, "Details Low", 0, 0f, 1)]
    [InlineData(eMarket.AMAZON, null, "KFTT KFAPWI", 1, 800, 0f, "Details Full", 3, 4000f, 2)]
    [InlineData(eMarket.GOOGLE, null, "SD4930UR", 1, 800, 0f, "Details Full", 3, 4000f, 2)]
    [InlineData(eMarket.GOOGLE, null, Desktop, 4, 800, 0f, "Details Full", 3, 4000f, 2)]
    [InlineData(eMarket.GOOGLE, null, Desktop, 2, 800, 0f, "Details Medium", 2, 2000f, 2)]
    [InlineData(eMarket.GOOGLE, null, Desktop, 1, 1024, 0f, "Details Medium", 2, 2000f, 2)]
    [InlineData(eMarket.GOOGLE, null, Desktop, 1, 800, 160f, "Details Medium", 2, 2000f, 2)]
    [InlineData(eMarket.GOOGLE, null, Desktop, 1, 1023, 0f, "Details Low", 0, 0f, 1)]
    [InlineData(eMarket.GOOGLE, "Details Low", Desktop, 8, 1920, 0f, "Details Low", 0, 0f, 1)]
    [InlineData(eMarket.AMAZON, "Details Medium", "KFTT", 1, 800, 0f, "Details Medium", 2, 2000f, 2)]
    [InlineData(eMarket.GOOGLE, "Ultra", Desktop, 8, 1920, 0f, "Ultra", 0, 4000f, 0)]
    [InlineData(eMarket.APPLE, null, Desktop, 8, 1920, 0f, null, 0, 4000f, 0)]
    [InlineData(eMarket.WIN, "Details Full", Desktop, 8, 1920, 0f, "Details Full", 0, 4000f, 0)]
    [InlineData(eMarket.AMAZONTV, null, "KFAPWI", 8, 1920, 0f, null, 0, 4000f, 0)]
    public void Init_ChoosesTheDetailLevel(eMarket market, string? stored, string model, int processors, int width, float dpi,
        string? storedAfter, int global, float treeDistance, int lights)
    {
        // On the APPLE, WIN and AMAZONTV rows nothing is chosen or stored, and even a stored
        // "Details Full" leaves the starting values 0, 4000 and 0. An unknown stored name such as
        // "Ultra" does the same on GOOGLE and is kept as it stands.
        Master.Market = market;
        if (stored is not null)
            Settings.SetString(QualitySet.DetailLevelKey, stored);
        Device.DeviceModel = model;
        Device.ProcessorCount = processors;
        Device.ScreenWidth = width;
        Device.Dpi = dpi;

        QualitySet.Init();

        // A null storedAfter means that Init must not have created the key.
        Assert.Equal(storedAfter is not null, Settings.HasKey(QualitySet.DetailLevelKey));
        if (storedAfter is not null)
            Assert.Equal(storedAfter, Settings.GetString(QualitySet.DetailLevelKey));
        Assert.Equal(global, QualitySet.GlobalLevel);
        Assert.Equal(treeDistance, QualitySet.TreeDistance);
        Assert.Equal(lights, QualitySet.Lights);
        Assert.Equal(QualitySet.QualityLevel.LOW, QualitySet.PopupBGEffectLevel);
        // The suffix follows GlobalLevel alone, so it is "low" also on rows where no level was
        // applied and GlobalLevel is still 0.
        Assert.Equal(global == 0 ? "low" : "", QualitySet.GetQualitySceneSuffix());
    }

    /// <summary>
    /// Medium and Full differ here only in GlobalLevel; their tree distances are compared in the
    /// test above.
    /// </summary>
    [Theory]
    [InlineData("Details Low", 0, 0, 1, 0, false, false, false, 200, 0.5f)]
    [InlineData("Details Medium", 2, 1, 1, 1, true, true, true, int.MaxValue, 1f)]
    [InlineData("Details Full", 3, 1, 1, 1, true, true, true, int.MaxValue, 1f)]
    public void Init_SetsEveryFieldOfTheDetailLevel(string detail, int global, int blobShadow, int ocean, int materials,
        bool shadows, bool rain, bool trees, int shaderLod, float sceneScale)
    {
        // A stored level takes precedence over the device, so these rows need no model or screen.
        Settings.SetString(QualitySet.DetailLevelKey, detail);

        QualitySet.Init();

        Assert.Equal(global, QualitySet.GlobalLevel);
        Assert.Equal(blobShadow, QualitySet.BlobShadowLevel);
        Assert.Equal(ocean, QualitySet.OceanLevel);
        Assert.Equal(materials, QualitySet.MaterialsLevel);
        Assert.Equal(shadows, QualitySet.RealtimeShadows);
        Assert.Equal(rain, QualitySet.CockpitRain);
        Assert.Equal(trees, QualitySet.EnableTree);
        Assert.Equal(shaderLod, QualitySet.MaximumShaderLod);
        Assert.Equal(global, QualitySet.PlatformQualityLevel);
        Assert.Equal(sceneScale, Vantorix.Engine.Rendering.Graphics.SceneScale);
    }

    [Fact]
    public void Init_LeavingTheLowLevel_LeavesNothingOfIt()
    {
        // Low comes first because it lowers the scene scale to 0.5 and the shader limit to 200.
        // Init has to set both back when it applies another level.
        Settings.SetString(QualitySet.DetailLevelKey, QualitySet.DetailsLow);
        QualitySet.Init();
        Assert.True(Vantorix.Engine.Rendering.Graphics.SceneScale < 1f);
        Assert.Equal(200, QualitySet.MaximumShaderLod);

        Settings.SetString(QualitySet.DetailLevelKey, QualitySet.DetailsMedium);
        QualitySet.Init();

        Assert.Equal(1f, Vantorix.Engine.Rendering.Graphics.SceneScale);
        Assert.Equal(int.MaxValue, QualitySet.MaximumShaderLod);
    }

    [Fact]
    public void Init_WithoutShadowSupport_LeavesRealtimeShadowsOff()
    {
        // Has to be set before Init. Full would otherwise turn real-time shadows on, and the tree
        // check shows that the rest of the level still applies.
        QualitySet.DeviceSupportsShadows = false;
        Settings.SetString(QualitySet.DetailLevelKey, QualitySet.DetailsFull);

        QualitySet.Init();

        Assert.False(QualitySet.RealtimeShadows);
        Assert.True(QualitySet.EnableTree);
    }

    [Fact]
    public void Init_AfterTheStoredLevelWasErased_ChoosesAgain()
    {
        // One processor and a width of 800 lead to Low.
        Device.DeviceModel = Desktop;
        Device.ProcessorCount = 1;
        Device.ScreenWidth = 800;
        QualitySet.Init();
        Assert.Equal(QualitySet.DetailsLow, Settings.GetString(QualitySet.DetailLevelKey));

        // Four processors would now give Full, but the stored Low still wins until its key is
        // deleted below.
        Device.ProcessorCount = 4;
        QualitySet.Init();
        Assert.Equal(QualitySet.DetailsLow, Settings.GetString(QualitySet.DetailLevelKey));

        Settings.DeleteKey(QualitySet.DetailLevelKey);
        QualitySet.Init();
        Assert.Equal(QualitySet.DetailsFull, Settings.GetString(QualitySet.DetailLevelKey));
        Assert.Equal(3, QualitySet.GlobalLevel);
    }
}
