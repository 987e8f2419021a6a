/*
 * Starts a back component among the registered startup scenes and checks that the menu scene is
 * active two frames later.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Levels;

public sealed class backTests : SceneTest
{
    public backTests() => StartupScenes.Register();

    [Fact]
    public void AtItsStart_LoadsTheMenu()
    {
        new SceneObject("Back").AddComponent<back>();

        Host.RunFrames(2);

        Assert.Equal("menu", Scenes.ActiveName);
    }
}
