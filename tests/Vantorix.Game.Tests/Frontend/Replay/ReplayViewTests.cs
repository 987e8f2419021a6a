/*
 * Records a short free flight and drives the replay view that is opened from the win or end view.
 * The constructor builds the level with its menus and starts it; FlyThenReplay then resumes,
 * flies, ends the level and presses on into the replay. The tests act on the returned view and
 * check the level's replay position, the time scale and the Master.Replay flag. Static state such
 * as the menu master, time scale and quality is shared with other tests, so Dispose resets it.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Replay;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Levels.Replay;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Frontend.Replay;

/// <summary>A small free flight with the level scene's menus, recorded, then replayed from its result view.</summary>
public sealed class ReplayViewTests : IDisposable
{
    private readonly LevelWorld _world;

    public ReplayViewTests()
    {
        // A menu master left by another test would otherwise be found through the static instance,
        // so it is cleared before the level scene is built.
        MenuMaster.instance = null;
        _world = LevelWorld.Create<Level_FreeFlight>(
            scene: () => MenuRig.BuildLevel(),
            before: () => ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly));
        PlatformServices.Analytics = new RecordingAnalytics();
        _world.Start();
    }

    public void Dispose()
    {
        PlatformServices.Analytics = new OfflineAnalytics();
        MenuMaster.instance = null;
        Time.TimeScale = 1f;
        QualitySet.GlobalLevel = 0;
        BusyIndicator.Hide();
        _world.Dispose();
    }

    /// <summary>
    /// Gives null when there is no active view and also when the active view's object is switched
    /// off, so a faded-out view does not count as open.
    /// </summary>
    private static MenuView? Open => MenuMaster.instance?.ActiveMenuView is { } v && v.SceneObject.ActiveSelf ? v : null;

    private static T View<T>(string name) where T : MenuView => (T)MenuMaster.instance!.GetView(name)!;

    private Level_Replay Level => (Level_Replay)_world.Level;

    /// <summary>Flies a little, ends the level one way or the other and opens the replay from its result view.</summary>
    private MenuViewReplay FlyThenReplay(bool win)
    {
        _world.Level.SetResumed();
        _world.Run(2f);
        if (win)
            _world.Level.Win();
        else
            _world.Level.GameOver("down");
        // The result view is used only after this wait; shortening it could call Replay before the
        // view is up.
        _world.Run(5.5f);
        if (win)
            View<MenuViewWin>("Win").Replay();
        else
            View<MenuViewEnd>("End").Replay();
        _world.Run(1f);
        return Assert.IsType<MenuViewReplay>(Open);
    }

    /// <summary>
    /// The thumb's range is half the width less 24 on either side of the centre: 1280 / 2 - 24 =
    /// 616 and 960 / 2 - 24 = 456. Index 50 of 100 lies at 0. With a count of 0 the thumb stays at
    /// the left end whatever the index.
    /// </summary>
    [Theory]
    [InlineData(1280f, 0, 100, -616f)]
    [InlineData(1280f, 100, 100, 616f)]
    [InlineData(1280f, 50, 100, 0f)]
    [InlineData(960f, 0, 2700, -456f)]
    [InlineData(960f, 2700, 2700, 456f)]
    [InlineData(960f, 5, 0, -456f)]
    public void TheThumb_RunsFrom24UnitsInsideTheLeftEdgeTo24InsideTheRight(float width, int index, int count, float expected)
    {
        Assert.Equal(expected, MenuViewReplay.ThumbX(width, index, count), 3);
    }

    [Fact]
    public void TheFifthJumpButton_StartsAtFourFifthsOfTheRecording()
    {
        var replay = FlyThenReplay(win: true);
        var count = Level.ReplayFrameCount;
        // With only a few frames the jump target would hardly differ from the start, so a usable
        // recording is required first.
        Assert.True(count > 10, $"only {count} frames recorded");

        replay.replay_play5Click();

        // The target is rounded down: 123 frames give 24.6 * 4 = 98.4, hence index 98.
        Assert.Equal((int)MathF.Floor(count / 5f * 4), Level.ReplayIndex);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Master.Replay);
    }

    [Theory]
    [InlineData(true, "Win")]
    [InlineData(false, "End")]
    public void Back_StopsThePlaybackAndReturnsToTheResultOfTheOutcome(bool win, string expected)
    {
        var replay = FlyThenReplay(win);

        replay.Back();
        // Time stops at once, while the replay flag and the result view are checked only after the
        // menus have had a second to change.
        Assert.Equal(0f, Time.TimeScale);
        _world.Run(1f);

        Assert.False(Master.Replay);
        Assert.Equal(expected, Open!.SceneObject.Name);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheRecordButton_ShowsOnlyAboveTheLowestQuality(int quality, bool shown)
    {
        // The quality is set before the flight because the buttons' state is read as soon as the
        // replay view has opened.
        QualitySet.GlobalLevel = quality;

        var replay = FlyThenReplay(win: true);

        Assert.Equal(shown, replay.BtnRecStart!.ActiveSelf);
        Assert.False(replay.BtnRecStop!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultViewsReplayButton_OpensTheReplay(bool win)
    {
        _world.Level.SetResumed();
        _world.Run(2f);
        if (win)
            _world.Level.Win();
        else
            _world.Level.GameOver("down");
        _world.Run(5.5f);

        var button = Open!.SceneObject.FindDescendant("BtnReplay")!.GetComponent<Engine.UI.UIButton>()!;
        // Runs the handlers attached to the button rather than calling Replay on the view as
        // FlyThenReplay does, so this covers the wiring in the scene as well.
        Assert.All(button.OnClick, b => b.Execute());
        _world.Run(1f);

        Assert.IsType<MenuViewReplay>(Open);
        Assert.True(Master.Replay);
    }

    [Fact]
    public void TheCameraTitle_FollowsTheLevelsCameraChoice()
    {
        var replay = FlyThenReplay(win: true);

        Level.ShowReplayCameraTitle("TOWER");

        Assert.Equal("TOWER", replay.CameraTitle!.Text);
    }
}
