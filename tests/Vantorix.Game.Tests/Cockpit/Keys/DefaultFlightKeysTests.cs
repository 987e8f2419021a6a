/*
 * Presses scripted keys in a running free flight and checks what DefaultFlightKeys does with them:
 * pausing, leaving, and flying again after the end. The constructor builds a level whose scene
 * holds the keys and a small stand-by component that leaves on Return, then starts it. Tap sends
 * one full key press through the host's frames, and the tests read the outcome from Master, the
 * level's steps, the views shown and the scenes loaded. Keys, Master and Scenes are static, so
 * Dispose and the finally blocks undo what a test leaves there.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Cockpit.Keys;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Cockpit.Keys;

public sealed class DefaultFlightKeysTests : IDisposable
{
    private readonly LevelWorld _world;

    public DefaultFlightKeysTests()
    {
        _world = LevelWorld.Create<Level_FreeFlight>(scene: () =>
        {
            // Before the keys, as the pause view's buttons take Return in the UI's turn ahead of the flight's.
            new SceneObject("Leave").AddComponent<LeaveOnReturnWhilePaused>();
            new SceneObject("Keys").AddComponent<DefaultFlightKeys>();
        });
        _world.Start();
        Master.InputKeyboard = true;
    }

    public void Dispose()
    {
        // The scripted key state is static and would outlast the world, so a key still held after
        // a failed test must be let go here.
        Input.Script.ReleaseAllKeys();
        _world.Dispose();
    }

    /// <summary>
    /// One frame sees the key go down and the next sees it up. Without the second step a repeated
    /// Tap of the same key would not count as a new press, and the second Escape would not resume.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Input.Script.PressKey(key);
        _world.Host.Step();
        Input.Script.ReleaseKey(key);
        _world.Host.Step();
    }

    [Fact]
    public void EscapePausesAndResumes()
    {
        Tap(KeyCode.Escape);
        Assert.True(Master.Paused);
        Assert.Equal(0f, Time.TimeScale);

        Tap(KeyCode.Escape);
        Assert.False(Master.Paused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LeavingAPausedFreeFlight_WinsIt()
    {
        Tap(KeyCode.Escape);
        // Backspace is handled by the flight keys themselves; the helper component listens only to
        // Return.
        Tap(KeyCode.Backspace);

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.True(_world.Level.Steps[0].Accomplished);
        Assert.Contains("Win", _world.Views);
    }

    [Fact]
    public void ReturnAfterTheEnd_FliesTheEntryAgainThroughLoad()
    {
        var loaded = new List<string>();
        // An empty scene takes the place of "load", so the test sees the request without running
        // what the real scene does.
        Scenes.Register("load", () => new SceneObject("LoadRoot"));
        Scenes.Loaded += loaded.Add;
        try
        {
            _world.Level.GameOver("down");
            Tap(KeyCode.Return);
        }
        finally
        {
            Scenes.Loaded -= loaded.Add;
            // The real "load" scene comes back for the tests that follow.
            ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        }

        Assert.Equal(["load"], loaded);
        Assert.False(Master.Paused);
    }

    [Fact]
    public void TheReturnThatLeavesThePausedFlight_ShowsTheResultInsteadOfFlyingAgain()
    {
        var loaded = new List<string>();
        Scenes.Loaded += loaded.Add;
        try
        {
            Tap(KeyCode.Escape);
            Tap(KeyCode.Return);
            // One more frame, so that a scene load asked for during the tap would still be caught
            // by the handler.
            _world.Host.Step();
        }
        finally
        {
            Scenes.Loaded -= loaded.Add;
        }

        Assert.Equal(eGameState.WIN, Master.GameState);
        Assert.Empty(loaded);
    }

    /// <summary>The pause view's leave button as the keys press it: Return while paused leaves the level.</summary>
    private sealed class LeaveOnReturnWhilePaused : Component
    {
        /// <summary>
        /// Its object is created before the keys, so its turn comes first: by the time the flight
        /// keys see the same Return, the level is already won. That is the case in which they must
        /// not start the flight again.
        /// </summary>
        protected override void Frame()
        {
            if (Master.Paused && Input.GetKeyDown(KeyCode.Return))
                LevelBase.ActiveLevel?.Leave();
        }
    }
}
