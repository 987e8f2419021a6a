/*
 * Loads each registered scene in its own headless host and runs 60 frames, where an exception
 * fails the case. The scene list comes from the content modules, so a newly registered scene is
 * covered without a change here.
 */
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Every scene the content registers builds headless and runs a second of frames without a fault.</summary>
public sealed class AllScenesTests : GameTestState
{
    public AllScenesTests() => ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);

    public static TheoryData<string> SceneNames()
    {
        // Test data is gathered before any instance exists, so the constructor's registration
        // comes too late for this list.
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        var data = new TheoryData<string>();
        foreach (var name in Scenes.Names)
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Scene_BuildsAndRuns(string name)
    {
        using var host = new HeadlessHost();

        host.LoadScene(name);
        host.RunFrames(60);

        Assert.True(Scenes.ActiveName.Length > 0);
    }
}
