using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>
/// A first run with every content module registered, on a fresh headless host; collects what is logged as an error
/// (<see cref="Errors"/>) and as an error or warning (<see cref="Problems"/>).
/// </summary>
public abstract class ContentSceneFixture : SceneTest
{
    protected ContentSceneFixture()
    {
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        Log.Logged += OnLog;
    }

    protected List<string> Errors { get; } = [];

    protected List<string> Problems { get; } = [];

    public override void Dispose()
    {
        Log.Logged -= OnLog;
        base.Dispose();
    }

    private void OnLog(LogEntry e)
    {
        if (e.Level is LogLevel.Error or LogLevel.Warning)
            Problems.Add(e.Message);
        if (e.Level == LogLevel.Error)
            Errors.Add(e.Message);
    }
}
