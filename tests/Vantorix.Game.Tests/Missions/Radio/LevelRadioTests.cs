/*
 * Runs a whole free-flight level and follows its radio through the level's own calls instead of
 * driving it by hand. The constructor registers the clips and the step's text, then starts the
 * level; each test waits for a radio state and checks what follows from it. Dispose releases the
 * level world after each test.
 */
using Vantorix.Content.Sounds.Radio;
using Vantorix.Engine.Text;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Missions.Radio;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Missions.Radio;

/// <summary>The radio as a running level uses it: made under "GUI", the step's clip, the chatter 2 s in, pause, end.</summary>
public sealed class LevelRadioTests : IDisposable
{
    private readonly LevelWorld _world;

    public LevelRadioTests()
    {
        _world = LevelWorld.Create<Level_FreeFlight>(before: () =>
        {
            new RadioContent().Register();
            Localization.Add("english", "msg_freeflight", "Fly free");
        });
        _world.Start();
    }

    /// <summary>
    /// Throws when no radio is found, so a level that failed to make one shows up as a clear error
    /// rather than a null reference.
    /// </summary>
    private AudioRadio Radio => AudioRadio.Find(false) ?? throw new InvalidOperationException("no radio");

    [Fact]
    public void TheStepsClipPlaysOnTheRadioUnderTheInterface_AndTheChatterFollowsIt()
    {
        _world.Host.RunUntil(() => Radio.Voice?.Clip is not null, 400);
        Assert.Same(_world.Level.Gui, Radio.Transform.Parent!.SceneObject);
        Assert.Equal("freeflight", Radio.Voice!.Clip!.Name);

        _world.Host.RunUntil(() => !Radio.Voice.IsPlaying, 600);
        _world.Run(0.1f);
        Assert.True(Radio.BackgroundPlaying);
        Assert.True(_world.FrontEnd.RadioBackgroundPlaying);
    }

    [Fact]
    public void PauseHoldsTheChatter_ResumeBringsItBack2sLater_AndAFailureStopsIt()
    {
        _world.Host.RunUntil(() => Radio.BackgroundPlaying, 600);
        _world.Level.SetPaused();
        Assert.True(Radio.BackgroundRadio!.IsPaused);

        _world.Level.SetResumed();
        // Resuming starts the 2 s delay anew: silent after 1.5 s, back after 1.5 + 0.7 = 2.2 s.
        _world.Run(1.5f);
        Assert.False(Radio.BackgroundPlaying);
        _world.Run(0.7f);
        Assert.True(Radio.BackgroundPlaying);

        // Both sources must be silent straight after the call, with no frame run in between.
        _world.Level.GameOver("down");
        Assert.False(Radio.BackgroundPlaying);
        Assert.False(Radio.Voice!.IsPlaying);
    }

    public void Dispose() => _world.Dispose();
}
