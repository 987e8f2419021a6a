using Vantorix.Engine.Hosting;

namespace Vantorix.Game.Tests;

/// <summary>
/// The base of every game test that runs frames: a fresh global state (<see cref="GameTestState"/>) and a
/// headless host made after it and disposed before the state is put back. <see cref="HeadlessLevelScene"/>
/// builds the level scene such a test flies in.
/// </summary>
public abstract class SceneTest : GameTestState
{
    protected SceneTest(float frameSeconds = 1f / 60f) => Host = new HeadlessHost(frameSeconds);

    protected internal HeadlessHost Host { get; }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }
}
