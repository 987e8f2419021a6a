/*
 * Loads the "load" scene and checks which scene follows it: the selected entry's scene, with "low"
 * appended for the low detail level, or the menu when no entry is selected. The constructor
 * registers the scenes and collects loaded scene names in _loaded, which the tests compare in
 * order.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels;

public sealed class loadTests : SceneTest
{
    private readonly List<string> _loaded = [];

    public loadTests()
    {
        StartupScenes.Register();
        QualitySet.ResetForTests();
        Scenes.Loaded += _loaded.Add;
    }

    public override void Dispose()
    {
        // Unsubscribing works with a newly written delegate because delegates with the same target
        // and method compare equal.
        Scenes.Loaded -= _loaded.Add;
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
        // Init has to follow the stored detail level, which decides the expected suffix.
        QualitySet.Init();
        Master.SelectedPlayBox = StartupScenes.TestEntry("scene3");

        Host.LoadScene("load");
        Assert.True(BusyIndicator.IsVisible);
        Host.Step();

        Assert.Equal(["load", expectedScene], _loaded);
        // The level scene's start-up went on to the entry's level template.
        Assert.NotNull(SceneObject.Find(StartupScenes.TestLevelName + "(Clone)"));
        Assert.NotNull(Manager.instance);
    }

    [Fact]
    public void WithNoSelectedEntry_LoadsTheMenu()
    {
        Master.SelectedPlayBox = null;

        Host.LoadScene("load");
        Host.Step();

        Assert.Equal(["load", "menu"], _loaded);
        Assert.Equal("menu", Scenes.ActiveName);
    }
}
