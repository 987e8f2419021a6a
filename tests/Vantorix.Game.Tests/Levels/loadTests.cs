using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class loadTests : GameTestState
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loaded = [];

    public loadTests()
    {
        StartupScenes.Register();
        QualitySet.ResetForTests();
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        Scenes.Loaded -= _loaded.Add;
        _host.Dispose();
        QualitySet.ResetForTests();
        BusyIndicator.Hide();
        base.Dispose();
    }

    [Theory]
    [InlineData("Details Full", "scene3")]
    [InlineData("Details Medium", "scene3")]
    [InlineData("Details Low", "scene3low")]
    public void WithASelectedEntry_LoadsItsSceneWithTheQualitySuffix(string detail, string expectedScene)
    {
        Settings.SetString(QualitySet.DetailLevelKey, detail);
        QualitySet.Init();
        Master.SelectedPlayBox = StartupScenes.TestEntry("scene3");

        _host.LoadScene("load");
        Assert.True(BusyIndicator.IsVisible);
        _host.Step();

        Assert.Equal(["load", expectedScene], _loaded);
        // The level scene's start-up went on to the entry's level template.
        Assert.NotNull(SceneObject.Find(StartupScenes.TestLevelName + "(Clone)"));
        Assert.NotNull(Manager.instance);
    }

    [Fact]
    public void WithNoSelectedEntry_LoadsTheMenu()
    {
        Master.SelectedPlayBox = null;

        _host.LoadScene("load");
        _host.Step();

        Assert.Equal(["load", "menu"], _loaded);
        Assert.Equal("menu", Scenes.ActiveName);
    }
}
