using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Levels;

public sealed class backTests : GameTestState
{
    private readonly HeadlessHost _host = new();

    public backTests() => StartupScenes.Register();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AtItsStart_LoadsTheMenu()
    {
        new SceneObject("Back").AddComponent<back>();

        _host.RunFrames(2);

        Assert.Equal("menu", Scenes.ActiveName);
    }
}
