/*
 * Runs the level scene's menus against a real free-flight level: pause, guide, map, the in-game
 * view and the win and failure results. The constructor builds and starts the world; a test then
 * changes the level or presses a view's button by calling its method, runs some seconds and
 * inspects the open view. Much of the state is static (the controller instance, time scale,
 * selected entry, guide pages), so the order of setup matters and Dispose puts back what the tests
 * alter. Result tests depend on the four-second wait before the summary.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Frontend.InFlight;

/// <summary>A small free-flight level scene with the level scene's menus: the in-flight and result views.</summary>
public sealed class LevelViewTests : IDisposable
{
    private readonly LevelWorld _world;
    private readonly List<string> _loaded = [];
    private readonly RecordingAnalytics _analytics = new();

    public LevelViewTests()
    {
        // Drops a controller left by an earlier test before the level scene creates its own.
        MenuMaster.instance = null;
        _world = LevelWorld.Create<Level_FreeFlight>(
            scene: () => MenuRig.BuildLevel(),
            before: () => ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly));
        // Analytics are replaced before the level starts, so its first events are recorded too.
        // The scene list is attached only after the start, so its first entry is the first scene a
        // test itself causes to load.
        PlatformServices.Analytics = _analytics;
        _world.Start();
        Scenes.Loaded += _loaded.Add;
    }

    public void Dispose()
    {
        // The handler is removed and the static values reset before the world goes, so that a
        // paused clock or a half-read guide does not reach the next test.
        Scenes.Loaded -= _loaded.Add;
        PlatformServices.Analytics = new OfflineAnalytics();
        MenuMaster.instance = null;
        Time.TimeScale = 1f;
        MenuViewInfo.currentPage = 1;
        MenuViewInfo.lastPage = MenuViewInfo.PageCount;
        MenuViewInfo.resumeImmediate = false;
        BusyIndicator.Hide();
        _world.Dispose();
    }

    /// <summary>
    /// Gives null when the active view's object is switched off, so a view counts as open only
    /// while it is really shown.
    /// </summary>
    private static MenuView? Open => MenuMaster.instance?.ActiveMenuView is { } v && v.SceneObject.ActiveSelf ? v : null;

    /// <summary>
    /// Finds a view by name whether or not it is open; a missing name or a wrong type fails the
    /// test at once.
    /// </summary>
    private static T View<T>(string name) where T : MenuView => (T)MenuMaster.instance!.GetView(name)!;

    [Fact]
    public void ThePauseButton_PausesWithTimeStopped_AndResumeRunsItAgain()
    {
        // Pausing takes effect within the call, since the assertions follow without a frame in
        // between.
        View<MenuViewInGame>("InGame").Pause();

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Master.Paused);
        Assert.IsType<MenuViewPause>(Open);

        // The view change back to the flight takes time, hence the second that is run before
        // checking.
        View<MenuViewPause>("Pause").Resume();
        _world.Run(1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Master.Paused);
        Assert.IsType<MenuViewInGame>(Open);
    }

    [Fact]
    public void ThePauseView_ListsTheObjectives()
    {
        _world.Level.SetPaused();
        _world.Run(0.1f);

        var rows = View<MenuViewPause>("Pause").Grid!.Children;
        // Free flight has a single objective, so the list holds one row with its localised text.
        Assert.Single(rows);
        Assert.Equal(Localization.Get("msg_freeflight"), rows[0].SceneObject.GetComponentInChildren<Engine.UI.UILabel>()!.Text);
    }

    [Fact]
    public void LeavingAFreeFlightFromPause_CountsAsAWin_AndTheSummaryComesAfterFourSeconds()
    {
        _world.Level.SetPaused();
        View<MenuViewPause>("Pause").Exit();

        // Ending a free flight by choice is not a failure: the state is WIN, and the clock must
        // run again or the summary's delay would never pass.
        Assert.Equal(eGameState.WIN, Master.GameState);
        var win = Assert.IsType<MenuViewWin>(Open);
        Assert.Equal(1f, Time.TimeScale);
        // 3.9 s is just short of the four-second delay. The 1.3 s after it bring the total to 5.2
        // s, enough for the summary to appear and reach full alpha.
        _world.Run(3.9f);
        Assert.False(win.SummaryGo!.ActiveSelf);

        _world.Run(1.3f);
        Assert.True(win.SummaryGo.ActiveSelf);
        Assert.Equal(1f, win.SummaryPanel!.Alpha);
        Assert.Equal("DEBRIEFING - FREE FLIGHT", win.missionBoxTitle!.Text);
        Assert.False(win.ChallengeResult!.ActiveSelf);
        Assert.False(win.BtnNext!.IsEnabled);
    }

    [Fact]
    public void InKeyboardMode_AWinWithoutANextEntry_GivesTheKeysToRestart_NotToTheGreyedNext()
    {
        Master.InputKeyboard = true;
        _world.Level.SetPaused();
        View<MenuViewPause>("Pause").Exit();
        // Runs past the delay and the fade, since the selection is checked with the summary up.
        _world.Run(5.2f);

        var win = View<MenuViewWin>("Win");
        Assert.False(win.BtnNext!.IsEnabled);
        Assert.Same(win.FocusWithoutNext, Engine.UI.UICamera.SelectedObject);
        Assert.Equal("BtnRestart", Engine.UI.UICamera.SelectedObject!.Name);
    }

    [Fact]
    public void AFailure_ShowsItsReason_AndAnEmptyReasonHidesTheDebriefing()
    {
        _world.Level.GameOver("You flew into the dam.");
        _world.Run(5.2f);

        var end = Assert.IsType<MenuViewEnd>(Open);
        Assert.True(end.DebriefingGo!.ActiveSelf);
        Assert.Equal("You flew into the dam.", end.debrifing!.text);

        // The reason is read again on each activation, so emptying it and activating the open view
        // is enough to hide the box.
        _world.Level.EndMessage = "";
        end.activate();
        Assert.False(end.DebriefingGo.ActiveSelf);
    }

    [Fact]
    public void Home_GoesToTheMenusCampaignThroughLoad_Once()
    {
        _world.Level.GameOver();
        var end = View<MenuViewEnd>("End");

        // Two buttons are pressed in the same frame; the first one wins, and Restart must neither
        // change the destination nor start another load.
        end.Home();
        end.Restart();
        _world.Host.Step();

        Assert.Equal("Campaign", Master.ActiveMenu);
        Assert.Null(Master.SelectedPlayBox);
        Assert.Equal("load", _loaded[0]);
        // The filter keeps "PLAY:ResultsMenu:..." and drops events starting with "PLAY:Results:",
        // which share the shorter prefix. One remaining entry proves that Restart sent none.
        Assert.Equal(["PLAY:ResultsMenu:FreeFlight:" + LevelWorld.LevelName + "_Menu"], _analytics.Events.Where(e => e.StartsWith("PLAY:Results", StringComparison.Ordinal) && !e.StartsWith("PLAY:Results:", StringComparison.Ordinal)));
        Assert.Single(_loaded, "load");
    }

    [Fact]
    public void TheInGameViewButton_TapCyclesTheView_HoldGoesBackToTheChaseView()
    {
        MenuMaster.instance!.LoadViewImmediate("InGame");
        var inGame = View<MenuViewInGame>("InGame");
        _world.Run(1f);
        var before = _world.Level.CurrentViewSet;

        // A press of 0.1 s counts as a tap, and the view has moved on once the button is released.
        inGame.OnViewPress(true);
        _world.Run(0.1f);
        inGame.OnViewPress(false);
        Assert.NotEqual(before, _world.Level.CurrentViewSet);

        inGame.OnViewPress(true);
        // Half a second counts as a hold: view 0 is set while the button is still down, and the
        // release must not then cycle on from it.
        _world.Run(0.5f);
        Assert.Equal(0, _world.Level.CurrentViewSet);
        inGame.OnViewPress(false);
        Assert.Equal(0, _world.Level.CurrentViewSet);
    }

    /// <summary>
    /// The switch goes between 1 and 5 only; a stopped clock stays at 0, so the button cannot undo
    /// a pause.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(5f, 1f)]
    [InlineData(0f, 0f)]
    public void FastTime_SwitchesOneAndFive(float from, float to)
    {
        Time.TimeScale = from;
        View<MenuViewInGame>("InGame").AccelTime();
        Assert.Equal(to, Time.TimeScale);
    }

    [Fact]
    public void AChallengeWin_ComparesWithTheRecordFromBeforeTheFlight_AndShowsItOnThePanel()
    {
        // The three limits are 50, 40 and 30, and lower is better. The old record of 45 meets only
        // the first, while 28 is under the last, so the flight earns gold and a new record.
        var box = new PlayBox("0107", LevelWorld.SceneName, 1, "views-test-challenge", "0108", PlayBox.PlayBoxType.Challenge,
            new ChallengerWeatherCondition(), PlayBox.ChallengerType.Slalom, 50f, 40f, 30f, "");
        Settings.SetFloat(PlayBox.ScoreKeyPrefix + box.levelName, 45f);
        box.LoadRecord();
        Master.SelectedPlayBox = box;
        // Take must come after LoadRecord and before SaveScore: it keeps the 45 for comparison,
        // which SaveScore then replaces in memory with 28.
        FlightRecord.Take();

        // The level stores the better result, which also updates the record in memory, before "Win" opens.
        box.SaveScore(28f);
        _world.Level.Win();
        _world.Run(5.5f);

        var win = View<MenuViewWin>("Win");
        Assert.True(win.ChallengeResult!.ActiveSelf);
        Assert.Contains(Localization.Get("challenge_result_gold_newrecord"), win.challengerResultDesc!.text, StringComparison.Ordinal);
        Assert.StartsWith(box.formatValue(28f), win.challengerResult!.text, StringComparison.Ordinal);
        var panel = win.challengerResultManager!;
        // The panel shows the 45 from before the flight, although box.record is already 28.
        Assert.Equal(box.formatValue(45f), panel.lastRecordLabel!.text);
        Assert.Equal(box.formatValue(28f), panel.currentRecordLabel!.label!.Text);
        Assert.Equal(panel.successCheckColor, panel.goldCheck!.Color);
        Assert.Equal(28f, box.record);
        Assert.True(win.BtnNext!.IsEnabled);
        Assert.Equal(string.Format(Master.AppCulture, "{0}/{1}", PlayBox.GetTotalStars(), PlayBox.MaxStars), win.totalStars!.text);
    }

    [Fact]
    public void TheGuideFromPause_StartsAtPageOne_WithClose_AndReturnsToPauseAfterTheLastPage()
    {
        // A shortened range, as a help step leaves behind, must not limit the guide opened from
        // the pause view.
        MenuViewInfo.lastPage = 3;
        _world.Level.SetPaused();
        View<MenuViewPause>("Pause").Info();
        var info = Assert.IsType<MenuViewInfo>(Open);

        Assert.Equal(1, MenuViewInfo.currentPage);
        Assert.True(info.BtnClose!.ActiveSelf);
        // Back turns one page forward and leaves after the last, so it takes PageCount calls to
        // get from page one to the pause view.
        for (var i = 0; i < MenuViewInfo.PageCount; i++)
            info.Back();
        _world.Run(1f);

        Assert.IsType<MenuViewPause>(Open);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void AHelpStepsGuide_HidesClose_AndResumesAfterItsLastPage()
    {
        _world.Level.SetPaused();
        // Shows pages 4 to 5 only: the first Back moves to 5 and the second ends the guide and
        // resumes the flight, not the pause view.
        LevelFrontEnd.Current.ShowHelp(4, 5);
        var info = Assert.IsType<MenuViewInfo>(Open);

        Assert.False(info.BtnClose!.ActiveSelf);
        info.Back();
        Assert.Equal(5, MenuViewInfo.currentPage);
        info.Back();
        _world.Run(1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.IsType<MenuViewInGame>(Open);
    }

    [Fact]
    public void TheMap_LightsTheSceneFlat_AndLeavingItBringsThePresetsLightBack()
    {
        var weather = Vantorix.Game.Environment.WeatherSet.ActiveWeatherSet!;
        // A colour unlike the map's white shows that leaving restores the weather's own light.
        weather.AmbientLightColor = new Engine.Rendering.Color(0.3f, 0.2f, 0.1f);
        _world.Level.SetPaused();
        View<MenuViewPause>("Pause").Map();
        var map = Assert.IsType<MenuViewMap>(Open);

        Assert.True(map.MapCamera!.SceneObject.ActiveSelf);
        Assert.False(Engine.Rendering.RenderSettings.Fog);
        Assert.Equal(Engine.Rendering.Color.White, Engine.Rendering.RenderSettings.AmbientLight);
        var p = _world.Aircraft.Transform.Position;
        // The map opens centred on the aircraft; height is not compared.
        Assert.Equal(p.X, map.MapCamera.Position.X, 2);
        Assert.Equal(p.Z, map.MapCamera.Position.Z, 2);

        map.Back();
        _world.Run(1f);

        Assert.IsType<MenuViewPause>(Open);
        Assert.False(map.MapCamera.SceneObject.ActiveSelf);
        Assert.True(Engine.Rendering.RenderSettings.Fog);
        Assert.Equal(weather.AmbientLightColor, Engine.Rendering.RenderSettings.AmbientLight);
    }

    [Fact]
    public void TheMap_MarksTheTaggedObjects_ByKind_AndHidesTheCloudsWhileOpen()
    {
        var p = _world.Aircraft.Transform.Position;
        // Places a tagged object relative to the aircraft, where the map is centred, so the sign
        // of an offset tells on which side its mark must lie.
        TargetTag Tag(string name, System.Numerics.Vector3 offset, bool enemy = false, bool waypoint = false)
        {
            var o = new SceneObject(name);
            o.Transform.Position = p + offset;
            var tag = o.AddComponent<TargetTag>();
            tag.Name = name;
            tag.IsEnemy = enemy;
            tag.IsWaypoint = waypoint;
            _world.Level.TargetTags.Add(tag);
            return tag;
        }
        var hostile = Tag("Tank", new(400f, 0f, 300f), enemy: true);
        var waypoint = Tag("Point", new(-500f, 0f, 0f), waypoint: true);
        var far = Tag("Ship", new(90000f, 0f, 0f));
        // This tag is also a waypoint, but being the level's current one takes precedence and
        // makes it Objective.
        var objective = Tag("Pad", new(0f, 0f, -600f), waypoint: true);
        _world.Level.RadarCurrentWaypoint = objective;
        var clouds = new SceneObject("CloudsSystem");
        var cloud = new SceneObject("Cloud1");
        cloud.Transform.SetParent(clouds.Transform, false);
        var cloudRenderer = cloud.AddComponent<Engine.Rendering.MeshRenderer>();
        _world.Run(0.1f);

        _world.Level.SetPaused();
        View<MenuViewPause>("Pause").Map();
        _world.Host.Step();
        var map = Assert.IsType<MenuViewMap>(Open);
        var marks = map.Marks!.Marks;

        Assert.Equal(MapMarkKind.Hostile, marks.Single(m => m.Tag == hostile).Kind);
        Assert.Equal(MapMarkKind.Waypoint, marks.Single(m => m.Tag == waypoint).Kind);
        Assert.Equal(MapMarkKind.Other, marks.Single(m => m.Tag == far).Kind);
        Assert.Equal(MapMarkKind.Objective, marks.Single(m => m.Tag == objective).Kind);
        // East is right and north is up on the map; what lies off it waits at its edge, dimmed.
        var tank = marks.Single(m => m.Tag == hostile).Mark;
        Assert.True(tank.Transform.LocalPosition.X > 0f && tank.Transform.LocalPosition.Y > 0f, $"{tank.Transform.LocalPosition}");
        Assert.True(marks.Single(m => m.Tag == objective).Mark.Transform.LocalPosition.Y < 0f);
        var ship = marks.Single(m => m.Tag == far).Mark;
        // 90 km east is far off the map, so the mark is held at the right-hand limit and dimmed.
        Assert.Equal(map.Marks.EdgeMax.X, ship.Transform.LocalPosition.X, 1);
        Assert.True(ship.Alpha < 1f);
        Assert.False(cloudRenderer.Enabled);
        Assert.Contains("625", map.LblGrid!.Text);

        // Resuming straight from the map, without going back through pause, must also clear the
        // marks and show the clouds again.
        map.Resume();
        _world.Run(0.5f);

        Assert.True(cloudRenderer.Enabled);
        Assert.Empty(map.Marks.Marks);
    }

    [Fact]
    public void Next_OpensTheNextEntrysStartPanelOverTheWin_AndItsBackGoesToTheMenusCampaign()
    {
        // A catalogue entry is used because Next looks up its successor by nextID.
        var entry = PlayBox.PlayBoxes.Find(p => p.ID == "0107")!;
        Master.SelectedPlayBox = entry;
        _world.Level.Win();
        _world.Run(5.5f);

        View<MenuViewWin>("Win").Next();
        _world.Host.Step();

        var loading = MenuMaster.instance!.Loading!;
        // The start panel belongs to the controller and is not a view, so it is checked by its
        // object while the win view is hidden.
        Assert.True(loading.ActiveSelf);
        Assert.Equal(entry.nextID, Master.SelectedPlayBox?.ID);
        Assert.False(MenuMaster.instance.GetView("Win")!.SceneObject.ActiveSelf);

        // Back does not return to the win view: the selection is cleared and the menu is reached
        // through the "load" scene.
        loading.GetComponent<Vantorix.Game.Frontend.Briefing.Loading>()!.Back();
        _world.Host.Step();
        Assert.Equal("Campaign", Master.ActiveMenu);
        Assert.Null(Master.SelectedPlayBox);
        Assert.Equal("load", _loaded[0]);
    }

    /// <summary>
    /// The last two digits of an id give the mission within its scenario: 0106 and 0506 are sixth
    /// missions with differing connection lines, while 0103 goes straight to the win view.
    /// </summary>
    [Theory]
    [InlineData("0106", true, Vantorix.Game.Frontend.Briefing.IntroMessage.ConnectionOn)]
    [InlineData("0506", true, Vantorix.Game.Frontend.Briefing.IntroMessage.ConnectionError)]
    [InlineData("0103", false, "")]
    public void AfterAWin_OnlyAScenariosSixthMissionTellsItsStoryBeforeWin(string id, bool story, string connection)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == id);
        Master.GameState = eGameState.WIN;

        LevelFrontEnd.Current.ShowWinStory();

        var briefing = MenuMaster.instance!.IntroMessage!;
        Assert.Equal(story, briefing.ActiveSelf);
        if (story)
        {
            var intro = briefing.GetComponent<Vantorix.Game.Frontend.Briefing.IntroMessage>()!;
            Assert.Equal(connection, intro.Connection!.Text);
            // With a story the win view opens only after Next; without one it is already open at
            // the assertion below.
            intro.Next();
        }
        Assert.IsType<MenuViewWin>(Open);
    }

    [Fact]
    public void TheReplayButtonBeforeFourSeconds_FillsTheSummary_AndReopeningShowsItAtOnce()
    {
        _world.Level.Win();
        var win = View<MenuViewWin>("Win");
        // One second is well inside the delay, so a visible summary can only come from Replay.
        _world.Run(1f);

        win.Replay();
        Assert.True(win.SummaryGo!.ActiveSelf);
        Assert.Equal(1f, win.SummaryPanel!.Alpha);

        // Reopening must not start the delay again, so 0.1 s is enough for the full summary.
        MenuMaster.instance!.LoadViewImmediate("Win");
        _world.Run(0.1f);
        Assert.True(win.SummaryGo.ActiveSelf);
        Assert.Equal(1f, win.SummaryPanel.Alpha);
    }

    [Fact]
    public void InALevelScene_TheResultCountsUpFromJustPastBronze_ForALowerIsBetterKind()
    {
        var box = new PlayBox("0107", LevelWorld.SceneName, 1, "views-test-countup", "", PlayBox.PlayBoxType.Challenge,
            new ChallengerWeatherCondition(), PlayBox.ChallengerType.Slalom, 50f, 40f, 30f, "");
        Master.SelectedPlayBox = box;
        FlightRecord.Take();
        box.SaveScore(20f);
        _world.Level.Win();
        var label = View<MenuViewWin>("Win").challengerResultManager!.currentRecordLabel!.label!;

        // Stops 0.05 s after the summary is due, while the number is still moving; another 1.5 s
        // lets it reach the result.
        _world.Run(4.05f);
        var early = label.Text;
        _world.Run(1.5f);

        Assert.NotEqual(box.formatValue(20f), early);
        Assert.Equal(box.formatValue(20f), label.Text);
        // The start lies five per cent beyond the bronze limit, 50 × 1.05 = 52.5. As lower is
        // better here, the shown value runs down from there to 20.
        Assert.Equal(52.5f, Vantorix.Game.Frontend.Widgets.ChallengerResultManager.CountStart(box), 3);
    }
}
